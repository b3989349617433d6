/*
 * Fixes, language by language, which letters survive on the board. Normalize converts a raw word
 * or rejects it with null, while IsNormalized only tests a word and converts nothing.
 */
using LevelForge.Words;

namespace LevelForge.Tests.Words;

public class LanguageTests
{
    /// <summary>
    /// The result can be longer than the word: "cœur" has four letters and becomes five, and
    /// "Straße" grows from six to seven. A hyphen, apostrophe or digit rejects the whole word
    /// instead of being dropped.
    /// </summary>
    [Theory]
    [InlineData("en", "House", "HOUSE")]
    [InlineData("en", "don't", null)]
    [InlineData("en", "x-ray", null)]
    [InlineData("fr", "été", "ETE")]
    [InlineData("fr", "cœur", "COEUR")]
    [InlineData("fr", "ŒUVRE", "OEUVRE")]
    [InlineData("fr", "ex-æquo", null)]
    [InlineData("fr", "nævus", "NAEVUS")]
    [InlineData("fr", "garçon", "GARCON")]
    [InlineData("fr", "Noël", "NOEL")]
    [InlineData("es", "niño", "NIÑO")]
    [InlineData("es", "AÑO", "AÑO")]
    [InlineData("es", "canción", "CANCION")]
    [InlineData("es", "pingüino", "PINGUINO")]
    [InlineData("de", "Straße", "STRASSE")]
    [InlineData("de", "größer", "GRÖSSER")]
    [InlineData("de", "Übung", "ÜBUNG")]
    [InlineData("de", "Café", "CAFE")]
    [InlineData("de", "Mädchen2", null)]
    public void Words_become_the_letters_the_board_shows(string code, string word, string? expected)
    {
        Assert.Equal(expected, Language.Find(code)!.Normalize(word));
    }

    [Theory]
    [InlineData("en", "NIÑO", false)]
    [InlineData("es", "NIÑO", true)]
    [InlineData("fr", "ÉTÉ", false)]
    [InlineData("de", "ÄRGER", true)]
    public void Only_the_languages_own_letters_count_as_normalised(string code, string word, bool expected)
    {
        // ÉTÉ is refused in French although Normalize would turn it into ETE, because accented
        // forms never reach a French board.
        Assert.Equal(expected, Language.Find(code)!.IsNormalized(word));
    }
}
