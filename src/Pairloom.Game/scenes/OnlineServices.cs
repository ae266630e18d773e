using Pairloom.Engine;
using Tolvane.Analytics;
using Tolvane.CloudService;

namespace Pairloom.Scenes;

/// <summary>The main scene's objects for the online services: analytics, cloud sign-in, crash and message start-up, game services.</summary>
public static class OnlineServices
{
    public static void Build()
    {
        // Kept across scene loads by their own start-up, so a second main scene finds them and makes none.
        if (!TrackingManager.Exists) new GameObject("TrackingManager").AddComponent<TrackingManager>();
        if (!GameServicesMgr.Exists) new GameObject("GameServicesMgr").AddComponent<GameServicesMgr>();
        var cloud = new GameObject("CloudServices");
        cloud.AddComponent<CloudAuth>();
        cloud.AddComponent<CrashReportInit>();
        cloud.AddComponent<CloudMessaging>();
        LeaderboardPanelLayout.Build();
    }
}
