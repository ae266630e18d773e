namespace Pairloom.Services.Records;

/// <summary>How each analytics stand-in writes down what it was sent: its backend name, the event, the typed parameters, the time.</summary>
public static class EventRecorder
{
    public const string SOCIAL = "social";
    public const string CLOUD = "cloud";
    public const string ATTRIBUTION = "attribution";

    public static void Record<T>(string backend, string name, IEnumerable<KeyValuePair<string, T>>? parameters)
    {
        string json = parameters is null ? ParameterJson.EMPTY : ParameterJson.Write(parameters);
        ServicesStore.Default.AddEvent(backend, name, json, DateTime.UtcNow);
    }

    public static void Record(string backend, string name) =>
        ServicesStore.Default.AddEvent(backend, name, ParameterJson.EMPTY, DateTime.UtcNow);
}
