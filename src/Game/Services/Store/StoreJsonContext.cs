using System.Text.Json;
using System.Text.Json.Serialization;

namespace VeltraneLab;

/// <summary>Generated JSON reader of the store settings: colours as hex text, enumeration values by name.</summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    UseStringEnumConverter = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    Converters = [typeof(ColorJsonConverter)])]
[JsonSerializable(typeof(StoreSettings))]
[JsonSerializable(typeof(SandboxLedgerFile))]
internal sealed partial class StoreJsonContext : JsonSerializerContext
{
}
