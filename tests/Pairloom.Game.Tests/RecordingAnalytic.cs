/*
 * Attach adds a fresh recorder to the shared TrackingManager, and each tracked event then appends
 * to two parallel lists, so one index in Events and Parameters describes the same call.
 */
using Tolvane.Analytics;

namespace Pairloom.Game.Tests;

/// <summary>An analytics backend that remembers every event it receives.</summary>
internal sealed class RecordingAnalytic : IAnalytic
{
    public readonly List<string> Events = new();
    public readonly List<Dictionary<string, object>> Parameters = new();
    public bool InitSuccess { get; set; } = true;
    public void Init(List<string> args) { }
    /// <summary>
    /// Recording an empty dictionary here keeps both lists the same length.
    /// </summary>
    public void TrackEvent(string eventName) => TrackEvent(eventName, new Dictionary<string, object>());

    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        Events.Add(eventName);
        Parameters.Add(parameters);
    }
    public void ApplicationOnPause(bool Paused) { }

    public static RecordingAnalytic Attach()
    {
        var r = new RecordingAnalytic();
        TrackingManager.I.Analytics.Add(r);
        return r;
    }
}
