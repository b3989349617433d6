/*
 * Checks the JSON text that JSONUtils.ConvertToJsonString writes, first against exact expected
 * strings and then by generated texts that JsonDocument must read back unchanged. The second
 * argument chooses between plain JSON and a form that can be placed between the quotes of another
 * JSON string.
 */
using System.Text.Json;
using CsCheck;
using VeltraneLab;

namespace Game.Tests.Content;

public class JSONUtilsTests
{
    // Any text without lone surrogates (which no UTF-8 file can hold).
    private static readonly Gen<string> Texts = Gen.Char['\0', '\uD7FF'].Array[0, 24].Select(chars => new string(chars));

    [Fact]
    public void Maps_lists_strings_booleans_and_numbers_are_written_compactly_in_order()
    {
        var data = new OrderedDictionary<string, object>
        {
            ["z"] = new List<object> { "ÉTÉ", true, false, -5, 'A' },
            ["a"] = new List<List<int>> { new() { 0, 32 }, new() },
        };

        // A char is written as its code, so 'A' becomes 65, while letters outside ASCII stay as
        // they are inside strings.
        Assert.Equal("""{"z":["ÉTÉ",true,false,-5,65],"a":[[0,32],[]]}""", JSONUtils.ConvertToJsonString(data, false));
        Assert.Equal("""{\"z\":[\"ÉTÉ\",true,false,-5,65],\"a\":[[0,32],[]]}""", JSONUtils.ConvertToJsonString(data, true));
    }

    [Fact]
    public void Any_text_is_written_as_valid_json_that_reads_back_the_same()
    {
        Texts.Sample(text =>
        {
            var json = JSONUtils.ConvertToJsonString(new List<object> { text }, false);
            using var document = JsonDocument.Parse(json);
            Assert.Equal(text, document.RootElement[0].GetString());
        });
    }

    [Fact]
    public void With_quote_escapes_the_text_embeds_inside_another_json_string()
    {
        Texts.Sample(text =>
        {
            // The text serves as both key and value, so escaping is exercised in both places.
            var data = new OrderedDictionary<string, object> { [text] = text };
            var embedded = JSONUtils.ConvertToJsonString(data, true);
            // Parsing the outer string removes one layer of escapes and must leave exactly the
            // plain form. Escaping the quotes alone would not do: backslashes already in the plain
            // form need escaping as well.
            using var document = JsonDocument.Parse("\"" + embedded + "\"");
            Assert.Equal(JSONUtils.ConvertToJsonString(data, false), document.RootElement.GetString());
        });
    }
}
