using System.Numerics;
using Pairloom.Engine;

namespace Pairloom.Tools.Tests.ContentGen;

/// <summary>The letter tiles and number tokens: a character on each face, and neither of them mirrored.</summary>
public class GlyphTileTests(CommittedCatalogue catalogue) : IClassFixture<CommittedCatalogue>
{
    private static readonly Color Glyph = Color.FromHex("#F7F8FA");

    [Theory]
    [InlineData("Pack47")]
    [InlineData("Pack48")]
    public void The_character_under_a_tile_reads_from_below_as_the_one_on_top_reads_from_above(string folder)
    {
        int telling = 0;
        foreach (var tile in catalogue.Folders[folder])
        {
            var points = tile.Parts.Where(p => p.Color == Glyph)
                .SelectMany(p => p.Mesh.Build().Positions.Select(v => Vector3.Transform(v, p.LocalMatrix))).ToList();
            Assert.True(points.Count > 0, $"{tile.Name} has no character");
            // Seen from below, the view's right-hand side is the world's left: a face that reads right from below
            // holds the top face's picture turned over, x for x.
            var top = Picture(points.Where(v => v.Y > 0f), v => new Vector2(v.X, v.Z));
            var under = Picture(points.Where(v => v.Y < 0f), v => new Vector2(-v.X, v.Z));
            Assert.True(Same(top, under), $"{tile.Name}: the character under the tile is not the one on top, or is mirrored");
            if (!Same(top, Picture(points.Where(v => v.Y < 0f), v => new Vector2(v.X, v.Z)))) telling++;
        }

        // Only a character that differs from its mirror image (J, S, Z, 2, 4 …) can show the fault.
        Assert.True(telling >= 4, $"only {telling} characters of {folder} differ from their mirror image");
    }

    private static List<Vector2> Picture(IEnumerable<Vector3> points, Func<Vector3, Vector2> view) => [.. points.Select(view)];

    /// <summary>True when every point of each picture has one of the other's within the files' rounding.</summary>
    private static bool Same(List<Vector2> a, List<Vector2> b)
    {
        const float near = 0.002f;
        return a.All(p => b.Any(q => Vector2.Distance(p, q) < near)) && b.All(p => a.Any(q => Vector2.Distance(p, q) < near));
    }
}
