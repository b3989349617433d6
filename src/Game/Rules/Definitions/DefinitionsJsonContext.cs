using System.Text.Json.Serialization;

namespace VeltraneLab;

/// <summary>Source-generated reading of the definitions record (a plain string map).</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class DefinitionsJsonContext : JsonSerializerContext;
