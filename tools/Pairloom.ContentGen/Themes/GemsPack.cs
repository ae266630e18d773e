/*
 * Builds the gem models, mostly by spinning a short profile with few segments and calling Faceted,
 * so the segment count sets the number of sides. Kinds yields them lazily and no state is shared
 * between them.
 */
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

internal static class GemsPack
{
    public const string THEME = "gems";

    public static IEnumerable<Kind> Kinds()
    {
        // The profile begins and ends at radius 0, which closes the crystal to a point at both
        // ends.
        yield return new Kind("ruby_crystal").Part(Lathe(Profile.Pts(0f, -0.5f, 0.26f, -0.16f, 0.26f, 0.16f, 0f, 0.5f), 6).Faceted(), CHERRY);
        // The lime plate is centred on the stone's top at 0.15, so half of its 0.06 height stands
        // clear as a step.
        yield return new Kind("emerald_step")
            .Part(Bevel(0.72f, 0.3f, 0.52f, 0.12f), GREEN)
            .Part(Bevel(0.5f, 0.06f, 0.32f, 0.02f), LIME, V(0, 0.15f, 0));
        yield return new Kind("heart_gem").Part(Slab(Outline.Heart(1f, 18), 0.36f, 0.12f).Faceted(), MAGENTA);
        yield return new Kind("pear_gem").Part(Lathe(Profile.Drop(0.32f, 0.6f, 6), 8).Faceted(), CYAN);
        // The side crystals lean away from the middle, so their turns have opposite signs. The
        // slate base peaks at 0.06 and hides the open lower ends.
        yield return new Kind("crystal_cluster")
            .Part(Lathe(Profile.Pts(0.14f, 0f, 0.14f, 0.55f, 0f, 0.75f), 6).Faceted(), VIOLET)
            .Part(Lathe(Profile.Pts(0.1f, 0f, 0.1f, 0.36f, 0f, 0.5f), 6).Faceted(), LILAC, V(0.2f, 0, 0.05f), V(0, 0, -28))
            .Part(Lathe(Profile.Pts(0.1f, 0f, 0.1f, 0.3f, 0f, 0.44f), 6).Faceted(), PURPLE, V(-0.18f, 0, -0.04f), V(0, 0, 32))
            .Part(Lathe(Profile.Pts(0.32f, 0f, 0.2f, 0.1f, 0f, 0.12f), 7).Faceted(), SLATE, V(0, -0.06f, 0));
        yield return new Kind("sapphire_oval").Part(Gem(0.4f, 0.18f, 0.22f, 0.4f, 10), NAVY, scale: V(1.35f, 1, 1));
        // Three segments give the triangular outline, widest at y = 0.
        yield return new Kind("topaz_trillion").Part(Lathe(Profile.Pts(0f, -0.3f, 0.55f, 0f, 0.5f, 0.08f, 0f, 0.18f), 3).Faceted(), AMBER);
        // The second lump is centred inside the first, so the two merge.
        yield return new Kind("gold_nugget")
            .Part(Ball(0.4f, 6, 4).Faceted(), GOLD, scale: V(1.25f, 0.8f, 1))
            .Part(Ball(0.22f, 5, 3).Faceted(), GOLD, V(0.3f, 0.12f, 0.1f));
    }
}
