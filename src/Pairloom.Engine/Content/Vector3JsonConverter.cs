/*
 * Maps a 3D vector to and from a three-number JSON array through JsonNumbers; index order is X, Y,
 * Z in both directions, so changing one side alone would swap axes in templates.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pairloom.Engine;

/// <summary>A <see cref="Vector3"/> as [x, y, z].</summary>
internal sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = JsonNumbers.ReadArray(ref reader, "a vector [x, y, z]", 3);
        return new Vector3(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        JsonNumbers.WriteInline(writer, [value.X, value.Y, value.Z]);
}
