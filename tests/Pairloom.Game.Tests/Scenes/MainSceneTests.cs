/*
 * Each test boots the main scene on its own headless host, then checks what the boot left in
 * static state: the debug history or the live objects.
 */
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
        MainSceneBoot.Boot(_host);
        Assert.Contains(Debug.History, e => e.Message == "Load Config Failed."); // no source file in a fresh folder
    }

    [Fact]
    public void The_main_scene_loads_the_object_catalogue_once()
    {
        MainSceneBoot.Boot(_host);
        // Inactive objects count too, so a disabled duplicate would fail.
        Assert.Single(GameObject.FindObjectsOfType<Pairloom.Content.ObjectLoader>(includeInactive: true));
    }
}
