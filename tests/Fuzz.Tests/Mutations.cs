using System.Globalization;
using CsCheck;

namespace Fuzz.Tests;

/// <summary>
/// Generated bad inputs: a good sample text with a few random edits (characters swapped for JSON
/// punctuation, ranges cut or doubled, numbers and tokens that parsers trip on), or random text.
/// FUZZ_CASES sets the cases per target (default 1000; the long run uses 100000) and FUZZ_SEED
/// replays a failure (CsCheck prints the seed of a failing case).
/// </summary>
internal static class Mutations
{
    private static readonly string[] Tokens =
    [
        "null", "true", "false", "-1", "0", "-0", "1e309", "-1e309", "2147483648", "-2147483649", "9223372036854775808",
        "1000000000", "NaN", "Infinity", "-Infinity", "1.5", "\"\"", "[]", "{}", "[[]]", "{\"\":0}", "\"\\ud800\"",
        "\"\\u0000\"", "\"\\\"\"", "\"x\"", ",", ":", "\"", "\\", "\ud800", "\0", "\u00e9", "\ufeff", "1e30", "-1000",
        "0x10", "   ", "\n", "1000 1000",
    ];

    private const string Punctuation = "{}[]\":,-.0123456789eE\\ tfn";

    /// <summary>Cases per target for this run.</summary>
    public static long Cases { get; } =
        long.TryParse(Environment.GetEnvironmentVariable("FUZZ_CASES"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 1000;

    /// <summary>The seed to replay, or null for a fresh one.</summary>
    public static string? Seed { get; } = Environment.GetEnvironmentVariable("FUZZ_SEED") is { Length: > 0 } s ? s : null;

    /// <summary>Texts near <paramref name="samples"/>: mostly edited copies, some random text.</summary>
    public static Gen<string> Near(params string[] samples) =>
        Gen.Frequency(
            (12, Gen.Select(Gen.Int[0, samples.Length - 1], Edit.Array[1, 8]).Select((i, edits) => Apply(samples[i], edits))),
            (1, Gen.String),
            (1, Gen.Char[' ', '\u007f'].Array[0, 64].Select(chars => new string(chars))));

    private static readonly Gen<(int Op, double At, int Length, int Token)> Edit =
        Gen.Select(Gen.Int[0, 5], Gen.Double[0, 1], Gen.Int[1, 12], Gen.Int[0, 1000]);

    private static string Apply(string text, (int Op, double At, int Length, int Token)[] edits)
    {
        var s = text;
        foreach (var (op, at, length, token) in edits)
        {
            var i = (int)(at * s.Length);
            var count = Math.Min(length, s.Length - i);
            s = op switch
            {
                0 when s.Length > 0 => s[..i] + Punctuation[token % Punctuation.Length] + s[Math.Min(s.Length, i + 1)..],
                1 => s[..i] + s[(i + count)..],
                2 => s[..i] + Tokens[token % Tokens.Length] + s[i..],
                3 => s[..i] + s.Substring(i, count) + s[i..],
                4 => ReplaceNumber(s, i, Tokens[token % Tokens.Length]),
                _ => s[..i] + Tokens[token % Tokens.Length] + s[(i + count)..],
            };
        }

        return s;
    }

    // The first number at or after i becomes the token (a value out of range, of another type...).
    private static string ReplaceNumber(string s, int i, string token)
    {
        var start = -1;
        for (var j = i; j < s.Length; j++)
        {
            if (char.IsAsciiDigit(s[j]))
            {
                start = j;
                break;
            }
        }

        if (start < 0)
            return s;
        var end = start;
        while (end < s.Length && (char.IsAsciiDigit(s[end]) || s[end] is '.' or 'e' or 'E'))
            end++;
        if (start > 0 && s[start - 1] == '-')
            start--;
        return s[..start] + token + s[end..];
    }

    /// <summary>Runs <paramref name="check"/> on <see cref="Cases"/> cases on one thread (the log capture is per flow).</summary>
    public static void Run(Gen<string> gen, Action<string> check) =>
        gen.Sample(check, seed: Seed, iter: Cases, threads: 1, print: Printable);

    private static string Printable(string text)
    {
        var shown = text.Length > 400 ? text[..400] + "…" : text;
        return System.Text.Json.JsonSerializer.Serialize(shown);
    }

    public static string SeedFile(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "seeds", name));
}
