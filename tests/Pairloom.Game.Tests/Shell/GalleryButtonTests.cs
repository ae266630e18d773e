/*
 * Boots the gallery scene on a headless host and taps its controls to check that they change the
 * player's settings and their own look. The constructor registers and boots the scene, then steps
 * one frame before a test looks anything up. Named finds objects by name and CentreOf turns one
 * into a screen point to tap.
 */
using System.Numerics;
using Pairloom.App.Gallery;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Shell;

namespace Pairloom.Game.Tests.Shell;

public class GalleryButtonTests : IDisposable
{
    private const int GALLERY_SCENE = 90;

    private readonly HeadlessHost _host = new();

    public GalleryButtonTests()
    {
        // The scene has to be registered under this index before Boot can be asked for it.
        SceneManager.Register(GALLERY_SCENE, "Gallery", GalleryScene.Build);
        _host.Boot(GALLERY_SCENE);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Throws with the missing name, which tells more than a null reference further on.
    /// </summary>
    private static GameObject Named(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"no '{name}' in the gallery");

    private static Vector2 CentreOf(string name) => ((RectTransform)Named(name).Transform).ScreenRect.Center;

    [Fact]
    public void The_toggles_flip_the_players_switches_and_show_them()
    {
        var soundIcon = Named("Sound").GetComponent<GButton>()!.graphic!.Find("sound_on")!.GameObject.GetComponent<Image>()!;
        Assert.Equal("sound_on", soundIcon.Sprite!.Name);

        var sound = CentreOf("Sound");
        _host.Tap(sound.X, sound.Y);
        var vibrate = CentreOf("Vibrate");
        _host.Tap(vibrate.X, vibrate.Y);

        // Neither switch is set beforehand, so both have to start on for a single tap to turn them
        // off.
        Assert.False(GameData.GetIsSound());
        Assert.False(GameData.GetIsVibrate());
        Assert.Equal("sound_off", soundIcon.Sprite!.Name);
    }

    [Fact]
    public void Pressing_the_filmed_play_button_darkens_the_disc_under_the_finger()
    {
        var camera = Named("Play stage camera").GetComponent<Camera>()!;
        var live = Named("Live play");
        var view = (RectTransform)Named("View").Transform;
        // The sprite is seen through a camera texture shown in "View". Its viewport point runs
        // from 0 to 1 and is scaled into that rectangle, so 0.5 lands halfway across it.
        var onTexture = camera.WorldToViewportPoint(live.Transform.Position);
        var rect = view.ScreenRect;
        var finger = new Vector2(rect.X + onTexture.X * rect.Width, rect.Y + onTexture.Y * rect.Height);
        // Makes sure that the computed point hits the button and nothing lying above it, before
        // the tap relies on it.
        Assert.Same(Named("Play button"), EventSystem.RaycastAt(finger));

        var play = Named("Play button").GetComponent<GbuttonPlay>()!;
        var sprite = live.GetComponent<SpriteRenderer>()!;
        Assert.Equal(play.ActiveColor, sprite.Color);
        _host.Tap(finger.X, finger.Y);
        _host.RunSeconds(0.2f);
        Assert.True(play.IsClicked);
        Assert.Equal(play.DisactiveColor, sprite.Color);
        Assert.Equal(play.DisactiveColor, Named("Held play").GetComponent<SpriteRenderer>()!.Color);
    }
}
