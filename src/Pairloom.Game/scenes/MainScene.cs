using System.Numerics;
using Pairloom.Config;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Screens;
using Pairloom.Shell;

namespace Pairloom.Scenes;

/// <summary>The main scene: the play area and its level controller, the screens, the state machine that switches them and its input shield.</summary>
public static class MainScene
{
    public const int BUILD_INDEX = 1;
    public const string NAME = "Main";

    public static void Register() => SceneManager.Register(BUILD_INDEX, NAME, Build);

    public static void Build(Scene scene)
    {
        // The loading scene will own the fetch; until the game boots through it, the main scene starts it.
        if (!RemoteConfigMgr.Exists) new GameObject("RemoteConfigMgr").AddComponent<RemoteConfigMgr>();
        // Built first so its pool warming and saved-level pre-spawn start with the scene.
        new GameObject("ObjectLoader").AddComponent<ObjectLoader>();
        OnlineServices.Build();
        // Before the level controller, whose creation loads the save registry and so starts advertising.
        BuildAdvertising();
        var home = HomeScreenLayout.Build();
        var game = GameScreenLayout.Build();
        var board = BoardLayout.Build();
        FlightPaths.Build();
        // The scene is not live yet, so its managers are found among its roots rather than through their singletons.
        TutorialLayout.Build(game, scene.RootObjects.Select(r => r.GetComponent<TutorialManager>()).First(t => t != null)!);
        new GameObject("ButterflyManager").AddComponent<ButterflyManager>();
        board.StateGameRectTransform = (RectTransform)game.Transform;
        board.ClockController = GameScreenLayout.Clock(game);
        // The level controller places these over points of the board when it starts.
        board.Hint = (RectTransform)game.ButtonHint.Transform;
        board.Freeze = (RectTransform)game.ButtonFreeze.Transform;
        board.Combo = (RectTransform)game.ComboCanvasGroup.Transform;
        board.StarStartPos = game.RectStart;
        if (board.StarGate != null && home.GbuttonPlay != null)
        {
            // The play button's picture is the gate's back panel in the 3D scene.
            home.GbuttonPlay.graphic = board.StarGate.Back;
            board.StarGate.ButtonPlay = home.GbuttonPlay;
        }

        var manager = new GameObject("StateManager").AddComponent<StateManager>();
        manager.StateHome = home;
        manager.StateGame = game;
        manager.states = [home, game];
        manager.StateTimeUp = TimeUpPopupLayout.Build();
        manager.StateShop = ShopPopupLayout.Build();
        manager.popups = [AdbreakLayout.Build(), .. LevelEndPopups(manager.StateTimeUp), PausePopupLayout.Build(), SettingPopupLayout.Build(),
            RatingPopupLayout.Build(), manager.StateShop];
        manager.Shield = BuildShield();
        SaveNoticeLayout.Build();
    }

    /// <summary>The popups of a level's end and of the chests.</summary>
    private static GameState[] LevelEndPopups(StateTimeUp timeUp) =>
    [
        ClearPopupLayout.Build(),
        timeUp,
        FailPopupLayout.Build(),
        StarMultiplePopupLayout.Build(),
        OpenChestPopupLayout.Build(),
        NewPackPopupLayout.BuildProgress(),
        NewPackPopupLayout.BuildPack(),
    ];

    private static void BuildAdvertising()
    {
        var ads = new GameObject("AdsManager").AddComponent<Tolvane.Ads.AdsManager>();
        ads.LoadingOverlay = AdvertLayout.BuildLoadingOverlay();
        AdvertLayout.BuildConnectivity();
        AdvertLayout.BuildAdverts();
    }

    private static Image BuildShield()
    {
        var canvas = Canvas.Create("Shield", ScreenBuilder.SHIELD_ORDER);
        return Ui.Image(Ui.Stretch("Catcher", canvas.RectTransform), Color.Clear, raycast: true);
    }
}
