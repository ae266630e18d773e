/*
 * Assembles the pirate models from coloured primitives, one Kind per object. Most are a single
 * chained expression, while those with repeated pieces keep the Kind in a local, add parts in a
 * loop and then yield it. Positions are worked out by hand so that neighbouring parts overlap or
 * touch, which means that moving one part usually calls for moving those joined to it.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class PiratePack
{
    public const string THEME = "pirates";

    public static IEnumerable<Kind> Kinds()
    {
        // The gold straps are 0.46 deep against the chest's 0.44, so they stand 0.01 proud at
        // front and back. The lock reaches z = 0.24, just past the straps' 0.23.
        yield return new Kind("treasure_chest")
            .Part(Bevel(0.7f, 0.36f, 0.44f, 0.02f), BROWN, V(0, 0.18f, 0))
            .Part(Cyl(0.22f, 0.7f, 10), CHOCOLATE, V(0, 0.36f, 0), V(0, 0, 90), V(1, 0.7f, 1))
            .PartAt(Box(0.05f, 0.56f, 0.46f), GOLD, V(-0.24f, 0.26f, 0), V(0.24f, 0.26f, 0))
            .Part(Box(0.1f, 0.12f, 0.03f), GOLD, V(0, 0.34f, 0.225f))
            .PartAt(Knob(0.05f), YELLOW, V(-0.1f, 0.44f, 0.06f), V(0.08f, 0.45f, 0.02f));
        // Skull and bones repeat the brim's -15 degree tilt, and their positions are worked out
        // from it: undoing the tilt puts the skull's centre 0.025 in front of the brim's middle,
        // which is half its 0.05 thickness. Change the tilt and both must be placed again.
        yield return new Kind("pirate_hat")
            .Part(Dome(0.3f, 12, 3), BLACK, scale: V(1, 0.8f, 1))
            .Part(Slab(Outline.SmoothClosed(2, 0f, 0.32f, 0.52f, 0.2f, 0.48f, -0.08f, 0f, 0.04f, -0.48f, -0.08f, -0.52f, 0.2f), 0.05f, 0.015f), BLACK, V(0, 0.1f, 0.12f), V(-15, 0, 0))
            .Part(Ring(0.3f, 0.025f, 12, 3), GOLD, V(0, 0.02f, 0))
            // Skull and bones on the face of the tilted front brim.
            .Part(Ball(0.07f, 8, 4), WHITE, V(0, 0.24f, 0.108f), V(-15, 0, 0), V(1, 1, 0.5f))
            .Pair(Box(0.12f, 0.025f, 0.02f), WHITE, V(0.03f, 0.15f, 0.135f), V(-15, 0, 35));
        // The shank spans y from -0.36 to 0.40. Its foot meets the lowest point of the arc, -0.02
        // - 0.34 = -0.36, and its top runs into the ring.
        yield return new Kind("anchor")
            .Part(Box(0.08f, 0.76f, 0.08f), SLATE, V(0, 0.02f, 0))
            .Part(Slab(Outline.Stroke(0.08f, Outline.ArcPath(P(0f, 0f), 0.34f, 190f, 350f, 8)), 0.08f, 0.02f), SLATE, V(0, -0.02f, 0))
            .Pair(Cone(0.07f, 0.14f, 4), SLATE, V(0.34f, -0.02f, 0), V(0, 0, 20))
            .Part(Box(0.36f, 0.07f, 0.07f), SLATE, V(0, 0.26f, 0))
            .Part(Ring(0.09f, 0.03f, 8, 3), SLATE, V(0, 0.48f, 0), V(90, 0, 0));
        var wheel = new Kind("ship_wheel")
            .Part(Ring(0.34f, 0.05f, 14, 4), WOOD, rot: V(90, 0, 0))
            .Part(Cyl(0.09f, 0.12f, 10), BROWN, rot: V(90, 0, 0));
        // Each pill crosses the whole wheel, so four of them at 0, 45, 90 and 135 degrees make
        // eight spokes. They reach about 0.5 from the hub, past the rim, to form the handles.
        for (var i = 0; i < 4; i++) wheel.Part(Pill(0.035f, 1.0f, 6, 1), BROWN, rot: V(0, 0, 45 * i));
        yield return wheel;
        // The tubes overlap end to end along x: -0.53 to -0.43, -0.45 to -0.05, -0.06 to 0.30 and
        // 0.28 to 0.40. Changing a length or centre can open a gap.
        yield return new Kind("spyglass")
            .Part(Cyl(0.09f, 0.4f, 10), GOLD, V(-0.25f, 0, 0), V(0, 0, 90))
            .Part(Cyl(0.11f, 0.36f, 10), BROWN, V(0.12f, 0, 0), V(0, 0, 90))
            .Part(Cyl(0.13f, 0.12f, 10), GOLD, V(0.34f, 0, 0), V(0, 0, 90))
            .Part(Cyl(0.07f, 0.1f, 8), GOLD, V(-0.48f, 0, 0), V(0, 0, 90));
        yield return new Kind("parrot")
            .Part(Lathe(Profile.Oval(0.2f, 0.32f, 6)), RED, V(0, 0.1f, 0))
            .Part(Knob(0.14f), RED, V(0, 0.48f, 0.04f))
            .Part(Cone(0.06f, 0.14f, 6), YELLOW, V(0, 0.44f, 0.2f), V(120, 0, 0))
            .Pair(Slab(Outline.Leaf(0.4f, 0.16f, 5), 0.04f, 0f), BLUE, V(0.19f, 0.1f, 0), V(0, 90, 80))
            .Part(Slab(Outline.Leaf(0.46f, 0.12f, 5), 0.04f, 0f), YELLOW, V(0, -0.3f, -0.08f), V(0, 90, 100))
            .Pair(Bead(0.03f), BLACK, V(0.09f, 0.52f, 0.11f));
        // The barrel's profile starts at radius 0.16 rather than on the axis, so its rear is open
        // and the knob plugs it. Turning by -75 degrees leaves the muzzle raised 15 degrees.
        yield return new Kind("cannon")
            .Part(Lathe(Profile.Pts(0.16f, 0f, 0.12f, 0.6f, 0.14f, 0.62f, 0.14f, 0.68f), 10), CHARCOAL, V(-0.25f, 0.28f, 0), V(0, 0, -75))
            .Part(Knob(0.14f), CHARCOAL, V(-0.28f, 0.26f, 0))
            .Pair(Cyl(0.16f, 0.06f, 10), BROWN, V(0f, 0.16f, 0.18f), V(90, 0, 0))
            .Part(Bevel(0.5f, 0.12f, 0.32f, 0.02f), WOOD, V(0, 0.12f, 0));
        var coins = new Kind("coin_stack");
        // Discs 0.08 thick rise by 0.075, sinking 0.005 into each other. The remainders shift x
        // through -0.03, 0, 0.03, -0.03, 0 and z between 0 and 0.02, for an untidy stack.
        for (var i = 0; i < 5; i++) coins.Part(Cyl(0.3f, 0.08f, 12), i % 2 == 0 ? GOLD : AMBER, V(0.03f * (i % 3 - 1), 0.075f * i, 0.02f * (i % 2)));
        // One more coin leans on the stack, its foot on the ground.
        yield return coins.Part(Cyl(0.3f, 0.08f, 12), GOLD, V(0.38f, 0.206f, 0), V(0, 0, -55));
    }
}
