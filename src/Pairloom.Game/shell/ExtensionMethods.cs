using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;

namespace Pairloom.Shell;

/// <summary>
/// The UI toolkit every screen shares: slides of a panel's anchors, pops by scale, fades, colour helpers,
/// and the list shuffle of the level controller. Every transition runs on real time, so it keeps playing
/// while an advert holds the time scale at 0.
/// </summary>
public static class ExtensionMethods
{
    private const float SCALE_DURATION = 0.13333334f;
    private const float FADE_DURATION = 0.4f;

    /// <summary>
    /// How far <see cref="Show"/>, <see cref="Hide"/> and <see cref="HideNoAnim"/> slide, in anchor units:
    /// one whole width or height of the parent, which puts the panel just outside it.
    /// </summary>
    public static int offset = 1;

    // Seeded from the shared random source when the class is first used, so a run whose source was seeded
    // shuffles the same way every time; SeedShuffle restarts it for tests and replays.
    private static Random rng = new(Rng.Range(int.MinValue, int.MaxValue));

    /// <summary>The anchor shift that slides a panel by <paramref name="k"/> towards <paramref name="direction"/>.</summary>
    public static Vector2 SlideOffset(eDirection direction, float k) => direction switch
    {
        eDirection.Left => new Vector2(-k, 0f),
        eDirection.Right => new Vector2(k, 0f),
        eDirection.Top => new Vector2(0f, k),
        eDirection.Bottom => new Vector2(0f, -k),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// Activates the panel at scale 1 just outside its parent on the <paramref name="direction"/> side, then after
    /// <paramref name="delay"/> slides it to its resting anchors; <paramref name="callback"/> runs when it is there.
    /// </summary>
    public static void Show(this RectTransform rect, eDirection direction, Vector2 posMin, Vector2 posMax, Action? callback = null,
        AnimationCurve? curve = null, Ease ease = Ease.OutCirc, float duration = 0.3f, float delay = 0f)
    {
        rect.GameObject.SetActive(true);
        rect.LocalScale = Vector3.One;
        Tweens.KillTarget(rect);
        var off = SlideOffset(direction, offset);
        rect.AnchorMin = posMin + off;
        rect.AnchorMax = posMax + off;
        Slide(rect.AnchorMinTo(posMin, duration), ease, curve).SetDelay(delay);
        Slide(rect.AnchorMaxTo(posMax, duration), ease, curve).SetDelay(delay).OnComplete(callback);
    }

    /// <summary>
    /// Puts the panel at its resting anchors, then after <paramref name="delay"/> slides it out of its parent
    /// towards <paramref name="direction"/>; the object stays active. <paramref name="callback"/> runs when it is out.
    /// </summary>
    public static void Hide(this RectTransform rect, eDirection direction, Vector2 posMin, Vector2 posMax, Action? callback = null,
        Ease ease = Ease.InCirc, AnimationCurve? curve = null, float delay = 0f, float duration = 0.3f)
    {
        Tweens.KillTarget(rect);
        rect.AnchorMin = posMin;
        rect.AnchorMax = posMax;
        var off = SlideOffset(direction, offset);
        Slide(rect.AnchorMaxTo(posMax + off, duration), ease, curve).SetDelay(delay);
        Slide(rect.AnchorMinTo(posMin + off, duration), ease, curve).SetDelay(delay).OnComplete(callback);
    }

    /// <summary>Puts the panel just outside its parent towards <paramref name="direction"/> at once.</summary>
    public static void HideNoAnim(this RectTransform rect, eDirection direction, Vector2 posMin, Vector2 posMax)
    {
        Tweens.KillTarget(rect);
        var off = SlideOffset(direction, offset);
        rect.AnchorMin = posMin + off;
        rect.AnchorMax = posMax + off;
    }

    /// <summary>Slides the panel's anchors back to <paramref name="posMin"/> and <paramref name="posMax"/>.</summary>
    public static void GoBack(this RectTransform rect, Vector2 posMin, Vector2 posMax, float duration = 0.3f, Ease ease = Ease.OutBack)
    {
        Slide(rect.AnchorMinTo(posMin, duration), ease, null);
        Slide(rect.AnchorMaxTo(posMax, duration), ease, null);
    }

    /// <summary>Slides the panel's anchors to their resting place shifted by <paramref name="off"/> towards <paramref name="direction"/>.</summary>
    public static void MoveAlitte(this RectTransform rect, eDirection direction, Vector2 posMin, Vector2 posMax, float duration = 0.3f,
        Ease ease = Ease.OutCirc, float off = 0.1f, AnimationCurve? curve = null)
    {
        var shift = SlideOffset(direction, off);
        Slide(rect.AnchorMinTo(posMin + shift, duration), ease, curve);
        Slide(rect.AnchorMaxTo(posMax + shift, duration), ease, curve);
    }

    /// <summary>Activates the rectangle and, after <paramref name="delay"/>, pops it up to scale 1.</summary>
    public static void ShowByScale(this RectTransform rect, float delay = 0f)
    {
        rect.GameObject.SetActive(true);
        rect.ScaleTo(1f, SCALE_DURATION).SetDelay(delay).SetUpdate(true);
    }

    /// <summary>After <paramref name="delay"/>, shrinks the rectangle to nothing and deactivates it.</summary>
    public static void HideByScale(this RectTransform rect, float delay = 0f) =>
        rect.ScaleTo(0f, SCALE_DURATION).SetDelay(delay).SetUpdate(true).OnComplete(() => rect.GameObject.SetActive(false));

    /// <summary>Activates the image transparent and, after <paramref name="delay"/>, fades it in.</summary>
    public static void ShowByFade(this Image image, float delay = 0f) => FadeIn(image, delay);

    /// <summary>Makes the image opaque and, after <paramref name="delay"/>, fades it out and deactivates it.</summary>
    public static void HideByFade(this Image image, float delay = 0f) => FadeOut(image, delay);

    /// <summary>Activates the text transparent and, after <paramref name="delay"/>, fades it in.</summary>
    public static void ShowByFade(this Text text, float delay = 0f) => FadeIn(text, delay);

    /// <summary>Makes the text opaque and, after <paramref name="delay"/>, fades it out and deactivates it.</summary>
    public static void HideByFade(this Text text, float delay = 0f) => FadeOut(text, delay);

    public static void SetAlpha(this Image image, float alpha) => image.Color = image.Color.WithAlpha(alpha);
    public static void SetAlpha(this RawImage image, float alpha) => image.Color = image.Color.WithAlpha(alpha);
    public static void SetAlpha(this Text text, float alpha) => text.Color = text.Color.WithAlpha(alpha);
    public static void SetAlpha(this SpriteRenderer sprite, float alpha) => sprite.Color = sprite.Color.WithAlpha(alpha);

    public static void SetColorWithOutAlpha(this Image image, Color color) => image.Color = color.WithAlpha(image.Color.A);
    public static void SetColorWithOutAlpha(this Text text, Color color) => text.Color = color.WithAlpha(text.Color.A);
    public static void SetColorWithOutAlpha(this SpriteRenderer sprite, Color color) => sprite.Color = color.WithAlpha(sprite.Color.A);

    /// <summary>Lowers the rectangle's anchored position by <paramref name="y"/>.</summary>
    public static void UpdateAnchorPosY(this RectTransform rect, float y) =>
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = rect.AnchoredPosition.Y - y };

    /// <summary>Shuffles the list in place; every order is equally likely.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = rng.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>Restarts the shuffle's random sequence from <paramref name="seed"/>, for reproducible runs.</summary>
    public static void SeedShuffle(int seed) => rng = new Random(seed);

    private static Tweener<Vector2> Slide(Tweener<Vector2> tween, Ease ease, AnimationCurve? curve)
    {
        tween.SetUpdate(true);
        return curve != null ? tween.SetEase(curve) : tween.SetEase(ease);
    }

    private static void FadeIn(Graphic graphic, float delay)
    {
        graphic.GameObject.SetActive(true);
        graphic.Color = graphic.Color.WithAlpha(0f);
        graphic.FadeTo(1f, FADE_DURATION).SetDelay(delay).SetUpdate(true);
    }

    private static void FadeOut(Graphic graphic, float delay)
    {
        graphic.Color = graphic.Color.WithAlpha(1f);
        graphic.FadeTo(0f, FADE_DURATION).SetDelay(delay).SetUpdate(true).OnComplete(() => graphic.GameObject.SetActive(false));
    }
}
