/*
 * Describes the base animals as a lazy sequence of Kind recipes built from balls, domes, lathes
 * and flat slabs. Features are placed on or partly inside the body by coordinates worked out from
 * its radius and scale, so a change to a body usually means moving its eyes, ears and markings
 * too. Pair serves features mirrored left and right, PairZ those mirrored front to back. Two
 * models first compute a curve, which is then stroked into a thin slab. TemplateFinisher.Finish
 * settles the final size and centre.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

/// <summary>Base catalogue: animals as simple round forms.</summary>
internal static class BaseAnimals
{
    public static IEnumerable<Kind> Kinds()
    {
        // This fish is seen from the side, so the eyes are mirrored across z. The pupil reaches z
        // = 0.15 and the white 0.135, which keeps the pupil visible.
        yield return new Kind("fish_orange")
            .Part(Slab(Outline.Ellipse(0.42f, 0.26f, 16), 0.2f, 0.07f), ORANGE, V(0.1f, 0, 0))
            .Part(Slab(Outline.Poly(-0.2f, 0f, -0.58f, 0.3f, -0.5f, 0f, -0.58f, -0.3f), 0.08f, 0.02f), AMBER)
            .Part(Slab(Outline.Poly(-0.14f, 0.2f, 0.18f, 0.22f, -0.06f, 0.38f), 0.06f, 0f), AMBER)
            .PairZ(Bead(0.065f), WHITE, V(0.34f, 0.07f, 0.07f))
            .PairZ(Ball(0.035f, 6, 3), BLACK, V(0.36f, 0.07f, 0.115f));

        // The eyes lie on the head's surface: (0.15, 0.13, 0.35) is about 0.4 from the centre, the
        // ball's radius. The nostrils are centred on the snout's front end, 0.4 + 0.06 = 0.46.
        yield return new Kind("pig_face")
            .Part(Ball(0.4f), PINK)
            .Part(Cyl(0.15f, 0.12f, 12), ROSE, V(0, -0.06f, 0.4f), V(90, 0, 0))
            .Pair(Ball(0.035f, 6, 3), CHOCOLATE, V(0.06f, -0.06f, 0.46f))
            .Pair(Cone(0.12f, 0.18f, 6), PINK, V(0.24f, 0.38f, 0), V(0, 0, -30))
            .Pair(Ball(0.045f, 6, 3), BLACK, V(0.15f, 0.13f, 0.35f));

        // Sprawled flat as seen from above: the splayed legs and the bulging eyes name it, where a ball reads as a blob.
        yield return new Kind("frog")
            .Part(Slab(Outline.Mirrored(
                0f, 0.36f, 0.14f, 0.35f, 0.25f, 0.27f, 0.27f, 0.16f, 0.31f, 0.12f, 0.43f, 0.2f, 0.48f, 0.13f, 0.37f, 0.04f,
                0.28f, 0.01f, 0.31f, -0.1f, 0.41f, -0.06f, 0.5f, -0.17f, 0.46f, -0.3f, 0.54f, -0.4f, 0.41f, -0.45f, 0.31f,
                -0.35f, 0.2f, -0.31f, 0.1f, -0.33f, 0f, -0.31f), 0.24f, 0.06f), GREEN)
            .Pair(Bead(0.1f), WHITE, V(0.14f, 0.24f, 0.12f))
            .Pair(Bead(0.055f), BLACK, V(0.15f, 0.26f, 0.2f))
            .Turn(V(-90, 0, 0));

        // Raising the body by its half height of 0.45 puts its base at y = 0. The white ball
        // reaches z = 0.334, just past the body's 0.32, so it shows as a belly while its back
        // stays hidden inside.
        yield return new Kind("penguin")
            .Part(Lathe(Profile.Oval(0.32f, 0.45f, 7)), CHARCOAL, V(0, 0.45f, 0))
            .Part(Ball(0.26f, 10, 5), WHITE, V(0, 0.38f, 0.1f), scale: V(1, 1.35f, 0.9f))
            .Part(Cone(0.07f, 0.16f, 8), ORANGE, V(0, 0.66f, 0.32f), V(90, 0, 0))
            .Pair(Ball(0.04f, 6, 3), BLACK, V(0.1f, 0.74f, 0.24f))
            .Pair(Bead(0.1f), ORANGE, V(0.12f, 0.02f, 0.14f), scale: V(1, 0.35f, 1.4f))
            .Pair(Bead(0.12f), CHARCOAL, V(0.32f, 0.4f, 0), V(0, 0, 20), V(0.4f, 1.3f, 0.9f));

        // The parting of the wing cases follows the shell's curve from the back to the head, slightly sunk into it.
        var parting = Enumerable.Range(0, 9).Select(i =>
        {
            // The angle falls from 180 degrees at i = 0 to 45 at i = 8, stopping short of the
            // front, where the head is.
            var t = (180f - 135f * i / 8f) * MathF.PI / 180f;
            // 0.46 and 0.3 are the shell's radius 0.4 times its scales 1.15 and 0.75, so they must
            // change with the dome below; 0.97 sinks the line. The first point is about (0.446,
            // 0).
            return P(-0.46f * 0.97f * MathF.Cos(t), 0.3f * 0.97f * MathF.Sin(t));
        }).ToArray();
        // The parting is drawn in the xy plane, and its quarter turn about y sends +x to -z. That
        // puts the curve's first point at the back and its last towards the head at z = 0.44.
        yield return new Kind("ladybug")
            .Part(Dome(0.4f, 12, 3), RED, scale: V(1, 0.75f, 1.15f))
            .Part(Ball(0.17f, 10, 5), BLACK, V(0, 0.04f, 0.44f))
            .Part(Slab(Outline.Stroke(0.04f, parting), 0.025f, 0f), BLACK, rot: V(0, 90, 0))
            .PartAt(Dome(0.08f, 8, 2), BLACK, V(0.18f, 0.2f, 0.15f), V(-0.18f, 0.2f, 0.15f), V(0.2f, 0.18f, -0.18f), V(-0.2f, 0.18f, -0.18f))
            .Pair(Ball(0.04f, 6, 3), WHITE, V(0.07f, 0.1f, 0.58f));

        // A disc of a shell with a spiral groove standing just proud of both faces.
        var spiral = Enumerable.Range(0, 16).Select(i =>
        {
            // Sixteen points divided by 15 make t run from exactly 0 to 1.
            var t = i / 15f;
            // 4.2 times pi is 2.1 full turns.
            var a = t * 4.2f * MathF.PI;
            // The radius grows from 0.03 to 0.18, staying within the shell's flat face of radius
            // 0.21.
            return P((0.03f + 0.15f * t) * MathF.Cos(a), (0.03f + 0.15f * t) * MathF.Sin(a));
        }).ToArray();
        // The shell's faces are at 0.12 either side and the spiral slab reaches 0.13, so a single
        // slab marks both. The eyes sit at the stalk tips, 0.13 from the stalk's centre, half its
        // length; a new tilt or length means new eye positions.
        yield return new Kind("snail")
            .Part(Lathe(Profile.Pts(0f, -0.12f, 0.21f, -0.12f, 0.28f, 0f, 0.21f, 0.12f, 0f, 0.12f), 12), CORAL, V(0, 0.3f, -0.04f), V(0, 0, 90))
            .Part(Slab(Outline.Stroke(0.035f, spiral), 0.26f, 0f), BROWN, V(0, 0.3f, -0.04f), V(0, 90, 0))
            .Part(Pill(0.1f, 0.9f, 8, 2), LIME, V(0, -0.02f, 0.05f), V(90, 0, 0), V(1, 1, 0.7f))
            .Pair(Cyl(0.015f, 0.26f, 4), LIME, V(0.044f, 0.124f, 0.45f), V(20, 0, -10))
            .Pair(Ball(0.03f, 6, 3), BLACK, V(0.067f, 0.244f, 0.494f));

        // The stripes' outer radius is 0.225 + 0.035 = 0.26, which lifts them 0.02 off the body.
        yield return new Kind("bee")
            .Part(Pill(0.24f, 0.66f, 10, 3), YELLOW, rot: V(90, 0, 0))
            .PartAt(Ring(0.225f, 0.035f, 12, 3), BLACK, V(0, 0, 0.06f), V(0, 0, -0.12f))
            .Pair(Slab(Outline.Ellipse(0.2f, 0.11f, 10), 0.02f, 0f), "#DDF4FF", V(0.19f, 0.29f, 0.02f), Then(V(90, 0, 30), System.Numerics.Vector3.UnitZ, 18f))
            .Part(Cone(0.05f, 0.1f, 6), BLACK, V(0, 0, -0.37f), V(-90, 0, 0))
            .Pair(Ball(0.04f, 6, 3), BLACK, V(0.09f, 0.07f, 0.29f));

        // The spout starts at y = 0.29, just under the back, which is about 0.297 high at x = 0.2.
        yield return new Kind("whale")
            .Part(Ball(0.4f, 12, 6), BLUE, scale: V(1.35f, 0.8f, 0.95f))
            .Part(Slab(Outline.Poly(0f, 0f, 0.22f, -0.2f, 0.26f, -0.05f, 0.1f, 0.05f, 0.26f, 0.15f, 0.22f, 0.28f), 0.06f, 0.01f), BLUE, V(-0.44f, 0.12f, 0), V(90, 0, 180))
            .Part(Ball(0.28f, 10, 5), SKY, V(0.08f, -0.12f, 0), scale: V(1.4f, 0.6f, 0.9f))
            .PairZ(Ball(0.04f, 6, 3), BLACK, V(0.35f, 0.05f, 0.28f))
            .Part(Cyl(0.03f, 0.14f, 6), CYAN, V(0.2f, 0.36f, 0))
            .PartAt(Ball(0.05f, 6, 3), CYAN, V(0.2f, 0.46f, 0), V(0.14f, 0.5f, 0.04f), V(0.25f, 0.5f, -0.03f));

        // The pupils reach z = 0.375 against 0.35 for the whites, so they are not swallowed.
        yield return new Kind("octopus")
            .Part(Dome(0.34f, 12, 3), VIOLET, V(0, 0.05f, 0), scale: V(1, 1.35f, 1))
            .Around(Pill(0.065f, 0.4f, 6, 1), VIOLET, 6, 0.22f, -0.05f, V(0, 0, 70), 30f)
            .Pair(Bead(0.07f), WHITE, V(0.12f, 0.22f, 0.28f))
            .Pair(Ball(0.035f, 6, 3), BLACK, V(0.12f, 0.22f, 0.34f));

        // The inner ears share the outer ears' tilt of 22 degrees and sit 0.07 further forward; a
        // different tilt would push them out of line.
        yield return new Kind("cat_face")
            .Part(Ball(0.38f, 12, 6), ORANGE, scale: V(1.15f, 0.95f, 0.85f))
            .Pair(Cone(0.14f, 0.26f, 4), ORANGE, V(0.25f, 0.34f, -0.02f), V(0, 0, -22))
            .Pair(Cone(0.08f, 0.15f, 4), PINK, V(0.245f, 0.33f, 0.05f), V(0, 0, -22))
            .Pair(Bead(0.075f), LIME, V(0.14f, 0.08f, 0.27f), scale: V(1, 1.2f, 0.6f))
            .Pair(Ball(0.035f, 6, 3), BLACK, V(0.14f, 0.08f, 0.305f), scale: V(0.7f, 1.3f, 0.7f))
            .Part(Cone(0.05f, 0.06f, 3), PINK, V(0, -0.03f, 0.32f), V(180, 0, 0))
            .Pair(Box(0.26f, 0.012f, 0.012f), CHARCOAL, V(0.27f, -0.07f, 0.25f), V(0, 0, 8));

        // The rim repeats the shell's radius, height and z scale, so change them together. The
        // head reaches back to z = 0.37, inside the shell's front edge at 0.437.
        yield return new Kind("turtle")
            .Part(Dome(0.38f, 12, 3), GREEN, V(0, 0.04f, 0), scale: V(1, 0.7f, 1.15f))
            .Part(Ring(0.38f, 0.04f, 12, 3), FOREST, V(0, 0.04f, 0), scale: V(1, 1, 1.15f))
            .Part(Ball(0.13f, 10, 5), LIME, V(0, 0.06f, 0.5f))
            .Pair(Bead(0.1f), LIME, V(0.3f, -0.02f, 0.28f), scale: V(1, 0.6f, 1))
            .Pair(Bead(0.1f), LIME, V(0.3f, -0.02f, -0.28f), scale: V(1, 0.6f, 1))
            .Pair(Ball(0.025f, 5, 3), BLACK, V(0.06f, 0.12f, 0.6f));

        // The quarter turn about x makes the profile's height run along z: the tail is attached at
        // -0.3, where the profile starts, and the nose sits at 0.43, just past its end at 0.42.
        yield return new Kind("mouse_grey")
            .Part(Lathe(Profile.Smooth(2, 0f, -0.3f, 0.22f, -0.18f, 0.26f, 0.05f, 0.1f, 0.35f, 0f, 0.42f), 10), "#A9B0BC", rot: V(90, 0, 0))
            .Pair(Cyl(0.17f, 0.04f, 10), "#A9B0BC", V(0.17f, 0.24f, 0.0f), V(90, 0, 0))
            .Pair(Cyl(0.12f, 0.02f, 8), PINK, V(0.17f, 0.24f, 0.025f), V(90, 0, 0))
            .Part(Ball(0.04f, 6, 3), PINK, V(0, 0, 0.43f))
            .Pair(Ball(0.03f, 6, 3), BLACK, V(0.08f, 0.07f, 0.22f))
            .Part(Slab(Outline.Stroke(0.03f, P(0f, 0f), P(0.05f, -0.15f), P(-0.05f, -0.3f), P(0.02f, -0.42f)), 0.03f, 0f), PINK, V(0, 0, -0.3f), V(90, 0, 0));
    }
}
