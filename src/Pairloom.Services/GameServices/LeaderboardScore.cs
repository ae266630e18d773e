namespace Pairloom.Services.GameServices;

/// <summary>A leaderboard and its best score.</summary>
public sealed record LeaderboardScore(string Id, long Best);
