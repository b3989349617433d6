using System.Text.Json.Serialization;

namespace VeltraneLab;

/// <summary>Generated JSON readers for the content record and the statistics text.</summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Default)]
[JsonSerializable(typeof(GameData))]
[JsonSerializable(typeof(Statistics))]
internal sealed partial class ContentJsonContext : JsonSerializerContext
{
}
