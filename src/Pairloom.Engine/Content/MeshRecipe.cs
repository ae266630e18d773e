using System.Collections.Concurrent;
using System.Numerics;
using System.Text.Json.Serialization;
using Pairloom.Engine.Meshes;

namespace Pairloom.Engine;

/// <summary>
/// How to build one mesh: a generator kind, its numbers and, for lathes and extrusions, a 2D point list. Recipes are
/// values: equal recipes build one shared <see cref="MeshData"/>.
/// <list type="table">
/// <item><term>box</term><description>[sizeX, sizeY, sizeZ, radius = 0, edgeSegments = 2]</description></item>
/// <item><term>sphere</term><description>[radius, segments, rings]</description></item>
/// <item><term>hemisphere</term><description>[radius, segments, rings]; flat face on y = 0</description></item>
/// <item><term>cylinder</term><description>[radius, height, segments]; centred</description></item>
/// <item><term>cone</term><description>[bottomRadius, height, segments, topRadius = 0]; centred</description></item>
/// <item><term>torus</term><description>[majorRadius, minorRadius, majorSegments, minorSegments]; in the XZ plane</description></item>
/// <item><term>capsule</term><description>[radius, height, segments, rings]; centred, along Y</description></item>
/// <item><term>lathe</term><description>[segments] with points (radius, height) from the bottom up the outside</description></item>
/// <item><term>extrude</term><description>[depth, bevel = 0] with points: an XY outline, pushed along Z, centred</description></item>
/// <item><term>group</term><description>no numbers; children: placed recipes merged into one mesh (many small same-coloured bits as one part)</description></item>
/// </list>
/// <see cref="Flat"/> shades any of them by faces (a cut-gem look).
/// </summary>
public sealed class MeshRecipe : IEquatable<MeshRecipe>
{
    /// <summary>Generator kind names, as written in template files.</summary>
    public const string BOX = "box";
    public const string SPHERE = "sphere";
    public const string HEMISPHERE = "hemisphere";
    public const string CYLINDER = "cylinder";
    public const string CONE = "cone";
    public const string TORUS = "torus";
    public const string CAPSULE = "capsule";
    public const string LATHE = "lathe";
    public const string EXTRUDE = "extrude";
    public const string GROUP = "group";

    /// <summary>The most segments any round generator takes: more would only cost triangles.</summary>
    public const int MAX_SEGMENTS = 64;

    private static readonly ConcurrentDictionary<MeshRecipe, MeshData> _cache = new();

    private readonly float[] _params = [];
    private readonly Vector2[] _points = [];
    private readonly MeshPlacement[] _children = [];

    /// <summary>The generator: one of the constants of this class.</summary>
    public required string Kind { get; init; }

    /// <summary>The generator's numbers, in the order the class summary lists.</summary>
    [JsonPropertyName("params")]
    [JsonConverter(typeof(FloatListJsonConverter))]
    public IReadOnlyList<float> Parameters { get => _params; init => _params = [.. value]; }

    /// <summary>The lathe profile or extrusion outline; null for the other kinds.</summary>
    [JsonConverter(typeof(PointListJsonConverter))]
    public IReadOnlyList<Vector2>? Points
    {
        get => _points.Length == 0 ? null : _points;
        init => _points = value is null ? [] : [.. value];
    }

    /// <summary>The placed members of a group; null for the other kinds.</summary>
    public IReadOnlyList<MeshPlacement>? Children
    {
        get => _children.Length == 0 ? null : _children;
        init => _children = value is null ? [] : [.. value];
    }

    /// <summary>Face normals instead of smooth ones.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public bool Flat { get; init; }

    /// <summary>A box; a radius above zero rounds (or, with one edge segment, bevels) its edges.</summary>
    public static MeshRecipe Box(float x, float y, float z, float radius = 0f, int edgeSegments = 2) =>
        radius > 0f ? Make(BOX, [x, y, z, radius, edgeSegments]) : Make(BOX, [x, y, z]);

    /// <summary>A UV sphere centred on the origin.</summary>
    public static MeshRecipe Sphere(float radius, int segments = 16, int rings = 8) => Make(SPHERE, [radius, segments, rings]);

    /// <summary>A dome standing on its flat face at y = 0.</summary>
    public static MeshRecipe Hemisphere(float radius, int segments = 16, int rings = 4) => Make(HEMISPHERE, [radius, segments, rings]);

