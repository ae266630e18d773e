/*
 * Checks what part of its rectangle a UI image fills: linear fills through FillRect, radial fills
 * through RadialCovers, aspect fitting through DrawRect, plus loading sprites from disk. The image
 * tests build a UiFixture, set properties and read the geometry back without stepping a frame, so
 * results must follow the properties at once. Rectangles and points are in the image's local
 * space, with the pivot at the origin and y up.
 */
using System.Numerics;
using Pairloom.Engine.UI;

namespace Pairloom.Engine.Tests.UI;

public class FillTests
{
    // A 200 × 100 image centred on its pivot: local rectangle (-100, -50) to (100, 50).
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, -100f, -50f, 50f, 100f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 50f, -50f, 50f, 100f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, -100f, -50f, 200f, 50f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, -100f, 0f, 200f, 50f)]
    [InlineData(FillMethod.Horizontal, 0, 7f, -100f, -50f, 200f, 100f)]
    [InlineData(FillMethod.Horizontal, 0, -1f, -100f, -50f, 0f, 100f)]
    public void Linear_fills_show_the_amount_from_their_origin(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        using var ui = new UiFixture();
        var image = UiFixture.Image("Bar", ui.Canvas.Transform, new Vector2(200f, 100f));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        // Second row: a quarter of 200 is 50, kept at the right end, so x starts at 100 - 50 = 50.
        // Amounts 7 and -1 must give the rectangles of 1 and 0, which pins the clamping.
        Assert.Equal(new Rect(x, y, w, h), image.FillRect);
    }

    [Theory]
    [InlineData(0, true, 0.25f, -40f, -10f, true)]   // from the bottom clockwise: the lower-left quarter
    [InlineData(0, true, 0.25f, 40f, -10f, false)]
    [InlineData(0, false, 0.25f, 40f, -10f, true)]   // counter-clockwise: the lower-right quarter
    [InlineData(1, true, 0.5f, 0f, -30f, true)]      // from the right clockwise: the lower half
    [InlineData(1, true, 0.5f, 0f, 30f, false)]
    [InlineData(3, true, 0.75f, -10f, -30f, false)]  // from the left clockwise: all but the lower-left quarter
    [InlineData(3, true, 0.75f, 10f, -30f, true)]
    public void Radial_fills_sweep_from_their_origin_in_their_direction(int origin, bool clockwise, float amount, float px, float py, bool covered)
    {
        using var ui = new UiFixture();
        var image = UiFixture.Image("Timer", ui.Canvas.Transform, new Vector2(100f, 100f));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        // First row: (-40, -10) lies about 76° clockwise from straight down, inside the 90° that
        // 0.25 covers.
        Assert.Equal(covered, image.RadialCovers(new Vector2(px, py)));
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle_by_the_pivot()
    {
        using var ui = new UiFixture();
        var dir = Directory.CreateTempSubdirectory("pairloom-sprite");
        try
        {
            var file = Path.Combine(dir.FullName, "wide@2x.png");
            PngFile.Write(file, 200, 100);
            var sprite = Sprite.Load(file)!;
            Assert.Equal(new Vector2(100f, 50f), sprite.NativeSize);

            var image = UiFixture.Image("Icon", ui.Canvas.Transform, new Vector2(300f, 300f));
            image.Sprite = sprite;
            image.PreserveAspect = true;
            image.RectTransform.Pivot = new Vector2(0.5f, 0f);
            // A 2:1 sprite takes the full width of 300 and a height of 150. Pivot y is 0, so the
            // spare height is left above.
            Assert.Equal(new Rect(-150f, 0f, 300f, 150f), image.DrawRect);

            image.SetNativeSize();
            Assert.Equal(new Vector2(100f, 50f), image.RectTransform.Rect.Size);
        }
        finally { dir.Delete(recursive: true); }
    }

    [Fact]
    public void A_file_that_is_not_a_png_gives_no_sprite_and_no_exception()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "not a picture at all, just text");
            Assert.Null(Sprite.Load(file));
            // GetTempFileName has created the first file, so a suffix is needed to name one that
            // does not exist.
            Assert.Null(Sprite.Load(file + ".missing.png"));
        }
        finally { File.Delete(file); }
    }
}
