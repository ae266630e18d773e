namespace Tolvane.Analytics;

/// <summary>One analytics service behind the common interface the tracking manager fans out to.</summary>
public interface IAnalytic
{
    bool InitSuccess { get; set; }
    void Init(List<string> args);
    void TrackEvent(string eventName);
    void TrackEvent(string eventName, Dictionary<string, object> parameters);
    void ApplicationOnPause(bool Paused);
}