    /// <summary>A capped cylinder centred on the origin, along Y.</summary>
    public static MeshRecipe Cylinder(float radius, float height, int segments = 16) => Make(CYLINDER, [radius, height, segments]);

    /// <summary>A cone (or, with a top radius, a truncated cone) centred on the origin, tip up.</summary>
    public static MeshRecipe Cone(float bottomRadius, float height, int segments = 16, float topRadius = 0f) =>
        topRadius > 0f ? Make(CONE, [bottomRadius, height, segments, topRadius]) : Make(CONE, [bottomRadius, height, segments]);

    /// <summary>A ring in the XZ plane.</summary>
    public static MeshRecipe Torus(float majorRadius, float minorRadius, int majorSegments = 16, int minorSegments = 8) =>
        Make(TORUS, [majorRadius, minorRadius, majorSegments, minorSegments]);

    /// <summary>A capsule centred on the origin, along Y, tip to tip <paramref name="height"/>.</summary>
    public static MeshRecipe Capsule(float radius, float height, int segments = 16, int rings = 4) => Make(CAPSULE, [radius, height, segments, rings]);

    /// <summary>A profile turned around Y (see <see cref="Meshes.LatheMesh.Create"/>).</summary>
    public static MeshRecipe Lathe(IReadOnlyList<Vector2> profile, int segments = 16) => Make(LATHE, [segments], profile);

    /// <summary>An outline pushed along Z (see <see cref="Meshes.ExtrusionMesh.Create"/>).</summary>
    public static MeshRecipe Extrude(IReadOnlyList<Vector2> outline, float depth, float bevel = 0f) =>
        bevel > 0f ? Make(EXTRUDE, [depth, bevel], outline) : Make(EXTRUDE, [depth], outline);

    /// <summary>Several placed recipes merged into one mesh.</summary>
    public static MeshRecipe Group(IReadOnlyList<MeshPlacement> children) => new() { Kind = GROUP, Parameters = [], Children = children };

    /// <summary>The same recipe shaded by faces.</summary>
    public MeshRecipe Faceted() => new() { Kind = Kind, Parameters = _params, Points = _points, Children = _children, Flat = true };

    private static MeshRecipe Make(string kind, float[] parameters, IReadOnlyList<Vector2>? points = null) =>
        new() { Kind = kind, Parameters = parameters, Points = points };

    /// <summary>The mesh this recipe describes, built once per distinct recipe and then shared.</summary>
    /// <exception cref="ArgumentException">The recipe is not valid (see <see cref="Validate"/>).</exception>
    public MeshData Build()
    {
        if (_cache.TryGetValue(this, out var mesh)) return mesh;
        var error = Validate();
        if (error != null) throw new ArgumentException($"mesh recipe '{Kind}': {error}");
        return _cache.GetOrAdd(this, static recipe => recipe.Create());
    }

    /// <summary>Why this recipe cannot be built, or null when it can.</summary>
    public string? Validate()
    {
        foreach (var v in _params)
        {
            if (!float.IsFinite(v)) return "parameters must be finite numbers";
        }

        foreach (var p in _points)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return "points must be finite numbers";
        }

