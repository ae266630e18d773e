using Pairloom.Engine;
using Pairloom.Scenes;

namespace Pairloom.App.CommandLine;

/// <summary>Starts the game as a player's launch does: through the loading scene, into the main scene.</summary>
public static class LoadingBoot
{
    /// <summary>Boots the loading scene and runs frames until the main scene has taken over; false if it has not within <paramref name="timeout"/>.</summary>
    public static bool BootToMainScene(GameHost host, TimeSpan timeout)
    {
        LoadingScene.Register();
        host.Boot(LoadingScene.BUILD_INDEX);
        var deadline = DateTime.UtcNow + timeout;
        while (SceneManager.ActiveScene.BuildIndex != MainScene.BUILD_INDEX && !host.QuitRequested && DateTime.UtcNow < deadline)
            host.RunFrame(1f / 60f);
        return SceneManager.ActiveScene.BuildIndex == MainScene.BUILD_INDEX;
    }
}
