/*
 * Builds the food models of the base catalogue, each a named Kind put together from coloured
 * primitive shapes. Kinds is an iterator, so a model is built only when the consumer asks for it,
 * and a second enumeration builds new objects; BasePack.Kinds puts this sequence first. The
 * cupcake, candy and strawberry hold their Kind in a local and add parts to it in loops. Those
 * loops drop what Part returns, so they rely on Part changing the Kind in place. Positions are
 * literals in the model's own frame, so moving one part means moving whatever touches it.
 */
using System.Numerics;
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

/// <summary>Base catalogue: fruit, vegetables and sweets.</summary>
internal static class BaseFood
{
    public static IEnumerable<Kind> Kinds()
    {
        // The profile rises to 0.8 at the shoulder and falls back to 0.72 on the axis, which makes
        // a dimple. The stem, 0.2 long and centred at 0.82, starts at that 0.72.
        yield return new Kind("apple_red")
            .Part(Lathe(Profile.Pts(0f, 0.06f, 0.22f, 0f, 0.42f, 0.12f, 0.5f, 0.36f, 0.44f, 0.64f, 0.24f, 0.8f, 0f, 0.72f)), RED)
            .Part(Cyl(0.025f, 0.2f, 6), BROWN, V(0.01f, 0.82f, 0), V(0, 0, -10))
            .Part(Slab(Outline.Leaf(0.3f, 0.13f, 6), 0.025f, 0f), GREEN, V(0.13f, 0.86f, 0), V(0, 0, 28));

        // The centreline runs from 200 to 340 degrees on a circle of radius 0.55, so its ends lie
        // near (-0.52, -0.19) and (0.52, -0.19), where the tip and stem sit. Max matters at u = 1:
        // the float sine of pi is slightly negative, and a fractional power of a negative number
        // is NaN.
        yield return new Kind("banana")
            .Part(Slab(Outline.Taper(u => P(0.55f * MathF.Cos((200f + 140f * u) * MathF.PI / 180f), 0.55f * MathF.Sin((200f + 140f * u) * MathF.PI / 180f)),
                u => 0.04f + 0.2f * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * u)), 0.7f), 10), 0.2f, 0.07f), YELLOW)
            .Part(Cyl(0.035f, 0.1f, 6), BROWN, V(0.524f, -0.17f, 0), V(0, 0, -20))
            .Part(Ball(0.03f, 6, 3), CHOCOLATE, V(-0.52f, -0.19f, 0));

        // Pair supplies the second fruit at x = -0.2. The stems lean by -18 and 22 degrees about
        // their centres, so their tops meet near (0.005, 0.73) and their feet end inside the two
        // fruits.
        var cherry = new Kind("cherries")
            .Pair(Ball(0.2f, 10, 5), CHERRY, V(0.2f, 0, 0))
            .Part(Cyl(0.018f, 0.62f, 5), LEAF, V(-0.09f, 0.44f, 0), V(0, 0, -18))
            .Part(Cyl(0.018f, 0.62f, 5), LEAF, V(0.12f, 0.44f, 0), V(0, 0, 22))
            .Part(Slab(Outline.Leaf(0.3f, 0.13f, 6), 0.025f, 0f), GREEN, V(0.16f, 0.78f, 0), V(0, 0, 20));
        yield return cherry;

        yield return Strawberry();

        // A little squashed, with a navel and two leaves: the basketball is rounder, browner and seamed.
        yield return new Kind("orange_fruit")
            .Part(Ball(0.45f), ORANGE, scale: V(1, 0.9f, 1))
            .Part(Cyl(0.03f, 0.08f, 6), LEAF, V(0, 0.42f, 0))
            .Part(Slab(Outline.Leaf(0.32f, 0.15f, 6), 0.025f, 0f), GREEN, V(-0.15f, 0.44f, 0.02f), V(0, 0, -20))
            .Part(Slab(Outline.Leaf(0.26f, 0.13f, 6), 0.025f, 0f), LEAF, V(0.12f, 0.44f, 0.04f), V(0, 0, 15))
            .Part(Cyl(0.05f, 0.02f, 6), AMBER, V(0, -0.405f, 0));

        // The rind starts at radius 0.54, inside the flesh's 0.55, so no gap opens between them.
        // Seeds sit at z = 0.1 or -0.1, the two faces of a slab 0.2 thick.
        yield return new Kind("watermelon_slice")
            .Part(Slab(Outline.Sector(0.55f, 200f, 340f, 8), 0.2f, 0.02f), TOMATO)
            .Part(Slab(Outline.Arc(0.54f, 0.64f, 200f, 340f, 8), 0.22f, 0.02f), LEAF)
            .PartAt(Ball(0.035f, 6, 3), BLACK, V(-0.15f, -0.3f, 0.1f), V(0.15f, -0.3f, 0.1f), V(0f, -0.42f, 0.1f), V(0f, -0.2f, -0.1f));

        yield return new Kind("carrot")
            .Part(Cone(0.2f, 0.8f, 10), ORANGE, V(0, 0, 0), V(180, 0, 0))
            .Part(Slab(Outline.Leaf(0.36f, 0.1f, 5), 0.03f, 0f), LEAF, V(0, 0.55f, 0), V(0, 0, 90))
            .Part(Slab(Outline.Leaf(0.32f, 0.1f, 5), 0.03f, 0f), GREEN, V(-0.09f, 0.52f, 0), V(0, 0, 60))
            .Part(Slab(Outline.Leaf(0.32f, 0.1f, 5), 0.03f, 0f), GREEN, V(0.09f, 0.52f, 0), V(0, 0, 120));

        // The cap is 0.42 * 0.75 = 0.315 high and starts at 0.4, so its top is at 0.715; the
        // middle spot at 0.71 is therefore half sunk. Changing the squash means moving the spots.
        yield return new Kind("mushroom_red")
            .Part(Lathe(Profile.Pts(0.15f, 0f, 0.17f, 0.25f, 0.12f, 0.45f)), CREAM)
            .Part(Dome(0.42f, 12, 3), RED, V(0, 0.4f, 0), scale: V(1, 0.75f, 1))
            .PartAt(Ball(0.07f, 8, 4), WHITE, V(0, 0.71f, 0), V(0.25f, 0.6f, 0.1f), V(-0.2f, 0.6f, 0.18f), V(-0.05f, 0.6f, -0.26f));

        yield return new Kind("lollipop_swirl")
            .Part(Cyl(0.38f, 0.12f, 16), PINK, rot: V(90, 0, 0))
            .Part(Slab(Outline.Stroke(0.06f, [.. Enumerable.Range(0, 22).Select(i =>
            {
                // Dividing by 21, one less than the number of points, brings t to exactly 1 at the
                // last one. The float divisor also avoids integer division.
                var t = i / 21f;
                // 3.4 pi is 1.7 turns.
                var a = t * 3.4f * MathF.PI;
                // The radius grows from 0.04 to 0.32 and so stays on the disc of radius 0.38. The
                // stroke is 0.14 deep against the disc's 0.12, so it shows on both faces.
                return P((0.04f + 0.28f * t) * MathF.Cos(a), (0.04f + 0.28f * t) * MathF.Sin(a));
            })]), 0.14f, 0f), WHITE)
            .Part(Cyl(0.03f, 0.6f, 6), WHITE, V(0, -0.62f, 0));

        // Shared centre of the ball and its chips. The chips lie 0.255 from it, inside the ball's
        // 0.27, so each bead of 0.035 sinks in and stands out by 0.02.
        var scoop = V(0, 0.14f, 0);
        yield return new Kind("ice_cream_cone")
            .Part(Cone(0.22f, 0.72f, 12), WOOD, V(0, -0.34f, 0), V(180, 0, 0))
            .Part(Ball(0.27f), MINT, scoop)
            .Part(Ring(0.21f, 0.055f, 12, 4), MINT, V(0, 0.03f, 0))
            .PartAt(Bead(0.035f), CHOCOLATE, scoop + OnSphere(0.255f, 60f, 20f), scoop + OnSphere(0.255f, 35f, 140f), scoop + OnSphere(0.255f, 40f, 260f),
                scoop + OnSphere(0.255f, 10f, 80f), scoop + OnSphere(0.255f, 5f, 200f), scoop + OnSphere(0.255f, 15f, 320f));

        // A swirl of frosting narrower than the flared paper case, so the blue rim shows from above.
        var frosting = Profile.Pts(0.3f, 0f, 0.33f, 0.05f, 0.3f, 0.1f, 0.25f, 0.12f, 0.27f, 0.17f, 0.22f, 0.22f, 0.17f, 0.23f, 0.18f, 0.28f, 0.12f, 0.33f, 0.05f, 0.38f, 0f, 0.4f);
        var cupcake = new Kind("cupcake")
            .Part(Cone(0.24f, 0.34f, 12, 0.35f), SKY, V(0, 0.17f, 0))
            .Part(Lathe(frosting, 12), PINK, V(0, 0.32f, 0));
        (float Y, float Degrees, string Color)[] sprinkles = [(0.15f, 30f, YELLOW), (0.26f, 150f, CYAN), (0.09f, 240f, WHITE), (0.3f, 300f, YELLOW), (0.16f, 100f, WHITE)];
        // Sprinkle heights are measured on the frosting profile, so each point needs the same 0.32
        // lift as the frosting itself.
        foreach (var (y, degrees, color) in sprinkles)
        {
            // The angle gives a horizontal direction along the frosting's rim, not outwards, so
            // the pill lies against the surface. At 30 degrees it is (-0.5, 0, 0.87).
            var a = degrees * MathF.PI / 180f;
            cupcake.Part(Pill(0.022f, 0.1f, 4, 1), color, V(0, 0.32f, 0) + Profile.PointAt(frosting, y, degrees), Facing(V(-MathF.Sin(a), 0, MathF.Cos(a))));
        }

        yield return cupcake;

        yield return new Kind("donut_pink")
            .Part(Ring(0.3f, 0.16f), TAN)
            .Part(Ring(0.3f, 0.15f), PINK, V(0, 0.05f, 0), scale: V(1.02f, 0.7f, 1.02f))
            .Part(Pill(0.02f, 0.1f, 4, 1), YELLOW, V(0.3f, 0.16f, 0.05f), V(0, 40, 90))
            .Part(Pill(0.02f, 0.1f, 4, 1), CYAN, V(-0.25f, 0.16f, 0.15f), V(0, -30, 90))
            .Part(Pill(0.02f, 0.1f, 4, 1), WHITE, V(0.02f, 0.16f, -0.3f), V(0, 80, 90));

        // Stripes as bands of the sweet itself, so nothing lies on its surface to poke through.
        var candy = new Kind("wrapped_candy");
        string[] candyBands = [RED, WHITE, RED, WHITE, RED];
        // Five bands of 36 degrees cover the sphere from -90 to 90: the first is -90 to -54, the
        // last 54 to 90. Another number of bands needs another step.
        for (var i = 0; i < candyBands.Length; i++)
            candy.Part(Lathe(Profile.Zone(0.25f, -90f + 36f * i, -54f + 36f * i, 2), 12), candyBands[i], rot: V(0, 0, 90), scale: V(1, 1.3f, 1));
        // The stretch along the lathe axis makes the sweet 0.25 * 1.3 = 0.325 long on each side.
        // The wrapper cones reach in to 0.44 - 0.13 = 0.31, so they overlap it.
        yield return candy.Pair(Cone(0.17f, 0.26f, 8), YELLOW, V(0.44f, 0, 0), V(0, 0, 90));

        yield return new Kind("cookie_choc")
            .Part(Cyl(0.45f, 0.1f, 16), TAN)
            .PartAt(Dome(0.06f, 8, 2), CHOCOLATE, V(0.2f, 0.05f, 0.1f), V(-0.15f, 0.05f, 0.2f), V(0f, 0.05f, -0.25f), V(-0.25f, 0.05f, -0.1f), V(0.15f, 0.05f, -0.2f), V(0.05f, 0.05f, 0.32f));
    }

    /// <summary>A pointed berry with seeds on the seams of its lathe (so they sit exactly on the skin) and a drooping leafy cap.</summary>
    private static Kind Strawberry()
    {
        // The same profile shapes the skin and places the seeds, so a change here moves both
        // together.
        var body = Profile.Smooth(1, 0f, 0f, 0.12f, 0.08f, 0.27f, 0.32f, 0.34f, 0.52f, 0.3f, 0.64f, 0.16f, 0.7f, 0f, 0.71f);
        // Ten lathe segments put a seam every 36 degrees. Rows of five are 72 degrees apart, and
        // starting alternate rows at 36 staggers the seeds while keeping them on seams.
        var kind = new Kind("strawberry").Part(Lathe(body, 10), RED);
        (float Y, int Count, float Start)[] rows = [(0.14f, 5, 0f), (0.28f, 5, 36f), (0.42f, 5, 0f), (0.56f, 5, 36f)];
        foreach (var (y, count, start) in rows)
        {
            for (var i = 0; i < count; i++)
            {
                var degrees = start + 360f * i / count;
                var normal = Profile.NormalAt(body, y, degrees);
                // The seed is pushed 0.008 out along the surface normal and turned to face the
                // same way, so it follows the curve of the berry.
                kind.Part(Cone(0.04f, 0.045f, 3), LEMON, Profile.PointAt(body, y, degrees) + 0.008f * normal, Facing(normal));
            }
        }

        return kind
            .Around(Slab(Outline.Leaf(0.26f, 0.11f, 4), 0.025f, 0f), LEAF, 5, 0.12f, 0.695f, Then(V(90, 0, 0), Vector3.UnitZ, -28f))
            .Part(Cyl(0.025f, 0.12f, 6), LEAF, V(0, 0.76f, 0))
            // Lying on its side the berry shows its point, which tells it from an apple or a tomato.
            .Turn(V(0, 0, 70));
    }
}
