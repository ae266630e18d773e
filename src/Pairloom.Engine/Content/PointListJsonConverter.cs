/*
 * Reads and writes a list of 2D points as a JSON array of pairs, leaving each pair to
 * Vector2JsonConverter on reading and the layout to JsonNumbers on writing.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pairloom.Engine;

/// <summary>A 2D point list as [[x, y], …] on one line.</summary>
internal sealed class PointListJsonConverter : JsonConverter<IReadOnlyList<Vector2>>
{
    private static readonly Vector2JsonConverter Point = new();

    public override IReadOnlyList<Vector2> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("expected points as an array of [x, y]");
        var points = new List<Vector2>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) points.Add(Point.Read(ref reader, typeof(Vector2), options));
        return points;
    }

    public override void Write(Utf8JsonWriter writer, IReadOnlyList<Vector2> value, JsonSerializerOptions options) =>
        JsonNumbers.WriteInline(writer, value.Count, 2, (i, k) => value[i][k]);
}
