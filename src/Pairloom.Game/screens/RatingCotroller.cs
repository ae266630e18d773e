using System.Globalization;
using Pairloom.Config;
using Pairloom.Engine;

namespace Pairloom.Screens;

/// <summary>Remembers whether the player has rated the game, and opens its store page.</summary>
public static class RatingCotroller
{
    public const string RATE_KEY = "rate";

    public static bool isRated() => PlayerPrefs.GetInt(RATE_KEY, 0) == 1;

    /// <summary>Opens the store page; the first time, remembers that the player has rated.</summary>
    public static void Rate()
    {
        bool rated = isRated();
        RedirectRate();
        if (!rated) PlayerPrefs.SetInt(RATE_KEY, 1);
    }

    public static void RedirectRate() =>
        Application.OpenURL(string.Format(CultureInfo.InvariantCulture, BuildSettings.STORE_URL_PATTERN, BuildSettings.PACKAGE_IDENTIFIER));
}
