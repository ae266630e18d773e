/*
 * Builds the farm theme's models from coloured primitives, handing them out one at a time as the
 * caller enumerates Kinds. Most are a single chain of calls, while the pumpkin is filled by a loop
 * first and the hen leans on shared vectors and two helpers. TailFeather supplies the feather's
 * shape and Feather its position, and the same angle must also be passed as the part's turn. Y is
 * up, and wheeled or standing models are placed so that they rest on y = 0.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class FarmPack
{
    public const string THEME = "farm";

    public static IEnumerable<Kind> Kinds()
    {
        // Both wheel sizes have a centre height equal to their radius, 0.22 and 0.13, so they
        // touch the same ground. The sky-blue box is 0.02 deeper than the cab, which makes it show
        // as glass on both sides.
        yield return new Kind("tractor")
            .Part(Bevel(0.6f, 0.26f, 0.36f, 0.04f), GREEN, V(0.05f, 0.3f, 0))
            .Part(Bevel(0.28f, 0.3f, 0.34f, 0.03f), GREEN, V(-0.14f, 0.56f, 0))
            .Part(Box(0.22f, 0.16f, 0.36f), SKY, V(-0.14f, 0.58f, 0))
            .PairZ(Cyl(0.22f, 0.12f, 12), BLACK, V(-0.14f, 0.22f, 0.22f), V(90, 0, 0))
            .PairZ(Cyl(0.13f, 0.1f, 10), BLACK, V(0.28f, 0.13f, 0.2f), V(90, 0, 0))
            .Part(Cyl(0.03f, 0.2f, 5), CHARCOAL, V(0.22f, 0.52f, 0));
        // The roof outline is turned a quarter round Y, so its 0.54 depth runs along the barn's
        // length. The 1.35 stretch makes that about 0.73, enough to cover the 0.7 walls.
        yield return new Kind("red_barn")
            .Part(Box(0.7f, 0.46f, 0.5f), RED, V(0, 0.23f, 0))
            .Part(Slab(Outline.Poly(-0.4f, 0f, 0.4f, 0f, 0.24f, 0.18f, 0f, 0.3f, -0.24f, 0.18f), 0.54f, 0.02f), CHARCOAL, V(0, 0.455f, 0), V(0, 90, 0), V(1, 1, 1.35f))
            .Part(Box(0.26f, 0.32f, 0.02f), WHITE, V(0, 0.16f, 0.255f))
            .Part(Box(0.02f, 0.4f, 0.025f), WHITE, V(0, 0.16f, 0.26f), V(0, 0, 38));
        yield return new Kind("hay_bale")
            .Part(Cyl(0.38f, 0.5f, 14), SAND, rot: V(0, 0, 90))
            // Twine rings turned with the bale, on its own seams (same segments), so they hug it all round.
            .Part(Ring(0.38f, 0.022f, 14, 3), TAN, V(0.12f, 0, 0), V(0, 0, 90))
            .Part(Ring(0.38f, 0.022f, 14, 3), TAN, V(-0.12f, 0, 0), V(0, 0, 90))
            .Part(Cyl(0.2f, 0.51f, 10), GOLD, rot: V(0, 0, 90));
        yield return new Kind("milk_churn")
            .Part(Lathe(Profile.Pts(0.24f, 0f, 0.26f, 0.05f, 0.26f, 0.42f, 0.14f, 0.56f, 0.14f, 0.66f, 0.18f, 0.7f)), SILVER)
            .Part(Cyl(0.16f, 0.06f, 10), GREY, V(0, 0.73f, 0))
            .Pair(Ring(0.06f, 0.02f, 8, 3), GREY, V(0.17f, 0.56f, 0), V(90, 0, 0))
            .Part(Ring(0.26f, 0.025f, 12, 3), GREY, V(0, 0.25f, 0));
        // Eyes sit forward on the head, flattened, so the far one never pokes out past the head's outline.
        var head = V(0.28f, 0.3f, 0);
        // Unit length matters because the eye is placed at 0.155 along this direction, just under
        // the 0.16 head's surface. The raw vector is about 0.89 long and would bury the eye
        // deeper. Facing uses the same direction, so the flattened side lies against the head.
        var eye = System.Numerics.Vector3.Normalize(V(0.6f, 0.35f, 0.55f));
        yield return new Kind("hen")
            .Part(Ball(0.3f, 10, 5), WHITE, scale: V(1.2f, 1, 0.9f))
            .Part(Knob(0.16f), WHITE, head)
            .Part(Cone(0.05f, 0.1f, 6), ORANGE, V(0.45f, 0.3f, 0), V(0, 0, -90))
            .Part(Slab(Outline.Flower(3, 0.08f, 0.4f, 12), 0.03f, 0f), RED, V(0.28f, 0.46f, 0))
            .Part(TailFeather(), WHITE, Feather(105f), V(0, 0, 105))
            .Part(TailFeather(), SILVER, Feather(130f), V(0, 0, 130))
            .Part(TailFeather(), WHITE, Feather(155f), V(0, 0, 155))
            .PairZ(Bead(0.03f), BLACK, head + eye * 0.155f, Facing(eye), V(1, 0.5f, 1))
            .PairZ(Cyl(0.02f, 0.14f, 4), ORANGE, V(0.05f, -0.3f, 0.1f));
        // The tines span 0.27 to 0.57 and the crossbar's top is at 0.28, so they are rooted 0.01
        // deep in it.
        yield return new Kind("pitchfork")
            .Part(Cyl(0.03f, 0.7f, 6), WOOD, V(0, -0.1f, 0))
            .Part(Box(0.36f, 0.04f, 0.04f), GREY, V(0, 0.26f, 0))
            .PartAt(Cone(0.022f, 0.3f, 4), GREY, V(-0.16f, 0.42f, 0), V(0f, 0.42f, 0), V(0.16f, 0.42f, 0))
            .Part(Slab(Outline.Stroke(0.04f, P(-0.1f, 0f), P(0f, 0.06f), P(0.1f, 0f)), 0.04f, 0f), CHARCOAL, V(0, -0.48f, 0));
        yield return new Kind("corn_cob")
            .Part(Lathe(Profile.Oval(0.16f, 0.42f, 6, 0.2f), 8).Faceted(), YELLOW)
            .Part(Slab(Outline.Leaf(0.8f, 0.2f, 6), 0.03f, 0f), GREEN, V(0.1f, -0.12f, 0.05f), V(0, 0, 75))
            .Part(Slab(Outline.Leaf(0.7f, 0.18f, 6), 0.03f, 0f), LEAF, V(-0.1f, -0.14f, -0.04f), V(0, 0, 105));
        var pumpkin = new Kind("pumpkin");
        // Lobes sit 72 degrees apart on a 0.16 circle. Their 0.22 radius exceeds that, so they
        // meet over the centre and leave no hole. The loop drops Part's result, relying on it to
        // add to this same Kind.
        for (var i = 0; i < 5; i++) pumpkin.Part(Ball(0.22f, 8, 5), ORANGE, V(0.16f * MathF.Cos(MathF.Tau * i / 5f), 0, 0.16f * MathF.Sin(MathF.Tau * i / 5f)), scale: V(1, 1.05f, 1));
        yield return pumpkin.Part(Cyl(0.05f, 0.16f, 6), LEAF, V(0, 0.26f, 0), V(0, 0, 10));
    }

    private static Pairloom.Engine.MeshRecipe TailFeather() => Slab(Outline.Leaf(0.26f, 0.14f, 5), 0.05f, 0f);

    /// <summary>Where a hen's tail feather sits when it fans out at <paramref name="degrees"/> from a root inside her back.</summary>
    private static System.Numerics.Vector3 Feather(float degrees)
    {
        // MathF works in radians. At 105 degrees the feather lands at about (-0.33, 0.24), which
        // is 0.12 from the root at (-0.3, 0.12).
        var a = degrees * MathF.PI / 180f;
        return V(-0.3f + 0.12f * MathF.Cos(a), 0.12f + 0.12f * MathF.Sin(a), 0);
    }
}
