/*
 * Maps a 2D vector to and from a two-number JSON array through JsonNumbers, both for the
 * serializer and for PointListJsonConverter, which calls Read directly for each point.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pairloom.Engine;

/// <summary>A <see cref="Vector2"/> as [x, y].</summary>
internal sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = JsonNumbers.ReadArray(ref reader, "a point [x, y]", 2);
        return new Vector2(v[0], v[1]);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        JsonNumbers.WriteInline(writer, [value.X, value.Y]);
}
