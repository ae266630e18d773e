/*
 * Builds five hardware models by adding coloured primitive meshes to a Kind at fixed offsets.
 * Kinds is an iterator, so a model is built only when the caller steps to it. Only the screw needs
 * computed geometry: a local function gives points on a helix, and a loop joins neighbouring
 * points with short cylinders before the screw is yielded.
 */
using System.Numerics;
using Pairloom.Tools.ContentGen.Dsl;
using static Pairloom.Tools.ContentGen.Dsl.Bits;
using static Pairloom.Tools.ContentGen.Dsl.Palette;
using static Pairloom.Tools.ContentGen.Dsl.Shape;

namespace Pairloom.Tools.ContentGen.Themes;

/// <summary>Companion kinds of the tools pack: nuts, bolts and fittings.</summary>
internal static class HardwareExtras
{
    public const string THEME = "hardware";

    public static IEnumerable<Kind> Kinds()
    {
        yield return new Kind("hex_nut").Part(Lathe(Profile.Band(0.2f, 0.45f, 0f, 0.28f), 6).Faceted(), SILVER);
        yield return new Kind("bolt")
            .Part(Cyl(0.28f, 0.18f, 6).Faceted(), GREY, V(0, 0.55f, 0))
            .Part(Cyl(0.12f, 0.82f, 10), SILVER, V(0, 0.06f, 0))
            .PartAt(Ring(0.12f, 0.025f, 10, 3), GREY, V(0, -0.1f, 0), V(0, -0.2f, 0), V(0, -0.3f, 0));
        // The thread is one helix that narrows with the tapering shank, sunk a little into it.
        var screw = new Kind("wood_screw")
            .Part(Dome(0.24f, 12, 2), GOLD, V(0, 0.42f, 0), scale: V(1, 0.5f, 1))
            .Part(Box(0.34f, 0.04f, 0.05f), BRONZE, V(0, 0.52f, 0))
            .Part(Cone(0.14f, 0.8f, 10), GOLD, V(0, 0.02f, 0), V(180, 0, 0));
        const int threadSteps = 24;
        Vector3 Thread(int step)
        {
            // The cast keeps this from being integer division, which would give 0 for each step
            // below 24.
            var t = (float)step / threadSteps;
            var y = 0.34f - 0.62f * t;
            // The shank cone is 0.8 tall and centred at y 0.02, tip down, so its radius is 0.14 *
            // (y + 0.38) / 0.8. At step 0, y is 0.34 and the result 0.126 + 0.01 = 0.136; at step
            // 24, y is -0.28 and it is 0.0275. A change to the cone must be repeated here.
            var radius = 0.14f * (y + 0.38f) / 0.8f + 0.01f;
            var a = MathF.Tau * 4f * t;
            return V(radius * MathF.Cos(a), y, radius * MathF.Sin(a));
        }

        for (var step = 0; step < threadSteps; step++)
        {
            var (a, b) = (Thread(step), Thread(step + 1));
            // The extra 0.012 of length makes neighbouring segments overlap, so no gap opens where
            // the helix bends.
            screw.Part(Cyl(0.02f, Vector3.Distance(a, b) + 0.012f, 3), BRONZE, (a + b) / 2f, Facing(b - a));
        }

        // Lying on its side, as it will in the pile, the thread shows rather than only the head.
        yield return screw.Turn(V(0, 0, 65));
        yield return new Kind("c_clamp")
            .Part(Slab(Outline.Stroke(0.12f, P(0.15f, -0.3f), P(-0.25f, -0.3f), P(-0.25f, 0.3f), P(0.15f, 0.3f)), 0.1f, 0.02f), BLUE)
            .Part(Cyl(0.04f, 0.6f, 8), SILVER, V(0.15f, -0.05f, 0))
            .Part(Cyl(0.09f, 0.04f, 10), GREY, V(0.15f, 0.22f, 0))
            .Part(Cyl(0.025f, 0.3f, 6), SILVER, V(0.15f, -0.38f, 0), V(90, 0, 0));
        yield return new Kind("door_hinge")
            .Pair(Bevel(0.3f, 0.6f, 0.03f, 0.01f), BRONZE, V(0.17f, 0, 0))
            .Part(Cyl(0.05f, 0.62f, 10), GOLD)
            .Pair(Bead(0.035f), CHARCOAL, V(0.2f, 0.18f, 0.02f))
            .Pair(Bead(0.035f), CHARCOAL, V(0.2f, -0.18f, 0.02f));
    }
}
