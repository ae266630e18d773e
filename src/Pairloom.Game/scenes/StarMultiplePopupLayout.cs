/*
 * Builds the star multiplier popup and gives its moving and changing parts to a StateStarMultiple.
 * The scale is not laid out from constants: its width and its bands come from that state's own
 * limits and band table, so the picture follows the numbers that the state holds. Build places the
 * star counter first, then the scale with its marker, then the two claim buttons, whose clicks go
 * back to the state.
 */
using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Screens;
using static Pairloom.Scenes.PopupFrame;
using static Pairloom.Scenes.UiStyle;
using static Pairloom.Scenes.Widgets;

namespace Pairloom.Scenes;

/// <summary>
/// The star multiplier popup: the level's stars beside a big star, the scale of multipliers drawn band by
/// band to the widths the multiplier reads, the marker sweeping over it, the video claim and the plain claim.
/// </summary>
public static class StarMultiplePopupLayout
{
    private const float SCALE_HEIGHT = 100f;
    private const float SCALE_RADIUS = 22f;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static StateStarMultiple Build()
    {
        var multiple = PopupFrame.Build<StateStarMultiple>("StarMultiple", "BONUS STARS", new Vector2(900f, 960f), Tones.Special, out var parts);
        var card = parts.Card;
        multiple.StarTemplate = UiTemplates.Star;

        var counter = Centred("Stars", card, Top, new Vector2(0f, -200f), new Vector2(420f, 160f));
        var star = Icon("star", counter, new Vector2(0f, 0.5f), Vector2.Zero, 160f);
        star.RectTransform.Pivot = Centre;
        // Half of the 160 icon, so with its pivot in the middle the star still touches the
        // counter's left edge. The number does the same at the right with -120 for its 240, which
        // leaves 420 - 160 - 240 = 20 between them.
        star.RectTransform.AnchoredPosition = new Vector2(80f, 0f);
        multiple.StarTargetl = star.RectTransform;
        multiple.TextStarQuanlity = Label("0", counter, new Vector2(1f, 0.5f), new Vector2(-120f, 4f), new Vector2(240f, 140f), 110f, Palette.Ink);
        multiple.TextStarQuanlity.RectTransform.Pivot = Centre;
        multiple.TextStarQuanlity.Wrap = false;

        CardText("Watch a video to multiply your stars!", card, new Vector2(0f, -330f), new Vector2(820f, 60f), 44f, bold: false);
        Scale(multiple, card);

        multiple.ButtonMultiple = CardButton("ButtonMultiple", card, Bottom, new Vector2(0f, 250f), new Vector2(640f, 150f), Tones.Attention, "CLAIM x2",
            "video");
        multiple.ButtonMultiple.OnClick.AddListener(multiple.OnMultipleClaimClicked);
        FadeWhileDisabled(multiple.ButtonMultiple);
        // The state rewrites the caption through this reference, found as the first Text under the
        // button's "Face" child, which must exist.
        multiple.TextMultiple = multiple.ButtonMultiple.Transform.Find("Face")!.GameObject.GetComponentInChildren<Engine.UI.Text>()!;
        var claim = CardButton("ButtonClaim", card, Bottom, new Vector2(0f, 90f), new Vector2(360f, 100f), Tones.Primary, "CLAIM", null, 52f);
        claim.OnClick.AddListener(multiple.OnClaimClicked);
        return multiple;
    }

    /// <summary>The seven bands of the scale across 2 × <see cref="StateStarMultiple.Limit"/>.y, and the marker over them.</summary>
    private static void Scale(StateStarMultiple multiple, RectTransform card)
    {
        // The scale is centred on the card, so it runs from -Limit.Y to +Limit.Y, in the same
        // horizontal coordinates as the marker, which is anchored to the same point.
        float width = 2f * multiple.Limit.Y;
        var scale = Centred("Scale", card, Top, new Vector2(0f, -470f), new Vector2(width, SCALE_HEIGHT));
        Shape(scale, Palette.Ink, SCALE_RADIUS, CHIP_OUTLINE);
        HardShadow(scale, 8f);
        var bands = Fill("Bands", scale, CHIP_OUTLINE);
        bands.GameObject.AddComponent<Engine.UI.RectMask>();
        // The bands' container is inset by the outline on both sides, so the fractions below must
        // be taken of the width less 12.
        width -= 2f * CHIP_OUTLINE;
        float left = 0f;
        // Each upTo is the right end of a band as a fraction of the width, and the band starts
        // where the last one ended, so the table must be in ascending order. With ends at 0.2 and
        // 0.35, the second band starts at 0.2 and is 0.15 of the width.
        foreach (var (upTo, multiplier) in StateStarMultiple.Bands)
        {
            // The last band may be open-ended; its infinite end is drawn as the full width.
            float right = float.IsPositiveInfinity(upTo) ? 1f : upTo;
            var band = Rect("Band x" + multiplier, bands, new Vector2(0f, 0.5f), new Vector2(left * width, 0f), new Vector2((right - left) * width, SCALE_HEIGHT - 2f * CHIP_OUTLINE));
            band.AnchoredPosition = new Vector2(left * width, 0f);
            var tones = BandTones(multiplier);
            var image = Shape(band, Color.White);
            image.Gradient = new Engine.UI.VerticalGradient(tones.Light, tones.Face);
            image.RaycastTarget = false;
            var text = Label("x" + multiplier, band, Centre, new Vector2(0f, 2f), band.SizeDelta, 44f, Color.White, outline: 5f);
            text.RectTransform.Pivot = Centre;
            text.Wrap = false;
            left = right;
        }
        // The ink frame is drawn again over the bands, so their square ends tuck under its rounded corners.
        var frame = Shape(Fill("Frame", scale), Color.Clear, SCALE_RADIUS, CHIP_OUTLINE);
        frame.RaycastTarget = false;

        // The marker hangs on the card and not in the masked bands, so it can stand out 35 above
        // and below the scale: 100 + 70 = 170 high on the same middle line, -470.
        var marker = Rect("Indicator", card, Top, new Vector2(multiple.MoveLimit.X, -470f), new Vector2(34f, SCALE_HEIGHT + 70f));
        marker.Pivot = Centre;
        marker.AnchoredPosition = new Vector2(multiple.MoveLimit.X, -470f);
        var pin = Shape(marker, Color.White, 17f, CHIP_OUTLINE);
        pin.Gradient = new Engine.UI.VerticalGradient(Color.White, Tones.Card.Face);
        pin.RaycastTarget = false;
        HardShadow(marker, 6f);
        multiple.Indicator = marker;
    }

    /// <summary>
    /// A multiplier without a colour of its own falls through to Secondary, so a new value in the
    /// band table still draws.
    /// </summary>
    private static Tones BandTones(int multiplier) => multiplier switch
    {
        5 => Tones.Warning,
        4 => Tones.Attention,
        3 => Tones.Primary,
        _ => Tones.Secondary,
    };
}
