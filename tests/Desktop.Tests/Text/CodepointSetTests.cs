/*
 * Checks which codepoints are collected from JSON content: AddJson adds those found in one file's
 * bytes to a set, and Build covers a whole folder plus characters that the folder does not
 * contain.
 */
using Engine.Raylib.Text;

namespace Desktop.Tests.Text;

public class CodepointSetTests
{
    /// <summary>
    /// A backslash escapes the one after it, so three before 'u00e9' are one literal backslash and
    /// then a real escape. A surrogate pair gives one codepoint, and an escape cut short gives
    /// none.
    /// </summary>
    [Theory]
    [InlineData("caf\\u00e9 \\u00E9", new[] { 0xE9 })]
    [InlineData("{\"w\":\"\\\"\\u041f\\\"\"}", new[] { 0x41F })]
    [InlineData("Čaj ćevapi", new[] { 0x10C, 0x107 })]
    [InlineData("\\ud83d\\ude00 and 😀", new[] { 0x1F600 })]
    [InlineData("tab\\there \\\\u0041 \\u12", new int[0])]
    [InlineData("\\\\\\u00e9 \\\\\\\\\\u00e8", new[] { 0xE9, 0xE8 })]
    public void Content_adds_the_characters_beyond_ascii_with_json_escapes_decoded(string json, int[] expected)
    {
        var set = new HashSet<int>();

        CodepointSet.AddJson(System.Text.Encoding.UTF8.GetBytes(json), set);

        Assert.Equal(expected.Order(), set.Order());
    }

    [Fact]
    public void Consent_languages_and_shipped_content_are_covered()
    {
        var folder = Directory.CreateTempSubdirectory("codepoints");
        try
        {
            // The first character is written as a JSON escape, the second as raw UTF-8.
            File.WriteAllText(Path.Combine(folder.FullName, "words.json"), "{\"w\":\"\\u3042\u30A4\"}");
            File.WriteAllText(Path.Combine(folder.FullName, "empty.json"), "");

            var set = CodepointSet.Build(folder.FullName).ToHashSet();

            // None of these letters are in the files, so Build has to supply them itself.
            foreach (var c in "Καλώς ορίσατε! Добре дошли! Přijmout Acceptați Üdvözöljük ¡Bienvenido! Dobrodošli")
                Assert.Contains(c, set);
            Assert.Contains(0x3042, set);
            Assert.Contains(0x30A4, set);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
