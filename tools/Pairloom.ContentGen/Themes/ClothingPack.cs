/*
 * Builds eight clothing models, mostly flat outlines given thickness, with rounded boxes for the
 * bulkier items. Trim is made a little larger than the garment under it, or centred on its
 * surface, so that it stays visible. The outlines are plain lists of x and y pairs, and the
 * symmetric ones rely on each point having a partner with the opposite x, so edit such points in
 * twos. Kinds builds each model afresh on every enumeration.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class ClothingPack
{
    public const string THEME = "wardrobe";

    public static IEnumerable<Kind> Kinds()
    {
        // The star is 0.1 thick against the shirt's 0.08, so one slab shows 0.01 on both front and
        // back.
        yield return new Kind("t_shirt")
            .Part(Slab(Outline.Poly(-0.2f, 0.42f, -0.06f, 0.38f, 0.06f, 0.38f, 0.2f, 0.42f, 0.48f, 0.22f, 0.38f, 0.06f, 0.26f, 0.14f, 0.26f, -0.42f, -0.26f, -0.42f, -0.26f, 0.14f, -0.38f, 0.06f, -0.48f, 0.22f), 0.08f, 0.02f), SKY)
            .Part(Slab(Outline.Star(5, 0.12f, 0.05f), 0.1f, 0f), YELLOW, V(0, 0.05f, 0));
        // The sash is 0.12 deep on a 0.1 dress, and the flower sits at z 0.06, the sash's front
        // face.
        yield return new Kind("party_dress")
            .Part(Slab(Outline.Poly(-0.12f, 0.45f, 0.12f, 0.45f, 0.16f, 0.15f, 0.4f, -0.45f, -0.4f, -0.45f, -0.16f, 0.15f), 0.1f, 0.03f), MAGENTA)
            .Part(Box(0.34f, 0.06f, 0.12f), PINK, V(0, 0.12f, 0))
            .Part(Slab(Outline.Flower(5, 0.06f, 0.5f, 10), 0.04f, 0f), WHITE, V(0, 0.12f, 0.06f));
        // Bands are 0.272 by 0.132 on a 0.26 by 0.12 leg, 0.006 proud all round, and lie on the
        // path's straight upright run at x -0.02. The toe's z scale gives 0.12 * 0.55 = 0.066, the
        // same 0.006 beyond the sock's half thickness.
        yield return new Kind("striped_sock")
            .Part(Slab(Outline.Stroke(0.26f, P(-0.02f, 0.45f), P(-0.02f, -0.08f), P(0.06f, -0.24f), P(0.34f, -0.3f)), 0.12f, 0.04f), WHITE)
            .PartAt(RoundBox(0.272f, 0.1f, 0.132f, 0.03f), RED, V(-0.02f, 0.36f, 0), V(-0.02f, 0.16f, 0))
            .Part(Knob(0.12f), RED, V(0.36f, -0.29f, 0), scale: V(1, 1, 0.55f));
        // The shaft spans x -0.25 to 0.05 and the foot -0.24 to 0.32, so the heels nearly line up
        // and the extra length forms the toe.
        yield return new Kind("rain_boot")
            .Part(RoundBox(0.3f, 0.6f, 0.3f, 0.08f), YELLOW, V(-0.1f, 0.3f, 0))
            .Part(RoundBox(0.56f, 0.2f, 0.3f, 0.08f), YELLOW, V(0.04f, 0.1f, 0))
            .Part(Box(0.58f, 0.04f, 0.31f), CHARCOAL, V(0.04f, 0.01f, 0))
            .Part(RoundBox(0.31f, 0.06f, 0.31f, 0.03f), ORANGE, V(-0.1f, 0.56f, 0));
        // The left wing is the right one with both signs flipped, a half turn that keeps the point
        // order's direction. Both wings meet at the origin, under the knot.
        yield return new Kind("bow_tie")
            .Part(Slab(Outline.Poly(0f, 0f, 0.4f, 0.22f, 0.4f, -0.22f), 0.1f, 0.03f), RED)
            .Part(Slab(Outline.Poly(0f, 0f, -0.4f, -0.22f, -0.4f, 0.22f), 0.1f, 0.03f), RED)
            .Part(RoundBox(0.14f, 0.16f, 0.14f, 0.04f), CHERRY)
            .PartAt(Bead(0.03f), WHITE, V(0.25f, 0.08f, 0.05f), V(-0.25f, -0.08f, 0.05f), V(0.28f, -0.1f, 0.05f));
        // Laces are centred at y 0.25, the top of the lower upper, and start at x -0.015, just
        // clear of the ankle block ending at -0.02.
        yield return new Kind("sneaker")
            .Part(RoundBox(0.8f, 0.22f, 0.3f, 0.08f), LIME, V(0, 0.14f, 0))
            .Part(RoundBox(0.36f, 0.22f, 0.3f, 0.08f), LIME, V(-0.2f, 0.3f, 0))
            .Part(RoundBox(0.82f, 0.06f, 0.31f, 0.03f), WHITE, V(0, 0.03f, 0))
            .PartAt(Box(0.03f, 0.02f, 0.2f), WHITE, V(0f, 0.25f, 0), V(0.1f, 0.25f, 0));
        // The handle's centre is at the bag's top edge, so the lower half of the ring is hidden
        // and the rest forms an arch.
        yield return new Kind("handbag")
            .Part(RoundBox(0.7f, 0.46f, 0.24f, 0.06f), PURPLE, V(0, 0.23f, 0))
            .Part(Ring(0.2f, 0.03f, 12, 3), VIOLET, V(0, 0.46f, 0), V(90, 0, 0))
            .Part(Box(0.72f, 0.08f, 0.25f), VIOLET, V(0, 0.38f, 0))
            .Part(Box(0.1f, 0.08f, 0.02f), GOLD, V(0, 0.34f, 0.125f));
        // The hook's arc starts at 180 degrees round (0.08, 0.22), which is x 0, the stem's top.
        // It passes over y 0.3 and ends at (0.16, 0.22).
        yield return new Kind("coat_hanger")
            .Part(Slab(Outline.Poly(-0.5f, -0.2f, 0.5f, -0.2f, 0.5f, -0.15f, 0f, 0.1f, -0.5f, -0.15f), 0.06f, 0.02f), WOOD)
            .Part(Slab(Outline.Stroke(0.03f, [P(0f, 0.08f), P(0f, 0.22f), .. Outline.ArcPath(P(0.08f, 0.22f), 0.08f, 180f, 0f, 6)]), 0.03f, 0f), SILVER)
            .Part(Box(1.0f, 0.03f, 0.04f), BROWN, V(0, -0.18f, 0));
    }
}
