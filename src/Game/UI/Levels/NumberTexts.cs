/*
 * Each lookup returns a stored string or, on the first request, formats and stores it in static
 * caches that are never emptied.
 */
using System.Globalization;

namespace VeltraneLab;

/// <summary>Texts of small numbers and single letters, made once, so rows scrolling into view make no garbage.</summary>
public static class NumberTexts
{
    private const int Cached = 4096;
    private static readonly string?[] Numbers = new string?[Cached];
    private static readonly Dictionary<char, string> Letters = [];
    private static readonly Dictionary<(int, int), string> Ranges = [];

    public static string Of(int number)
    {
        // Guards the array index: 0 to 4095 use a slot, while -1 or 4096 is formatted again on
        // every call.
        if (number < 0 || number >= Cached)
            return number.ToString(CultureInfo.InvariantCulture);
        return Numbers[number] ??= number.ToString(CultureInfo.InvariantCulture);
    }

    public static string Of(char letter)
    {
        if (!Letters.TryGetValue(letter, out var text))
        {
            text = letter.ToString();
            Letters[letter] = text;
        }

        return text;
    }

    /// <summary>"{0}-{1}": a range of level numbers.</summary>
    public static string Range(int from, int to)
    {
        // The ends are neither sorted nor checked: (1, 20) gives "1-20", and (20, 1) is a separate
        // entry, "20-1".
        if (!Ranges.TryGetValue((from, to), out var text))
        {
            text = string.Format(CultureInfo.InvariantCulture, "{0}-{1}", from, to);
            Ranges[(from, to)] = text;
        }

        return text;
    }
}
