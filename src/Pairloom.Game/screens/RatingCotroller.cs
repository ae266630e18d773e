using Pairloom.Engine;

namespace Pairloom.Screens;

/// <summary>Remembers whether the player has rated the game.</summary>
public static class RatingCotroller
{
    public const string RATE_KEY = "rate";

    public static bool isRated() => PlayerPrefs.GetInt(RATE_KEY, 0) == 1;
}
