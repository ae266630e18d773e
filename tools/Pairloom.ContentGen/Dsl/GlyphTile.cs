using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.Meshes;
using static Pairloom.Tools.ContentGen.Dsl.Bits;

namespace Pairloom.Tools.ContentGen.Dsl;

/// <summary>
/// A flat tile with the same raised character on both faces, each reading the right way round from its own side:
/// a flat piece lands on one face or the other, so the character faces up either way and is never mirrored.
/// </summary>
/// <param name="tileTurn">Euler degrees that lay the tile's faces across Z (a cylinder, built along Y, needs a quarter turn).</param>
internal sealed class GlyphTile(string name, MeshRecipe tile, float thickness, string tileColor, string glyphColor, Vector3 tileTurn = default)
{
    /// <summary>How far a character stands proud of its face (it also sinks a little into the tile to touch it).</summary>
    public const float RELIEF = 0.06f;

    private const float SINK = 0.01f;

    private readonly List<(MeshRecipe Mesh, Vector2 At, float Spin)> _strokes = [];

    /// <summary>Adds one flat stroke of the character (an outline in the face's plane, as read: x right, y up).</summary>
    public GlyphTile Stroke(Vector2[] outline)
    {
        _strokes.Add((MeshRecipe.Extrude(AsSeen(outline), RELIEF + SINK), Vector2.Zero, 0f));
        return this;
    }

    /// <summary>
    /// The outline as it must be built to read the right way round. Views are left-handed (camera space has +X right,
    /// +Y up, +Z forward), so a face seen from +Z shows +X on the viewer's left: the character is built mirrored in X.
    /// It is kept counter-clockwise as read, which is what the catalogue's tests check the faces by.
    /// </summary>
    private static Vector2[] AsSeen(Vector2[] outline)
    {
        var read = Polygon2D.SignedArea(outline) < 0f ? [.. outline.Reverse()] : outline;
        return [.. read.Select(p => p with { X = -p.X })];
    }

    /// <summary>Adds a closed loop of the character (the bowls of 6 and 8): a flat ring around <paramref name="at"/>.</summary>
    public GlyphTile Loop(Vector2 at, float radius, float width, int segments = 12)
    {
        at = at with { X = -at.X };
        // A ring lathe is built about Y: standing it on its side lays it in the face's plane.
        var band = Profile.Band(radius - width / 2f, radius + width / 2f, -(RELIEF + SINK) / 2f, (RELIEF + SINK) / 2f);
        _strokes.Add((MeshRecipe.Lathe(band, segments), at, 90f));
        return this;
    }

    /// <summary>The finished kind, lying flat with one face up.</summary>
    public Kind Build()
    {
        var kind = new Kind(name).Part(tile, tileColor, rot: tileTurn);
        var z = thickness / 2f + (RELIEF - SINK) / 2f;
        foreach (var side in new[] { 1f, -1f })
        {
            foreach (var (mesh, at, spin) in _strokes)
            {
                // The back copy is the front one turned half round about the character's upright: seen from behind
                // it reads exactly as the front does from in front.
                var position = V(side * at.X, at.Y, side * z);
                var turn = side > 0f ? V(spin, 0, 0) : V(spin, 180, 0);
                kind.Part(mesh, glyphColor, position, turn);
            }
        }

        // Flat on the floor, front face up; the character's top goes to −Z, where the contact sheets see it upright.
        return kind.Turn(V(-90, 0, 0));
    }
}
