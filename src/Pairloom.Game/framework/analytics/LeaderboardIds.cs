using Pairloom.Services;

namespace Tolvane.Analytics;

/// <summary>The leaderboards of the game services; their ids are build settings.</summary>
public static class LeaderboardIds
{
    /// <summary>The leaderboard of cleared levels.</summary>
    public static string leaderboard_level => BuildSettings.Current.LeaderboardLevel;
}
