using Pairloom.Engine;
using Pairloom.Services.Records;

namespace Pairloom.Services.Analytics;

/// <summary>
/// The social service's analytics: initialise with a completion, the app-activation signal, and app events
/// with an optional value to sum and parameters of any type.
/// </summary>
public static class SocialService
{
    /// <summary>How the app-activation signal is recorded.</summary>
    public const string EVENT_ACTIVATE_APP = "activate_app";

    /// <summary>The parameter that carries an event's value to sum, when one is given.</summary>
    public const string PARAMETER_VALUE_TO_SUM = "value_to_sum";

    private static volatile bool _initialized;

    static SocialService() => EngineRuntime.Resetting += () => _initialized = false;

    public static bool IsInitialized => _initialized;

    /// <summary>Initialises the SDK, then runs <paramref name="onInitComplete"/>.</summary>
    public static void Init(Action? onInitComplete)
    {
        _initialized = true;
        onInitComplete?.Invoke();
    }

    public static void ActivateApp()
    {
        if (!_initialized)
        {
            Debug.LogWarning("The social service was asked to activate the app before it was initialised.");
            return;
        }
        EventRecorder.Record(EventRecorder.SOCIAL, EVENT_ACTIVATE_APP);
    }

    public static void LogAppEvent(string name, float? valueToSum = null, Dictionary<string, object>? parameters = null)
    {
        IEnumerable<KeyValuePair<string, object>> all = parameters ?? [];
        if (valueToSum is float sum)
            all = all.Append(KeyValuePair.Create<string, object>(PARAMETER_VALUE_TO_SUM, (double)sum));
        EventRecorder.Record(EventRecorder.SOCIAL, name, all);
    }
}
