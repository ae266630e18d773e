/*
 * Builds the garden theme's models, from tools and flowers to a birdhouse and a bee skep. Kinds
 * yields them one at a time, and none is kept after it is handed over. Long thin parts such as
 * stems, shafts and spouts are centred on their offset, so their ends follow from half their
 * length and their tilt. The wheelbarrow's rails go the other way: their end points are named
 * first, and length, centre and turn are worked out from those.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class GardenPack
{
    public const string THEME = "garden";

    public static IEnumerable<Kind> Kinds()
    {
        // The spout is 0.5 long and tilted 55 degrees, so from its centre it starts inside the can
        // and ends near (0.59, 0.44), where the lime head takes over.
        yield return new Kind("watering_can")
            .Part(Cyl(0.28f, 0.44f, 12), GREEN, V(0, 0.22f, 0))
            .Part(Cyl(0.035f, 0.5f, 6), GREEN, V(0.38f, 0.3f, 0), V(0, 0, -55))
            .Part(Cone(0.05f, 0.1f, 8, 0.1f), LIME, V(0.6f, 0.46f, 0), V(0, 0, -55))
            .Part(Ring(0.16f, 0.035f, 10, 3), LEAF, V(-0.05f, 0.44f, 0), V(90, 0, 0));
        yield return new Kind("tulip_red")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.14f, 0.03f, 0.22f, 0.16f, 0.22f, 0.32f, 0.16f, 0.42f, 0f, 0.36f), 10), RED, V(0, 0.42f, 0))
            .Part(Cyl(0.03f, 0.62f, 6), LEAF, V(0, 0.12f, 0))
            .Part(Slab(Outline.Leaf(0.5f, 0.16f, 6), 0.03f, 0f), GREEN, V(0.12f, 0.05f, 0), V(0, 0, 65))
            .Part(Slab(Outline.Leaf(0.44f, 0.14f, 6), 0.03f, 0f), GREEN, V(-0.1f, 0.02f, 0), V(0, 0, 115));
        yield return new Kind("garden_gnome")
            .Part(Cone(0.28f, 0.36f, 10, 0.18f), BLUE, V(0, 0.18f, 0))
            .Part(Knob(0.15f), PEACH, V(0, 0.46f, 0))
            .Part(Cone(0.14f, 0.26f, 8), WHITE, V(0, 0.32f, 0.1f), V(200, 0, 0))
            .Part(Bead(0.045f), CORAL, V(0, 0.46f, 0.15f))
            .Part(Cone(0.16f, 0.42f, 10), RED, V(0, 0.74f, 0), V(-10, 0, 0));
        // The shaft ends at -0.17 and the blade starts at -0.12, so they overlap by 0.05.
        yield return new Kind("spade")
            .Part(Slab(Outline.Poly(-0.18f, 0f, 0.18f, 0f, 0.18f, -0.28f, 0f, -0.4f, -0.18f, -0.28f), 0.03f, 0f), SILVER, V(0, -0.12f, 0))
            .Part(Cyl(0.03f, 0.8f, 6), WOOD, V(0, 0.23f, 0))
            .Part(Slab(Outline.Stroke(0.04f, P(-0.1f, 0f), P(-0.1f, 0.14f), P(0.1f, 0.14f), P(0.1f, 0f)), 0.05f, 0f), RED, V(0, 0.5f, 0));
        // The brown disc is twice as thick as the petals and stands out on both faces. The stem is
        // set back by 0.02, which keeps it behind the flower where they overlap.
        yield return new Kind("sunflower")
            .Part(Slab(Outline.Flower(12, 0.48f, 0.38f, 36), 0.05f, 0f), YELLOW, V(0, 0.18f, 0))
            .Part(Cyl(0.2f, 0.1f, 14), CHOCOLATE, V(0, 0.18f, 0), V(90, 0, 0))
            .Part(Cyl(0.03f, 0.5f, 6), LEAF, V(0, -0.35f, -0.02f))
            .Part(Slab(Outline.Leaf(0.34f, 0.16f, 6), 0.03f, 0f), GREEN, V(-0.14f, -0.42f, -0.02f), V(0, 0, 150));
        // The roof reaches 0.32 to either side of walls that end at 0.22, giving 0.1 of eaves, and
        // its 0.48 depth overhangs front and back by 0.04.
        yield return new Kind("birdhouse")
            .Part(Box(0.44f, 0.44f, 0.4f), SKY, V(0, 0.22f, 0))
            .Part(Slab(Outline.Poly(-0.32f, 0f, 0.32f, 0f, 0f, 0.28f), 0.48f, 0.02f), RED, V(0, 0.44f, 0))
            .Part(Cyl(0.08f, 0.02f, 10), BLACK, V(0, 0.26f, 0.2f), V(90, 0, 0))
            .Part(Cyl(0.018f, 0.14f, 4), WOOD, V(0, 0.14f, 0.26f), V(90, 0, 0))
            .Part(Cyl(0.04f, 0.5f, 6), WOOD, V(0, -0.25f, 0));
        // Two rails run from the wheel's hub along the underside of the tray's floor, then rise behind it as handles.
        var hub = V(0.46f, 0.13f, 0.07f);
        // Height 0.2 plus the rails' 0.025 radius reaches 0.225, just into the tray's floor at
        // 0.22, so the tray rests on them. Heel keeps the same height so that the middle stretch
        // stays level.
        var toe = V(0.22f, 0.2f, 0.12f);
        var heel = V(-0.3f, 0.2f, 0.15f);
        var grip = V(-0.6f, 0.37f, 0.2f);
        // A rail is three pills, each centred between two points and turned along the line joining
        // them. The extra 0.05 adds 0.025 at either end, which overlaps the bends: hub to toe is
        // about 0.255, so that pill is 0.305 long. PairZ mirrors them to the other side. The
        // tray's profile goes out, up and back down inside, making it hollow.
        yield return new Kind("wheelbarrow")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.28f, 0f, 0.4f, 0.24f, 0.36f, 0.24f, 0.25f, 0.04f, 0f, 0.04f), 4).Faceted(), GREEN, V(0, 0.22f, 0), V(0, 45, 0), V(1.3f, 1, 0.8f))
            .Part(Cyl(0.13f, 0.06f, 10), BLACK, V(0.46f, 0.13f, 0), V(90, 0, 0))
            .Part(Cyl(0.03f, 0.2f, 6), SILVER, V(0.46f, 0.13f, 0), V(90, 0, 0))
            .PairZ(Pill(0.025f, System.Numerics.Vector3.Distance(hub, toe) + 0.05f, 5, 1), WOOD, (hub + toe) / 2f, Facing(toe - hub))
            .PairZ(Pill(0.025f, System.Numerics.Vector3.Distance(toe, heel) + 0.05f, 5, 1), WOOD, (toe + heel) / 2f, Facing(heel - toe))
            .PairZ(Pill(0.025f, System.Numerics.Vector3.Distance(heel, grip) + 0.05f, 5, 1), WOOD, (heel + grip) / 2f, Facing(grip - heel))
            .PairZ(Cyl(0.02f, 0.2f, 4), WOOD, V(-0.25f, 0.1f, 0.147f));

        // The bands follow the hive's narrowing wall: 0.37 while it is nearly upright, then 0.28
        // at y = 0.44, where the wall has drawn in to about that radius.
        yield return new Kind("bee_skep")
            .Part(Lathe(Profile.Smooth(2, 0.38f, 0f, 0.36f, 0.3f, 0.22f, 0.55f, 0f, 0.62f), 10), AMBER)
            .PartAt(Ring(0.37f, 0.03f, 12, 3), BRONZE, V(0, 0.12f, 0), V(0, 0.28f, 0))
            .Part(Ring(0.28f, 0.03f, 12, 3), BRONZE, V(0, 0.44f, 0))
            .Part(Cyl(0.08f, 0.05f, 10), CHOCOLATE, V(0, 0.08f, 0.36f), V(90, 0, 0))
            .Part(Bead(0.05f), YELLOW, V(0.18f, 0.4f, 0.3f));
    }
}
