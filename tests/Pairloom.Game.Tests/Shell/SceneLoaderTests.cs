using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Scenes;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Shell;

/// <summary>The loading scene holds the main scene back for at least a second and until it is loaded, then for the remote fetch up to 4 s more.</summary>
public class SceneLoaderTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>The frame on which a stand-in main scene, built over <paramref name="buildFrames"/> frames, takes over.</summary>
    private int FrameOfTakeOver(Func<bool> fetched, int buildFrames)
    {
        SceneManager.Register(LoadingScene.BUILD_INDEX, LoadingScene.NAME, LoadingScene.Build);
        SceneManager.Register(MainScene.BUILD_INDEX, "Stand-in", scene => Steps(buildFrames));
        _host.Boot(LoadingScene.BUILD_INDEX);
        GameObject.FindFirstObjectOfType<SceneLoader>()!.IsFetchFinished = fetched;
        for (int frame = 1; frame <= 60 * 10; frame++)
        {
            _host.Step();
            if (SceneManager.ActiveScene.BuildIndex == MainScene.BUILD_INDEX) return frame;
        }
        return -1;
    }

    private static IEnumerable<float> Steps(int frames)
    {
        for (int i = 0; i < frames; i++) yield return i / (float)frames;
    }

    [Theory]
    [InlineData(true, 1, 60)]      // fetch already ended: in the first frame after the one-second minimum
    [InlineData(false, 1, 300)]    // fetch never ends: a little over 4 s after the load
    [InlineData(true, 180, 180)]   // a 3-second load: the minimum is already spent
    [InlineData(false, 180, 420)]
    public void The_main_scene_takes_over_at_the_frame_the_timing_rules_give(bool fetched, int buildFrames, int expectedFrame)
    {
        int frame = FrameOfTakeOver(() => fetched, buildFrames);
        Assert.InRange(frame, expectedFrame, expectedFrame + 3);
    }

    [Fact]
    public void A_launch_goes_through_the_loading_scene_to_an_interactive_home_screen_and_the_fetch_outlives_it()
    {
        LoadingScene.Register();
        _host.Boot(LoadingScene.BUILD_INDEX);
        var loader = GameObject.FindFirstObjectOfType<SceneLoader>()!;
        var bar = loader.LoadingBar!;
        var panel = loader.firstSplashPanel!;
        Assert.True(panel.ActiveSelf, "a first run shows the welcome panel");
        _host.RunFrames(30);
        Assert.InRange(bar.FillAmount, 0.3f, 0.9f);
        var accept = panel.GetComponentsInChildren<Button>()[0];
        _host.Tap(((RectTransform)accept.Transform).ScreenRect.Center.X, ((RectTransform)accept.Transform).ScreenRect.Center.Y);
        Assert.False(panel.ActiveSelf);
        Assert.False(GameData.IsFirstSplash());

        Assert.True(_host.RunUntil(() => StartupClock.HomeInteractiveSeconds != null, 60 * 10), $"the home screen never became interactive: scene {SceneManager.ActiveScene.Name}, {string.Join(" | ", Debug.History.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message[..Math.Min(300, e.Message.Length)]))}");
        Assert.Equal(MainScene.BUILD_INDEX, SceneManager.ActiveScene.BuildIndex);
        Assert.True(RemoteConfigMgr.RunUntilFetched(_host, TimeSpan.FromSeconds(10)));
        Assert.Single(GameObject.FindObjectsOfType<RemoteConfigMgr>(includeInactive: true));
        Assert.Equal("Home", StateManager.I.CurrentStateName());
    }
}
