/*
 * Sorts the arguments once, in the constructor, and converts them only when a command asks for a
 * number or for languages. Commands thus share one parser and supply their own fallbacks.
 */
using System.Globalization;
using LevelForge.Words;

namespace LevelForge;

/// <summary>The parsed arguments of one command: positional words and "--name value" options.</summary>
public sealed class CommandLine
{
    private readonly Dictionary<string, string> _options = new(StringComparer.Ordinal);

    public CommandLine(IReadOnlyList<string> args)
    {
        Command = args.Count > 0 ? args[0] : "";
        for (var i = 1; i < args.Count; i++)
        {
            // An option takes the next argument as its value whatever that looks like, and a
            // repeated option keeps the last value. A "--name" at the very end has no value and is
            // kept as a positional word.
            if (args[i].StartsWith("--", StringComparison.Ordinal) && i + 1 < args.Count)
                _options[args[i][2..]] = args[++i];
            else
                Positional.Add(args[i]);
        }
    }

    public string Command { get; }

    public List<string> Positional { get; } = [];

    /// <summary>
    /// A missing option and one that is not a number both give the fallback, so "--levels abc" acts
    /// as if it were absent.
    /// </summary>
    public int Int(string name, int fallback) =>
        _options.TryGetValue(name, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : fallback;

    public ulong ULong(string name, ulong fallback) =>
        _options.TryGetValue(name, out var v) && ulong.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : fallback;

    public string? Option(string name) => _options.GetValueOrDefault(name);

    /// <summary>The languages named by "--lang en,fr" (all four when absent); unknown codes raise.</summary>
    public IReadOnlyList<Language> Languages()
    {
        var value = Option("lang");
        if (value == null)
            return Language.All;
        // ToList runs the lookup now, so an unknown code raises before the caller has worked on
        // the first language.
        return value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(c => Language.Find(c) ?? throw new ArgumentException($"unknown language \"{c}\" (use en, fr, de, es)"))
            .ToList();
    }
}
