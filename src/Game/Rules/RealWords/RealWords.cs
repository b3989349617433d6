using Engine.Resources;

namespace VeltraneLab;

/// <summary>
/// The real words of the player's language ("Words/&lt;code&gt;"), read on a worker thread so the
/// frame never waits for them. A word that is neither on the board nor a bonus word but is a real
/// word gets a friendly "not in this puzzle" instead of the wrong-word buzz. Until the set is read,
/// and when there is none or it cannot be read, no word counts as real. Content without a set (a
/// test catalogue) is noted once; a set that cannot be read is a warning "Could not ...". Both are
/// logged on the game's thread, at the first word the set would have judged.
/// </summary>
public sealed class RealWords
{
    public const string RecordFormat = "Words/{0}";

    private readonly IResources _resources;
    private readonly string _languageCode;
    private volatile RealWordSet? _set;
    private volatile string? _problem;
    private bool _problemIsWarning;
    private Task? _loading;

    public RealWords(IResources resources, string languageCode)
    {
        _resources = resources;
        _languageCode = languageCode;
    }

    /// <summary>True once the set has been read (or given up on).</summary>
    public bool IsReady => _set != null;

    /// <summary>The words read so far; empty until ready.</summary>
    public RealWordSet Set => _set ?? RealWordSet.Empty;

    /// <summary>The read running on a worker thread; none before <see cref="StartLoading"/>.</summary>
    public Task? Loading => _loading;

    /// <summary>Starts reading the set on a worker thread; later calls do nothing.</summary>
    public Task StartLoading() => _loading ??= Task.Run(Load);

    /// <summary>Whether the word is a real word of the language; false while the set is not read yet.</summary>
    public bool IsRealWord(string word)
    {
        var set = _set;
        if (set == null)
            return false;
        if (_problem is { } problem)
        {
            _problem = null;
            if (_problemIsWarning)
                CommonLogger.LogWarn(problem);
            else
                CommonLogger.Log(problem);
        }

        return word.Length > 1 && set.Contains(word);
    }

    /// <summary>Reads the set now, on the calling thread.</summary>
    public void Load()
    {
        var name = string.Format(System.Globalization.CultureInfo.InvariantCulture, RecordFormat, _languageCode);
        try
        {
            var text = _resources.LoadText(name);
            if (text == null)
            {
                _problem = $"No real words \"{name}\" in the content: every word off the level's lists counts as wrong";
                _set = RealWordSet.Empty;
                return;
            }

            _set = PackedWords.Read(text);
        }
        catch (Exception e) when (e is FormatException or System.Text.Json.JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            _problemIsWarning = true;
            _problem = $"Could not read the real words \"{name}\": {e.Message}; every word off the level's lists counts as wrong";
            _set = RealWordSet.Empty;
        }
    }
}
