using System.Globalization;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Services.GameServices;
using Pairloom.Shell;
using Tolvane.Analytics;

namespace Pairloom.Screens;

/// <summary>
/// The game services' leaderboard screen, drawn in the game's own art over everything: each leaderboard's
/// best score and the player's own. Like the platform screen it stands for, it takes the app out of the
/// foreground while open, so coming back is an app return. Closed by its button or the back key.
/// </summary>
public sealed class LeaderboardPanel : Component
{
    public Canvas Canvas = null!;
    public Text TextBest = null!;
    public Text TextPlayer = null!;
    public Text TextOwn = null!;
    public Button ButtonClose = null!;

    public bool IsOpen => Canvas.Enabled;

    protected override void Awake() => GameServicesPlatform.LeaderboardUiRequested += Open;

    protected override void OnDestroy()
    {
        GameServicesPlatform.LeaderboardUiRequested -= Open;
        if (StateManager.BackKeyOverlay == TakeBackKey) StateManager.BackKeyOverlay = null;
    }

    public void Open()
    {
        if (IsOpen) return;
        Fill();
        Canvas.Enabled = true;
        StateManager.BackKeyOverlay = TakeBackKey;
        PlayerLoop.SendApplicationPause(true);
    }

    public void OnCloseClicked()
    {
        if (!IsOpen) return;
        Canvas.Enabled = false;
        if (StateManager.BackKeyOverlay == TakeBackKey) StateManager.BackKeyOverlay = null;
        PlayerLoop.SendApplicationPause(false);
    }

    private bool TakeBackKey()
    {
        OnCloseClicked();
        return true;
    }

    private void Fill()
    {
        // One local profile: the board's best is the player's own, shown in both places as the platform would.
        var player = GameServicesPlatform.LocalUser;
        long? best = GameServicesPlatform.Leaderboards().FirstOrDefault(b => b.Id == LeaderboardIds.leaderboard_level)?.Best;
        TextBest.Value = best is long b ? b.ToString(CultureInfo.InvariantCulture) : "NO SCORES YET";
        TextBest.FontSize = best is null ? 64f : 120f;
        TextOwn.Value = best is long own ? own.ToString(CultureInfo.InvariantCulture) : "-";
        TextPlayer.Value = player.Name + (player.Authenticated ? " · signed in" : " · not signed in");
    }
}
