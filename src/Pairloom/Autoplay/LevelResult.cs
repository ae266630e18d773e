namespace Pairloom.App.Autoplay;

/// <summary>What the bot saw of one level.</summary>
public sealed record LevelResult(int Level, int Pairs, bool Cleared, float Seconds, int Stars, bool TimeUp);
