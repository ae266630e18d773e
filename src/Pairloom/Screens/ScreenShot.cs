using System.Collections;
using Pairloom.Scenes;

namespace Pairloom.App.Screens;

/// <summary>
/// One state of the game worth a picture: its name (the PNG's name), the screen it shows, what to store
/// before the main scene is built for it, and the routine that brings the fresh scene to that state.
/// </summary>
public sealed record ScreenShot(string Name, string Caption, Action? Prepare, Func<IEnumerator> Setup)
{
    /// <summary>How long the state is left to settle (animations, the pile) before the picture is taken.</summary>
    public float SettleSeconds { get; init; } = 1.2f;

    /// <summary>Undoes what outlives the scene (an advert on screen holds game time still) once the picture is taken.</summary>
    public Action? Teardown { get; init; }

    /// <summary>The scene the state lies in; the loading scene hands over to the main scene by itself afterwards.</summary>
    public int Scene { get; init; } = MainScene.BUILD_INDEX;
}
