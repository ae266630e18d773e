using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pairloom.Engine;

/// <summary>Short number arrays written on one line, read back strictly, for the template converters.</summary>
internal static class JsonNumbers
{
    /// <summary>Writes "[a,b,c]" as one raw value so indented files keep a vector on one line.</summary>
    public static void WriteInline(Utf8JsonWriter writer, ReadOnlySpan<float> values) =>
        writer.WriteRawValue(Append(new StringBuilder(), values).ToString());

    /// <summary>Writes a list of vectors as "[[a,b],[c,d]]" on one line.</summary>
    public static void WriteInline(Utf8JsonWriter writer, int count, int width, Func<int, int, float> value)
    {
        var text = new StringBuilder("[");
        Span<float> row = stackalloc float[width];
        for (var i = 0; i < count; i++)
        {
            if (i > 0) text.Append(',');
            for (var k = 0; k < width; k++) row[k] = value(i, k);
            Append(text, row);
        }

        writer.WriteRawValue(text.Append(']').ToString());
    }

    private static StringBuilder Append(StringBuilder text, ReadOnlySpan<float> values)
    {
        text.Append('[');
        for (var i = 0; i < values.Length; i++)
        {
            if (i > 0) text.Append(',');
            // Shortest text that reads back to the same float; "-0" is written as "0" so equal files stay equal.
            text.Append((values[i] == 0f ? 0f : values[i]).ToString("R", CultureInfo.InvariantCulture));
        }

        return text.Append(']');
    }

    /// <summary>Reads an array of numbers; <paramref name="expected"/> fixes its length when given.</summary>
    public static List<float> ReadArray(ref Utf8JsonReader reader, string what, int? expected)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"expected {what} as an array of numbers");
        var values = new List<float>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetSingle(out var v) || !float.IsFinite(v))
                throw new JsonException($"expected {what} to hold finite numbers only");
            values.Add(v);
        }

        if (expected is { } n && values.Count != n) throw new JsonException($"expected {what} to hold {n} numbers, not {values.Count}");
        return values;
    }
}
