using System.Text.Json.Serialization;

namespace VeltraneLab;

/// <summary>Generated JSON reader and writer of the statistics text.</summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Default)]
[JsonSerializable(typeof(Statistics))]
internal sealed partial class ContentJsonContext : JsonSerializerContext
{
}
