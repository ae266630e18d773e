using Tolvane.Analytics;

namespace Pairloom.Game.Tests;

/// <summary>An analytics backend that remembers every event it receives.</summary>
internal sealed class RecordingAnalytic : IAnalytic
{
    public readonly List<string> Events = new();
    public bool InitSuccess { get; set; } = true;
    public void Init(List<string> args) { }
    public void TrackEvent(string eventName) => Events.Add(eventName);
    public void TrackEvent(string eventName, Dictionary<string, object> parameters) => Events.Add(eventName);
    public void ApplicationOnPause(bool Paused) { }

    public static RecordingAnalytic Attach()
    {
        var r = new RecordingAnalytic();
        TrackingManager.I.Analytics.Add(r);
        return r;
    }
}
