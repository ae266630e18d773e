/*
 * Describes the sweetheart models as a lazy sequence of Kind recipes, built by chaining primitive
 * shapes with a colour, a position and a rotation. SpecialPacks copies the sequence into an array
 * for the SpecialSweethearts folder, and does so again on every call of Packs.
 * TemplateFinisher.Finish scales a kind to its longest side and centres it on its bounds, so
 * proportions within a kind matter here, not its overall size or origin. Most models share the
 * Heart helper, which keeps their outlines alike.
 */
using Pairloom.Engine;
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Special;

internal static class SweetheartPack
{
    public const string THEME = "sweethearts";

    /// <summary>
    /// The coordinates are x, y pairs, from (0, 0) to (0.12, -0.1). The root is at the origin and
    /// the wing extends towards +x, so negating x gives the opposite wing without moving the root.
    /// </summary>
    private static readonly System.Numerics.Vector2[] Wing =
        Outline.SmoothClosed(2, 0f, 0f, 0.2f, 0.14f, 0.42f, 0.22f, 0.36f, 0.06f, 0.3f, -0.04f, 0.12f, -0.1f);

    /// <summary>
    /// The slab stands in the xy plane, centred on z = 0, so its front face lies at half the depth:
    /// 0.26 deep puts it at z = 0.13, where the candy hearts carry their details. The third
    /// argument is the bevel and the fourth the steps, so Heart(0.24f, 0.04f, 0f, 14) has a square
    /// edge.
    /// </summary>
    private static MeshRecipe Heart(float size, float depth, float bevel = 0.04f, int steps = 16) => Slab(Outline.Heart(size, steps), depth, bevel);

