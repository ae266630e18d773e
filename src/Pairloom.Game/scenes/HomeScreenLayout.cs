using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Screens;
using Pairloom.Shell;

namespace Pairloom.Scenes;

/// <summary>The home screen's layout.</summary>
public static class HomeScreenLayout
{
    private const float PLAY_WIDTH = 560f;
    private const float PLAY_HEIGHT = 190f;
    private const float LIP = 22f;

    public static StateHome Build()
    {
        var home = ScreenBuilder.Build<StateHome>("Home", ScreenBuilder.FULL_SCREEN_ORDER);
        var panel = home.moveablePanel;
        Ui.Icon(Ui.Rect("Logo", panel, new Vector2(0.5f, 1f), new Vector2(0, -420), new Vector2(900, 338)), "logo");
        home.GbuttonPlay = PlayButton(panel);
        home.GbuttonPlay.GameObject.GetComponent<Button>()!.OnClick.AddListener(home.OnPlayClicked);
        return home;
    }

    /// <summary>The big green play button: a face with a gloss strip standing on its darker lip.</summary>
    private static GbuttonPlay PlayButton(RectTransform panel)
    {
        var root = Ui.Rect("ButtonPlay", panel, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(PLAY_WIDTH, PLAY_HEIGHT + LIP));
        var lip = Ui.Image(root, Palette.GreenShade, 36f, raycast: true);
        lip.OutlineWidth = 7f;
        lip.OutlineColor = Palette.Ink;

        var face = Ui.Rect("Face", root, new Vector2(0.5f, 1f), new Vector2(0f, -PLAY_HEIGHT / 2f), new Vector2(PLAY_WIDTH, PLAY_HEIGHT));
        var faceImage = Ui.Image(face, Color.White, 36f);
        faceImage.Gradient = new VerticalGradient(Palette.GreenLight, Palette.Green);
        faceImage.OutlineWidth = 7f;
        faceImage.OutlineColor = Palette.Ink;
        Ui.Image(Ui.Rect("Gloss", face, new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(PLAY_WIDTH - 56f, 14f)), Color.White.WithAlpha(0.35f), 7f);
        Ui.Text(Ui.Rect("Label", face, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(PLAY_WIDTH - 40f, PLAY_HEIGHT)), "PLAY", 96f, Color.White, outline: 8f);

        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        button.PressedVisual = face;
        button.PressedOffset = new Vector2(0f, -LIP);
        return root.GameObject.AddComponent<GbuttonPlay>();
    }
}
