/*
 * Builds eight medical models, yielded one by one as the caller enumerates. Round items are lathed
 * from radius and height pairs listed from bottom to top, and flat ones are extruded outlines.
 * Labels, crosses and pads exceed the body by a few thousandths so that they show without looking
 * detached. Several parts meet at computed points, so their numbers have to move together.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class DoctorPack
{
    public const string THEME = "get well";

    public static IEnumerable<Kind> Kinds()
    {
        // Each half joins a quarter-circle cap to a 0.35 wall. With centres at y -0.35 and 0.35
        // both walls end at y 0, so the colours meet there without a gap.
        yield return new Kind("capsule_pill")
            .Part(Lathe(Profile.Join(Profile.Zone(0.2f, -90f, 0f, 3), Profile.Pts(0.2f, 0.35f)), 10), RED, V(0, -0.35f, 0))
            .Part(Lathe(Profile.Join(Profile.Pts(0.2f, -0.35f), Profile.Zone(0.2f, 0f, 90f, 3)), 10), WHITE, V(0, 0.35f, 0));
        // The pad is 0.05 deep on a 0.04 strip and so shows on both sides; the dots sit on the
        // front face at z 0.02.
        yield return new Kind("sticking_plaster")
            .Part(RoundBox(1.0f, 0.3f, 0.04f, 0.015f), PEACH)
            .Part(Box(0.3f, 0.2f, 0.05f), CREAM)
            .PartAt(Bead(0.02f), TAN, V(-0.36f, 0.06f, 0.02f), V(-0.36f, -0.06f, 0.02f), V(0.36f, 0.06f, 0.02f), V(0.36f, -0.06f, 0.02f));
        // A single cross, 0.27 thick through a 0.26 case, marks front and back. The handle's ends
        // rest on the lid at y 0.5.
        yield return new Kind("first_aid_kit")
            .Part(RoundBox(0.7f, 0.5f, 0.26f, 0.06f), WHITE, V(0, 0.25f, 0))
            .Part(Slab(Outline.Cross(0.14f, 0.08f), 0.27f, 0f), RED, V(0, 0.25f, 0))
            .Part(Slab(Outline.Stroke(0.05f, P(-0.14f, 0f), P(-0.14f, 0.1f), P(0.14f, 0.1f), P(0.14f, 0f)), 0.05f, 0f), CHARCOAL, V(0, 0.5f, 0));
        // The label spans y 0.15 to 0.37, within the straight wall from 0.04 to 0.5, so a plain
        // cylinder 0.005 wider fits round it.
        yield return new Kind("medicine_bottle")
            .Part(Lathe(Profile.Pts(0.22f, 0f, 0.24f, 0.04f, 0.24f, 0.5f, 0.14f, 0.58f), 10), AMBER)
            .Part(Cyl(0.16f, 0.14f, 10), WHITE, V(0, 0.64f, 0))
            .Part(Cyl(0.245f, 0.22f, 10), WHITE, V(0, 0.26f, 0))
            .Part(Slab(Outline.Cross(0.06f, 0.025f), 0.02f, 0f), RED, V(0, 0.26f, 0.245f));
        // Roots are cones turned upside down whose wide ends reach 0.21, just inside the crown
        // that starts at 0.2. The mouth's arc passes through 270 degrees, the bottom of the
        // circle, which makes it a smile.
        yield return new Kind("happy_tooth")
            .Part(Lathe(Profile.Smooth(2, 0.2f, 0.2f, 0.3f, 0.4f, 0.28f, 0.64f, 0f, 0.66f), 12), WHITE)
            .Pair(Cone(0.1f, 0.3f, 8), WHITE, V(0.12f, 0.06f, 0), V(180, 0, -10))
            .Pair(Bead(0.035f), BLACK, V(0.1f, 0.5f, 0.27f))
            .Part(Slab(Outline.Arc(0.06f, 0.09f, 200f, 340f, 5), 0.02f, 0f), PINK, V(0, 0.42f, 0.29f));
        // The tubes end where the arc does: 0.3 * cos 20 is 0.282 and 0.2 + 0.3 * sin 20 is 0.303.
        // A new radius, angle or height for the arc needs new end points. The left path also
        // carries the stem; the right one starts at the fork, (0, -0.2).
        yield return new Kind("stethoscope")
            .Part(Slab(Outline.Stroke(0.04f, Outline.ArcPath(P(0f, 0f), 0.3f, 20f, 160f, 8)), 0.04f, 0f), SLATE, V(0, 0.2f, 0))
            .Part(Slab(Outline.Stroke(0.04f, P(0f, -0.45f), P(0f, -0.2f), P(-0.12f, 0.0f), P(-0.282f, 0.303f)), 0.04f, 0f), SLATE)
            .Part(Slab(Outline.Stroke(0.04f, P(0f, -0.2f), P(0.12f, 0.0f), P(0.282f, 0.303f)), 0.04f, 0f), SLATE)
            .Part(Cyl(0.12f, 0.06f, 12), SILVER, V(0, -0.5f, 0), V(90, 0, 0))
            .Pair(Knob(0.04f), CHARCOAL, V(0.28f, 0.32f, 0));
        // Bristles start at y 0.03, sunk 0.005 into a handle whose top is 0.035.
        yield return new Kind("toothbrush")
            .Part(Bevel(0.9f, 0.07f, 0.08f, 0.02f), SKY)
            .PartAt(Box(0.04f, 0.12f, 0.06f), WHITE, V(0.28f, 0.09f, 0), V(0.34f, 0.09f, 0), V(0.4f, 0.09f, 0))
            .Part(Box(0.15f, 0.03f, 0.082f), BLUE, V(-0.2f, 0, 0));
        // The band is 0.15 tall on a 0.14 pack, so it shows above and below.
        yield return new Kind("ice_pack")
            .Part(RoundBox(0.7f, 0.14f, 0.5f, 0.06f), CYAN)
            .Part(Slab(Outline.Star(6, 0.14f, 0.06f), 0.02f, 0f), WHITE, V(0, 0.075f, 0), V(90, 0, 0))
            .Part(Box(0.7f, 0.15f, 0.04f), TEAL, V(0, 0, 0.18f));
    }
}
