/*
 * Builds the symbol and plain-shape models of the base catalogue as a lazy sequence, which
 * BasePack.Kinds places between the household and animal groups. Simple models are one solid or
 * one Slab cut from an outline, and the rest stack a few overlapping parts. Outline points are
 * listed in order round the edge, so a new point must go between its neighbours.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

/// <summary>Base catalogue: bold simple shapes and symbols.</summary>
internal static class BaseShapes
{
    public static IEnumerable<Kind> Kinds()
    {
        yield return new Kind("star_yellow").Part(Slab(Outline.Star(5, 0.5f, 0.22f), 0.24f, 0.06f), YELLOW);
        yield return new Kind("heart_red").Part(Slab(Outline.Heart(1f), 0.26f, 0.07f), RED);
        // Taller than wide and tipped with a gold capstone, so it reads as a pyramid even seen point-on.
        yield return new Kind("pyramid_orange")
            .Part(Cone(0.5f, 0.8f, 4, 0.1f).Faceted(), ORANGE)
            .Part(Cone(0.1f, 0.16f, 4).Faceted(), GOLD, V(0, 0.48f, 0));
        yield return new Kind("cube_purple").Part(Bevel(0.75f, 0.75f, 0.75f, 0.09f), PURPLE);
        yield return new Kind("gem_blue").Part(Gem(0.45f, 0.22f, 0.24f, 0.5f, 8), SKY);
        // The outline goes down the left edge to the tip at y = -0.6 and back up the right. The
        // two strokes overlap between -0.02 and 0.1, which keeps the middle thick.
        yield return new Kind("lightning_bolt")
            .Part(Slab(Outline.Poly(0.12f, 0.6f, -0.28f, -0.02f, -0.02f, -0.02f, -0.16f, -0.6f, 0.3f, 0.1f, 0.04f, 0.1f, 0.24f, 0.6f), 0.2f, 0.04f), AMBER);
        yield return new Kind("plus_green").Part(Slab(Outline.Cross(0.46f, 0.28f), 0.26f, 0.05f), GREEN);
        // Points above and below y = 0 mirror each other; change them in pairs to keep the arrow
        // straight.
        yield return new Kind("arrow_red")
            .Part(Slab(Outline.Poly(-0.55f, -0.1f, 0.1f, -0.1f, 0.1f, -0.28f, 0.55f, 0f, 0.1f, 0.28f, 0.1f, 0.1f, -0.55f, 0.1f), 0.2f, 0.04f), TOMATO);
        // Lying on its side with a glint, the drop shows its point from above instead of a plain ball.
        yield return new Kind("water_drop")
            .Part(Lathe(Profile.Drop(0.3f, 0.74f, 10), 12), CYAN)
            .Part(Bead(0.07f), WHITE, V(0.02f, 0.1f, 0.24f), scale: V(0.7f, 1.6f, 0.5f))
            .Turn(V(0, 0, 60));
        // The flattened blue ball reaches down to -0.1 - 0.16 = -0.26, just below the lowest white
        // puff at -0.25, so it shows as shade underneath.
        yield return new Kind("cloud_puffy")
            .Part(Ball(0.2f, 10, 5), "#BFE6FF", V(0, -0.1f, 0), scale: V(2.5f, 0.8f, 1.3f))
            .Part(Ball(0.3f, 10, 5), WHITE, V(0.02f, 0.08f, 0))
            .Part(Ball(0.23f, 10, 5), WHITE, V(-0.28f, -0.02f, 0.02f))
            .Part(Ball(0.21f, 10, 5), WHITE, V(0.3f, -0.03f, -0.02f))
            .Part(Ball(0.17f, 10, 5), WHITE, V(0.1f, -0.02f, 0.2f));
        yield return new Kind("ring_teal").Part(Ring(0.36f, 0.13f), TEAL);
        // The white collar is a short cone outside the orange one: at its lower edge, y = 0.37, it
        // has radius 0.21 against 0.17.
        yield return new Kind("traffic_cone")
            .Part(Cone(0.28f, 0.72f, 12, 0.05f), ORANGE, V(0, 0.4f, 0))
            .Part(Cone(0.205f, 0.14f, 12, 0.15f), WHITE, V(0, 0.44f, 0), scale: V(1.03f, 1, 1.03f))
            .Part(Bevel(0.7f, 0.06f, 0.7f, 0.02f), CHARCOAL, V(0, 0.02f, 0));
        // The posts are 0.8 long and end inside the plates, which span 0.38 to 0.44 at each end.
        // At radius 0.27 their centres stay outside the glass, 0.26 at its widest.
        yield return new Kind("hourglass")
            .Part(Cone(0.26f, 0.36f, 12, 0.04f), "#BDEBFF", V(0, -0.2f, 0))
            .Part(Cone(0.26f, 0.36f, 12, 0.04f), "#BDEBFF", V(0, 0.2f, 0), V(180, 0, 0))
            .Part(Cone(0.2f, 0.14f, 12, 0.03f), SAND, V(0, -0.3f, 0))
            .Part(Cyl(0.32f, 0.06f, 12), WOOD, V(0, -0.41f, 0))
            .Part(Cyl(0.32f, 0.06f, 12), WOOD, V(0, 0.41f, 0))
            .Around(Cyl(0.025f, 0.8f, 5), BROWN, 3, 0.27f, 0f);
        // The stem starts at the centre but is thinner than the leaves, so it appears only where
        // it leaves them.
        yield return new Kind("clover_lucky")
            .Part(Slab(Outline.Flower(4, 0.42f, 0.75f, 32), 0.12f, 0.03f), GREEN, rot: V(0, 0, 45))
            .Part(Slab(Outline.Stroke(0.06f, P(0f, 0f), P(0.04f, -0.2f), P(0.12f, -0.5f)), 0.08f, 0f), LEAF);
        // Both wings share the edge on y = 0 and are turned to 10 degrees either side of flat, so
        // their tips rise about 0.07 in a shallow V. The third piece stays upright as the keel.
        yield return new Kind("paper_plane")
            .Part(Slab(Outline.Poly(0.55f, 0f, -0.45f, 0.4f, -0.3f, 0f), 0.02f, 0f), WHITE, V(0, 0, 0.02f), V(-80, 0, 0))
            .Part(Slab(Outline.Poly(0.55f, 0f, -0.3f, 0f, -0.45f, -0.4f), 0.02f, 0f), SKY, V(0, 0, -0.02f), V(-100, 0, 0))
            .Part(Slab(Outline.Poly(0.55f, 0f, -0.45f, -0.16f, -0.35f, 0f), 0.04f, 0f), WHITE, V(0, 0, 0));
        // The factor 0.1 keeps the first 8 percent almost bare, and u * 1.1 brings the vane to its
        // narrow tip by u = 0.91. Max keeps a slightly negative sine from turning the power into
        // NaN. The quill repeats the vane's curve with u replaced by 1.05u - 0.05, so it follows
        // the same line but starts 0.05 earlier.
        yield return new Kind("feather_pink")
            .Part(Slab(Outline.Taper(u => P(-0.5f + u, 0.12f * MathF.Sin(u * 3f)), u => 0.02f + 0.3f * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * MathF.Min(1f, u * 1.1f))), 0.6f) * (u > 0.08f ? 1f : 0.1f), 12), 0.05f, 0.015f), PINK)
            .Part(Slab(Outline.Taper(u => P(-0.55f + 1.05f * u, 0.12f * MathF.Sin((u * 1.05f - 0.05f) * 3f)), u => 0.025f, 12), 0.07f, 0f), WHITE);
        // The cross is centred on the shield's front face at z = 0.07, so half its depth of 0.06
        // stands out.
        yield return new Kind("shield_blue")
            .Part(Slab(Outline.Poly(-0.4f, 0.45f, 0.4f, 0.45f, 0.4f, 0.05f, 0.3f, -0.22f, 0f, -0.5f, -0.3f, -0.22f, -0.4f, 0.05f), 0.14f, 0.04f), BLUE)
            .Part(Slab(Outline.Cross(0.3f, 0.1f), 0.06f, 0.01f), YELLOW, V(0, 0.04f, 0.07f));
    }
}
