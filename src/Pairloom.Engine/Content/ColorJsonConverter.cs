/*
 * Stores colours as hex strings, leaving parsing and formatting to Color and turning unusable
 * input into a JsonException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pairloom.Engine;

/// <summary>A <see cref="Color"/> as "#RRGGBB" (or "#RRGGBBAA" when not opaque).</summary>
internal sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        // Parsing alone is not enough: "FF0000" is refused for its missing '#', whatever
        // TryParseHex makes of it.
        return Color.TryParseHex(text, out var color) && text!.StartsWith('#')
            ? color
            : throw new JsonException($"expected a colour \"#RRGGBB\", not {(text is null ? reader.TokenType.ToString() : $"\"{text}\"")}");
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToHex());
}
