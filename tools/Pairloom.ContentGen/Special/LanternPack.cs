/*
 * Builds the lantern-festival set of Kind definitions, from lamps and fireworks to food, fans and
 * toys. Kinds() yields them one at a time as the caller enumerates, and enumerating again
 * constructs new objects. Most figures are a single chain of calls placing coloured shapes at
 * offsets from the figure's origin. Those with repeated pieces are held in a local, extended in a
 * loop and yielded only once complete, which depends on Part changing the Kind it is called on.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Special;

internal static class LanternPack
{
    public const string THEME = "lantern festival";

    public static IEnumerable<Kind> Kinds()
    {
        // The 0.8 scale brings the ball's top to about 0.30, so the caps, which span 0.28 to 0.36,
        // overlap it at both ends. The gold ring needs no offset because it circles the widest
        // point.
        yield return new Kind("round_lantern")
            .Part(Ball(0.38f, 12, 6), RED, scale: V(1, 0.8f, 1))
            .Part(Cyl(0.16f, 0.08f, 10), GOLD, V(0, 0.32f, 0))
            .Part(Cyl(0.16f, 0.08f, 10), GOLD, V(0, -0.32f, 0))
            .Part(Ring(0.38f, 0.02f, 12, 3), GOLD)
            .Part(Cone(0.06f, 0.26f, 8, 0.02f), AMBER, V(0, -0.48f, 0), V(180, 0, 0))
            .Part(Ring(0.06f, 0.016f, 8, 3), GOLD, V(0, 0.42f, 0), V(90, 0, 0));
        // The profile stops at radius 0.18 at both ends and leaves them open. The black caps,
        // radius 0.2 and starting at exactly 0.34 and -0.34, cover the holes.
        yield return new Kind("tall_lantern")
            .Part(Lathe(Profile.Smooth(2, 0.18f, -0.34f, 0.27f, -0.16f, 0.28f, 0.12f, 0.18f, 0.34f), 12), ORANGE)
            .Part(Cyl(0.2f, 0.06f, 12), BLACK, V(0, 0.37f, 0))
            .Part(Cyl(0.2f, 0.06f, 12), BLACK, V(0, -0.37f, 0))
            .Part(Cone(0.05f, 0.2f, 6, 0.02f), RED, V(0, -0.5f, 0), V(180, 0, 0))
            .Part(Slab(Outline.Regular(4, 0.08f), 0.02f, 0f), YELLOW, V(0, 0, 0.28f));
        // Only the top closes, at radius 0. The bottom stays open at radius 0.2, where the wooden
        // ring trims the edge and the amber ball shows inside.
        yield return new Kind("sky_lantern")
            .Part(Lathe(Profile.Smooth(2, 0.2f, -0.4f, 0.3f, -0.1f, 0.3f, 0.2f, 0f, 0.42f), 12), CREAM)
            .Part(Ring(0.2f, 0.025f, 12, 3), WOOD, V(0, -0.4f, 0))
            .Part(Ring(0.3f, 0.03f, 12, 3), RED, V(0, 0.05f, 0))
            .Part(Slab(Outline.Flower(5, 0.1f, 0.4f, 10), 0.03f, 0f), RED, V(0, -0.12f, 0.3f), V(-8, 0, 0))
            .Part(Ball(0.09f, 8, 4), AMBER, V(0, -0.3f, 0))
            .Pair(Cyl(0.01f, 0.4f, 3), WOOD, V(0.1f, -0.4f, 0), V(0, 0, 90));
        // Body and both roof cones use six sides so that their edges line up. They meet at 0.24
        // and -0.24; a different side count in one would break the corners.
        yield return new Kind("hex_lantern")
            .Part(Cyl(0.26f, 0.48f, 6).Faceted(), YELLOW)
            .Part(Cone(0.32f, 0.16f, 6, 0.1f).Faceted(), CHOCOLATE, V(0, 0.32f, 0))
            .Part(Cone(0.2f, 0.1f, 6, 0.3f).Faceted(), CHOCOLATE, V(0, -0.29f, 0))
            .Part(Cone(0.05f, 0.2f, 6), RED, V(0, -0.43f, 0), V(180, 0, 0))
            .Part(Knob(0.05f), RED, V(0, 0.44f, 0));
        // Both petal rings hold five leaves, 72 degrees apart. The inner ring is turned by 36 so
        // its petals fall between the outer ones, and it is steeper, at 72 degrees against 55.
        yield return new Kind("lotus_lantern")
            .Part(Cyl(0.4f, 0.05f, 12), GREEN, V(0, -0.15f, 0))
            .Around(Slab(Outline.Leaf(0.36f, 0.18f, 3), 0.03f, 0f), PINK, 5, 0.16f, 0.0f, V(0, 0, 55))
            .Around(Slab(Outline.Leaf(0.3f, 0.15f, 4), 0.03f, 0f), ROSE, 5, 0.1f, 0.06f, V(0, 0, 72), 36f)
            .Part(Cyl(0.06f, 0.2f, 8), WHITE, V(0, 0.02f, 0))
            .Part(Lathe(Profile.Drop(0.04f, 0.1f, 5), 6), AMBER, V(0, 0.15f, 0));
        // The fuse starts at 0.35, the top of the 0.7 long tube, and ends at (0.02, 0.52), just
        // under the spark at (0.02, 0.55).
        yield return new Kind("firecracker")
            .Part(Cyl(0.15f, 0.7f, 12), RED)
            .Part(Ring(0.15f, 0.03f, 12, 3), GOLD, V(0, 0.25f, 0))
            .Part(Ring(0.15f, 0.03f, 12, 3), GOLD, V(0, -0.25f, 0))
            .Part(Slab(Outline.Regular(4, 0.1f), 0.02f, 0f), GOLD, V(0, 0, 0.15f))
            .Rods(0.015f, [CHARCOAL], P(0, 0.35f), P(0.05f, 0.45f), P(0.02f, 0.52f))
            .Part(Slab(Outline.Star(6, 0.08f, 0.03f), 0.03f, 0f), YELLOW, V(0.02f, 0.55f, 0));
        // Body and nose meet at 0.31. The stick's x of 0.13 lies just outside the body radius of
        // 0.12, so it runs along the side and not through the middle.
        yield return new Kind("rocket_firework")
            .Part(Cyl(0.12f, 0.42f, 10), BLUE, V(0, 0.1f, 0))
            .Part(Cone(0.13f, 0.2f, 10), RED, V(0, 0.41f, 0))
            .Part(Ring(0.12f, 0.02f, 10, 3), YELLOW, V(0, 0.2f, 0))
            .Part(Cyl(0.02f, 0.5f, 4), WOOD, V(0.13f, -0.3f, 0))
            .Pair(Slab(Outline.Poly(0f, 0f, 0.12f, -0.1f, 0.12f, 0.04f, 0f, 0.14f), 0.02f, 0f), RED, V(0.1f, -0.1f, 0));
        // The yellow knob is the core from which the loop below grows the rays.
        var burst = new Kind("firework_burst").Part(Knob(0.1f), YELLOW);
        // Directions come in opposite pairs that share a colour. The diagonals use 0.7, giving a
        // length of about 0.99, so all eight rays reach nearly the same distance.
        foreach (var (d, colour) in new[] { (V(1, 0, 0), MAGENTA), (V(-1, 0, 0), MAGENTA), (V(0, 1, 0), CYAN), (V(0, -1, 0), CYAN), (V(0.7f, 0.7f, 0), YELLOW), (V(-0.7f, -0.7f, 0), YELLOW), (V(-0.7f, 0.7f, 0), LIME), (V(0.7f, -0.7f, 0), LIME) })
        {
            // The rod is 0.3 long and centred 0.24 out, so it runs from 0.09, inside the core's
            // 0.1, to 0.39.
            burst.Part(Cyl(0.02f, 0.3f, 4), colour, d * 0.24f, Facing(d));
            // At 0.42 with radius 0.05 the bead begins at 0.37 and covers the rod's outer end.
            burst.Part(Bead(0.05f), colour, d * 0.42f);
        }

        yield return burst;
        // Sector, gold arc and knob share the pivot at y = -0.2, and both curved shapes sweep 20
        // to 160 degrees. The arc is 0.04 thick against 0.03, so it shows on both faces.
        yield return new Kind("paper_fan")
            .Part(Slab(Outline.Sector(0.55f, 20f, 160f, 10), 0.03f, 0f), TOMATO, V(0, -0.2f, 0))
            .Part(Slab(Outline.Arc(0.4f, 0.5f, 20f, 160f, 10), 0.04f, 0f), GOLD, V(0, -0.2f, 0))
            .Around(Cyl(0.012f, 0.5f, 4), WOOD, 1, 0f, -0.2f)
            .Part(Cyl(0.02f, 0.3f, 4), WOOD, V(0, -0.28f, 0.02f))
            .Part(Knob(0.04f), WOOD, V(0, -0.2f, 0.02f));
        // Disc, flower and rim share the centre y = 0.14 and must move together. The handle's top
        // at -0.15 overlaps the rim's lowest point at -0.20.
        yield return new Kind("round_fan")
            .Part(Slab(Outline.Ellipse(0.34f, 0.34f, 18), 0.03f, 0f), TEAL, V(0, 0.14f, 0))
            .Part(Slab(Outline.Flower(6, 0.2f, 0.35f, 18), 0.04f, 0f), WHITE, V(0, 0.14f, 0))
            .Part(Ring(0.34f, 0.025f, 14, 3), BROWN, V(0, 0.14f, 0), V(90, 0, 0))
            .Part(Cyl(0.03f, 0.4f, 6), BROWN, V(0, -0.35f, 0))
            .Part(Cone(0.04f, 0.12f, 6), RED, V(0, -0.6f, 0), V(180, 0, 0));
        yield return new Kind("fish_kite")
            .Part(Slab(Outline.SmoothClosed(2, 0.42f, 0f, 0.26f, 0.16f, -0.1f, 0.14f, -0.3f, 0.02f, -0.3f, -0.02f, -0.1f, -0.14f, 0.26f, -0.16f), 0.05f, 0.015f), ORANGE)
            .Part(Slab(Outline.Poly(-0.28f, 0f, -0.5f, 0.16f, -0.46f, 0f, -0.5f, -0.16f), 0.03f, 0f), RED)
            .Part(Bead(0.05f), WHITE, V(0.28f, 0.04f, 0.03f))
            .Part(Bead(0.03f), BLACK, V(0.3f, 0.04f, 0.06f))
            .Part(Slab(Outline.Arc(0.1f, 0.13f, -60f, 60f, 5), 0.06f, 0f), YELLOW, V(0.02f, 0f, 0));
        // The cream cylinder is narrower but 0.02 thicker than the red one, so it stands out 0.01
        // on each side as the drum skins. The cords run from 0.26 to 0.42, where the pellets sit.
        yield return new Kind("pellet_drum")
            .Part(Cyl(0.28f, 0.14f, 14), RED, rot: V(90, 0, 0))
            .Part(Cyl(0.26f, 0.16f, 14), CREAM, rot: V(90, 0, 0))
            .Part(Cyl(0.03f, 0.42f, 6), WOOD, V(0, -0.45f, 0))
            .Pair(Cyl(0.006f, 0.16f, 3), CHARCOAL, V(0.34f, 0.02f, 0), V(0, 0, 90))
            .Pair(Knob(0.05f), GOLD, V(0.43f, 0.02f, 0));
        // The cords lean by 25 degrees: each lower end, near (0.08, 0.27), is inside the gong's
        // edge and each upper end, near (0.16, 0.44), is inside the beam.
        yield return new Kind("gong")
            .Part(Cyl(0.3f, 0.05f, 14), GOLD, V(0, 0.02f, 0), V(90, 0, 0))
            .Part(Knob(0.09f), BRONZE, V(0, 0.02f, 0.03f))
            .Pair(Cyl(0.03f, 0.9f, 6), CHOCOLATE, V(0.42f, 0, 0))
            .Part(Box(0.98f, 0.07f, 0.07f), CHOCOLATE, V(0, 0.44f, 0))
            .Pair(Cyl(0.006f, 0.18f, 3), CHARCOAL, V(0.12f, 0.355f, 0), V(0, 0, -25));
        // Thickness grows from 0.24 to 0.25 to 0.26, so each inner layer rises 0.005 above the one
        // around it on both faces.
        yield return new Kind("moon_cake")
            .Part(Slab(Outline.Flower(10, 0.46f, 0.08f, 30), 0.24f, 0.05f), BRONZE, rot: V(90, 0, 0))
            .Part(Cyl(0.3f, 0.25f, 14), TAN)
            .Part(Slab(Outline.Flower(4, 0.18f, 0.4f, 16), 0.26f, 0f), BROWN, rot: V(90, 0, 0));
        // The scale of 0.55 puts the ball's underside at -0.22, exactly the top of the plate
        // (-0.24 plus half of 0.04).
        yield return new Kind("dumpling")
            .Part(Ball(0.4f, 12, 6), CREAM, scale: V(1.2f, 0.55f, 0.8f))
            .Part(Slab(Outline.Flower(7, 0.38f, 0.25f, 28), 0.07f, 0.02f), WHITE, V(0, 0.14f, 0), scale: V(1.2f, 0.55f, 1))
            .Part(Cyl(0.5f, 0.04f, 12), CHERRY, V(0, -0.24f, 0));
        // Rings with only four segments come out as squares. Their centres lie 0.14 from (0, 0.06)
        // in four directions, so neighbours overlap and read as woven.
        yield return new Kind("lucky_knot")
            .Part(Ring(0.14f, 0.035f, 4, 3), RED, V(0, 0.2f, 0), V(90, 0, 0))
            .Part(Ring(0.14f, 0.035f, 4, 3), RED, V(0.14f, 0.06f, 0), V(90, 0, 0))
            .Part(Ring(0.14f, 0.035f, 4, 3), RED, V(-0.14f, 0.06f, 0), V(90, 0, 0))
            .Part(Ring(0.14f, 0.035f, 4, 3), RED, V(0, -0.08f, 0), V(90, 0, 0))
            .Part(Knob(0.06f), GOLD, V(0, -0.26f, 0))
            .Part(Cone(0.08f, 0.3f, 8, 0.03f), CHERRY, V(0, -0.45f, 0), V(180, 0, 0));
        // The wings are one triangle tilted 70 degrees either way at z 0.12 and -0.12. The red
        // beak reuses the neck's end points (0.46, 0.36) and (0.5, 0.34), so changing one outline
        // means changing the other.
        yield return new Kind("origami_crane")
            .Part(Slab(Outline.Poly(-0.3f, 0f, 0.3f, 0f, 0f, 0.16f), 0.04f, 0f), WHITE, rot: V(0, 0, 0))
            .Part(Slab(Outline.Poly(-0.2f, 0f, 0.2f, 0f, 0f, 0.5f), 0.02f, 0f), PINK, V(0, 0.04f, 0.12f), V(-70, 0, 0))
            .Part(Slab(Outline.Poly(-0.2f, 0f, 0.2f, 0f, 0f, 0.5f), 0.02f, 0f), PINK, V(0, 0.04f, -0.12f), V(70, 0, 0))
            .Part(Slab(Outline.Poly(0.2f, 0f, 0.3f, 0f, 0.5f, 0.34f, 0.46f, 0.36f), 0.03f, 0f), WHITE)
            .Part(Slab(Outline.Poly(-0.2f, 0f, -0.3f, 0f, -0.5f, 0.3f), 0.03f, 0f), WHITE)
            .Part(Slab(Outline.Poly(0.46f, 0.36f, 0.5f, 0.34f, 0.58f, 0.28f), 0.03f, 0f), RED);
        // The canopy falls 0.22 over a radius of 0.55, a slope of about 22 degrees, which is why
        // the ribs are turned by 68. Its lower edge is at 0.13, the height of the trim ring.
        yield return new Kind("parasol")
            .Part(Cone(0.55f, 0.22f, 12).Faceted(), ROSE, V(0, 0.24f, 0))
            .Around(Cyl(0.008f, 0.5f, 3), WOOD, 6, 0.27f, 0.25f, V(0, 0, 68))
            .Part(Ring(0.55f, 0.02f, 12, 3), MAGENTA, V(0, 0.13f, 0))
            .Part(Cyl(0.02f, 0.8f, 5), WOOD, V(0, -0.1f, 0))
            .Part(Knob(0.04f), MAGENTA, V(0, 0.38f, 0));
        var bamboo = new Kind("bamboo_stem");
        // Segments are 0.3 long but spaced 0.32, leaving gaps of 0.02 that the rings cover. For i
        // = 0 the stem spans -0.49 to -0.19, the next starts at -0.17, and the ring sits at -0.18.
        for (var i = 0; i < 3; i++)
        {
            bamboo.Part(Cyl(0.1f, 0.3f, 10), GREEN, V(0, -0.34f + 0.32f * i, 0));
            bamboo.Part(Ring(0.1f, 0.025f, 10, 3), LIME, V(0, -0.18f + 0.32f * i, 0));
        }

        yield return bamboo
            .Part(Slab(Outline.Leaf(0.4f, 0.1f, 5), 0.02f, 0f), LEAF, V(0.2f, 0.05f, 0), V(0, 0, 30))
            .Part(Slab(Outline.Leaf(0.34f, 0.09f, 5), 0.02f, 0f), LEAF, V(-0.18f, 0.3f, 0), V(0, 0, -25));
        // The profile runs from the centre of the base up to an open rim at radius 0.4. The rice
        // dome's 0.36 fits inside it, and the white ring at 0.39 trims the edge.
        yield return new Kind("rice_bowl")
            .Part(Lathe(Profile.Pts(0f, -0.24f, 0.14f, -0.24f, 0.16f, -0.2f, 0.38f, 0.04f, 0.4f, 0.06f), 12), BLUE)
            .Part(Dome(0.36f, 12, 3), WHITE, V(0, 0.02f, 0), scale: V(1, 0.55f, 1))
            .Part(Ring(0.39f, 0.02f, 12, 3), WHITE, V(0, 0.05f, 0))
            .Part(Cyl(0.014f, 0.8f, 4), WOOD, V(0.04f, 0.24f, 0.04f), V(0, 0, 75))
            .Part(Cyl(0.014f, 0.8f, 4), WOOD, V(0.04f, 0.22f, -0.04f), V(0, 0, 78));
        yield return new Kind("fortune_cookie")
            .Part(Slab(Outline.Crescent(0.4f, 0.3f, 10), 0.3f, 0.12f), AMBER, rot: V(0, 0, 90))
            .Part(Box(0.3f, 0.06f, 0.01f), WHITE, V(0.36f, 0.05f, 0), V(0, 0, -10))
            .PartAt(Bead(0.012f), RED, V(0.4f, 0.05f, 0.01f));
        // The 90 degree turn makes the dome face forward, and the 0.6 scale limits its depth to
        // 0.24. The pupils sit 0.09 in front of the eyeballs, far enough to break their surface.
        yield return new Kind("lion_mask")
            .Part(Dome(0.4f, 12, 3), RED, rot: V(90, 0, 0), scale: V(1, 0.6f, 1))
            .Part(Ring(0.4f, 0.07f, 12, 3), ORANGE, rot: V(90, 0, 0))
            .Pair(Ball(0.1f, 8, 4), WHITE, V(0.15f, 0.1f, 0.18f))
            .Pair(Bead(0.05f), BLACK, V(0.15f, 0.1f, 0.27f))
            .Part(Cone(0.06f, 0.18f, 6), GOLD, V(0, 0.36f, 0.1f), V(-20, 0, 0))
            .Part(Slab(Outline.Arc(0.1f, 0.14f, 200f, 340f, 6), 0.05f, 0f), GOLD, V(0, -0.08f, 0.22f));
        // The figurehead and tail outlines start at (0, 0), so their offsets of 0.38 and -0.38 fix
        // where they join the hull, just inside the ends of the 0.8 long deck.
        yield return new Kind("dragon_boat")
            .Part(Lathe(Profile.Oval(0.18f, 0.5f, 6, 0.4f), 10), RED, rot: V(0, 0, 90), scale: V(0.8f, 1, 1))
            .Part(Box(0.8f, 0.04f, 0.24f), WOOD, V(0, 0.06f, 0))
            .Part(Slab(Outline.SmoothClosed(2, 0f, 0f, 0.1f, 0.06f, 0.14f, 0.24f, 0.04f, 0.3f, -0.06f, 0.2f), 0.08f, 0.02f), GOLD, V(0.38f, 0.06f, 0))
            .Part(Slab(Outline.Poly(0f, 0f, -0.14f, 0.2f, -0.04f, 0.02f), 0.06f, 0f), GOLD, V(-0.38f, 0.06f, 0))
            .Pair(Cyl(0.012f, 0.36f, 3), CHOCOLATE, V(0.15f, 0.08f, 0.22f), V(70, 0, 0));
        var skewer = new Kind("glazed_skewer").Part(Cyl(0.02f, 1f, 5), WOOD);
        // Balls sit at 0.36, 0.16, -0.04 and -0.24. The 0.2 step is less than their 0.22 diameter,
        // so neighbours touch; a fifth at -0.44 would cover the stick's lower end at -0.5.
        for (var i = 0; i < 4; i++) skewer.Part(Ball(0.11f, 8, 4), CHERRY, V(0, 0.36f - 0.2f * i, 0));
        yield return skewer.Part(Ring(0.08f, 0.02f, 8, 3), SAND, V(0, 0.44f, 0));
    }
}
