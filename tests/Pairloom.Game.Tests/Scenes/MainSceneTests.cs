using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Scenes;

namespace Pairloom.Game.Tests.Scenes;

public class MainSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_main_scene_runs_the_remote_configuration_fetch_to_its_end()
    {
        MainScene.Register();
        _host.Boot(MainScene.BUILD_INDEX);
        // The fetch completes on worker threads; frames run until its completion has been handed back.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!RemoteConfigMgr.isFinish && DateTime.UtcNow < deadline)
        {
            _host.Step();
            Thread.Sleep(1);
        }
        Assert.True(RemoteConfigMgr.isFinish, string.Join("\n", Debug.History.Select(e => e.Message)));
        Assert.Contains(Debug.History, e => e.Message == "Load Config Failed."); // no source file in a fresh folder
    }
}
