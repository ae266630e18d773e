/*
 * Times a single host step on level 1 with a custom config of 90, started directly through the
 * game manager. The setup order matters: boot, wait for the config fetch, replace the level, then
 * play.
 */
using BenchmarkDotNet.Attributes;
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Scenes;

namespace Pairloom.Bench.Level;

/// <summary>One headless frame of a real level of 90 pairs once its pile has poured and settled.</summary>
[MemoryDiagnoser]
public class SettledLevelBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        GameData.ForceUpdateLevel(1);
        MainScene.Register();
        _host.Boot(MainScene.BUILD_INDEX);
        RemoteConfigMgr.RunUntilFetched(_host, TimeSpan.FromSeconds(10));
        RemoteConfigMgr.customLevel = """{ "level": { "count": [90], "time": [36000] } }""";
        GameManager.I.OnPlayClicked();
        _host.RunUntil(() => GameManager.I.IsStarted && !GameManager.I.IsSpawning && GameManager.I.DragableObjects.Count > 0, 60 * 120);
        // Settling here is a fixed six seconds of simulated time; unlike the spawning wait above,
        // it tests no condition.
        _host.RunSeconds(6f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void SettledFrame() => _host.Step();
}
