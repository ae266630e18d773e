using System.Text.Json.Serialization;

namespace Pairloom.Engine;

/// <summary>Compile-time JSON metadata for templates: camelCase keys, vectors as arrays, unknown keys rejected.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    WriteIndented = true,
    NewLine = "\n",
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    Converters = [typeof(Vector3JsonConverter), typeof(Vector2JsonConverter), typeof(ColorJsonConverter)])]
[JsonSerializable(typeof(ObjectTemplate))]
internal sealed partial class TemplateJsonContext : JsonSerializerContext;
