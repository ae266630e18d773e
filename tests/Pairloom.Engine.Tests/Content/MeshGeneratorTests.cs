/*
 * Runs the mesh generators over tables of named shapes and checks the solids they produce.
 * MeshTopology supplies the surface checks: closed edges, winding that agrees with the normals,
 * and positive volume. Other tests compare bounds, triangulated areas, transforms and merges with
 * values worked out by hand. The name in each table row serves only to identify the shape in a
 * failure message.
 */
using System.Numerics;
using Pairloom.Engine.Meshes;

namespace Pairloom.Engine.Tests.Content;

public class MeshGeneratorTests
{
    /// <summary>
    /// Ten points, 36 degrees apart, alternate between radius 0.5 and 0.2. With sine for X and
    /// cosine for Y they start at (0, 0.5) and turn towards +X, so the outline runs clockwise and
    /// its signed area is negative.
    /// </summary>
    private static readonly Vector2[] Star = [.. Enumerable.Range(0, 10).Select(i =>
    {
        var r = i % 2 == 0 ? 0.5f : 0.2f;
        var a = MathF.Tau * i / 10f;
        return new Vector2(r * MathF.Sin(a), r * MathF.Cos(a));
    })];

    // A comb: deep notches make ear clipping pick its ears carefully.
    private static readonly Vector2[] Comb =
        [new(0, 0), new(1, 0), new(1, 0.6f), new(0.8f, 0.6f), new(0.8f, 0.2f), new(0.6f, 0.2f), new(0.6f, 0.6f), new(0.4f, 0.6f), new(0.4f, 0.2f), new(0.2f, 0.2f), new(0.2f, 0.6f), new(0, 0.6f)];

    // A cup: up the outside, over the rim, down the inside; the inner wall faces the axis.
    private static readonly Vector2[] Cup = [new(0.3f, -0.3f), new(0.35f, 0.3f), new(0.3f, 0.3f), new(0.26f, -0.22f), new(0f, -0.22f)];