        var takesPoints = Kind is LATHE or EXTRUDE;
        if (!takesPoints && _points.Length > 0) return "only lathe and extrude take points";
        if (Kind != GROUP && _children.Length > 0) return "only a group takes children";
        return Kind switch
        {
            BOX => Count(3, 5) ?? Positive(0, 1, 2) ?? NonNegative(3) ?? Steps(4, 1, BoxMesh.MAX_EDGE_SEGMENTS),
            SPHERE or HEMISPHERE => Count(3, 3) ?? Positive(0) ?? Steps(1, 3, MAX_SEGMENTS) ?? Steps(2, Kind == SPHERE ? 2 : 1, MAX_SEGMENTS),
            CYLINDER => Count(3, 3) ?? Positive(0, 1) ?? Steps(2, 3, MAX_SEGMENTS),
            CONE => Count(3, 4) ?? Positive(0, 1) ?? NonNegative(3) ?? Steps(2, 3, MAX_SEGMENTS),
            TORUS => Count(4, 4) ?? Positive(0, 1) ?? Steps(2, 3, MAX_SEGMENTS) ?? Steps(3, 3, MAX_SEGMENTS),
            CAPSULE => Count(4, 4) ?? Positive(0, 1) ?? Steps(2, 3, MAX_SEGMENTS) ?? Steps(3, 1, MAX_SEGMENTS),
            LATHE => Count(1, 1) ?? Steps(0, 3, MAX_SEGMENTS) ?? (_points.Length < 2 ? "a lathe needs at least 2 profile points" : null),
            EXTRUDE => Count(1, 2) ?? Positive(0) ?? NonNegative(1) ?? (_points.Length < 3 ? "an extrusion needs at least 3 outline points" : null),
            GROUP => Count(0, 0) ?? (_children.Length == 0 ? "a group needs at least one child" : null) ?? ValidateChildren(),
            _ => $"unknown mesh kind '{Kind}'",
        };
    }

    private string? ValidateChildren()
    {
        for (var i = 0; i < _children.Length; i++)
        {
            var error = _children[i].Validate();
            if (error != null) return $"child {i}: {error}";
        }

        return null;
    }

    private string? Count(int min, int max) => _params.Length < min || _params.Length > max
        ? $"takes {(min == max ? $"{min}" : $"{min} to {max}")} parameters, not {_params.Length}"
        : null;

    private string? Positive(params int[] indices) =>
        indices.Any(i => _params[i] <= 0f) ? $"parameter {indices.First(i => _params[i] <= 0f)} must be above zero" : null;

    private string? NonNegative(int index) =>
        index < _params.Length && _params[index] < 0f ? $"parameter {index} must not be negative" : null;

    private string? Steps(int index, int min, int max)
    {
        if (index >= _params.Length) return null;
        var v = _params[index];
        return v != MathF.Floor(v) || v < min || v > max ? $"parameter {index} must be a whole number from {min} to {max}" : null;
    }

    private MeshData Create()
    {
        var p = _params;
        int Whole(int i, int fallback) => i < p.Length ? (int)p[i] : fallback;
        float At(int i, float fallback) => i < p.Length ? p[i] : fallback;
        var mesh = Kind switch
        {
            BOX => BoxMesh.Create(new Vector3(p[0], p[1], p[2]), At(3, 0f), Whole(4, 2)),
            SPHERE => SphereMesh.Create(p[0], Whole(1, 16), Whole(2, 8)),
            HEMISPHERE => HemisphereMesh.Create(p[0], Whole(1, 16), Whole(2, 4)),
            CYLINDER => CylinderMesh.Create(p[0], p[1], Whole(2, 16)),
            CONE => ConeMesh.Create(p[0], p[1], Whole(2, 16), At(3, 0f)),
            TORUS => TorusMesh.Create(p[0], p[1], Whole(2, 16), Whole(3, 8)),
            CAPSULE => CapsuleMesh.Create(p[0], p[1], Whole(2, 16), Whole(3, 4)),
            LATHE => LatheMesh.Create(_points, Whole(0, 16)),
            GROUP => MeshComposer.Merge(_children.Select(c => (c.Mesh.Build(), c.LocalMatrix))),
            _ => ExtrusionMesh.Create(_points, p[0], At(1, 0f)),
        };
        return Flat ? MeshFacets.Flatten(mesh) : mesh;
    }

    /// <summary>Same kind, numbers, points, children and shading.</summary>
    public bool Equals(MeshRecipe? other) =>
        other is not null && Kind == other.Kind && Flat == other.Flat &&
        _params.AsSpan().SequenceEqual(other._params) && _points.AsSpan().SequenceEqual(other._points) &&
        _children.AsSpan().SequenceEqual(other._children);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => Equals(obj as MeshRecipe);

    /// <inheritdoc/>
    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(Kind);
        hash.Add(Flat);
        foreach (var v in _params) hash.Add(v);
        foreach (var p in _points) hash.Add(p);
        foreach (var c in _children) hash.Add(c);
        return hash.ToHashCode();
    }

    /// <summary>A short description for logs and test messages.</summary>
    public override string ToString() =>
        $"{Kind}({string.Join(", ", _params)}){(_points.Length > 0 ? $" {_points.Length} points" : "")}{(_children.Length > 0 ? $" {_children.Length} children" : "")}{(Flat ? " flat" : "")}";
}
