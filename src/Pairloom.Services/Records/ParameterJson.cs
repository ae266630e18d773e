using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pairloom.Services.Records;

/// <summary>
/// Parameters as the JSON object kept with each recorded event, each value in the type the backend
/// received: text as a string, a whole number as a JSON integer, a double as a JSON number with a decimal
/// point (so 3.0 stays a double when read back), a flag as true or false.
/// </summary>
public static class ParameterJson
{
    public const string EMPTY = "{}";

    public static string Write<T>(IEnumerable<KeyValuePair<string, T>> parameters)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in parameters)
            {
                writer.WritePropertyName(key);
                WriteValue(writer, value);
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string s: writer.WriteStringValue(s); break;
            case bool b: writer.WriteBooleanValue(b); break;
            case int or long or short or sbyte or byte or ushort or uint:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case float or double:
                WriteDouble(writer, Convert.ToDouble(value, CultureInfo.InvariantCulture));
                break;
            case decimal m: WriteDouble(writer, (double)m); break;
            default: writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }

    private static void WriteDouble(Utf8JsonWriter writer, double d)
    {
        if (!double.IsFinite(d))
        {
            // JSON has no infinity or NaN: the text form keeps what was sent.
            writer.WriteStringValue(d.ToString(CultureInfo.InvariantCulture));
            return;
        }
        string text = d.ToString("R", CultureInfo.InvariantCulture);
        if (!text.Contains('.') && !text.Contains('E'))
            text += ".0";
        writer.WriteRawValue(text);
    }
}