    /// <summary>
    /// The cup profile starts off the axis at radius 0.3, so the lathe has to close its underside
    /// for the solid to pass. The ring profile instead repeats its first point and never touches
    /// the axis. The star and comb bring concave outlines, with and without a bevel.
    /// </summary>
    public static TheoryData<string, MeshData> Primitives => new()
    {
        { "sharp box", BoxMesh.Create(new Vector3(1f, 0.5f, 0.25f)) },
        { "bevelled box", BoxMesh.Create(new Vector3(1f, 0.5f, 0.4f), 0.1f, 1) },
        { "rounded box", BoxMesh.Create(new Vector3(1f, 0.5f, 0.4f), 0.1f, 2) },
        { "round box, 3 steps", BoxMesh.Create(new Vector3(0.6f, 0.6f, 0.6f), 0.2f, 3) },
        { "sphere", SphereMesh.Create(0.5f, 16, 8) },
        { "faceted sphere", MeshFacets.Flatten(SphereMesh.Create(0.5f, 6, 3)) },
        { "hemisphere", HemisphereMesh.Create(0.5f, 12, 4) },
        { "cylinder", CylinderMesh.Create(0.3f, 1f, 12) },
        { "cone", ConeMesh.Create(0.4f, 1f, 12) },
        { "truncated cone", ConeMesh.Create(0.4f, 1f, 12, 0.2f) },
        { "torus", TorusMesh.Create(0.4f, 0.1f, 16, 8) },
        { "capsule", CapsuleMesh.Create(0.2f, 1f, 12, 3) },
        { "cup lathe", LatheMesh.Create(Cup, 14) },
        { "ring lathe (closed loop)", LatheMesh.Create([new(0.3f, 0f), new(0.4f, 0f), new(0.4f, 0.2f), new(0.3f, 0.2f), new(0.3f, 0f)], 12) },
        { "star extrusion", ExtrusionMesh.Create(Star, 0.2f) },
        { "bevelled star", ExtrusionMesh.Create(Star, 0.2f, 0.04f) },
        { "bevelled comb", ExtrusionMesh.Create(Comb, 0.3f, 0.03f) },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Every_primitive_is_a_closed_outward_wound_solid(string name, MeshData mesh)
    {
        // Welding by position lets hard edges, where vertices are split for shading, still count
        // as joined. At most five faults are printed.
        Assert.True(MeshTopology.ClosureFaults(mesh) is [], $"{name}: {string.Join("; ", MeshTopology.ClosureFaults(mesh).Take(5))}");
        Assert.True(MeshTopology.FlippedTriangles(mesh) == 0, $"{name}: {MeshTopology.FlippedTriangles(mesh)} triangles wind against their normals");
        // A mesh with both normals and winding turned inward would pass the check above; only the
        // sign of the volume shows it. That sign means something only once the surface is known to
        // be closed.
        Assert.True(MeshTopology.Volume(mesh) > 0f, $"{name}: the enclosed volume is not positive, so the faces point inward");
    }

    /// <summary>
    /// Only shapes that bulge outward belong here: on a torus, for instance, normals on the inner
    /// side of the ring point towards the centre and would fail.
    /// </summary>
    public static TheoryData<string, MeshData> ConvexPrimitives => new()
    {
        { "sharp box", BoxMesh.Create(new Vector3(1f, 0.5f, 0.25f)) },
        { "rounded box", BoxMesh.Create(new Vector3(1f, 0.5f, 0.4f), 0.1f, 2) },
        { "sphere", SphereMesh.Create(0.5f, 16, 8) },
        { "hemisphere", HemisphereMesh.Create(0.5f, 12, 4) },
        { "cylinder", CylinderMesh.Create(0.3f, 1f, 12) },
        { "cone", ConeMesh.Create(0.4f, 1f, 12) },
        { "capsule", CapsuleMesh.Create(0.2f, 1f, 12, 3) },
    };

    [Theory]
    [MemberData(nameof(ConvexPrimitives))]
    public void Convex_primitives_have_normals_pointing_away_from_their_centre(string name, MeshData mesh)
    {
        for (var i = 0; i < mesh.VertexCount; i++)
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Positions[i] - mesh.Center) > 0f, $"{name}: vertex {i} has an inward normal");
    }

    /// <summary>
    /// Boxes take full sizes, so a width of 1 spans ±0.5, while round shapes take a radius. The
    /// capsule's height includes its caps. Sixteen sides divide by four, which lets a ring starting
    /// on an axis reach its full radius along both X and Z.
    /// </summary>
    public static TheoryData<string, MeshData, Vector3, Vector3> Placements => new()
    {
        { "box centred", BoxMesh.Create(new Vector3(1f, 0.5f, 0.25f), 0.1f), new Vector3(-0.5f, -0.25f, -0.125f), new Vector3(0.5f, 0.25f, 0.125f) },
        { "cylinder centred on its origin", CylinderMesh.Create(0.3f, 1f, 16), new Vector3(-0.3f, -0.5f, -0.3f), new Vector3(0.3f, 0.5f, 0.3f) },
        { "cone centred like the cylinder", ConeMesh.Create(0.4f, 1f, 16), new Vector3(-0.4f, -0.5f, -0.4f), new Vector3(0.4f, 0.5f, 0.4f) },
        { "capsule centred, tip to tip", CapsuleMesh.Create(0.2f, 1f, 16, 3), new Vector3(-0.2f, -0.5f, -0.2f), new Vector3(0.2f, 0.5f, 0.2f) },
        { "hemisphere on its flat face", HemisphereMesh.Create(0.5f, 16, 4), new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0.5f, 0.5f) },
        { "extrusion centred in depth", ExtrusionMesh.Create(Comb, 0.3f), new Vector3(0f, 0f, -0.15f), new Vector3(1f, 0.6f, 0.15f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Primitives_sit_where_their_documentation_says(string name, MeshData mesh, Vector3 min, Vector3 max)
    {
        Assert.True(Vector3.Distance(mesh.BoundsMin, min) < 1e-4f, $"{name}: min {mesh.BoundsMin}, expected {min}");
        Assert.True(Vector3.Distance(mesh.BoundsMax, max) < 1e-4f, $"{name}: max {mesh.BoundsMax}, expected {max}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_concave_outline_triangulates_to_its_own_area_whichever_way_it_winds(bool clockwise)
    {
        // Comb is listed counter-clockwise, so reversing it gives the clockwise case. Clean must
        // return counter-clockwise points for both, as the positive areas below require.
        var outline = clockwise ? Comb.Reverse().ToArray() : Comb;
        var cleaned = Polygon2D.Clean(outline);
        var triangles = Polygon2D.Triangulate(cleaned);

        // A simple polygon of n corners splits into n - 2 triangles: the comb's 12 corners give 10
        // triangles, or 30 indices.
        Assert.Equal((cleaned.Count - 2) * 3, triangles.Length);
        var area = 0f;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var triangle = new[] { cleaned[triangles[t]], cleaned[triangles[t + 1]], cleaned[triangles[t + 2]] };
            var a = Polygon2D.SignedArea(triangle);
            Assert.True(a > 0f, $"triangle {t / 3} is not counter-clockwise");
            area += a;
        }

        // The 1 by 0.6 rectangle loses two notches of 0.2 by 0.4: 0.6 - 0.16 = 0.44.
        Assert.Equal(0.44f, area, 1e-4f);
        Assert.Equal(0.44f, Polygon2D.SignedArea(cleaned), 1e-4f);
    }

    [Fact]
    public void An_extruded_cap_covers_exactly_the_outline()
    {
        var mesh = ExtrusionMesh.Create(Star, 0.2f);
        var capArea = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            // Without a bevel, only the front cap faces exactly +Z; the walls face sideways and
            // the back cap faces -Z. Half the length of the cross product is the triangle's area.
            if (mesh.Normals[mesh.Indices[t]] == Vector3.UnitZ) capArea += MeshTopology.FaceNormal(mesh, t).Length() * 0.5f;
        }

        // Star runs clockwise, so its area needs the absolute value, about 0.294.
        Assert.Equal(MathF.Abs(Polygon2D.SignedArea(Star)), capArea, 1e-4f);
    }

    [Fact]
    public void A_mirroring_transform_keeps_faces_outward()
    {
        // A negative scale on one axis reverses the winding, so the transform has to turn the
        // triangles back to keep them facing outward.
        var mirrored = ConeMesh.Create(0.4f, 1f, 12).Transformed(Matrix4x4.CreateScale(-1f, 2f, 1f));

        Assert.Equal(0, MeshTopology.FlippedTriangles(mirrored));
        Assert.True(MeshTopology.Volume(mirrored) > 0f);
    }

    [Fact]
    public void Merging_moves_each_part_and_keeps_both_closed()
    {
        var cube = BoxMesh.Create(Vector3.One);
        // Row-vector matrices apply left to right: the cube is halved first, then moved, and spans
        // 2.75 to 3.25 in X. In the other order the move would be halved too.
        var merged = MeshComposer.Merge([(cube, Matrix4x4.Identity), (cube, Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(3f, 0f, 0f))]);

        Assert.Equal(cube.TriangleCount * 2, merged.TriangleCount);
        // X comes from the small cube, Y and Z from the large one.
        Assert.Equal(new Vector3(3.25f, 0.5f, 0.5f), merged.BoundsMax);
        Assert.Empty(MeshTopology.ClosureFaults(merged));
        // The volumes add up: 1 + 0.5³ = 1.125.
        Assert.Equal(1.125f, MeshTopology.Volume(merged), 1e-4f);
    }
}
