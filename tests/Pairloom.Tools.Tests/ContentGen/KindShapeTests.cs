using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.Meshes;

namespace Pairloom.Tools.Tests.ContentGen;

public class KindShapeTests(CommittedCatalogue catalogue) : IClassFixture<CommittedCatalogue>
{
    /// <summary>
    /// How far apart two parts may be and still count as touching, in the units of a finished kind (about 1.1 across):
    /// a hair, well under the gap a player sees as a part floating off.
    /// </summary>
    private const float TOUCH_TOLERANCE = 0.005f;

    [Fact]
    public void Every_kind_hangs_together_with_no_floating_parts()
    {
        var faults = new List<string>();
        foreach (var (folder, template) in catalogue.All)
        {
            var detached = PartContact.Detached(PartContact.Pieces(template), TOUCH_TOLERANCE);
            if (detached.Count > 0) faults.Add($"{folder}/{template.Name}: cut off from the rest: {string.Join(", ", detached.Select(p => p.Label))}");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void No_flat_shape_has_its_face_folded_over()
    {
        // A bevel too deep for a sharp point, or an outline that crosses itself, turns cap triangles over: the face
        // then shows holes or fills in a shape's hollows (a crescent becomes a half-disc).
        var faults = new List<string>();
        foreach (var (folder, template) in catalogue.All)
        {
            foreach (var recipe in template.Parts.SelectMany(p => Leaves(p.Mesh)).Where(r => r.Kind == MeshRecipe.EXTRUDE))
            {
                var turned = TurnedOverFrontArea(recipe.Build());
                if (turned > 1e-4f) faults.Add($"{folder}/{template.Name}: {turned:F4} of a face turned over");
            }
        }

        Assert.Empty(faults);
    }

    private static IEnumerable<MeshRecipe> Leaves(MeshRecipe recipe) =>
        recipe.Kind == MeshRecipe.GROUP ? recipe.Children!.SelectMany(c => Leaves(c.Mesh)) : [recipe];

    /// <summary>The area of front-cap triangles (those at the greatest Z) that face backwards.</summary>
    private static float TurnedOverFrontArea(MeshData mesh)
    {
        var front = mesh.BoundsMax.Z - 1e-5f;
        var turned = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            if (a.Z < front || b.Z < front || c.Z < front) continue;
            turned += MathF.Max(0f, -Vector3.Cross(b - a, c - a).Z / 2f);
        }

        return turned;
    }
}
