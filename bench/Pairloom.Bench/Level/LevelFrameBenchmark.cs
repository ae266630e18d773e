using BenchmarkDotNet.Attributes;
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Scenes;
using Pairloom.Shell;

namespace Pairloom.Bench.Level;

/// <summary>
/// One headless frame of a real level of 90 pairs once every body of the poured pile sleeps: as it lies, and
/// with one object of it held up by the pointer (pressed once, never let go) over the pile asleep again.
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBenchmark
{
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool Holding { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // A first level in a host of its own warms the code paths, as a player's second level would find them.
        PouredLevel().Dispose();
        _host = PouredLevel();
        if (Holding) PickUp();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();

    private void PickUp()
    {
        var game = GameManager.I;
        var top = game.DragableObjects.MaxBy(o => o.Transform.Position.Y)!;
        var p = game.CameraMain.WorldToScreenPoint(top.Transform.Position);
        _host.Pointer.PointerDown(p.X, p.Y);
        _host.RunFrames(2);
        _host.Pointer.PointerMove(p.X + 40f, p.Y - 120f);
        if (game.CurrentDragableObject == null) throw new InvalidOperationException("the press picked nothing up");
        // Past the pick-up's own animations, until what it disturbed sleeps again.
        _host.RunUntil(() => AllAsleepBut(game.CurrentDragableObject), 60 * 30);
        _host.RunFrames(60);
    }

    /// <summary>A host whose level of 90 pairs has poured and whose pile sleeps.</summary>
    private static HeadlessHost PouredLevel()
    {
        var host = new HeadlessHost();
        GameData.ForceUpdateLevel(1);
        MainScene.Register();
        host.Boot(MainScene.BUILD_INDEX);
        RemoteConfigMgr.RunUntilFetched(host, TimeSpan.FromSeconds(10));
        RemoteConfigMgr.customLevel = """{ "level": { "count": [90], "time": [36000] } }""";
        host.RunUntil(() => StateManager.I.CurrentStateName() == "Home" && !StateManager.I.IsBusy, 60 * 30);
        host.RunSeconds(0.5f);
        var play = ((RectTransform)StateManager.I.StateHome!.GbuttonPlay!.Transform).ScreenRect.Center;
        host.Pointer.PointerDown(play.X, play.Y);
        host.Step();
        host.Pointer.PointerUp(play.X, play.Y);
        host.RunUntil(() => GameManager.I.IsStarted && !GameManager.I.IsSpawning && GameManager.I.DragableObjects.Count > 0, 60 * 120);
        host.RunUntil(() => AllAsleepBut(null), 60 * 60);
        host.RunFrames(60);
        if (GameManager.I.DragableObjects.Count != 180 || !AllAsleepBut(null))
            throw new InvalidOperationException($"the level holds {GameManager.I.DragableObjects.Count} objects, asleep: {AllAsleepBut(null)}");
        return host;
    }

    private static bool AllAsleepBut(DragableObject? held)
    {
        foreach (var o in GameManager.I.DragableObjects)
            if (o != held && !o.Rig.IsSleeping) return false;
        return true;
    }
}
