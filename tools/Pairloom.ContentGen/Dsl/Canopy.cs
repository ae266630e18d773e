using System.Numerics;
using Pairloom.Engine;

namespace Pairloom.Tools.ContentGen.Dsl;

/// <summary>
/// An umbrella's canopy of flat triangular panels from a peak out to a ring of rim points, in alternating colours:
/// from above the panels read as an umbrella where a smooth dome reads as a blob.
/// </summary>
internal static class Canopy
{
    /// <summary>Adds <paramref name="panels"/> panels, peak at <paramref name="peak"/> above <paramref name="rimY"/>, cycling through the colours.</summary>
    public static Kind Gores(this Kind kind, int panels, float radius, float rimY, float peak, float thickness, params string[] colors)
    {
        var apex = new Vector3(0f, rimY + peak, 0f);
        for (var i = 0; i < panels; i++)
        {
            var a0 = MathF.Tau * i / panels;
            var a1 = MathF.Tau * (i + 1) / panels;
            var p0 = new Vector3(radius * MathF.Cos(a0), rimY, radius * MathF.Sin(a0));
            var p1 = new Vector3(radius * MathF.Cos(a1), rimY, radius * MathF.Sin(a1));
            var mid = (p0 + p1) / 2f;
            var across = Vector3.Normalize(p1 - p0);
            var up = Vector3.Normalize(apex - mid);
            var normal = Vector3.Cross(across, up);
            var width = Vector3.Distance(p0, p1);
            var length = Vector3.Distance(apex, mid);
            var panel = MeshRecipe.Extrude(Outline.Poly(-width / 2f, 0f, width / 2f, 0f, 0f, length), thickness);
            var basis = new Matrix4x4(across.X, across.Y, across.Z, 0f, up.X, up.Y, up.Z, 0f, normal.X, normal.Y, normal.Z, 0f, 0f, 0f, 0f, 1f);
            // Each panel sits half its thickness under the surface through the rim and peak, so neighbours close up.
            kind.Part(panel, colors[i % colors.Length], mid - normal * (thickness / 2f), Bits.EulerOf(Quaternion.CreateFromRotationMatrix(basis)));
        }

        return kind;
    }
}
