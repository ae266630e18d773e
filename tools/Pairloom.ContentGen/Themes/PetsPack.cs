/*
 * Builds the pet models as Kind objects, each a name plus a chain of coloured primitive shapes
 * with a position, a rotation in degrees and sometimes a scale. Kinds is a lazy iterator: a model
 * is assembled only when the caller asks for the next one, and a second enumeration builds new
 * objects. Tail supplies points to the kitten's outline. Models share no state, so the numbers of
 * one can change without moving another.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class PetsPack
{
    public const string THEME = "pets";

    /// <summary>A point of the kitten's tail, wrapped round its body just above the floor.</summary>
    private static System.Numerics.Vector2 Tail(float degrees) =>
        P(-0.06f + 0.33f * MathF.Cos(degrees * MathF.PI / 180f), 0.27f * MathF.Sin(degrees * MathF.PI / 180f));

    /// <summary>
    /// The kitten's tail samples Tail at seven angles from 100 to 290 degrees, passing 180, so it
    /// curls round the side away from the head at positive x. Its radii of 0.33 and 0.27 follow the
    /// body's 0.26 * 1.3 = 0.338 by 0.26.
    /// </summary>
    public static IEnumerable<Kind> Kinds()
    {
        // Small features are centred near the surface under them so that they show without
        // floating: the eyes lie 0.293 from the centre of a head of radius 0.3.
        yield return new Kind("puppy")
            .Part(Ball(0.3f, 10, 5), TAN)
            .Pair(Slab(Outline.Leaf(0.34f, 0.16f, 5), 0.06f, 0f), BROWN, V(0.28f, -0.06f, 0), V(0, 0, 100))
            .Part(Ball(0.14f, 8, 4), CREAM, V(0, -0.08f, 0.24f), scale: V(1.2f, 0.9f, 1))
            .Part(Bead(0.05f), BLACK, V(0, -0.02f, 0.37f))
            .Pair(Bead(0.04f), BLACK, V(0.11f, 0.08f, 0.26f))
            .Part(Slab(Outline.Leaf(0.12f, 0.08f, 4), 0.02f, 0f), RED, V(0, -0.2f, 0.3f), V(20, 0, 90));
        // Curled up asleep, seen from above: a round body, a head with pointed ears and white paws, the tail wrapped round.
        yield return new Kind("kitten")
            .Part(Ball(0.26f, 10, 5), GREY, V(-0.06f, 0.16f, 0), scale: V(1.3f, 0.62f, 1f))
            .Part(Ball(0.19f, 10, 5), GREY, V(0.3f, 0.19f, 0), scale: V(1f, 0.85f, 1f))
            .PairZ(Cone(0.075f, 0.16f, 4), GREY, V(0.31f, 0.3f, 0.12f), V(35, 0, 0))
            .PairZ(Bead(0.05f), WHITE, V(0.4f, 0.05f, 0.09f))
            .PairZ(Bead(0.035f), LIME, V(0.45f, 0.22f, 0.1f))
            .Part(Slab(Outline.Stroke(0.08f, [.. Enumerable.Range(0, 7).Select(i => Tail(100f + 190f * i / 6f))]), 0.08f, 0.02f), CHARCOAL, V(0, 0.06f, 0), V(90, 0, 0));
        // The pink inner ear shares the outer ear's tilt and centre but sits 0.02 further forward.
        // Its front reaches 0.14 + 0.035 * 0.4 = 0.154 against the white ear's 0.12 + 0.06 * 0.5 =
        // 0.15, so only a sliver stands proud.
        yield return new Kind("bunny")
            .Part(Ball(0.28f, 10, 5), WHITE, V(0, 0.25f, 0), scale: V(1, 0.95f, 1.1f))
            .Part(Knob(0.18f), WHITE, V(0, 0.55f, 0.18f))
            .Pair(Pill(0.06f, 0.4f, 6, 2), WHITE, V(0.07f, 0.86f, 0.12f), V(0, 0, -10), V(1, 1, 0.5f))
            .Pair(Pill(0.035f, 0.3f, 6, 1), PINK, V(0.07f, 0.86f, 0.14f), V(0, 0, -10), V(1, 1, 0.4f))
            .Part(Bead(0.04f), PINK, V(0, 0.52f, 0.36f))
            .Part(Knob(0.08f), WHITE, V(0, 0.2f, -0.3f));
        yield return new Kind("hamster")
            .Part(Ball(0.36f, 12, 5), AMBER, scale: V(1.15f, 0.8f, 1))
            .Part(Ball(0.22f, 8, 4), CREAM, V(0, -0.04f, 0.2f), scale: V(1.2f, 0.8f, 0.8f))
            .Pair(Cyl(0.08f, 0.03f, 8), PINK, V(0.18f, 0.26f, 0.05f), V(80, 0, 0))
            .Pair(Bead(0.035f), BLACK, V(0.12f, 0.08f, 0.32f))
            .Part(Bead(0.03f), PINK, V(0, 0, 0.38f));
        // The fish sits about 0.40 from the axis, between the wall radii 0.42 and 0.36 on either
        // side of its height. Nearer the middle, the opaque bowl would hide it.
        yield return new Kind("goldfish_bowl")
            .Part(Lathe(Profile.Smooth(2, 0.2f, 0f, 0.42f, 0.24f, 0.36f, 0.56f, 0.3f, 0.62f), 12), "#CDEFFF")
            .Part(Slab(Outline.Poly(0.12f, 0f, -0.06f, 0.08f, -0.1f, 0f, -0.06f, -0.08f), 0.02f, 0f), ORANGE, V(0.12f, 0.38f, 0.38f))
            .Part(Ring(0.3f, 0.025f, 12, 3), SKY, V(0, 0.62f, 0))
            .Part(Cyl(0.3f, 0.02f, 10), TEAL, V(0, 0.52f, 0));
        // Two Pair calls, at heights 0.08 and -0.08, give the four knobs that cover the shaft's
        // ends at x = 0.35 and -0.35.
        yield return new Kind("dog_bone")
            .Part(Cyl(0.09f, 0.7f, 10), CREAM, rot: V(0, 0, 90))
            .Pair(Knob(0.13f), CREAM, V(0.36f, 0.08f, 0))
            .Pair(Knob(0.13f), CREAM, V(0.36f, -0.08f, 0));
        // The profile runs up the outside, over the rim and down to an inner floor at 0.06, giving
        // the bowl a real thickness. The badge's 20 degree tilt matches the wall, which leans in
        // 0.08 over a rise of 0.22.
        yield return new Kind("pet_bowl")
            .Part(Lathe(Profile.Pts(0f, 0f, 0.44f, 0f, 0.36f, 0.22f, 0.3f, 0.22f, 0.28f, 0.06f, 0f, 0.06f), 14), RED)
            .PartAt(Knob(0.06f), BROWN, V(0.05f, 0.1f, 0), V(-0.1f, 0.1f, 0.08f), V(0.1f, 0.1f, -0.1f), V(-0.06f, 0.1f, -0.12f))
            .Part(Slab(Outline.Regular(5, 0.06f), 0.02f, 0f), WHITE, V(0, 0.12f, 0.4f), V(-20, 0, 0));
        // Wraps thick enough and sunk enough to lie on the ball's facets everywhere; the loose end starts inside it.
        var yarn = new Kind("yarn_ball").Part(Ball(0.36f, 12, 6), MAGENTA);
        // The result of Part is dropped here, so the loop relies on Part adding to yarn itself.
        for (var i = 0; i < 3; i++) yarn.Part(Ring(0.35f, 0.025f, 12, 3), PINK, rot: V(60 * i, 30 * i, 20));
        yield return yarn.Part(Slab(Outline.Stroke(0.03f, P(0f, 0f), P(0.2f, -0.05f), P(0.35f, 0.08f), P(0.5f, 0f)), 0.03f, 0f), PINK, V(0.22f, -0.26f, 0));
    }
}
