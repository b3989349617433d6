using System.Collections.Concurrent;
using System.Text.Json;
using Engine;
using Engine.Resources;

namespace VeltraneLab;

/// <summary>
/// Short definitions of the words of the current language ("Definitions/&lt;lang&gt;", a JSON object
/// of WORD → text), read on a worker the first time a language is asked for, never on a frame. Until
/// a set has arrived, and for a language that has none, every word simply has no definition.
/// </summary>
public sealed class WordDefinitions
{
    private static readonly IReadOnlyDictionary<string, string> None = new Dictionary<string, string>();

    private readonly IResources _resources;
    private readonly Func<string> _language;
    private readonly ConcurrentDictionary<string, Lazy<Task<IReadOnlyDictionary<string, string>>>> _sets = new(StringComparer.Ordinal);

    public WordDefinitions(IResources resources, Func<string> language)
    {
        _resources = resources;
        _language = language;
    }

    /// <summary>Starts reading the current language's set, if that has not begun; the task ends when it has arrived.</summary>
    public Task Prefetch() => SetOf(_language());

    /// <summary>The definition of <paramref name="word"/> (any case) in the current language; null when there is none (yet).</summary>
    public string? Find(string word)
    {
        var set = SetOf(_language());
        return set.IsCompletedSuccessfully && set.Result.TryGetValue(word.ToUpperInvariant(), out var text) ? text : null;
    }

    /// <summary>Reads a language's set; a missing record is an empty set, a broken one is logged and empty.</summary>
    internal static IReadOnlyDictionary<string, string> Read(IResources resources, string language)
    {
        var text = resources.LoadText("Definitions/" + language);
        if (text == null)
            return None;
        try
        {
            var map = JsonSerializer.Deserialize(text, DefinitionsJsonContext.Default.DictionaryStringString);
            if (map == null)
                return None;
            var upper = new Dictionary<string, string>(map.Count, StringComparer.Ordinal);
            foreach (var (word, definition) in map)
            {
                if (!string.IsNullOrWhiteSpace(word) && !string.IsNullOrWhiteSpace(definition))
                    upper[word.ToUpperInvariant()] = definition.Trim();
            }

            return upper;
        }
        catch (JsonException e)
        {
            Log.Warning($"Could not read the word definitions of {language}: {e.Message}; words show no definition");
            return None;
        }
    }

    private Task<IReadOnlyDictionary<string, string>> SetOf(string language) =>
        _sets.GetOrAdd(language, l => new Lazy<Task<IReadOnlyDictionary<string, string>>>(() => Task.Run(() => Read(_resources, l)))).Value;
}