    /// <summary>
    /// An iterator: a kind is built when the caller reaches it, and a second enumeration builds new
    /// Kind objects. The yield order becomes the order in the folder.
    /// </summary>
    public static IEnumerable<Kind> Kinds()
    {
        // The bars are 0.02 deep and centred on the front face, so half of each is sunk and 0.01
        // shows.
        yield return new Kind("candy_heart_pink")
            .Part(Heart(0.8f, 0.26f, 0.1f), PINK)
            .Part(Box(0.34f, 0.05f, 0.02f), RED, V(0, 0.1f, 0.13f))
            .Part(Box(0.24f, 0.05f, 0.02f), RED, V(0, -0.02f, 0.13f));
        // The small heart spans z 0.11 to 0.15 against a face at 0.13, which keeps their front
        // faces from coinciding.
        yield return new Kind("candy_heart_mint")
            .Part(Heart(0.8f, 0.26f, 0.1f), MINT)
            .Part(Heart(0.24f, 0.04f, 0f, 14), MAGENTA, V(0, 0.04f, 0.13f));
        yield return new Kind("candy_heart_lilac")
            .Part(Heart(0.8f, 0.26f, 0.1f), LILAC)
            .Part(Slab(Outline.Star(5, 0.13f, 0.06f), 0.04f, 0f), PURPLE, V(0, 0.04f, 0.13f));
        yield return new Kind("candy_heart_lemon")
            .Part(Heart(0.8f, 0.26f, 0.1f), LEMON)
            .PartAt(Bead(0.04f), ORANGE, V(-0.12f, 0.06f, 0.12f), V(0, 0.06f, 0.12f), V(0.12f, 0.06f, 0.12f));
        // A quarter turn about x lays the hearts flat, so depth becomes height. The base ends at y
        // = 0.1 and the lid starts at 0.09, which closes the seam, while its larger size makes it
        // overhang.
        yield return new Kind("chocolate_box")
            .Part(Heart(0.9f, 0.2f, 0f), CHERRY, rot: V(90, 0, 0))
            .Part(Heart(0.94f, 0.08f, 0.02f), RED, V(0, 0.13f, 0), V(90, 0, 0))
            .Pair(Ring(0.1f, 0.03f, 10, 3), GOLD, V(0.08f, 0.2f, 0.05f), V(0, 0, 25))
            .Part(Knob(0.05f), GOLD, V(0, 0.2f, 0.05f));
        // The layers overlap in depth: paper to z = 0.03, flap 0.025 to 0.045, seal 0.03 to 0.07.
        // The flap's outer corners match the top corners of the 0.8 by 0.5 box, so resize them
        // together.
        yield return new Kind("love_letter")
            .Part(Box(0.8f, 0.5f, 0.06f), CREAM)
            .Part(Slab(Outline.Poly(-0.4f, 0.25f, 0f, -0.05f, 0.4f, 0.25f), 0.02f, 0f), ROSE, V(0, 0, 0.035f))
            .Part(Heart(0.2f, 0.04f, 0f, 14), RED, V(0, -0.02f, 0.05f));
        // The shaft ends at x = 0.5 and -0.5. The head's quarter turn about z swings the heart's
        // tip from -y to +x, the direction of flight. The two vanes are the same points with y
        // negated.
        yield return new Kind("cupid_arrow")
            .Part(Cyl(0.02f, 1f, 5), WOOD, rot: V(0, 0, 90))
            .Part(Heart(0.24f, 0.05f, 0.01f, 14), RED, V(0.56f, 0, 0), V(0, 0, 90))
            .Part(Slab(Outline.Poly(0f, 0f, -0.14f, 0.1f, -0.24f, 0.1f, -0.12f, 0f), 0.02f, 0f), PINK, V(-0.3f, 0, 0))
            .Part(Slab(Outline.Poly(0f, 0f, -0.14f, -0.1f, -0.24f, -0.1f, -0.12f, 0f), 0.02f, 0f), PINK, V(-0.3f, 0, 0));
        // The string has no offset, so its points are in the kind's own coordinates. It starts at
        // y = -0.16, inside the knot, which spans -0.17 to -0.11.
        yield return new Kind("heart_balloon")
            .Part(Heart(0.76f, 0.34f, 0.14f), RED, V(0, 0.16f, 0))
            .Part(Cone(0.05f, 0.06f, 6), RED, V(0, -0.14f, 0), V(180, 0, 0))
            .Part(Slab(Outline.Stroke(0.012f, P(0f, -0.16f), P(0.05f, -0.3f), P(-0.04f, -0.44f), P(0.02f, -0.58f)), 0.012f, 0f), CHARCOAL);
        // Kept in a variable because the loop below adds to it before it is yielded. The half turn
        // puts the cone's wide end at the top.
        var bouquet = new Kind("rose_bouquet")
            .Part(Cone(0.26f, 0.5f, 10, 0.04f), ROSE, V(0, -0.22f, 0), V(180, 0, 0))
            .Part(Box(0.3f, 0.06f, 0.06f), MAGENTA, V(0, -0.24f, 0.12f));
        // Three passes add six parts to the two above, making eight. That exceeds
        // TemplateFinisher.MAX_PARTS, so the red roses, first of the two colours with three parts,
        // are folded into one and six remain.
        foreach (var (x, y, z) in new[] { (-0.14f, 0.15f, 0.02f), (0.14f, 0.15f, 0.02f), (0f, 0.24f, -0.06f) })
        {
            bouquet.Part(Lathe(Profile.Smooth(1, 0f, -0.1f, 0.1f, -0.06f, 0.12f, 0.04f, 0.06f, 0.1f, 0f, 0.06f), 8), RED, V(x, y, z));
            // The leaf sits further out, lower and nearer the front than its rose: x 0.14 gives
            // 0.21, y 0.15 gives 0.03. The middle rose has x = 0 and so takes the +30 turn.
            bouquet.Part(Slab(Outline.Leaf(0.16f, 0.07f, 4), 0.02f, 0f), LEAF, V(x * 1.5f, y - 0.12f, z + 0.05f), V(0, 0, x > 0 ? -30 : 30));
        }

        yield return bouquet;
        // The pink heart is 0.01 deeper than the magenta one, so it shows by 0.005 on both faces.
        yield return new Kind("heart_lollipop")
            .Part(Heart(0.5f, 0.12f, 0.04f), MAGENTA, V(0, 0.26f, 0))
            .Part(Heart(0.3f, 0.13f, 0.02f, 16), PINK, V(0, 0.27f, 0))
            .Part(Cyl(0.025f, 0.6f, 5), WHITE, V(0, -0.22f, 0))
            .Pair(Slab(Outline.Regular(3, 0.08f, 0f), 0.03f, 0f), SKY, V(0.06f, -0.02f, 0.02f));
        yield return new Kind("heart_locket")
            .Part(Heart(0.5f, 0.12f, 0.04f), GOLD, V(0, -0.16f, 0))
            .Part(Ball(0.06f, 8, 4), RED, V(0, -0.16f, 0.07f))
            .Part(Ring(0.3f, 0.015f, 14, 3), BRONZE, V(0, 0.3f, 0), V(90, 0, 0), V(1, 1.2f, 1))
            .Part(Ring(0.04f, 0.015f, 8, 3), GOLD, V(0, 0.04f, 0), V(90, 0, 0));
        // The white lining reaches y = 0, just above the base's top at -0.03, and the upright ring
        // of radius 0.1 is centred at 0.1 to stand on it. The lid is the same width and depth as
        // the base, tipped back by 75 degrees.
        yield return new Kind("ring_box")
            .Part(RoundBox(0.5f, 0.26f, 0.46f, 0.05f), NAVY, V(0, -0.16f, 0))
            .Part(RoundBox(0.5f, 0.1f, 0.46f, 0.04f), NAVY, V(0, 0.18f, -0.19f), V(-75, 0, 0))
            .Part(Box(0.42f, 0.04f, 0.38f), WHITE, V(0, -0.02f, 0))
            .Part(Ring(0.1f, 0.025f, 10, 3), GOLD, V(0, 0.1f, 0), V(90, 0, 0))
            .Part(Shape.Gem(0.06f, 0.04f, 0.03f, 0.06f, 6), SKY, V(0, 0.24f, 0));
        // The icing is deeper by 0.01 and shifted by 0.005, so the extra depth is all at the
        // front, z = 0.07, where the sprinkles sit.
        yield return new Kind("heart_cookie")
            .Part(Heart(0.8f, 0.12f, 0.04f), TAN)
            .Part(Heart(0.62f, 0.13f, 0.02f, 18), PINK, V(0, 0.02f, 0.005f))
            .PartAt(Bead(0.03f), WHITE, V(-0.14f, 0.1f, 0.07f), V(0.1f, 0.14f, 0.07f), V(0.02f, -0.08f, 0.07f), V(0.18f, -0.02f, 0.07f), V(-0.06f, 0.0f, 0.07f));
        yield return new Kind("chocolate_truffle")
            .Part(Lathe(Profile.Pts(0f, -0.26f, 0.22f, -0.26f, 0.36f, 0.02f, 0.38f, 0.04f), 12), GOLD)
            .Part(Ball(0.3f, 12, 6), CHOCOLATE, V(0, 0.12f, 0))
            .Part(Ring(0.2f, 0.025f, 12, 3), CREAM, V(0, 0.3f, 0))
            .Part(Heart(0.12f, 0.03f, 0f, 12), PINK, V(0, 0.43f, 0), V(-60, 0, 0));
        // The icing spans y 0.14 to 0.22 over a cake that ends at 0.15, and the cherry's underside
        // at 0.21 sinks into it.
        yield return new Kind("heart_cake")
            .Part(Heart(0.86f, 0.3f, 0.04f), WHITE, rot: V(90, 0, 0))
            .Part(Heart(0.88f, 0.08f, 0.03f), PINK, V(0, 0.18f, 0), V(90, 0, 0))
            .Part(Ball(0.07f, 8, 4), RED, V(0, 0.28f, 0.02f))
            .Part(Cyl(0.008f, 0.1f, 3), LEAF, V(0.02f, 0.36f, 0.02f), V(0, 0, -20));
        // Both lips use the corners (-0.45, 0) and (0.45, 0). Between them the control points
        // leave a parting: 0.06 for the upper lip, 0.03 for the lower, offsets included.
        yield return new Kind("kiss_lips")
            .Part(Slab(Outline.SmoothClosed(2, -0.45f, 0f, -0.2f, 0.16f, 0f, 0.1f, 0.2f, 0.16f, 0.45f, 0f, 0f, 0.02f), 0.16f, 0.05f), RED, V(0, 0.04f, 0))
            .Part(Slab(Outline.SmoothClosed(2, -0.45f, 0f, 0f, -0.02f, 0.45f, 0f, 0.2f, -0.18f, -0.2f, -0.18f), 0.18f, 0.06f), CHERRY, V(0, 0.05f, 0))
            .Part(Bead(0.04f), WHITE, V(0.14f, 0.12f, 0.07f));
        // The x offset of each tooth is half its width, so both start on the shaft's axis and
        // reach to one side.
        yield return new Kind("heart_key")
            .Part(Heart(0.36f, 0.06f, 0.02f, 16), GOLD, V(0, 0.3f, 0))
            .Part(Heart(0.16f, 0.07f, 0f, 12), ROSE, V(0, 0.3f, 0))
            .Part(Cyl(0.035f, 0.6f, 6), GOLD, V(0, -0.14f, 0))
            .Part(Box(0.12f, 0.05f, 0.04f), GOLD, V(0.06f, -0.34f, 0))
            .Part(Box(0.08f, 0.05f, 0.04f), GOLD, V(0.04f, -0.22f, 0));
        yield return new Kind("love_padlock")
            .Part(Heart(0.6f, 0.2f, 0.05f), RED, V(0, -0.1f, 0))
            .Part(Slab(Outline.Arc(0.13f, 0.18f, 0f, 180f, 8), 0.06f, 0f), SILVER, V(0, 0.12f, 0))
            .Part(Bead(0.04f), BLACK, V(0, -0.04f, 0.1f))
            .Part(Box(0.03f, 0.08f, 0.02f), BLACK, V(0, -0.1f, 0.1f));
        // The second wing negates x in both the outline and the position; changing one without the
        // other would detach it or turn it inwards.
        yield return new Kind("winged_heart")
            .Part(Heart(0.5f, 0.16f, 0.05f), CHERRY)
            .Part(Slab(Wing, 0.04f, 0.01f), WHITE, V(0.2f, 0.02f, -0.03f))
            .Part(Slab(Outline.Scale(Wing, -1f, 1f), 0.04f, 0.01f), WHITE, V(-0.2f, 0.02f, -0.03f));
        // The depths overlap, -0.11 to 0.03 and -0.01 to 0.13, so the hearts join while the red
        // one stays in front.
        yield return new Kind("double_hearts")
            .Part(Heart(0.6f, 0.14f, 0.05f), PINK, V(-0.16f, 0.06f, -0.04f), V(0, 0, 15))
            .Part(Heart(0.6f, 0.14f, 0.05f), RED, V(0.16f, -0.04f, 0.06f), V(0, 0, -15));
        yield return new Kind("heart_cupcake")
            .Part(Lathe(Profile.Pts(0f, -0.34f, 0.2f, -0.34f, 0.28f, 0f), 12).Faceted(), SKY, V(0, 0, 0))
            .Part(Lathe(Profile.Smooth(2, 0.32f, 0f, 0.3f, 0.12f, 0.2f, 0.22f, 0.12f, 0.3f, 0f, 0.34f), 10), WHITE)
            .Part(Heart(0.26f, 0.08f, 0.02f, 14), RED, V(0, 0.44f, 0))
            .PartAt(Bead(0.025f), PINK, V(0.16f, 0.2f, 0.16f), V(-0.2f, 0.16f, 0.08f), V(0.04f, 0.26f, -0.18f));
        // The chocolate profile ends at (0.27, -0.06), exactly where the red one begins. Move both
        // points together or a step opens at the dip line.
        yield return new Kind("dipped_strawberry")
            .Part(Lathe(Profile.Smooth(2, 0f, -0.44f, 0.16f, -0.3f, 0.27f, -0.06f), 10), CHOCOLATE)
            .Part(Lathe(Profile.Smooth(2, 0.27f, -0.06f, 0.28f, 0.1f, 0.2f, 0.26f, 0f, 0.3f), 10), RED)
            .Around(Slab(Outline.Leaf(0.2f, 0.08f, 4), 0.02f, 0f), GREEN, 5, 0.1f, 0.3f, V(0, 0, 20))
            .Part(Ring(0.22f, 0.015f, 10, 3), WHITE, V(0, -0.2f, 0), V(12, 0, 0));
        yield return new Kind("heart_pillow")
            .Part(Heart(0.84f, 0.36f, 0.16f), ROSE)
            .Part(Heart(0.94f, 0.06f, 0f), WHITE, V(0, -0.01f, 0))
            .Part(Knob(0.05f), MAGENTA, V(0, 0.04f, 0.17f));
        // The thin tube, laid along x, ends at 0.15, inside the bulb that starts at 0.09.
        yield return new Kind("perfume_bottle")
            .Part(Heart(0.5f, 0.2f, 0.06f), LILAC, V(0, -0.09f, 0))
            .Part(Cyl(0.05f, 0.1f, 8), GOLD, V(0, 0.12f, 0))
            .Part(Cyl(0.008f, 0.16f, 3), SLATE, V(0.07f, 0.2f, 0), V(0, 0, 90))
            .Part(Ball(0.08f, 8, 4), PINK, V(0.17f, 0.2f, 0))
            .Part(Heart(0.14f, 0.05f, 0.01f, 12), VIOLET, V(0, 0.23f, 0));
        var garland = new Kind("heart_garland")
            .Part(Slab(Outline.Stroke(0.02f, P(-0.5f, 0.16f), P(-0.25f, 0.04f), P(0f, 0f), P(0.25f, 0.04f), P(0.5f, 0.16f)), 0.02f, 0f), WOOD);
        // The heart centres hang about 0.09 below the cord, a little less than half their size of
        // 0.2, so their tops touch it. At x = 0.36 the cord is near y = 0.093 and the heart is at
        // 0.
        foreach (var (x, y, colour) in new[] { (-0.36f, 0.0f, RED), (-0.12f, -0.07f, PINK), (0.12f, -0.07f, RED), (0.36f, 0.0f, PINK) })
            garland.Part(Heart(0.2f, 0.04f, 0f, 12), colour, V(x, y, 0));
        yield return garland;
    }
}
