namespace Pairloom.App.Autoplay;

/// <summary>What the bot saw of one level.</summary>
/// <param name="Interstitials">Interstitials shown while the level was played and at its end.</param>
/// <param name="Videos">Rewarded videos watched to the end in that time.</param>
public sealed record LevelResult(int Level, int Pairs, bool Cleared, float Seconds, int Stars, bool TimeUp, int Interstitials = 0, int Videos = 0);
