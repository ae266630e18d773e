using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pairloom.Engine;

/// <summary>
/// Field-by-field JSON for plain records: public fields (and public properties), no type information.
/// Reading never throws: a bad text is logged and gives null (or leaves the target unchanged).
/// </summary>
public static class JsonUtility
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    public static string ToJson(object? record) =>
        record == null ? "{}" : JsonSerializer.Serialize(record, record.GetType(), Options);

    public static T? FromJson<T>(string? json) where T : class
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try { return JsonSerializer.Deserialize<T>(json, Options); }
        catch (JsonException e)
        {
            Debug.LogError($"JSON for {typeof(T).Name} cannot be read: {e.Message}");
            return null;
        }
    }

    public static object? FromJson(string? json, Type type)
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try { return JsonSerializer.Deserialize(json, type, Options); }
        catch (JsonException e)
        {
            Debug.LogError($"JSON for {type.Name} cannot be read: {e.Message}");
            return null;
        }
    }
}
