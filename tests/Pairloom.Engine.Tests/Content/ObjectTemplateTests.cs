/*
 * Tests object templates from JSON text to game objects, along with the mesh recipes and Euler
 * rotations they are built on. Sample builds a template in code for the instancing, writing and
 * merging tests, while VALID is a small file that the reading tests load whole or damage in one
 * place. Recipes build meshes that are shared between equal recipes, so several tests check for
 * the same object and not just equal content.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Pairloom.Engine.Meshes;

namespace Pairloom.Engine.Tests.Content;

public class ObjectTemplateTests
{
    /// <summary>
    /// The three parts cover different paths: an unnamed one that is moved and turned, a named one
    /// with uneven scale, and an unnamed group. Each call returns a new template, so tests share no
    /// state through it.
    /// </summary>
    private static ObjectTemplate Sample() => new()
    {
        Name = "lollipop",
        Parts =
        [
            new TemplatePiece
            {
                Mesh = MeshRecipe.Extrude([new(0f, 0f), new(0.4f, 0f), new(0.2f, 0.3f)], 0.1f, 0.02f),
                Color = Color.FromHex("#FF7AB8"),
                Position = new Vector3(0f, 0.25f, 0f),
                Rotation = new Vector3(0f, 45f, 10f),
            },
            new TemplatePiece
            {
                Name = "stick",
                Mesh = MeshRecipe.Cylinder(0.03f, 0.5f, 8),
                Color = Color.FromHex("#F5F7FA"),
                Scale = new Vector3(1f, 1.5f, 1f),
            },
            new TemplatePiece
            {
                Mesh = MeshRecipe.Group([Dot(-0.1f), Dot(0.1f)]),
                Color = Color.FromHex("#23262E"),
            },
        ],
        Hull = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f)],
    };

    private static MeshPlacement Dot(float x) => new() { Mesh = MeshRecipe.Sphere(0.02f, 6, 3), Position = new Vector3(x, 0.3f, 0.05f) };

    /// <summary>
    /// The refusal test finds its targets here by exact text, spaces included. If a target no
    /// longer matched, the file would stay valid and the expected exception would not come.
    /// </summary>
    private const string VALID = """
        {
          "name": "ball",
          "parts": [
            { "mesh": { "kind": "sphere", "params": [0.5, 12, 6] }, "color": "#E83A3A", "position": [0, 0, 0] }
          ],
          "hull": [[0,0,0],[1,0,0],[0,1,0],[0,0,1]]
        }
        """;

    [Fact]
    public void An_instance_draws_its_unnamed_parts_as_one_coloured_mesh_and_keeps_named_parts_apart()
    {
        using var host = new HeadlessHost();
        var template = Sample();

        var a = template.Instantiate();
        var b = template.Instantiate();

        var batched = a.GetComponent<MeshRenderer>()!.Mesh!;
        // Instances of one template share a single batched mesh.
        Assert.Same(batched, b.GetComponent<MeshRenderer>()!.Mesh);
        var unnamed = template.Parts.Where(p => p.Name == null).ToList();
        // The vertex counts add up, so merging welds nothing, and each vertex can keep the colour
        // of its part.
        Assert.Equal(unnamed.Sum(p => p.Mesh.Build().VertexCount), batched.VertexCount);
        Assert.Equal(unnamed.Select(p => p.Color).ToHashSet(), batched.Colors!.ToHashSet());
        // The merged vertices lie where the parts' own vertices lie once placed.
        var first = unnamed[0];
        var placed = first.Mesh.Build().Transformed(first.LocalMatrix);
        // The batch follows part order, so the first part's vertices come first.
        Assert.Equal(placed.Positions, batched.Positions.Take(placed.VertexCount));
        Assert.All(batched.Colors!.Take(placed.VertexCount), c => Assert.Equal(first.Color, c));

        var stick = Assert.Single(a.Transform.ChildList).GameObject;
        Assert.Equal("stick", stick.Name);
        Assert.Equal(Color.FromHex("#F5F7FA"), stick.GetComponent<MeshRenderer>()!.Color);
    }

    [Fact]
    public void A_template_survives_the_round_trip_through_json()
    {
        var original = Sample();

        var json = original.ToJson();
        var read = ObjectTemplate.FromJson(json);

        // Writing the read template again and comparing the text covers members that the checks
        // below do not name.
        Assert.Equal(json, read.ToJson());
        Assert.Equal("lollipop", read.Name);
        // The two sides hold different recipe objects, so this passes only if recipes compare by
        // value, the group's children included.
        Assert.Equal(original.Parts.Select(p => p.Mesh), read.Parts.Select(p => p.Mesh));
        Assert.Equal(original.Parts.Select(p => p.Color), read.Parts.Select(p => p.Color));
        // Matrices are compared without a tolerance, so the numbers must come back from text
        // exactly.
        Assert.Equal(original.Parts.Select(p => p.LocalMatrix), read.Parts.Select(p => p.LocalMatrix));
        Assert.Equal([null, "stick", null], read.Parts.Select(p => p.Name));
        Assert.Equal(original.Hull, read.Hull);
    }

    [Fact]
    public void The_file_uses_camel_case_keys_hex_colours_and_vectors_as_arrays()
    {
        var root = JsonNode.Parse(Sample().ToJson())!;
        var part = root["parts"]![0]!;

        Assert.Equal("#FF7AB8", part["color"]!.GetValue<string>());
        Assert.Equal([0f, 0.25f, 0f], part["position"]!.AsArray().Select(n => n!.GetValue<float>()));
        Assert.Equal("extrude", part["mesh"]!["kind"]!.GetValue<string>());
        // An extrusion's params are depth, then bevel; its outline goes in points.
        Assert.Equal([0.1f, 0.02f], part["mesh"]!["params"]!.AsArray().Select(n => n!.GetValue<float>()));
        Assert.Equal(2, part["mesh"]!["points"]![1]!.AsArray().Count);
        // The indexer gives null both for an absent key and for a JSON null, so either form
        // passes.
        Assert.Null(part["name"]);
        Assert.Null(root["owner"]);
        Assert.Equal(4, root["hull"]!.AsArray().Count);
    }

    [Fact]
    public void Missing_optional_members_take_their_defaults()
    {
        var template = ObjectTemplate.FromJson(VALID);

        // Scale defaults to one, as zero would flatten the part; the reader refuses a scale with a
        // zero in it.
        Assert.Equal(Vector3.One, template.Parts[0].Scale);
        Assert.Equal(Vector3.Zero, template.Parts[0].Rotation);
        Assert.Null(template.Owner);
    }

    /// <summary>
    /// Each row holds the text to find in VALID, its replacement and a fragment the error message
    /// must contain.
    /// </summary>
    [Theory]
    [InlineData("{", "", "not an object template")]
    [InlineData("\"name\": \"ball\",", "", "name")]
    [InlineData("\"name\": \"ball\",", "\"name\": \"ball\", \"colour\": 1,", "colour")]
    [InlineData("\"#E83A3A\"", "\"red\"", "\"red\"")]
    [InlineData("\"position\": [0, 0, 0]", "\"position\": [0, 0]", "3 numbers")]
    [InlineData("\"sphere\"", "\"blob\"", "unknown mesh kind 'blob'")]
    [InlineData("[0.5, 12, 6]", "[-0.5, 12, 6]", "above zero")]
    [InlineData("[0.5, 12, 6]", "[0.5, 12.5, 6]", "whole number")]
    [InlineData("[0.5, 12, 6]", "[0.5]", "3 parameters")]
    [InlineData("\"params\": [0.5, 12, 6]", "\"params\": [0.2], \"points\": [[0,0],[1,0],[2,0]]", "encloses no area")]
    [InlineData("\"position\": [0, 0, 0]", "\"scale\": [1, 0, 1]", "scale")]
    [InlineData("[[0,0,0],[1,0,0],[0,1,0],[0,0,1]]", "[[0,0,0]]", "at least 4")]
    [InlineData("\"kind\": \"sphere\", \"params\": [0.5, 12, 6]", "\"kind\": \"group\", \"params\": []", "at least one child")]
    [InlineData("\"params\": [0.5, 12, 6]", "\"params\": [0.5, 12, 6], \"children\": [{ \"mesh\": { \"kind\": \"sphere\", \"params\": [1, 8, 4] } }]", "only a group")]
    public void A_bad_file_is_refused_with_a_message_that_says_why(string find, string replace, string expected)
    {
        // Replacing "{" would strip every opening brace, so that row uses a lone brace as the
        // whole file.
        var json = find == "{" ? "{" : VALID.Replace(find, replace);
        // Only the row with params [0.2] matches here. Its sphere becomes an extrusion, whose
        // points (0,0), (1,0) and (2,0) lie on one line and enclose no area.
        var replaced = json.Replace("\"sphere\", \"params\": [0.2]", "\"extrude\", \"params\": [0.2]");

        // Throws accepts only this exact type, so even the truncated file has to surface as a
        // FormatException and not as the JSON parser's own exception.
        var error = Assert.Throws<FormatException>(() => ObjectTemplate.FromJson(replaced));

        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Equal_recipes_share_one_mesh()
    {
        var first = MeshRecipe.Sphere(0.37f, 10, 5).Build();

        Assert.Same(first, MeshRecipe.Sphere(0.37f, 10, 5).Build());
        // One more ring, or faceting, makes a different recipe, so it must not get the shared
        // mesh.
        Assert.NotSame(first, MeshRecipe.Sphere(0.37f, 10, 6).Build());
        Assert.NotSame(first, MeshRecipe.Sphere(0.37f, 10, 5).Faceted().Build());
    }

    /// <summary>
    /// Each row gives angles in degrees, a vector and where it should land. The single-axis rows
    /// settle the direction of each turn, such as 90 about Y taking +Z to +X; the last two settle
    /// the order.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    // Z turns first, then X: +X goes to +Y and then to +Z (X first would leave +X alone, then Z sends it to +Y).
    [InlineData(90f, 0f, 90f, 1f, 0f, 0f, 0f, 0f, 1f)]
    // X first, then Y: +Y goes to +Z and then to +X.
    [InlineData(90f, 90f, 0f, 0f, 1f, 0f, 1f, 0f, 0f)]
    public void Euler_angles_turn_about_z_then_x_then_y(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        var turned = Vector3.Transform(new Vector3(vx, vy, vz), Quat.Euler(new Vector3(x, y, z)));

        Assert.True(Vector3.Distance(turned, new Vector3(ex, ey, ez)) < 1e-5f, $"got {turned}");
    }

    [Fact]
    public void A_group_merges_its_placed_children_into_one_shared_mesh()
    {
        var group = MeshRecipe.Group([Dot(-0.1f), Dot(0.1f)]);

        var mesh = group.Build();

        var dot = MeshRecipe.Sphere(0.02f, 6, 3).Build();
        Assert.Equal(2 * dot.TriangleCount, mesh.TriangleCount);
        // The dot's own bound is used because a six-sided ring need not reach its full radius
        // along X. Its poles do reach it along Y, giving 0.3 + 0.02 = 0.32 below.
        Assert.Equal(-0.1f + dot.BoundsMin.X, mesh.BoundsMin.X, 1e-5f);
        Assert.Equal(0.32f, mesh.BoundsMax.Y, 1e-4f);
        Assert.Same(mesh, MeshRecipe.Group([Dot(-0.1f), Dot(0.1f)]).Build());
        // Moving one child is enough to make a different group.
        Assert.NotSame(mesh, MeshRecipe.Group([Dot(-0.1f), Dot(0.2f)]).Build());
    }

    [Fact]
    public void The_combined_mesh_places_every_part()
    {
        var template = Sample();

        var combined = template.BuildCombinedMesh();

        Assert.Equal(template.Parts.Sum(p => p.Mesh.Build().TriangleCount), combined.TriangleCount);
        // The stick reaches lowest: its height of 0.5, scaled by 1.5, is 0.75, and half of that
        // lies below the origin.
        Assert.Equal(-0.375f, combined.BoundsMin.Y, 1e-4f);
        Assert.Empty(MeshTopology.ClosureFaults(MeshComposer.Merge([(template.Parts[1].Mesh.Build(), template.Parts[1].LocalMatrix)])));
    }
}
