/*
 * Describes the retro gadget models as chains of coloured primitives, yielded lazily one Kind at a
 * time. Much of the detail is made by layering: labels, screens and buttons are either slightly
 * deeper boxes running through the body or thin pieces half sunk in its front face. Those small
 * differences in depth keep surfaces from coinciding and flickering, so they should survive any
 * resizing.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class RetroTechPack
{
    public const string THEME = "retro gadgets";

    public static IEnumerable<Kind> Kinds()
    {
        // Depths grow from the shell outward: 0.1, 0.11 for the label, 0.115 for the lower strip
        // and 0.12 for the reels. With all of them centred on z = 0, the layers show on both
        // faces.
        yield return new Kind("cassette_tape")
            .Part(Bevel(0.8f, 0.5f, 0.1f, 0.02f), CHARCOAL)
            .Part(Box(0.6f, 0.24f, 0.11f), ORANGE, V(0, 0.06f, 0))
            .Pair(Cyl(0.07f, 0.12f, 8), WHITE, V(0.16f, 0.06f, 0), V(90, 0, 0))
            .Part(Box(0.4f, 0.1f, 0.115f), CREAM, V(0, -0.17f, 0));
        // The same layering gives 0.06 for the disk, 0.065 for the label, 0.07 for the shutter and
        // 0.075 for the slot, which must be deepest because it lies within the shutter's outline.
        yield return new Kind("floppy_disk")
            .Part(Bevel(0.7f, 0.7f, 0.06f, 0.015f), BLUE)
            .Part(Box(0.3f, 0.22f, 0.07f), SILVER, V(0.02f, 0.24f, 0))
            .Part(Box(0.46f, 0.3f, 0.065f), WHITE, V(0, -0.16f, 0))
            .Part(Box(0.07f, 0.14f, 0.075f), CHARCOAL, V(0.08f, 0.25f, 0));
        // The handset's underside is at 0.39 - 0.06 = 0.33, sunk 0.01 into the body, whose top is
        // at 0.34.
        yield return new Kind("rotary_phone")
            .Part(Lathe(Profile.Pts(0.34f, 0f, 0.3f, 0.28f, 0.2f, 0.34f), 10), RED, scale: V(1.1f, 1, 0.9f))
            // The dial lies against the front wall; the handset rests on the top.
            .Part(Cyl(0.12f, 0.04f, 12), WHITE, V(0, 0.16f, 0.27f), V(80, 0, 0))
            .Part(Pill(0.06f, 0.74f, 8, 2), CHERRY, V(0, 0.39f, 0), V(0, 0, 90))
            .Pair(Ball(0.1f, 8, 4), CHERRY, V(0.34f, 0.37f, 0), scale: V(1, 0.7f, 1));
        // The aerial's centre is set so that its tilted lower end, about (0.21, 0.215), lands just
        // inside the case, whose top is at 0.23.
        yield return new Kind("transistor_radio")
            .Part(RoundBox(0.76f, 0.46f, 0.22f, 0.06f), TEAL)
            .Part(Cyl(0.16f, 0.02f, 12), CREAM, V(-0.16f, -0.02f, 0.11f), V(90, 0, 0))
            .Part(Box(0.26f, 0.1f, 0.02f), WHITE, V(0.18f, 0.08f, 0.11f))
            .PartAt(Cyl(0.04f, 0.04f, 8), SILVER, V(0.12f, -0.1f, 0.12f), V(0.24f, -0.1f, 0.12f))
            .Part(Cyl(0.012f, 0.5f, 4), SILVER, V(0.3f, 0.45f, 0), V(0, 0, -20));
        // The two aerials lean apart from one point: half of 0.4 at 30 degrees is 0.1 across and
        // 0.173 down, which brings both lower ends to (0, 0.567), just under the cabinet top at
        // 0.58.
        yield return new Kind("retro_tv")
            .Part(RoundBox(0.74f, 0.56f, 0.44f, 0.08f), WOOD, V(0, 0.3f, 0))
            .Part(RoundBox(0.48f, 0.4f, 0.02f, 0.06f), "#7FD6E8", V(-0.06f, 0.3f, 0.22f))
            .PartAt(Cyl(0.04f, 0.04f, 8), CHARCOAL, V(0.28f, 0.4f, 0.22f), V(0.28f, 0.26f, 0.22f))
            .Part(Cyl(0.012f, 0.4f, 4), GREY, V(0.1f, 0.74f, 0), V(0, 0, -30))
            .Part(Cyl(0.012f, 0.4f, 4), GREY, V(-0.1f, 0.74f, 0), V(0, 0, 30))
            .Pair(Box(0.06f, 0.06f, 0.06f), CHARCOAL, V(0.28f, 0, 0.1f));
        // The stick runs from the base's top at 0.14 to 0.54, ending inside the ball, which starts
        // at 0.45.
        yield return new Kind("joystick")
            .Part(Bevel(0.6f, 0.14f, 0.5f, 0.03f), BLACK, V(0, 0.07f, 0))
            .Part(Cyl(0.035f, 0.4f, 6), SILVER, V(0, 0.34f, 0))
            .Part(Ball(0.11f, 8, 4), RED, V(0, 0.56f, 0))
            .Part(Cyl(0.06f, 0.04f, 8), RED, V(0.18f, 0.15f, 0.12f));
        // The red band is 0.01 larger than the body in width and depth, so it wraps all the way
        // round. The viewfinder reaches z = 0.22 to stay in front of the band's 0.205 where they
        // overlap.
        yield return new Kind("instant_camera")
            .Part(RoundBox(0.66f, 0.56f, 0.4f, 0.06f), WHITE)
            .Part(Cyl(0.16f, 0.1f, 12), CHARCOAL, V(0, 0.02f, 0.22f), V(90, 0, 0))
            .Part(Cyl(0.1f, 0.02f, 10), SKY, V(0, 0.02f, 0.27f), V(90, 0, 0))
            .Part(Box(0.67f, 0.06f, 0.41f), RED, V(0, 0.16f, 0))
            .Part(Box(0.16f, 0.1f, 0.02f), CHARCOAL, V(0.18f, 0.2f, 0.21f));
        // Label and grooves can share the depth 0.125 because they do not overlap: the label ends
        // at y = -0.08 and the upper groove begins at -0.17.
        yield return new Kind("game_cartridge")
            .Part(Bevel(0.6f, 0.7f, 0.12f, 0.02f), GREY)
            .Part(Box(0.44f, 0.36f, 0.125f), "#FFB74A", V(0, 0.1f, 0))
            .PartAt(Box(0.44f, 0.02f, 0.125f), SLATE, V(0, -0.18f, 0), V(0, -0.24f, 0));
    }
}
