using System.Text.Json.Serialization;

namespace Engine.Raylib.Window;

/// <summary>Compiled JSON reading and writing of the window placement: no reflection at start-up, which costs tens of milliseconds.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext
{
}
