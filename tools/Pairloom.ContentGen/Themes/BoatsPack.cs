/*
 * Builds the boats and harbour models for the theme named in THEME, yielded lazily one by one.
 * Vessels run along X, with hulls either drawn as a side view and given thickness in Z, or laid
 * flat from an outline or a stretched lathe. Trim is mostly a slightly larger shape passed through
 * a smaller one, so a change to a hull's size has to be carried over to its stripes and windows.
 * The life ring is assembled over several statements, since its bands come from a loop.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class BoatsPack
{
    public const string THEME = "boats and harbour";

    public static IEnumerable<Kind> Kinds()
    {
        // The pill stands along Y until the 90 degree turn about Z lays it along X. Each porthole
        // cylinder is 0.38 long across a hull 0.36 wide, so one part makes a window on both sides.
        yield return new Kind("submarine")
            .Part(Pill(0.18f, 0.9f, 10, 3), YELLOW, rot: V(0, 0, 90))
            .Part(Bevel(0.22f, 0.18f, 0.14f, 0.04f), YELLOW, V(0.05f, 0.22f, 0))
            .Part(Cyl(0.015f, 0.14f, 4), GREY, V(0.1f, 0.38f, 0))
            .Part(Cyl(0.05f, 0.38f, 8), SKY, V(-0.2f, 0.02f, 0), V(90, 0, 0))
            .Part(Cyl(0.05f, 0.38f, 8), SKY, V(0.2f, 0.02f, 0), V(90, 0, 0))
            .Part(Slab(Outline.Cross(0.1f, 0.04f), 0.04f, 0f), CHARCOAL, V(-0.46f, 0, 0), V(0, 90, 0));
        // The black funnel tops have radius 0.062 against 0.06 and end at 0.55, just above the
        // funnels' 0.54, so they cover both the side and the top. The funnels start at 0.30, sunk
        // 0.02 into the cabin roof.
        yield return new Kind("steamship")
            .Part(Slab(Outline.Poly(-0.5f, 0.16f, 0.54f, 0.16f, 0.42f, -0.1f, -0.44f, -0.1f), 0.34f, 0.03f), NAVY)
            .Part(Box(0.98f, 0.05f, 0.35f), RED, V(0, -0.06f, 0))
            .Part(Bevel(0.56f, 0.16f, 0.26f, 0.02f), WHITE, V(-0.04f, 0.24f, 0))
            .PartAt(Cyl(0.06f, 0.24f, 8), RED, V(-0.16f, 0.42f, 0), V(0.08f, 0.42f, 0))
            .PartAt(Cyl(0.062f, 0.06f, 8), BLACK, V(-0.16f, 0.52f, 0), V(0.08f, 0.52f, 0));
        // Scaling X by 2.2 turns the round bowl into a hull 1.32 long and 0.6 wide. The blade's
        // position is worked out from the oar: 0.48 from its centre along the turned axis, half
        // the 0.8 shaft plus half the 0.16 blade. Turning or moving the oar means working it out
        // again.
        yield return new Kind("rowing_boat")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.22f, 0.02f, 0.3f, 0.16f, 0.27f, 0.16f, 0.2f, 0.05f, 0f, 0.05f), 10), WOOD, scale: V(2.2f, 1, 1))
            .Part(Box(0.05f, 0.03f, 0.5f), BROWN, V(0, 0.12f, 0))
            // The oar lies across the seat, its blade on the floor at the far end.
            .Part(Pill(0.02f, 0.8f, 5, 1), TAN, V(0.05f, 0.145f, 0.1f), V(0, 20, 80))
            .Part(Slab(Outline.Leaf(0.16f, 0.08f, 4), 0.02f, 0f), TAN, V(0.494f, 0.061f, -0.062f), V(0, 20, 0));
        // The tower ends at 0.7, the lamp runs from 0.70 to 0.84 and the roof from there to 0.98.
        // The gallery disc straddles the joint between tower and lamp.
        yield return new Kind("lighthouse")
            .Part(Cone(0.22f, 0.7f, 10, 0.15f), WHITE, V(0, 0.35f, 0))
            .PartAt(Cone(0.205f, 0.12f, 10, 0.185f), RED, V(0, 0.18f, 0), V(0, 0.46f, 0))
            .Part(Cyl(0.13f, 0.14f, 8), YELLOW, V(0, 0.77f, 0))
            .Part(Cone(0.17f, 0.14f, 8), RED, V(0, 0.91f, 0))
            .Part(Cyl(0.2f, 0.03f, 10), CHARCOAL, V(0, 0.7f, 0));
        yield return new Kind("harbour_buoy")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.3f, 0.04f, 0.3f, 0.14f, 0.12f, 0.26f, 0.1f, 0.6f), 10), RED)
            .Part(Cone(0.105f, 0.16f, 10, 0.1f), WHITE, V(0, 0.44f, 0))
            .Part(Knob(0.08f), YELLOW, V(0, 0.68f, 0))
            .Part(Ring(0.3f, 0.025f, 10, 3), WHITE, V(0, 0.1f, 0));
        // The hull is solid. A dark slab reaching 0.085, above the hull's top at 0.07, makes it
        // look hollow. The paddle's shaft and blade share the 40 degree turn, and the blade sits
        // about 0.36 along the shaft from its centre, over the end at 0.35.
        yield return new Kind("canoe")
            .Part(Slab(Outline.Leaf(1.1f, 0.24f, 8, 0.7f), 0.14f, 0.05f), ORANGE, rot: V(90, 0, 0))
            .Part(Slab(Outline.Leaf(0.8f, 0.14f, 6, 0.7f), 0.02f, 0f), CHOCOLATE, V(0, 0.075f, 0), V(90, 0, 0))
            .Part(Pill(0.02f, 0.7f, 5, 1), WOOD, V(0, 0.085f, 0), V(0, 40, 90))
            .Part(Slab(Outline.Leaf(0.18f, 0.08f, 4), 0.02f, 0f), WOOD, V(0.28f, 0.085f, -0.23f), V(90, 40, 0));
        // The sails begin at x = 0.01 and -0.01, inside the mast's radius of 0.015, so they join
        // it without a gap.
        yield return new Kind("yacht")
            .Part(Slab(Outline.Poly(-0.48f, 0.08f, 0.52f, 0.08f, 0.4f, -0.08f, -0.36f, -0.08f), 0.26f, 0.03f), WHITE)
            .Part(Cyl(0.015f, 0.84f, 4), SILVER, V(0, 0.5f, 0))
            .Part(Slab(Outline.Poly(0.01f, 0.14f, 0.4f, 0.14f, 0.01f, 0.9f), 0.02f, 0f), SKY)
            .Part(Slab(Outline.Poly(-0.01f, 0.14f, -0.01f, 0.84f, -0.34f, 0.14f), 0.02f, 0f), BLUE)
            .Part(Box(0.9f, 0.03f, 0.27f), NAVY, V(0, 0.04f, 0));
        var ring = new Kind("life_ring").Part(Ring(0.32f, 0.11f, 14, 6), WHITE);
        for (var i = 0; i < 4; i++)
        {
            // Starts at 45 degrees and steps by 90, which puts the bands on the diagonals.
            var a = MathF.Tau * i / 4f + MathF.PI / 4f;
            // The band is a short straight sleeve lying along the tube's tangent. Its radius of
            // 0.118 clears the tube's 0.11 by 0.008. For i = 0 it sits at (0.226, 0, 0.226),
            // facing (-0.707, 0, 0.707).
            ring.Part(Cyl(0.118f, 0.16f, 8), RED, V(0.32f * MathF.Cos(a), 0, 0.32f * MathF.Sin(a)), Facing(V(-MathF.Sin(a), 0, MathF.Cos(a))));
        }

        yield return ring.Part(Ring(0.46f, 0.012f, 14, 3), TAN);
    }
}
