/*
 * Starts five UI tweens on three components of one object, kills them halfway and checks that
 * later frames change nothing.
 */
using System.Numerics;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;

namespace Pairloom.Engine.Tests.UI;

public class UiTweenTests
{
    [Fact]
    public void Ui_tweens_animate_their_target_and_stop_when_it_is_killed()
    {
        using var ui = new UiFixture();
        var image = UiFixture.Image("Bar", ui.Canvas.Transform, new Vector2(100f, 100f));
        var group = image.GameObject.AddComponent<CanvasGroup>();
        var rt = image.RectTransform;
        rt.AnchorPosY(300f, 1f);
        rt.SizeDeltaTo(new Vector2(500f, 40f), 1f);
        image.FillTo(0f, 1f);
        group.FadeTo(0f, 1f).SetUpdate(unscaled: true);
        image.FadeTo(0.2f, 1f);

        ui.Host.RunSeconds(0.5f);
        // Kill counts by component, not by object: two tweens ran on the transform, two on the
        // image and one on the group.
        Assert.Equal(2, rt.Kill());
        Assert.Equal(2, image.Kill());
        Assert.Equal(1, group.Kill(complete: true));
        float y = rt.AnchoredPosition.Y;
        ui.Host.RunSeconds(1f);

        // A further second would have finished the move, so an exact match shows that the kill
        // stopped it.
        Assert.Equal(y, rt.AnchoredPosition.Y);
        Assert.InRange(y, 100f, 290f); // part of the way, whatever the default ease
        // The only tween killed with complete, so it jumps to its end value.
        Assert.Equal(0f, group.Alpha); // completed on kill
        Assert.InRange(image.FillAmount, 0.05f, 0.95f);
        Assert.InRange(image.Color.A, 0.3f, 0.9f);
        Assert.Equal(1f, image.Color.R);
    }
}
