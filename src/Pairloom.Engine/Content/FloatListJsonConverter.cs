/*
 * Hands number lists to JsonNumbers; reading accepts an array of any length, because no expected
 * count is passed, but throws JsonException on an element that is not a finite number.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pairloom.Engine;

/// <summary>A list of numbers kept on one line.</summary>
internal sealed class FloatListJsonConverter : JsonConverter<IReadOnlyList<float>>
{
    public override IReadOnlyList<float> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        JsonNumbers.ReadArray(ref reader, "parameters", null);

    public override void Write(Utf8JsonWriter writer, IReadOnlyList<float> value, JsonSerializerOptions options) =>
        JsonNumbers.WriteInline(writer, [.. value]);
}
