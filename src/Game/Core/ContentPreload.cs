using Engine;
using Engine.Resources;

namespace VeltraneLab;

/// <summary>
/// The first game's tuning, theme and store records, read and parsed on worker threads from the start of
/// the process, each beside the others: their readers share little code, so together they take about as
/// long as the slowest, and the game's start, which needs them one after the other, finds them read.
/// What a reader logs is held and logged when the game takes that record, and a record that cannot be
/// used fails, or falls back, exactly as its reader does then: the game behaves as if it read it itself.
/// For one game only: a later game reads its own (the first one may have changed these objects).
/// </summary>
public sealed class ContentPreload
{
    private readonly Ahead<GameSettings> _settings;
    private readonly Ahead<ThemeSettings> _themes;
    private readonly Ahead<StoreSettings> _store;

    private ContentPreload(IResources resources)
    {
        _settings = new Ahead<GameSettings>(() => GameSettingsReader.Load(resources));
        _themes = new Ahead<ThemeSettings>(() => ThemeSettingsReader.Load(resources));
        _store = new Ahead<StoreSettings>(() => StoreSettingsReader.Load(resources));
    }

    /// <summary>Starts the three readers over <paramref name="resources"/> (which must allow reads from several threads).</summary>
    public static ContentPreload Start(IResources resources) => new(resources);

    /// <summary>The checked tuning record; raises <see cref="InvalidGameSettingsException"/> as the reader does.</summary>
    public GameSettings Settings => _settings.Take();

    /// <summary>The theme list (the reader's default list when it could not be read).</summary>
    public ThemeSettings Themes => _themes.Take();

    /// <summary>The store's catalogue (the reader's empty one when it could not be read).</summary>
    public StoreSettings Store => _store.Take();

    /// <summary>One reader on its worker, with the lines it logged held back.</summary>
    private sealed class Ahead<T>
    {
        private readonly Task<(T? Value, Exception? Failure, IReadOnlyList<(LogLevel Level, string Message)> Lines)> _work;
        private int _taken;

        public Ahead(Func<T> read)
        {
            // The worker starts outside the caller's log capture: what it logs is held here, not seen twice.
            using (ExecutionContext.SuppressFlow())
            {
                _work = Task.Run(() =>
                {
                    using var held = Log.Capture();
                    try
                    {
                        return (read(), (Exception?)null, held.Lines);
                    }
                    catch (Exception e)
                    {
                        return (default(T), e, held.Lines);
                    }
                });
            }
        }

        public T Take()
        {
            var (value, failure, lines) = _work.GetAwaiter().GetResult();
            if (Interlocked.Exchange(ref _taken, 1) == 0)
            {
                foreach (var (level, message) in lines)
                    Log.Write(level, message);
            }

            if (failure != null)
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
            return value!;
        }
    }
}
