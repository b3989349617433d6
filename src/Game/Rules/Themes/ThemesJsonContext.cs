using System.Text.Json;
using System.Text.Json.Serialization;

namespace VeltraneLab;

/// <summary>Generated JSON reader of the theme list: colours as hex text, enumeration values by name.</summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    UseStringEnumConverter = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    Converters = [typeof(ColorJsonConverter)])]
[JsonSerializable(typeof(ThemeSettings))]
internal sealed partial class ThemesJsonContext : JsonSerializerContext
{
}
