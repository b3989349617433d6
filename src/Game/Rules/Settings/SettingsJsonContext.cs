using System.Text.Json;
using System.Text.Json.Serialization;

namespace VeltraneLab;

/// <summary>Generated JSON reader of the tuning record; hand-written content, so forgiving of case, comments and enum names.</summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    UseStringEnumConverter = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext
{
}
