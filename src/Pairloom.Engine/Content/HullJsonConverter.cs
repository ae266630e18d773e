using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pairloom.Engine;

/// <summary>Hull points as [[x, y, z], …] on one line: a few dozen points need not take a few hundred lines.</summary>
internal sealed class HullJsonConverter : JsonConverter<IReadOnlyList<Vector3>>
{
    private static readonly Vector3JsonConverter Point = new();

    public override IReadOnlyList<Vector3> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("expected the hull as an array of [x, y, z]");
        var points = new List<Vector3>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) points.Add(Point.Read(ref reader, typeof(Vector3), options));
        return points;
    }

    public override void Write(Utf8JsonWriter writer, IReadOnlyList<Vector3> value, JsonSerializerOptions options) =>
        JsonNumbers.WriteInline(writer, value.Count, 3, (i, k) => value[i][k]);
}
