using System.Numerics;
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Shell;
using Tolvane;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.Scenes;

/// <summary>
/// The scene the game starts in: the logo on the sky, a loading bar that follows the main scene's load,
/// and on a first run a welcome panel with an accept button. It starts the remote configuration's fetch at
/// once; the fetch and the main thread's queue outlive the scene.
/// </summary>
public static class LoadingScene
{
    public const int BUILD_INDEX = 0;
    public const string NAME = "Loading";

    /// <summary>Registers the loading scene and the main scene it loads.</summary>
    public static void Register()
    {
        SceneManager.Register(BUILD_INDEX, NAME, Build);
        MainScene.Register();
    }

    public static void Build(Scene scene)
    {
        Keep(new GameObject("MainThreadDispatcher").AddComponent<MainThreadDispatcher>().GameObject);
        Keep(new GameObject("RemoteConfigMgr").AddComponent<RemoteConfigMgr>().GameObject);
        Keep(new GameObject("StartupClock").AddComponent<StartupClock>().GameObject);

        var canvas = Canvas.Create("Loading", ScreenBuilder.FULL_SCREEN_ORDER);
        var root = canvas.RectTransform;
        Ui.Backdrop(root);
        var loader = canvas.GameObject.AddComponent<SceneLoader>();
        loader.MainSceneIndex = MainScene.BUILD_INDEX;
        Ui.Icon(Ui.Rect("Logo", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 260f), new Vector2(820f, 308f)), "logo");
        loader.LoadingBar = ProgressBar(root, new Vector2(0.5f, 0.5f), new Vector2(0f, -160f), new Vector2(640f, 64f), Tones.Primary);
        loader.LoadingBar.FillAmount = 0f;
        var label = Label("LOADING...", root, new Vector2(0.5f, 0.5f), new Vector2(0f, -250f), new Vector2(640f, 80f), 54f, Color.White, outline: 6f);
        label.Wrap = false;
        if (GameData.IsFirstSplash()) loader.firstSplashPanel = FirstRunPanel(root, loader);
    }

    private static void Keep(GameObject o) => o.AddComponent<PersistAcrossScenes>();

    /// <summary>A welcome card over the bottom of the screen; the load goes on behind it.</summary>
    private static GameObject FirstRunPanel(RectTransform root, SceneLoader loader)
    {
        var panel = Panel("FirstSplashPanel", root, new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(900f, 470f));
        var text = Label("Welcome to Pairloom! Your progress is kept on this device only.", panel, new Vector2(0.5f, 1f), new Vector2(0f, -40f),
            new Vector2(800f, 220f), 52f, Palette.Ink, bold: false);
        text.BestFit = true;
        var accept = Button("ButtonAccept", panel, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(420f, 130f), Tones.Primary, "ACCEPT", null);
        accept.OnClick.AddListener(loader.AcceptClicked);
        return panel.GameObject;
    }
}
