/*
 * Wraps the static SocialService, with Init activating the app before setting InitSuccess, either
 * directly or from the service's initialization callback.
 */
using Pairloom.Services.Analytics;

namespace Tolvane.Analytics;

/// <summary>The social backend: activates the app at start and on every return, and passes events on unchanged.</summary>
public sealed class SocialAnalytics : IAnalytic
{
    private volatile bool _initSuccess;

    public bool InitSuccess { get => _initSuccess; set => _initSuccess = value; }

    public void Init(List<string> args)
    {
        if (!SocialService.IsInitialized)
        {
            // On this path InitSuccess is set inside the callback, so Init returning does not by
            // itself mean the service is ready.
            SocialService.Init(() =>
            {
                SocialService.ActivateApp();
                InitSuccess = true;
            });
            return;
        }
        SocialService.ActivateApp();
        InitSuccess = true;
    }

    public void TrackEvent(string eventName) => SocialService.LogAppEvent(eventName);

    public void TrackEvent(string eventName, Dictionary<string, object> parameters) =>
        SocialService.LogAppEvent(eventName, null, parameters);

    public void ApplicationOnPause(bool Paused)
    {
        // A resume before initialization is skipped, since Init's callback makes that first
        // activation.
        if (!Paused && SocialService.IsInitialized) SocialService.ActivateApp();
    }
}
