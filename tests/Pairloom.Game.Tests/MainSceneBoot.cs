using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Scenes;

namespace Pairloom.Game.Tests;

/// <summary>Boots the real main scene and lets its remote configuration fetch finish, so a test's own tuning
/// values are not overwritten by the fetch completing half-way through it.</summary>
internal static class MainSceneBoot
{
    /// <param name="beforeFirstFrame">Scene additions a test makes before anything starts.</param>
    public static void Boot(HeadlessHost host, Action? beforeFirstFrame = null)
    {
        MainScene.Register();
        host.Boot(MainScene.BUILD_INDEX);
        beforeFirstFrame?.Invoke();
        Assert.True(RemoteConfigMgr.RunUntilFetched(host, TimeSpan.FromSeconds(10)), "the remote configuration fetch did not finish");
    }
}
