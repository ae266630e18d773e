using System.Collections;
using Pairloom.Engine;
using Pairloom.Scenes;
using Pairloom.Shell;

namespace Pairloom.App.Screens;

/// <summary>
/// Walks through every screen and popup: for each state, a fresh main scene, the state set up as a player
/// would reach it, then a picture (with a folder) or a wait for a key press (without one).
/// </summary>
public sealed class ScreensTour : Component
{
    private const int MAX_SETUP_FRAMES = 60 * 60;

    public IReadOnlyList<ScreenShot> Shots = [];

    /// <summary>Where the pictures go; null steps through the states on a key press instead.</summary>
    public string? Folder;

    /// <summary>The states pictured, in order, with the file written for each (null when none was).</summary>
    public List<(ScreenShot Shot, string? File)> Done { get; } = [];

    public bool Finished { get; private set; }

    protected override void Start() => StartRoutine(Tour());

    private IEnumerator Tour()
    {
        foreach (var shot in Shots)
        {
            Debug.Log($"Screens: {shot.Name}");
            shot.Prepare?.Invoke();
            var load = SceneManager.LoadSceneAsync(shot.Scene);
            yield return Wait.Until(() => load.IsDone);
            yield return Wait.Frames(2);
            if (shot.Scene == MainScene.BUILD_INDEX) yield return Wait.Until(() => StateManager.Exists);
            yield return shot.Setup();
            yield return Wait.Realtime(shot.SettleSeconds);
            if (Folder == null)
            {
                Debug.Log($"Screens: showing {shot.Name}; press Space, Enter or the right arrow for the next.");
                yield return Wait.Until(() => Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.RightArrow));
                Done.Add((shot, null));
                continue;
            }
            string file = Path.Combine(Folder, shot.Name + ".png");
            int before = ScreenCapture.Taken;
            ScreenCapture.CaptureScreenshot(file);
            yield return Wait.Frames(2);
            Done.Add((shot, ScreenCapture.Taken > before ? file : null));
            shot.Teardown?.Invoke();
            yield return Wait.Frames(2);
            if (shot.Scene != MainScene.BUILD_INDEX)
                yield return Wait.Until(() => SceneManager.ActiveScene.BuildIndex == MainScene.BUILD_INDEX);
        }
        Finished = true;
        Application.Quit();
    }
}
