using System.Globalization;
using System.Text;

namespace LevelForge.Words;

/// <summary>
/// One content language: its code and how a source word becomes the letters the game shows.
/// French and Spanish drop accents (Spanish keeps Ñ), Œ and Æ become two letters, German keeps
/// Ä, Ö and Ü and writes ß as SS; everything is upper case.
/// </summary>
public sealed class Language
{
    private readonly HashSet<char> _keptMarks;

    private Language(string code, string extraLetters)
    {
        Code = code;
        _keptMarks = [.. extraLetters];
        Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ" + extraLetters;
    }

    public static Language English { get; } = new("en", "");

    public static Language French { get; } = new("fr", "");

    public static Language German { get; } = new("de", "ÄÖÜ");

    public static Language Spanish { get; } = new("es", "Ñ");

    public static IReadOnlyList<Language> All { get; } = [English, French, German, Spanish];

    public string Code { get; }

    /// <summary>Every letter a normalised word of this language may contain.</summary>
    public string Alphabet { get; }

    public static Language? Find(string code) => All.FirstOrDefault(l => l.Code == code);

    /// <summary>
    /// The word as the board spells it, or null when it holds anything but letters
    /// (digits, hyphens, apostrophes, spaces) or a letter outside the alphabet.
    /// </summary>
    public string? Normalize(string word)
    {
        var upper = word.Trim().ToUpperInvariant();
        var sb = new StringBuilder(upper.Length + 2);
        foreach (var c in upper)
        {
            switch (c)
            {
                case 'ß' or 'ẞ':
                    sb.Append("SS");
                    continue;
                case 'Œ':
                    sb.Append("OE");
                    continue;
                case 'Æ':
                    sb.Append("AE");
                    continue;
            }

            if (char.IsSurrogate(c))
                return null;
            if (_keptMarks.Contains(c))
            {
                sb.Append(c);
                continue;
            }

            foreach (var d in c.ToString().Normalize(NormalizationForm.FormD))
            {
                if (CharUnicodeInfo.GetUnicodeCategory(d) == UnicodeCategory.NonSpacingMark)
                    continue;
                if (d < 'A' || d > 'Z')
                    return null;
                sb.Append(d);
            }
        }

        return sb.Length == 0 ? null : sb.ToString();
    }

    /// <summary>True when every character of the word is a letter of this language.</summary>
    public bool IsNormalized(string word) => word.Length > 0 && word.All(c => Alphabet.Contains(c));
}
