using Engine.Raylib.Text;

namespace Desktop.Tests.Text;

public class CodepointSetTests
{
    [Theory]
    [InlineData("caf\\u00e9", new[] { 'c', 'a', 'f', 'é' })]
    [InlineData("\"\\u041f\"", new[] { '"', 'П' })]
    [InlineData("tab\there", new[] { 't', 'a', 'b', 'h', 'e', 'r' })]
    public void Content_text_adds_its_characters_with_json_escapes_decoded(string text, char[] expected)
    {
        var set = new HashSet<int>();

        CodepointSet.AddText(text, set);

        Assert.Equal(expected.Select(c => (int)c).Order(), set.Order());
    }

    [Fact]
    public void Consent_languages_and_shipped_content_are_covered()
    {
        var folder = Directory.CreateTempSubdirectory("codepoints");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "words.json"), "{\"w\":\"\\u3042\u30A4\"}");

            var set = CodepointSet.Build(folder.FullName).ToHashSet();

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
