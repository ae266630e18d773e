/*
 * Registers scene builders under an index, boots one of them and checks what loading another does
 * to the active scene and its objects. Builders run inside the engine, so the objects they create
 * must land in the scene being built, while objects made in a test body after Boot join the
 * running game.
 */
using Pairloom.Engine;

namespace Pairloom.Engine.Tests.Core;

public class SceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_background_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        SceneManager.Register(0, "first", _ => new GameObject("old").AddProbe(_log, "old"));
        SceneManager.Register(1, "second", _ => new GameObject("new").AddProbe(_log, "new"));
        _host.Boot(0);
        var keeper = new GameObject("keeper");
        keeper.AddProbe(_log, "keep");
        GameObject.DontDestroyOnLoad(keeper);
        _log.Clear();

        var op = SceneManager.LoadSceneAsync(1);
        // Set before the first step, so the load has had no frame in which it could activate.
        op.AllowSceneActivation = false;
        _host.RunFrames(5);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.DoesNotContain("new.Awake", _log); // built but not live: nothing of it runs yet
        Assert.Equal("first", SceneManager.ActiveScene.Name);

        op.AllowSceneActivation = true;
        _host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("second", SceneManager.ActiveScene.Name);
        Assert.Contains("old.OnDestroy", _log);
        Assert.Contains("new.Awake", _log);
        Assert.DoesNotContain("keep.OnDestroy", _log);
        Assert.NotNull(GameObject.Find("keeper"));
        Assert.Null(GameObject.Find("old"));
    }

    [Fact]
    public void Loading_an_unknown_scene_is_reported_and_changes_nothing()
    {
        SceneManager.Register(0, "first", _ => new GameObject("a"));
        _host.Boot(0);
        // Index 7 has no builder. The operation must still report done, or code waiting on it
        // would never go on.
        var op = SceneManager.LoadSceneAsync(7);
        _host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("first", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Objects_created_inside_a_scene_builder_belong_to_that_scene()
    {
        SceneManager.Register(0, "built", s =>
        {
            var a = new GameObject("a");
            new GameObject("b", a.Transform);
        });
        var scene = _host.Boot(0);
        // Two objects were built, but b hangs under a, so only a counts as a root.
        Assert.Single(scene.RootObjects);
        Assert.Same(scene, GameObject.Find("b")!.Scene);
    }
}
