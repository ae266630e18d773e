using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class BakeryPack
{
    public const string THEME = "bakery";

    private const string CRUST = "#E39B45";

    public static IEnumerable<Kind> Kinds()
    {
        // Rolled layers along a crescent: each a bun longer across the curve than along it, swelling to the middle,
        // in two alternating bakes so the ridges show.
        var croissant = new Kind("croissant");
        float[] layers = [0.45f, 0.68f, 0.88f, 1f, 0.88f, 0.68f, 0.45f];
        for (var i = 0; i < layers.Length; i++)
        {
            var degrees = -66f + 22f * i;
            var a = degrees * MathF.PI / 180f;
            var k = layers[i];
            croissant.Part(Ball(0.2f, 8, 4), i % 2 == 0 ? CRUST : "#C77A30", V(0.36f * MathF.Sin(a), 0, -0.2f + 0.36f * MathF.Cos(a)), V(0, degrees, 0), V(0.7f * k, 0.7f * k, 1.15f * k));
        }

        yield return croissant;
        yield return new Kind("bread_loaf")
            .Part(RoundBox(0.86f, 0.36f, 0.46f, 0.14f), CRUST)
            .Part(Dome(0.23f, 12, 2), AMBER, V(0, 0.12f, 0), scale: V(1.8f, 0.6f, 0.95f))
            // Short slanted scores, half sunk where the domed crust is: straight ones spanning it would float at their ends.
            .Part(Box(0.04f, 0.04f, 0.2f), BROWN, V(-0.2f, 0.235f, 0), V(0, 30, 0))
            .Part(Box(0.04f, 0.04f, 0.2f), BROWN, V(0, 0.25f, 0), V(0, 30, 0))
            .Part(Box(0.04f, 0.04f, 0.2f), BROWN, V(0.2f, 0.235f, 0), V(0, 30, 0));
        yield return new Kind("baguette")
            .Part(Pill(0.12f, 1.1f, 10, 3), CRUST, rot: V(0, 0, 90))
            .PartAt(Box(0.12f, 0.03f, 0.05f), BROWN, V(-0.3f, 0.11f, 0), V(-0.1f, 0.12f, 0), V(0.1f, 0.12f, 0), V(0.3f, 0.11f, 0));
        yield return new Kind("pretzel")
            .Pair(Ring(0.17f, 0.065f, 12, 4), BROWN, V(0.17f, 0.14f, 0), V(90, 0, 0))
            .Rods(0.065f, [BROWN], P(-0.26f, -0.36f), P(0.14f, -0.02f))
            .Rods(0.065f, [BROWN], P(0.26f, -0.36f), P(-0.14f, -0.02f))
            .PartAt(Bead(0.025f), WHITE, V(0.2f, 0.28f, 0.06f), V(-0.2f, 0.28f, 0.06f), V(0f, -0.139f, 0.06f));
        var muffin = new Kind("blueberry_muffin")
            .Part(Cone(0.25f, 0.3f, 12, 0.32f), ROSE, V(0, 0.15f, 0))
            .Part(Dome(0.38f, 12, 3), TAN, V(0, 0.3f, 0), scale: V(1, 0.8f, 1));
        // Berries half sunk into the top: on the dome's surface (its facets lie a few percent inside the sphere).
        foreach (var (lat, lon) in new[] { (70f, 40f), (45f, 150f), (50f, 260f), (25f, 10f), (20f, 200f), (30f, 310f) })
        {
            var on = OnSphere(0.36f, lat, lon);
            muffin.Part(Bead(0.05f), NAVY, V(0, 0.3f, 0) + on with { Y = on.Y * 0.8f });
        }

        yield return muffin;
        yield return new Kind("cherry_pie")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.38f, 0f, 0.46f, 0.14f, 0.42f, 0.16f, 0f, 0.12f), 14), CRUST)
            .Part(Cyl(0.4f, 0.02f, 14), CHERRY, V(0, 0.125f, 0))
            .PartAt(Box(0.06f, 0.03f, 0.78f), TAN, V(-0.18f, 0.15f, 0), V(0.18f, 0.15f, 0))
            .Part(Box(0.78f, 0.03f, 0.06f), TAN, V(0, 0.15f, 0.17f))
            .Part(Box(0.78f, 0.03f, 0.06f), TAN, V(0, 0.15f, -0.17f));
        yield return new Kind("cake_slice")
            .Part(Slab(Outline.Poly(0f, 0f, 0.8f, -0.25f, 0.8f, 0.25f), 0.16f, 0f), CREAM, V(-0.4f, 0, 0), V(90, 0, 0))
            .Part(Slab(Outline.Poly(0f, 0f, 0.8f, -0.25f, 0.8f, 0.25f), 0.06f, 0f), PINK, V(-0.4f, 0.11f, 0), V(90, 0, 0))
            .Part(Slab(Outline.Poly(0f, 0f, 0.8f, -0.25f, 0.8f, 0.25f), 0.1f, 0f), CREAM, V(-0.4f, 0.19f, 0), V(90, 0, 0))
            .Part(Slab(Outline.Poly(0f, 0f, 0.8f, -0.25f, 0.8f, 0.25f), 0.04f, 0f), WHITE, V(-0.4f, 0.26f, 0), V(90, 0, 0))
            .Part(Knob(0.06f), RED, V(0.25f, 0.32f, 0));
        // Icing piped along the top of the dough's own spiral, so it never bridges a groove or stands off the roll.
        var swirl = Enumerable.Range(0, 16).Select(i =>
        {
            var t = i / 15f;
            var a = t * 3.6f * MathF.PI;
            var r = 0.05f + 0.36f * t;
            return P(r * MathF.Cos(a), r * MathF.Sin(a));
        }).ToArray();
        yield return new Kind("cinnamon_roll")
            .Part(Slab(Outline.Stroke(0.13f, swirl), 0.3f, 0.05f), BROWN, rot: V(90, 0, 0))
            .Part(Slab(Outline.Stroke(0.05f, swirl[2..]), 0.03f, 0f), WHITE, V(0, 0.155f, 0), V(90, 0, 0));
    }
}
