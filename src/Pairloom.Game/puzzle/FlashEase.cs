using Pairloom.Engine.Tweening;

namespace Pairloom.Puzzle;

/// <summary>
/// The board's flash-eased motions: a flash ease reads its number of flashes from the overshoot, and the
/// library's default overshoot (1.70158) stops the motion partway (a pair would meet 9 % of the way to the
/// middle). One flash runs the whole way, so every such motion ends on the value it was sent to.
/// </summary>
public static class FlashEase
{
    public const float ONE_FLASH = 1f;

    /// <summary>Eases <paramref name="tween"/> with a flash variant that ends on its end value.</summary>
    public static T SetFlashEase<T>(this T tween, Ease ease) where T : Tween => tween.SetEase(ease, ONE_FLASH);
}
