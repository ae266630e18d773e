/*
 * Builds eight desk items from coloured shapes, yielded in turn as the caller enumerates Kinds.
 * The ruler is assembled in a loop and yielded after its last mark, while the others are single
 * chains. Labels, sleeves and blades are laid over a larger piece with a small margin, so their
 * sizes and offsets have to change along with that piece.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class StationeryPack
{
    public const string THEME = "stationery";

    public static IEnumerable<Kind> Kinds()
    {
        var ruler = new Kind("ruler").Part(Bevel(1.0f, 0.04f, 0.22f, 0.01f), YELLOW);
        // Marks run from x = -0.4 to 0.4, long ones at even i. Subtracting half the mark's length
        // from 0.11, the ruler's edge, makes long and short marks start on that edge: for i = 1
        // the centre is 0.085 and the mark spans 0.06 to 0.11.
        for (var i = 0; i < 9; i++) ruler.Part(Box(0.012f, 0.01f, i % 2 == 0 ? 0.09f : 0.05f), BLACK, V(-0.4f + 0.1f * i, 0.024f, 0.11f - (i % 2 == 0 ? 0.045f : 0.025f)));
        yield return ruler;
        yield return new Kind("eraser")
            .Part(Bevel(0.6f, 0.2f, 0.32f, 0.04f), PINK)
            .Part(Box(0.34f, 0.22f, 0.34f), BLUE, V(0.15f, 0, 0));
        // Barrel, wrapper and bands must keep the same 10 sides. The flats of the 0.105 wrapper
        // lie only 0.105 * cos 18° = 0.0999 from the axis, so barrel corners at 0.1 would poke
        // through if the sides did not line up.
        yield return new Kind("crayon")
            .Part(Cyl(0.1f, 0.62f, 10), MAGENTA)
            .Part(Cone(0.1f, 0.2f, 10, 0.035f), MAGENTA, V(0, 0.41f, 0))
            .Part(Cyl(0.105f, 0.4f, 10), WHITE, V(0, -0.05f, 0))
            // Printed bands on the paper wrapper: short sleeves a hair outside it rather than thin hoops.
            .PartAt(Cyl(0.11f, 0.03f, 10), MAGENTA, V(0, 0.08f, 0), V(0, -0.18f, 0));
        yield return new Kind("pencil_sharpener")
            .Part(Bevel(0.5f, 0.34f, 0.34f, 0.04f), ORANGE)
            .Part(Cyl(0.1f, 0.02f, 10), CHARCOAL, V(0.25f, 0.02f, 0), V(0, 0, 90))
            .Part(Box(0.3f, 0.08f, 0.02f), SILVER, V(0, 0.08f, 0.17f))
            .Part(Bead(0.03f), SILVER, V(0.1f, 0.08f, 0.185f));
        yield return new Kind("paperclip")
            .Rods(0.035f, [SKY], P(-0.05f, -0.18f), P(-0.05f, 0.32f), P(0.03f, 0.4f), P(0.11f, 0.32f), P(0.11f, -0.36f), P(0f, -0.46f), P(-0.12f, -0.42f), P(-0.14f, -0.3f), P(-0.14f, 0.4f));
        yield return new Kind("pushpin")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.26f, 0f, 0.26f, 0.06f, 0.1f, 0.12f, 0.1f, 0.34f, 0.18f, 0.4f, 0.18f, 0.46f, 0f, 0.46f), 12), RED)
            .Part(Cone(0.03f, 0.4f, 6), SILVER, V(0, -0.2f, 0), V(180, 0, 0));
        yield return new Kind("spiral_notebook")
            .Part(RoundBox(0.6f, 0.1f, 0.8f, 0.02f), GREEN)
            .Part(Box(0.56f, 0.08f, 0.76f), WHITE, V(0.02f, 0, 0))
            .PartAt(Ring(0.06f, 0.012f, 8, 3), SILVER, V(-0.3f, 0, 0.3f), V(-0.3f, 0, 0.15f), V(-0.3f, 0, 0f), V(-0.3f, 0, -0.15f), V(-0.3f, 0, -0.3f))
            .Part(Box(0.3f, 0.01f, 0.12f), WHITE, V(0.05f, 0.055f, 0.2f));
        // The pieces at z = 0 form one half and those at z = 0.03 the other. Each slab is 0.03
        // thick, so the halves lie face to face without cutting into each other.
        yield return new Kind("scissors")
            .Part(Slab(Outline.Leaf(0.6f, 0.1f, 6), 0.03f, 0f), SILVER, V(0.2f, 0.06f, 0), V(0, 0, 10))
            .Part(Slab(Outline.Leaf(0.6f, 0.1f, 6), 0.03f, 0f), SILVER, V(0.2f, -0.06f, 0.03f), V(0, 0, -10))
            .Part(Slab(Outline.Stroke(0.05f, P(0.02f, 0f), P(-0.14f, 0.1f)), 0.03f, 0f), SILVER)
            .Part(Slab(Outline.Stroke(0.05f, P(0.02f, 0f), P(-0.14f, -0.1f)), 0.03f, 0f), SILVER, V(0, 0, 0.03f))
            .Part(Ring(0.11f, 0.035f, 10, 4), RED, V(-0.22f, 0.14f, 0), V(90, 0, 0))
            .Part(Ring(0.11f, 0.035f, 10, 4), RED, V(-0.22f, -0.14f, 0.03f), V(90, 0, 0))
            .Part(Bead(0.035f), CHARCOAL, V(0, 0, 0.04f));
    }
}
