using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.Meshes;

namespace Pairloom.Tools.Tests.ContentGen;

/// <summary>The letter tiles and number tokens: a character on each face, each reading the right way round.</summary>
public class GlyphTileTests(CommittedCatalogue catalogue) : IClassFixture<CommittedCatalogue>
{
    private static readonly Color Glyph = Color.FromHex("#F7F8FA");

    [Theory]
    [InlineData("Pack47")]
    [InlineData("Pack48")]
    public void Each_face_shows_its_character_the_right_way_round_to_a_camera_facing_it(string folder)
    {
        foreach (var tile in catalogue.Folders[folder])
        {
            var strokes = tile.Parts.Where(p => p.Color == Glyph).SelectMany(p => Strokes(p.Mesh, p.LocalMatrix)).ToList();
            // A character of rings alone (an 8) looks the same in a mirror.
            if (strokes.Count == 0) continue;
            Assert.Contains(strokes, s => s.Up);
            Assert.Contains(strokes, s => !s.Up);
            foreach (var (outline, up) in strokes)
            {
                // A camera straight above the top face, or straight below the bottom one; camera space has +X right
                // and +Y up, so an outline drawn counter-clockwise as read winds counter-clockwise in its picture,
                // and a mirrored one the other way.
                var view = Quaternion.Inverse(Quat.Euler(up ? 90f : -90f, 0f, 0f));
                var picture = outline.Select(p => Vector3.Transform(p, view)).Select(v => new Vector2(v.X, v.Y)).ToList();
                Assert.True(Polygon2D.SignedArea(picture) > 0f, $"{tile.Name}: the character on its {(up ? "top" : "bottom")} face is mirrored");
            }
        }
    }

    /// <summary>Each flat stroke's outline in the tile's space, and whether it lies on the top face.</summary>
    private static IEnumerable<(Vector3[] Outline, bool Up)> Strokes(MeshRecipe mesh, Matrix4x4 placement)
    {
        if (mesh.Children != null)
            return mesh.Children.SelectMany(c => Strokes(c.Mesh, c.LocalMatrix * placement));
        if (mesh.Kind != MeshRecipe.EXTRUDE) return [];
        Vector3[] outline = [.. mesh.Points!.Select(p => Vector3.Transform(new Vector3(p, 0f), placement))];
        return [(outline, outline.Average(p => p.Y) > 0f)];
    }
}
