using System.Globalization;
using Pairloom.Services.Analytics;

namespace Tolvane.Analytics;

/// <summary>
/// The attribution backend. The attribution service starts itself with the app, so Init only marks the
/// backend ready; events go out as text maps.
/// </summary>
public sealed class AttributionAnalytics : IAnalytic
{
    public bool InitSuccess { get; set; }

    /// <summary>The service's identifier of this installation once the backend is ready.</summary>
    public string? UDID => InitSuccess ? AttributionService.InstallationId : null;

    public void Init(List<string> args) => InitSuccess = true;

    public void TrackEvent(string eventName) => AttributionService.TrackInAppEvent(eventName, new Dictionary<string, string>());

    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        var values = new Dictionary<string, string>(parameters.Count);
        foreach (var (key, value) in parameters)
            values[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        AttributionService.TrackInAppEvent(eventName, values);
    }

    public void ApplicationOnPause(bool Paused) { }
}
