using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace VeltraneLab;

/// <summary>Reads and writes a colour as "#RRGGBB" or "#RRGGBBAA", as the theme list holds them.</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        if (!Color.TryParseHex(text, out var color))
            throw new JsonException("Not a colour: " + (text ?? reader.TokenType.ToString()));
        return color;
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToHex());
}
