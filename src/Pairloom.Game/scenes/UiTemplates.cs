using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;

namespace Pairloom.Scenes;

/// <summary>The UI pieces the pool makes on demand: the flying coin of the coin fountain.</summary>
public static class UiTemplates
{
    /// <summary>Edge of a flying coin, in reference pixels.</summary>
    public const float COIN_SIZE = 100f;

    /// <summary>The coin that bursts out and flies into a coin counter.</summary>
    public static readonly BuilderTemplate Coin = new("Coin", BuildCoin);

    private static GameObject BuildCoin()
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>("Coin").Transform;
        rect.SizeDelta = new Vector2(COIN_SIZE, COIN_SIZE);
        Ui.Icon(rect, "coin_small");
        return rect.GameObject;
    }
}
