/*
 * Checks the settings and rating popups by tapping their buttons on a board, and the text helpers
 * behind them by direct calls. OpenFromHome brings up a popup from the home screen and returns it,
 * and Press then taps a button inside that screen. Links are read back from the host's list of
 * opened URLs, and the rating from PlayerPrefs. The last two theories, on escaping and locales,
 * build no board.
 */
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Game.Tests.Puzzle;
using Pairloom.Progress;
using Pairloom.Screens;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Screens;

/// <summary>The settings and rating popups on the real main scene, and the feedback e-mail they send.</summary>
public class SettingsAndRatingTests
{
    private const string STORE_PAGE = "https://store.pairloom.example/app/com.pairloom.game";

    /// <summary>
    /// Takes the screen as an argument because the same button name may occur on several screens;
    /// the search stays under the given one.
    /// </summary>
    private static void Press(Board board, GameState screen, string button)
    {
        board.Tap(((RectTransform)PopupButtons.Find(screen.Transform, button).Transform).ScreenRect.Center);
        board.Host.Step();
    }

    /// <summary>
    /// Waits until the popup is showing before handing it back, so a caller can press its buttons
    /// right away.
    /// </summary>
    private static GameState OpenFromHome(Board board, string button, string popup)
    {
        Press(board, StateManager.I.StateHome!, button);
        board.Host.RunSeconds(0.6f);
        var screen = StateManager.I.FindPopupByName(popup)!;
        Assert.Contains(screen, StateManager.I.ShowingPopups);
        return screen;
    }

    [Fact]
    public void Rating_twice_from_the_settings_opens_the_store_page_twice_and_marks_the_player_as_rated()
    {
        using var board = new Board(levelCounter: 3);
        var setting = OpenFromHome(board, "ButtonSetting", "Setting");

        // The second press checks that being rated already does not stop the store page from
        // opening, while the stored mark stays at 1.
        Press(board, setting, "ButtonRating");
        Press(board, setting, "ButtonRating");

        Assert.Equal([STORE_PAGE, STORE_PAGE], board.Host.Urls.Opened);
        Assert.True(RatingCotroller.isRated());
        Assert.Equal(1, PlayerPrefs.GetInt(RatingCotroller.RATE_KEY));
    }

    /// <summary>
    /// Closing leaves the rate key at 0 and rating sets it to 1; both go on to the level.
    /// </summary>
    [Theory]
    [InlineData("ButtonClose", 0)]
    [InlineData("ButtonRate", 1)]
    public void Either_button_of_the_rating_popup_starts_the_next_level(string button, int rate)
    {
        using var board = new Board(levelCounter: 3);
        board.PressPlay();
        // Requested directly rather than earned by play, so no level is cleared and the counter
        // stays at 3.
        StateManager.I.LoadPopup("Rating");
        board.Host.RunSeconds(0.6f);

        Press(board, StateManager.I.FindPopupByName("Rating")!, button);
        board.WaitForPile();

        Assert.Empty(StateManager.I.ShowingPopups);
        Assert.Equal(rate, PlayerPrefs.GetInt(RatingCotroller.RATE_KEY));
        // The label is one above the counter: counter 3 reads LEVEL 4.
        Assert.Equal("LEVEL 4", StateManager.I.StateGame!.TextLevel.Value);
    }

    [Fact]
    public void The_feedback_email_escapes_spaces_as_percent_20_and_names_the_players_level()
    {
        using var board = new Board(levelCounter: 3);
        var setting = OpenFromHome(board, "ButtonSetting", "Setting");

        Press(board, setting, "ButtonMail");

        string url = Assert.Single(board.Host.Urls.Opened);
        // The product name and version are the running program's (the test host's here).
        Assert.Matches("(?i)^mailto:support@pairloom\\.example\\?subject=Pairloom-%20Feedback&body=%0a%0a%0a%0a%0aApp%20name%3a%20[^%]+%0aVersion%3a%20", url);
        Assert.DoesNotContain("+", url);
        // The level is again counter 3 plus one, matching what the player sees in the game. Letter
        // case is ignored because the hex digits of an escape may be written either way.
        Assert.EndsWith("%0aAds%20Status%3a%20Enable%0aCurrent%20Level%204", url, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// A space becomes %20 while a typed plus becomes %2b, so the result holds no bare plus that a
    /// mail program could show as typed. Empty text stays empty.
    /// </summary>
    [Theory]
    [InlineData("a b+c", "a%20b%2bc")]
    [InlineData("Current Level 4", "Current%20Level%204")]
    [InlineData("", "")]
    public void Escaping_writes_spaces_as_percent_20_and_keeps_a_typed_plus_escaped(string text, string escaped) =>
        Assert.Equal(escaped, StateSetting.MyEscapeURL(text), ignoreCase: true);

    /// <summary>
    /// An encoding suffix such as .UTF-8 does not matter. For Chinese the region decides the
    /// script: TW gives traditional, CN simplified. The C locale and an empty one name no language
    /// and give Unknown.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", SystemLanguage.French)]
    [InlineData("en_US", SystemLanguage.English)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_CN", SystemLanguage.ChineseSimplified)]
    [InlineData("C", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void The_system_language_comes_from_the_locale(string locale, SystemLanguage language) =>
        Assert.Equal(language, SystemInfo.LanguageOf(locale));
}
