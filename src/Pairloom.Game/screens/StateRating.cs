using Pairloom.Puzzle;
using Pairloom.Shell;

namespace Pairloom.Screens;

/// <summary>
/// The popup "Rating", offered by the level-clear popup: rate the game, or close. Either way the next
/// level starts behind it.
/// </summary>
public sealed class StateRating : GameState
{
    public void OnRateClicked()
    {
        NextLevel();
        RatingCotroller.Rate();
    }

    public void OnCloseClicked() => NextLevel();

    private static void NextLevel()
    {
        GameManager.I.StartNewLevel();
        var states = StateManager.I;
        states.ExitPopUpAll();
        states.StateGame?.ShowTimeProgress();
        states.StateGame?.UpdateLevelText();
    }
}
