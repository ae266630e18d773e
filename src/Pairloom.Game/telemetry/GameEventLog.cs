using Pairloom.Engine;
using Pairloom.Services.Analytics;

namespace Pairloom.Telemetry;

/// <summary>The session flag used around adverts, and session milestones reported to cloud analytics.</summary>
public static class GameEventLog
{
    /// <summary>The next return from the background counts as a new session.</summary>
    public static bool sessionFlag = true;

    // Each run starts as a fresh process would: the first return from the background is a new session.
    static GameEventLog() => EngineRuntime.Resetting += () => sessionFlag = true;

    public static readonly List<int> sessions = new() { 3, 4, 5, 10, 20, 25, 30, 35, 40, 50, 60, 70, 80, 90, 100, 200, 500 };

    /// <summary>A counted session whose number is a milestone goes straight to the cloud analytics service.</summary>
    public static void LogSession(int value)
    {
        if (!sessions.Contains(value)) return;
        CloudAnalyticsService.LogEvent("user_play_SS" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
