/*
 * Builds the winter-themed set of Kind definitions, each a named figure put together from simple
 * coloured shapes. Kinds() is an iterator, so nothing is built until a caller enumerates it, and a
 * second enumeration constructs fresh Kind objects. Each figure starts from a name and chains
 * calls that mostly take a shape, a colour, an offset and a rotation in degrees. Offsets are
 * measured from the figure's own origin, not from the previous part, so resizing one shape means
 * recomputing the offsets of the shapes that touch it.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Special;

internal static class HolidayPack
{
    public const string THEME = "winter holiday";

    /// <summary>
    /// Pair calls give one offset, on the positive x side, and leave the mirrored copy to Pair.
    /// PartAt repeats one shape at a list of offsets.
    /// </summary>
    public static IEnumerable<Kind> Kinds()
    {
        // The three zones share radius 0.4, 12 segments and their edge angles (-22 and 22).
        // Changing one of these in a single band would open a gap or a step at the colour change.
        yield return new Kind("bauble_striped")
            .Part(Lathe(Profile.Zone(0.4f, -90f, -22f, 3), 12), RED)
            .Part(Lathe(Profile.Zone(0.4f, -22f, 22f, 2), 12), WHITE)
            .Part(Lathe(Profile.Zone(0.4f, 22f, 90f, 3), 12), RED)
            .Part(Cyl(0.1f, 0.1f, 10), GOLD, V(0, 0.42f, 0))
            .Part(Ring(0.06f, 0.016f, 8, 3), GOLD, V(0, 0.53f, 0), V(90, 0, 0));
        // After the leading 2 the profile lists radius and height in turn. It begins and ends at
        // radius 0, so the turned body closes at both tips.
        yield return new Kind("bauble_teardrop")
            .Part(Lathe(Profile.Smooth(2, 0f, -0.5f, 0.12f, -0.34f, 0.3f, -0.05f, 0.3f, 0.15f, 0.14f, 0.32f, 0f, 0.36f), 12), PURPLE)
            .Part(Ring(0.29f, 0.03f, 12, 3), LILAC, V(0, 0.02f, 0))
            .Part(Cyl(0.08f, 0.1f, 10), SILVER, V(0, 0.38f, 0))
            .Part(Ring(0.05f, 0.014f, 8, 3), SILVER, V(0, 0.47f, 0), V(90, 0, 0));
        // The slab is 0.18 thick, so the star's z of 0.09 puts its centre on the front face and
        // half its thickness shows.
        yield return new Kind("christmas_stocking")
            .Part(Slab(Outline.SmoothClosed(2, -0.16f, 0.3f, 0.14f, 0.3f, 0.14f, -0.12f, 0.02f, -0.3f, -0.3f, -0.36f, -0.4f, -0.24f, -0.3f, -0.12f, -0.16f, -0.06f), 0.18f, 0.05f), RED)
            .Part(RoundBox(0.36f, 0.14f, 0.22f, 0.05f), WHITE, V(-0.01f, 0.36f, 0))
            .Part(Ring(0.06f, 0.018f, 8, 3), WHITE, V(0.12f, 0.5f, 0), V(90, 0, 0))
            .Part(Slab(Outline.Star(5, 0.09f, 0.04f), 0.04f, 0f), GOLD, V(-0.02f, 0.08f, 0.09f));
        // The outline is symmetric: each point right of x = 0 has a twin with x negated, so edit
        // them together. Face and buttons sit at z 0.06, half of the 0.12 thickness.
        yield return new Kind("gingerbread_man")
            .Part(Slab(Outline.SmoothClosed(2, 0f, 0.5f, 0.16f, 0.42f, 0.12f, 0.24f, 0.36f, 0.2f, 0.36f, 0.08f, 0.14f, 0.06f, 0.26f, -0.42f, 0.1f, -0.42f, 0f, -0.2f, -0.1f, -0.42f, -0.26f, -0.42f, -0.14f, 0.06f, -0.36f, 0.08f, -0.36f, 0.2f, -0.12f, 0.24f, -0.16f, 0.42f), 0.12f, 0.04f), BROWN)
            .Pair(Bead(0.035f), WHITE, V(0.06f, 0.39f, 0.06f))
            .PartAt(Bead(0.04f), RED, V(0, 0.12f, 0.06f), V(0, -0.02f, 0.06f))
            .Part(Slab(Outline.Stroke(0.025f, P(-0.06f, 0.32f), P(0f, 0.29f), P(0.06f, 0.32f)), 0.02f, 0f), WHITE, V(0, 0, 0.06f));
        var holly = new Kind("holly_sprig")
            .Part(Slab(Outline.Leaf(0.6f, 0.24f, 8, 0.6f), 0.04f, 0.01f), LEAF, V(-0.22f, 0.06f, 0), V(0, 0, 25))
            .Part(Slab(Outline.Leaf(0.6f, 0.24f, 8, 0.6f), 0.04f, 0.01f), FOREST, V(0.22f, 0.06f, 0), V(0, 0, -25));
        yield return holly.PartAt(Knob(0.08f), RED, V(0, 0.06f, 0.04f), V(-0.09f, -0.02f, 0.02f), V(0.09f, -0.02f, 0.02f));
        yield return new Kind("holiday_wreath")
            .Part(Ring(0.34f, 0.12f, 14, 5), FOREST, rot: V(90, 0, 0))
            .PartAt(Bead(0.05f), RED, V(0.3f, 0.2f, 0.1f), V(-0.34f, 0.12f, 0.1f), V(0.06f, 0.4f, 0.1f), V(-0.2f, -0.3f, 0.1f))
            .Pair(Slab(Outline.Regular(3, 0.12f, 0f), 0.05f, 0.01f), CHERRY, V(0.1f, -0.38f, 0.1f))
            .Part(Knob(0.06f), CHERRY, V(0, -0.38f, 0.12f));
        // The yellow star is smaller but 0.16 thick against 0.14, so it stands 0.01 proud of the
        // gold one at front and back.
        yield return new Kind("star_topper")
            .Part(Slab(Outline.Star(5, 0.46f, 0.2f), 0.14f, 0.05f), GOLD, V(0, 0.1f, 0))
            .Part(Slab(Outline.Star(5, 0.22f, 0.1f), 0.16f, 0.03f), YELLOW, V(0, 0.1f, 0))
            .Part(Cone(0.09f, 0.3f, 10, 0.05f), AMBER, V(0, -0.23f, 0));
        yield return new Kind("sleigh_bells")
            .Part(Ball(0.2f, 10, 5), GOLD, V(-0.2f, -0.05f, 0))
            .Part(Ball(0.2f, 10, 5), GOLD, V(0.2f, -0.1f, 0))
            .Part(Box(0.2f, 0.025f, 0.06f), BROWN, V(-0.2f, -0.1f, 0.17f))
            .Part(Box(0.2f, 0.025f, 0.06f), BROWN, V(0.2f, -0.15f, 0.17f))
            .Part(Slab(Outline.Stroke(0.07f, P(-0.2f, 0.12f), P(0f, 0.3f), P(0.2f, 0.08f)), 0.05f, 0f), RED)
            .Part(Knob(0.08f), RED, V(0, 0.3f, 0));
        // The second cone starts where the first stops: both have radius 0.1 there. Tilted by -70
        // degrees, its tip lands near (0.30, 0.53), which is where the white ball sits.
        yield return new Kind("santa_hat")
            .Part(Cone(0.32f, 0.5f, 12, 0.1f), RED, V(0, 0.15f, 0), V(0, 0, 8))
            .Part(Cone(0.1f, 0.3f, 8), RED, V(0.16f, 0.48f, 0), V(0, 0, -70))
            .Part(Ring(0.32f, 0.09f, 14, 4), WHITE, V(0, -0.1f, 0))
            .Part(Ball(0.1f, 8, 4), WHITE, V(0.32f, 0.52f, 0));
        // Cylinders are centred on their offset, so the stack is exact: legs -0.41 to -0.15, body
        // -0.15 to 0.19, head 0.19 to 0.37, hat 0.37 to 0.59. A new height for one moves all those
        // above it.
        yield return new Kind("nutcracker")
            .Part(Cyl(0.16f, 0.34f, 10), RED, V(0, 0.02f, 0))
            .Part(Cyl(0.13f, 0.18f, 10), PEACH, V(0, 0.28f, 0))
            .Part(Cyl(0.15f, 0.22f, 10), BLACK, V(0, 0.48f, 0))
            .Part(Box(0.2f, 0.08f, 0.1f), WHITE, V(0, 0.21f, 0.1f))
            .Pair(Cyl(0.06f, 0.26f, 6), NAVY, V(0.07f, -0.28f, 0))
            .PartAt(Bead(0.03f), GOLD, V(0, 0.1f, 0.16f), V(0, 0f, 0.16f), V(0, -0.1f, 0.16f), V(0, 0.48f, 0.15f));
        // The antlers are bent paths, so the second Rods call repeats the first with each x
        // negated; change both together.
        yield return new Kind("reindeer_head")
            .Part(Ball(0.26f, 10, 5), BROWN, scale: V(1, 1.05f, 1))
            .Part(Ball(0.14f, 8, 4), TAN, V(0, -0.1f, 0.18f), scale: V(1.1f, 0.8f, 1))
            .Part(Knob(0.07f), RED, V(0, -0.06f, 0.3f))
            .Pair(Bead(0.04f), BLACK, V(0.1f, 0.08f, 0.22f))
            .Rods(0.03f, [WOOD], P(0.14f, 0.2f), P(0.26f, 0.46f), P(0.4f, 0.54f))
            .Rods(0.03f, [WOOD], P(-0.14f, 0.2f), P(-0.26f, 0.46f), P(-0.4f, 0.54f));
        // The ribbon boxes measure 0.82 and 0.46 against the parcel's 0.8 and 0.44. The extra 0.01
        // per side keeps their faces from coinciding with the green ones.
        yield return new Kind("tall_present")
            .Part(RoundBox(0.44f, 0.8f, 0.44f, 0.03f), GREEN)
            .Part(Box(0.1f, 0.82f, 0.46f), RED)
            .Part(Box(0.46f, 0.82f, 0.1f), RED)
            .Pair(Ring(0.1f, 0.035f, 10, 3), RED, V(0.09f, 0.48f, 0), V(90, 0, 35))
            .Part(Knob(0.05f), GOLD, V(0, 0.44f, 0));
        // Along x the pieces meet end to end: the tube stops at 0.23, the first cone narrows from
        // 0.13 to 0.06 by 0.35, and the second widens from 0.06 to 0.14 by 0.49.
        yield return new Kind("christmas_cracker")
            .Part(Cyl(0.13f, 0.46f, 10), BLUE, rot: V(0, 0, 90))
            .Pair(Cone(0.13f, 0.12f, 10, 0.06f), BLUE, V(0.29f, 0, 0), V(0, 0, -90))
            .Pair(Cone(0.06f, 0.14f, 10, 0.14f), BLUE, V(0.42f, 0, 0), V(0, 0, -90))
            .Pair(Ring(0.13f, 0.02f, 10, 3), GOLD, V(0.12f, 0, 0), V(0, 0, 90))
            .Part(Slab(Outline.Star(5, 0.09f, 0.04f), 0.04f, 0f), GOLD, V(0, 0, 0.13f));
        // The bow is two triangles whose last outline argument differs by 180 degrees, so that
        // they point opposite ways, with the cherry knob over the join.
        yield return new Kind("mistletoe")
            .Part(Slab(Outline.Leaf(0.42f, 0.16f, 6), 0.03f, 0f), LIME, V(-0.16f, -0.12f, 0), V(0, 0, 60))
            .Part(Slab(Outline.Leaf(0.42f, 0.16f, 6), 0.03f, 0f), LIME, V(0.16f, -0.12f, 0), V(0, 0, -60))
            .Part(Slab(Outline.Leaf(0.36f, 0.14f, 6), 0.03f, 0f), GREEN, V(0, -0.22f, 0.02f), V(0, 0, 90))
            .PartAt(Knob(0.055f), WHITE, V(0, 0.0f, 0.04f), V(-0.07f, -0.06f, 0.05f), V(0.07f, -0.06f, 0.05f))
            .Part(Slab(Outline.Regular(3, 0.11f, 0f), 0.04f, 0f), RED, V(-0.1f, 0.07f, 0))
            .Part(Slab(Outline.Regular(3, 0.11f, 180f), 0.04f, 0f), RED, V(0.1f, 0.07f, 0))
            .Part(Knob(0.045f), CHERRY, V(0, 0.07f, 0.01f));
        // The tan core is thinner than the bark (0.17 against 0.2) but 0.02 longer, so it shows
        // only as a cut face standing out 0.01 at each end.
        var log = new Kind("yule_log")
            .Part(Cyl(0.2f, 0.8f, 12), CHOCOLATE, rot: V(0, 0, 90))
            .Part(Cyl(0.17f, 0.82f, 12), TAN, rot: V(0, 0, 90))
            .Part(Cyl(0.07f, 0.2f, 8), CHOCOLATE, V(0.1f, 0.2f, 0))
            .Part(Slab(Outline.Leaf(0.24f, 0.1f, 5), 0.03f, 0f), LEAF, V(-0.18f, 0.19f, 0.05f), V(90, 0, 20));
        yield return log.PartAt(Bead(0.04f), RED, V(-0.06f, 0.21f, 0.04f), V(-0.1f, 0.19f, 0.1f));
        // The candle's top at 0.28 is the wick's bottom, and the wick ends at 0.34 inside the
        // flame. The candle's foot at -0.28 sinks 0.01 into the plate, whose top is at -0.27.
        yield return new Kind("advent_candle")
            .Part(Cyl(0.3f, 0.06f, 14), GOLD, V(0, -0.3f, 0))
            .Part(Cyl(0.14f, 0.56f, 12), CHERRY, V(0, 0.0f, 0))
            .Part(Cyl(0.01f, 0.06f, 4), CHARCOAL, V(0, 0.31f, 0))
            .Part(Lathe(Profile.Drop(0.05f, 0.12f, 6), 8), AMBER, V(0, 0.38f, 0))
            .Around(Slab(Outline.Leaf(0.2f, 0.08f, 5), 0.03f, 0f), FOREST, 5, 0.22f, -0.25f, V(90, 0, 0));
        // Each cone begins below the tip of the one under it. The lowest spans -0.4 to 0 and the
        // next starts at -0.14, so no gap shows between tiers.
        var tree = new Kind("decorated_tree")
            .Part(Cone(0.42f, 0.4f, 10), GREEN, V(0, -0.2f, 0))
            .Part(Cone(0.32f, 0.36f, 10), GREEN, V(0, 0.04f, 0))
            .Part(Cone(0.22f, 0.32f, 10), GREEN, V(0, 0.26f, 0))
            .Part(Cyl(0.07f, 0.14f, 8), BROWN, V(0, -0.46f, 0))
            .Part(Slab(Outline.Star(5, 0.1f, 0.045f), 0.04f, 0f), GOLD, V(0, 0.46f, 0));
        yield return tree.PartAt(Bead(0.045f), RED, V(0.18f, -0.24f, 0.2f), V(-0.24f, -0.1f, 0.12f), V(0.1f, 0.02f, 0.2f), V(-0.06f, 0.2f, 0.13f), V(0.2f, -0.25f, -0.2f));
        // The roof panels tilt by opposite 38 degree turns and reach about 0.01 past x = 0, so
        // they cross at the ridge. At 0.56 deep they overhang the 0.5 deep walls by 0.03 at each
        // end.
        yield return new Kind("gingerbread_house")
            .Part(Box(0.6f, 0.4f, 0.5f), BROWN, V(0, -0.15f, 0))
            .Part(Box(0.44f, 0.06f, 0.56f), WHITE, V(-0.16f, 0.17f, 0), V(0, 0, 38))
            .Part(Box(0.44f, 0.06f, 0.56f), WHITE, V(0.16f, 0.17f, 0), V(0, 0, -38))
            .Part(Box(0.14f, 0.22f, 0.02f), CHOCOLATE, V(0, -0.24f, 0.25f))
            .PartAt(Bead(0.04f), RED, V(-0.2f, -0.05f, 0.26f), V(0.2f, -0.05f, 0.26f), V(-0.2f, -0.25f, 0.26f), V(0.2f, -0.25f, 0.26f))
            .PartAt(Bead(0.04f), MINT, V(-0.26f, 0.08f, 0.26f), V(0.26f, 0.08f, 0.26f), V(0, 0.33f, 0.26f));
        // The knob at (0.47, 0.17) caps the curled toe, whose outline peaks at (0.46, 0.14); move
        // them together.
        yield return new Kind("elf_shoe")
            .Part(Slab(Outline.SmoothClosed(2, -0.36f, -0.1f, 0.2f, -0.1f, 0.36f, -0.02f, 0.46f, 0.14f, 0.38f, 0.12f, 0.3f, 0.06f, 0.12f, 0.06f, -0.14f, 0.14f, -0.36f, 0.14f), 0.24f, 0.06f), GREEN)
            .Part(Box(0.74f, 0.05f, 0.24f), BROWN, V(-0.02f, -0.12f, 0))
            .Part(RoundBox(0.26f, 0.08f, 0.26f, 0.03f), RED, V(-0.24f, 0.17f, 0))
            .Part(Knob(0.06f), GOLD, V(0.47f, 0.17f, 0));
        // The icing is 0.13 thick and shifted 0.01 forward. Its front is at 0.075, ahead of the
        // biscuit's 0.06, while its back at -0.055 stays buried, so only the front looks iced.
        yield return new Kind("star_cookie")
            .Part(Slab(Outline.Star(5, 0.48f, 0.26f, 90f), 0.12f, 0.04f), TAN)
            .Part(Slab(Outline.Star(5, 0.38f, 0.2f, 90f), 0.13f, 0.02f), WHITE, V(0, 0, 0.01f))
            .PartAt(Bead(0.035f), PINK, V(0.1f, 0.1f, 0.08f), V(-0.12f, 0.04f, 0.08f), V(0.02f, -0.14f, 0.08f))
            .PartAt(Bead(0.035f), SKY, V(-0.02f, 0.2f, 0.08f), V(0.14f, -0.08f, 0.08f), V(-0.14f, -0.12f, 0.08f));
        // Five points make four pole spans of 0.2 for the two colours to share. The ball's radius
        // of 0.07 puts its underside at 0.25, the top of the pole.
        yield return new Kind("north_pole_sign")
            .Rods(0.05f, [RED, WHITE], P(0, -0.55f), P(0, -0.35f), P(0, -0.15f), P(0, 0.05f), P(0, 0.25f))
            .Part(RoundBox(0.6f, 0.22f, 0.05f, 0.02f), WOOD, V(0, 0.18f, 0.06f), V(0, 0, -6))
            .Part(Slab(Outline.Regular(3, 0.08f, 0f), 0.04f, 0f), WHITE, V(0.2f, 0.18f, 0.09f))
            .Part(Ball(0.07f, 8, 4), GOLD, V(0, 0.32f, 0));
        // Five leaves stand 72 degrees apart, so the last argument of 36 turns the green ring by
        // half a step and its leaves show between the red ones.
        yield return new Kind("poinsettia")
            .Around(Slab(Outline.Leaf(0.4f, 0.17f, 4), 0.03f, 0f), RED, 5, 0.2f, 0.02f, V(90, 0, 0))
            .Around(Slab(Outline.Leaf(0.34f, 0.15f, 4), 0.03f, 0f), LEAF, 5, 0.28f, 0f, V(90, 0, 0), 36f)
            .PartAt(Bead(0.04f), YELLOW, V(0, 0.05f, 0), V(0.05f, 0.04f, 0.03f), V(-0.05f, 0.04f, -0.03f))
            .Part(Cyl(0.1f, 0.06f, 10), CHERRY, V(0, 0.02f, 0));
        // The wire is built first and kept in a local because the bulbs are added in a loop before
        // the yield.
        var lights = new Kind("fairy_lights")
            .Part(Slab(Outline.Stroke(0.03f, P(-0.5f, 0.1f), P(-0.25f, -0.05f), P(0f, 0.08f), P(0.25f, -0.05f), P(0.5f, 0.1f)), 0.03f, 0f), FOREST);
        // Each x, y lies on the wire: at x = -0.38 the span from (-0.5, 0.1) to (-0.25, -0.05) is
        // at about 0.028, and the table has 0.025. Subtracting 0.06 hangs the bulb below, and the
        // 180 degree turn points it down. The result of Part is dropped, so the loop relies on
        // Part changing lights itself.
        foreach (var (x, y, colour) in new[] { (-0.38f, 0.025f, RED), (-0.12f, 0.015f, YELLOW), (0.12f, 0.015f, BLUE), (0.38f, 0.025f, MAGENTA) })
            lights.Part(Lathe(Profile.Drop(0.06f, 0.14f, 6), 8), colour, V(x, y - 0.06f, 0), V(180, 0, 0));
        yield return lights;
        // The flattened ball is about 0.36 wide in radius at height 0.1, so the cream's 0.33 lower
        // edge starts inside it and comes out near height 0.2, which hides the rim.
        yield return new Kind("christmas_pudding")
            .Part(Ball(0.38f, 12, 6), CHOCOLATE, scale: V(1, 0.85f, 1))
            .Part(Lathe(Profile.Smooth(2, 0.33f, 0.1f, 0.3f, 0.2f, 0.2f, 0.3f, 0f, 0.34f), 12), CREAM)
            .Pair(Slab(Outline.Leaf(0.2f, 0.08f, 5), 0.03f, 0f), LEAF, V(0.08f, 0.36f, 0), V(0, 0, -20))
            .Part(Knob(0.05f), RED, V(0, 0.38f, 0.03f));
        // The body ends at radius 0.1 and height 0.22, where the gold ring ties the neck and the
        // flared cone takes over. The star's z of 0.37 follows the body's radius of 0.38 at height
        // -0.12.
        yield return new Kind("gift_sack")
            .Part(Lathe(Profile.Smooth(2, 0f, -0.45f, 0.3f, -0.4f, 0.38f, -0.12f, 0.26f, 0.16f, 0.1f, 0.22f), 12), CHERRY)
            .Part(Ring(0.11f, 0.04f, 10, 3), GOLD, V(0, 0.22f, 0))
            .Part(Cone(0.1f, 0.22f, 10, 0.18f), CHERRY, V(0, 0.34f, 0))
            .Part(Box(0.16f, 0.16f, 0.16f), GREEN, V(0.08f, 0.46f, 0.02f), V(0, 30, 10))
            .Part(Slab(Outline.Star(5, 0.1f, 0.045f), 0.03f, 0f), GOLD, V(0, -0.12f, 0.37f));
    }
}
