using System.Numerics;
using Pairloom.Engine;

namespace Pairloom.Tools.ContentGen.Dsl;

/// <summary>
/// An object kind being designed: parts in any convenient units, later scaled so the kind's longest side is
/// <see cref="Size"/> and centred on its bounds.
/// </summary>
internal sealed class Kind(string name)
{
    /// <summary>How long the longest side of a finished kind is, by default.</summary>
    public const float DEFAULT_SIZE = 1.1f;

    private readonly List<PartDesign> _parts = [];

    public string Name { get; } = name;

    public float Size { get; private set; } = DEFAULT_SIZE;

    public string? Owner { get; private set; }

    public IReadOnlyList<PartDesign> Parts => _parts;

    /// <summary>Adds a part; <paramref name="rot"/> in Euler degrees (Z, then X, then Y).</summary>
    public Kind Part(MeshRecipe mesh, string color, Vector3 at = default, Vector3 rot = default, Vector3? scale = null, string? name = null)
    {
        _parts.Add(new PartDesign(mesh, color, at, rot, scale ?? Vector3.One, name));
        return this;
    }

    /// <summary>Adds the same part at each of the positions.</summary>
    public Kind PartAt(MeshRecipe mesh, string color, params Vector3[] positions)
    {
        foreach (var p in positions) Part(mesh, color, p);
        return this;
    }

    /// <summary>Adds the part and its mirror image across the YZ plane (for symmetric meshes: eyes, ears, wheels).</summary>
    public Kind Pair(MeshRecipe mesh, string color, Vector3 at, Vector3 rot = default, Vector3? scale = null)
    {
        Part(mesh, color, at, rot, scale);
        return Part(mesh, color, at with { X = -at.X }, rot with { Y = -rot.Y, Z = -rot.Z }, scale);
    }

    /// <summary>Adds the part and its mirror image across the XY plane (for kinds that face +X: eyes and legs on both flanks).</summary>
    public Kind PairZ(MeshRecipe mesh, string color, Vector3 at, Vector3 rot = default, Vector3? scale = null)
    {
        Part(mesh, color, at, rot, scale);
        return Part(mesh, color, at with { Z = -at.Z }, rot with { X = -rot.X, Y = -rot.Y }, scale);
    }

    /// <summary>
    /// Adds <paramref name="count"/> copies spaced evenly around the Y axis at <paramref name="radius"/>, each turned so
    /// its own +X points outward; <paramref name="tilt"/> (Euler degrees) turns each copy before that.
    /// </summary>
    public Kind Around(MeshRecipe mesh, string color, int count, float radius, float y, Vector3 tilt = default, float startDegrees = 0f, Vector3? scale = null)
    {
        for (var i = 0; i < count; i++)
        {
            var a = startDegrees + 360f * i / count;
            var r = a * MathF.PI / 180f;
            Part(mesh, color, new Vector3(radius * MathF.Cos(r), y, -radius * MathF.Sin(r)), tilt with { Y = tilt.Y + a }, scale);
        }

        return this;
    }

    /// <summary>
    /// A chain of rounded rods along <paramref name="path"/>, one per span, cycling through the colours: candy canes,
    /// bent wires, caterpillars.
    /// </summary>
    public Kind Rods(float radius, string[] colors, params Vector2[] path)
    {
        for (var i = 0; i < path.Length - 1; i++)
        {
            var a = new Vector3(path[i], 0f);
            var b = new Vector3(path[i + 1], 0f);
            var d = b - a;
            var length = d.Length();
            Part(MeshRecipe.Capsule(radius, length + 2f * radius, 8, 1), colors[i % colors.Length], (a + b) / 2f, Bits.Facing(d));
        }

        return this;
    }

    /// <summary>
    /// Turns every part added so far about the design's origin by <paramref name="degrees"/> (Euler, Z then X then
    /// Y): a kind built upright in easy numbers can then lie the way it reads best from above.
    /// </summary>
    public Kind Turn(Vector3 degrees)
    {
        var turn = Quat.Euler(degrees);
        for (var i = 0; i < _parts.Count; i++)
        {
            var p = _parts[i];
            _parts[i] = p with
            {
                Position = Vector3.Transform(p.Position, turn),
                Rotation = Bits.EulerOf(Quaternion.Concatenate(Quat.Euler(p.Rotation), turn)),
            };
        }

        return this;
    }

    /// <summary>
    /// A round rod from <paramref name="from"/> to <paramref name="to"/>, running on by its radius at both ends so that
    /// chained rods close their joints and a rod whose end lies on a surface goes into it: legs, struts, strings.
    /// </summary>
    public Kind Strut(float radius, string color, Vector3 from, Vector3 to, int segments = 4)
    {
        var along = to - from;
        return Part(MeshRecipe.Cylinder(radius, along.Length() + 2f * radius, segments), color, (from + to) / 2f, Bits.Facing(along));
    }

    public Kind Sized(float size)
    {
        Size = size;
        return this;
    }

    public Kind OwnedBy(string owner)
    {
        Owner = owner;
        return this;
    }
}
