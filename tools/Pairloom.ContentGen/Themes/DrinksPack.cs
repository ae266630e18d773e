/*
 * Builds eight drink containers, mostly lathed or tapered bodies with bands, lids and straws
 * added. Bands follow the body's own radius at their height, and use the same number of sides so
 * that corners line up. The water bottle is the one model built in steps: its profile is kept in a
 * local, and a loop measures it to size the ridges. The others are single chained expressions,
 * yielded in turn.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class DrinksPack
{
    public const string THEME = "drinks";

    public static IEnumerable<Kind> Kinds()
    {
        // The label is only 0.002 wider than the can. With another side count, the can's corners
        // at 0.22 would poke through the label's flats, which for 12 sides lie at about 0.214.
        yield return new Kind("soda_can")
            .Part(Lathe(Profile.Pts(0.16f, 0f, 0.22f, 0.06f, 0.22f, 0.6f, 0.17f, 0.68f), 12), BLUE)
            .Part(Cyl(0.222f, 0.2f, 12), WHITE, V(0, 0.32f, 0))
            .Part(Cyl(0.17f, 0.02f, 12), SILVER, V(0, 0.68f, 0))
            .Part(Ring(0.04f, 0.012f, 6, 3), GREY, V(0.06f, 0.7f, 0));
        // Ridges are short bands just outside the bottle's own profile, on its seams: flush, not hoops standing off it.
        var bottle = Profile.Smooth(2, 0.18f, 0f, 0.2f, 0.3f, 0.2f, 0.6f, 0.08f, 0.8f);
        // The teal label can use a fixed radius because it spans y 0.32 to 0.48, where the bottle
        // is about 0.2 wide from its axis.
        var ridge = new Kind("water_bottle")
            .Part(Lathe(bottle, 10), "#A9E4FF")
            .Part(Cyl(0.09f, 0.1f, 10), BLUE, V(0, 0.85f, 0))
            .Part(Cyl(0.205f, 0.16f, 10), TEAL, V(0, 0.4f, 0));
        foreach (var y in new[] { 0.14f, 0.62f })
        {
            // Reads the radius from the same profile the bottle is lathed from, so a reshaped
            // bottle keeps its ridges fitted; the 0.01 lifts them off the wall.
            var r = Profile.RadiusAt(bottle, y) + 0.01f;
            // Both points use one radius, giving a straight band 0.05 tall: for y = 0.14 it runs
            // from 0.115 to 0.165.
            ridge.Part(Lathe(Profile.Pts(r, y - 0.025f, r, y + 0.025f), 10), SKY);
        }

        // Yielded after the loop because the caller may use the Kind as soon as it is handed over.
        yield return ridge;
        // The cream's radius matches the glass rim, 0.22 at height 0.62. Flattened by 0.7 it peaks
        // near 0.774, so the cherry at 0.8 sinks into it.
        yield return new Kind("milkshake")
            .Part(Lathe(Profile.Pts(0.14f, 0f, 0.14f, 0.03f, 0.05f, 0.08f, 0.05f, 0.18f, 0.12f, 0.24f, 0.22f, 0.62f), 12), "#FFD0E4")
            .Part(Dome(0.22f, 12, 2), WHITE, V(0, 0.62f, 0), scale: V(1, 0.7f, 1))
            .Part(Knob(0.06f), CHERRY, V(0, 0.8f, 0))
            .Part(Cyl(0.02f, 0.4f, 4), RED, V(0.08f, 0.8f, 0), V(0, 0, -15));
        yield return new Kind("juice_box")
            .Part(Bevel(0.38f, 0.56f, 0.24f, 0.02f), LIME, V(0, 0.28f, 0))
            .Part(Slab(Outline.Ellipse(0.12f, 0.14f, 10), 0.02f, 0f), ORANGE, V(0, 0.28f, 0.12f))
            .Part(Cyl(0.015f, 0.3f, 4), WHITE, V(0.1f, 0.66f, 0), V(0, 0, -10))
            .Part(Slab(Outline.Leaf(0.12f, 0.06f, 4), 0.02f, 0f), GREEN, V(0.06f, 0.44f, 0.12f), V(0, 0, 40));
        // The handle ring spans x 0.2 to 0.46 and the jug's wall is at 0.28, so its inner side is
        // buried and the rest reads as a handle.
        yield return new Kind("lemonade_jug")
            .Part(Lathe(Profile.Pts(0.22f, 0f, 0.28f, 0.08f, 0.28f, 0.5f, 0.22f, 0.66f, 0.24f, 0.7f), 12), LEMON)
            .Part(Ring(0.13f, 0.035f, 10, 4), "#E7F7A8", V(0.33f, 0.36f, 0), V(90, 0, 0))
            .Part(Cone(0.07f, 0.1f, 6), LEMON, V(-0.26f, 0.66f, 0), V(0, 0, 70))
            .Part(Slab(Outline.Sector(0.09f, 0f, 180f, 6), 0.02f, 0f), YELLOW, V(0, 0.35f, 0.276f));
        // The sleeve has to share the cup's taper. Over y 0.22 to 0.42 the cup widens from about
        // 0.218 to 0.235; the sleeve, scaled by 1.02, goes from 0.2295 to 0.245 and stays about
        // 0.01 outside.
        yield return new Kind("takeaway_coffee")
            .Part(Cone(0.2f, 0.6f, 12, 0.25f), WHITE, V(0, 0.3f, 0))
            .Part(Cone(0.225f, 0.2f, 12, 0.24f), BROWN, V(0, 0.32f, 0), scale: V(1.02f, 1, 1.02f))
            .Part(Cyl(0.27f, 0.06f, 12), CHARCOAL, V(0, 0.63f, 0))
            .Part(Cyl(0.2f, 0.04f, 12), CHARCOAL, V(0, 0.68f, 0));
        // The lid has the cup's top radius, 0.26, and is squashed to 0.3 of its height, leaving
        // the straw to rise well above it.
        yield return new Kind("bubble_tea")
            .Part(Cone(0.22f, 0.64f, 12, 0.26f), PEACH, V(0, 0.32f, 0))
            .Part(Dome(0.26f, 12, 2), WHITE, V(0, 0.64f, 0), scale: V(1, 0.3f, 1))
            .Part(Cyl(0.03f, 0.4f, 5), MAGENTA, V(0.05f, 0.84f, 0), V(0, 0, -10))
            .PartAt(Bead(0.05f), CHOCOLATE, V(0.1f, 0.08f, 0.12f), V(-0.12f, 0.08f, 0.1f), V(0f, 0.08f, -0.14f), V(0.14f, 0.1f, -0.06f), V(-0.06f, 0.14f, 0.15f));
        // The handle's ends start at x 0.16, inside the 0.17 wall, and its arms at y 0.2 and 0.56
        // fall between the silver bands at 0.1 and 0.62.
        yield return new Kind("vacuum_flask")
            .Part(Cyl(0.17f, 0.72f, 10), MAGENTA, V(0, 0.36f, 0))
            .Part(Cyl(0.18f, 0.18f, 10), CHARCOAL, V(0, 0.8f, 0))
            .PartAt(Cyl(0.178f, 0.04f, 10), SILVER, V(0, 0.1f, 0), V(0, 0.62f, 0))
            .Part(Slab(Outline.Stroke(0.04f, P(0f, 0f), P(0.08f, 0f), P(0.08f, 0.36f), P(0f, 0.36f)), 0.06f, 0f), CHARCOAL, V(0.16f, 0.2f, 0));
    }
}
