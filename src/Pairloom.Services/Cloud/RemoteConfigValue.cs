using System.Globalization;
using System.Text.Json;
using Pairloom.Engine;

namespace Pairloom.Services.Cloud;

/// <summary>
/// One key's value as the remote configuration reports it: the activated remote value, else the registered
/// default, else the type's empty value (false, 0, ""). A remote value of the wrong type for the read
/// (a text where a number is asked for) is reported with a warning and the default is used instead.
/// As the typed reads of a remote configuration service do, a text holding a number ("50") reads as that
/// number and "true" or "false" as the switch.
/// </summary>
public readonly struct RemoteConfigValue
{
    private readonly string _key;
    private readonly JsonElement? _remote;
    private readonly JsonElement? _default;

    internal RemoteConfigValue(string key, JsonElement? remote, JsonElement? fallback)
    {
        _key = key;
        _remote = remote;
        _default = fallback;
    }

    /// <summary>A JSON true or false.</summary>
    public bool BooleanValue => Read("a boolean", TryBoolean, false);

    /// <summary>A JSON number that is a whole number within the range of a long.</summary>
    public long LongValue => Read("a whole number", TryLong, 0L);

    /// <summary>A finite JSON number.</summary>
    public double DoubleValue => Read("a number", TryDouble, 0.0);

    /// <summary>A JSON string's text; for a number, boolean, object or array, its JSON text.</summary>
    public string StringValue => Read("a text", TryString, "");

    private delegate bool TryRead<T>(JsonElement element, out T value);

    private T Read<T>(string expected, TryRead<T> tryRead, T empty)
    {
        if (_remote is { } remote)
        {
            if (tryRead(remote, out var value))
                return value;
            Debug.LogWarning($"Remote configuration: '{_key}' is {Describe(remote)}, not {expected}; using the default.");
        }
        if (_default is { } fallback && tryRead(fallback, out var defaultValue))
            return defaultValue;
        return empty;
    }

    private static bool TryBoolean(JsonElement element, out bool value)
    {
        value = element.ValueKind == JsonValueKind.True;
        if (element.ValueKind is JsonValueKind.True or JsonValueKind.False)
            return true;
        if (element.ValueKind != JsonValueKind.String)
            return false;
        string text = JsonText.Read(element).Trim();
        value = text.Equals("true", StringComparison.OrdinalIgnoreCase);
        return value || text.Equals("false", StringComparison.OrdinalIgnoreCase);
    }

    private static bool TryLong(JsonElement element, out long value)
    {
        value = 0;
        if (element.ValueKind == JsonValueKind.String)
            return TryWhole(JsonText.Read(element).Trim(), out value);
        if (element.ValueKind != JsonValueKind.Number)
            return false;
        if (element.TryGetInt64(out value))
            return true;
        // 100.0 or 1e2 is still a whole number.
        if (element.TryGetDouble(out double d) && Math.Floor(d) == d && d >= long.MinValue && d < long.MaxValue)
        {
            value = (long)d;
            return true;
        }
        return false;
    }

    private static bool TryWhole(string text, out long value)
    {
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
            return true;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d)
            && Math.Floor(d) == d && d >= long.MinValue && d < long.MaxValue)
        {
            value = (long)d;
            return true;
        }
        return false;
    }

    private static bool TryDouble(JsonElement element, out double value)
    {
        value = 0;
        if (element.ValueKind == JsonValueKind.String)
            return double.TryParse(JsonText.Read(element).Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
                && double.IsFinite(value);
        return element.ValueKind == JsonValueKind.Number && element.TryGetDouble(out value) && double.IsFinite(value);
    }

    private static bool TryString(JsonElement element, out string value)
    {
        value = element.ValueKind switch
        {
            JsonValueKind.String => JsonText.Read(element),
            JsonValueKind.Null or JsonValueKind.Undefined => "",
            _ => element.GetRawText(),
        };
        return element.ValueKind is not (JsonValueKind.Null or JsonValueKind.Undefined);
    }

    private static string Describe(JsonElement element)
    {
        string text = element.ValueKind == JsonValueKind.Null ? "null" : element.GetRawText();
        return text.Length <= 60 ? text : text[..60] + "…";
    }
}
