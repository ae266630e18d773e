using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;

namespace Pairloom.Scenes;

/// <summary>The UI pieces the pool makes on demand: the flying coin of the coin fountain and the flying star of the HUD.</summary>
public static class UiTemplates
{
    /// <summary>Edge of a flying coin, in reference pixels.</summary>
    public const float COIN_SIZE = 100f;

    /// <summary>Edge of a flying star at scale 1, in reference pixels (it starts at twice that).</summary>
    public const float STAR_SIZE = 84f;

    /// <summary>The coin that bursts out and flies into a coin counter.</summary>
    public static readonly BuilderTemplate Coin = new("Coin", () => Flyer("Coin", "coin_small", COIN_SIZE));

    /// <summary>The star that flies into the HUD's star counter.</summary>
    public static readonly BuilderTemplate Star = new("Star", () => Flyer("Star", "star_small", STAR_SIZE));

    private static GameObject Flyer(string name, string icon, float size)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>(name).Transform;
        rect.SizeDelta = new Vector2(size, size);
        Ui.Icon(rect, icon);
        return rect.GameObject;
    }
}
