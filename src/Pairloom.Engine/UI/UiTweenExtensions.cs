using System.Numerics;
using Pairloom.Engine.Tweening;

namespace Pairloom.Engine.UI;

/// <summary>
/// Tween shortcuts on UI rectangles, graphics and canvas groups. Each tween targets the object it animates
/// (the rectangle, the graphic or the group), so <see cref="Tweens.KillTarget"/> and the Kill shortcuts stop
/// it, and it stops by itself once that object's scene object is destroyed. Scale and punch-scale of a
/// rectangle are the <see cref="Transform"/> shortcuts (<see cref="TransformTweenExtensions"/>), which
/// target the rectangle too.
/// </summary>
public static class UiTweenExtensions
{
    /// <summary>Moves the lower-left anchor to <paramref name="end"/>.</summary>
    public static Tweener<Vector2> AnchorMinTo(this RectTransform rt, Vector2 end, float duration) =>
        Bind(Tweens.To(() => rt.AnchorMin, v => rt.AnchorMin = v, end, duration), rt);

    /// <summary>Moves the upper-right anchor to <paramref name="end"/>.</summary>
    public static Tweener<Vector2> AnchorMaxTo(this RectTransform rt, Vector2 end, float duration) =>
        Bind(Tweens.To(() => rt.AnchorMax, v => rt.AnchorMax = v, end, duration), rt);

    /// <summary>Moves the anchored position to <paramref name="end"/>.</summary>
    public static Tweener<Vector2> AnchorPosTo(this RectTransform rt, Vector2 end, float duration) =>
        Bind(Tweens.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, end, duration), rt);

    /// <summary>Moves the anchored position's X only.</summary>
    public static Tweener<float> AnchorPosX(this RectTransform rt, float end, float duration) =>
        Bind(Tweens.To(() => rt.AnchoredPosition.X, x => rt.AnchoredPosition = rt.AnchoredPosition with { X = x }, end, duration), rt);

    /// <summary>Moves the anchored position's Y only.</summary>
    public static Tweener<float> AnchorPosY(this RectTransform rt, float end, float duration) =>
        Bind(Tweens.To(() => rt.AnchoredPosition.Y, y => rt.AnchoredPosition = rt.AnchoredPosition with { Y = y }, end, duration), rt);

    /// <summary>Changes the size delta to <paramref name="end"/>.</summary>
    public static Tweener<Vector2> SizeDeltaTo(this RectTransform rt, Vector2 end, float duration) =>
        Bind(Tweens.To(() => rt.SizeDelta, v => rt.SizeDelta = v, end, duration), rt);

    /// <summary>Changes the colour of an image, a raw image or a text, alpha included.</summary>
    public static Tweener<Color> ColorTo(this Graphic g, Color end, float duration) =>
        Bind(Tweens.To(() => g.Color, c => g.Color = c, end, duration), g);

    /// <summary>Changes only the alpha of an image, a raw image or a text.</summary>
    public static Tweener<float> FadeTo(this Graphic g, float alpha, float duration) =>
        Bind(Tweens.To(() => g.Color.A, a => g.Color = g.Color.WithAlpha(a), alpha, duration), g);

    /// <summary>Changes a filled image's fill amount.</summary>
    public static Tweener<float> FillTo(this Image image, float amount, float duration) =>
        Bind(Tweens.To(() => image.FillAmount, a => image.FillAmount = a, amount, duration), image);

    /// <summary>Changes a canvas group's alpha.</summary>
    public static Tweener<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Bind(Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration), group);

    /// <summary>Kills every tween targeting this graphic; returns how many were killed.</summary>
    public static int Kill(this Graphic g, bool complete = false) => Tweens.KillTarget(g, complete);

    /// <summary>Kills every tween targeting this canvas group; returns how many were killed.</summary>
    public static int Kill(this CanvasGroup group, bool complete = false) => Tweens.KillTarget(group, complete);

    private static T Bind<T>(T tween, Component target) where T : Tween
    {
        tween.SetTarget(target);
        if (target.GameObject is { } gameObject) tween.SetLink(gameObject);
        return tween;
    }
}
