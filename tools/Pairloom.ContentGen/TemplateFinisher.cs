using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.Meshes;
using Pairloom.Tools.ContentGen.Dsl;

namespace Pairloom.Tools.ContentGen;

/// <summary>
/// Turns a designed kind into the template the game loads: scaled so its longest side is the kind's size, centred on
/// its bounds, numbers rounded to fixed decimals (so files are stable and short), and a collision hull computed.
/// </summary>
internal static class TemplateFinisher
{
    /// <summary>
    /// Hull points kept per template: enough to follow the shape, few enough for cheap collisions (contact cost
    /// follows the point count). Measured over the catalogue, 48 points keep every vertex within 0.054 of the hull
    /// (median 0, 95th percentile 0.030). 40 points (0.057 at worst) already change how some kinds come to rest:
    /// a tutorial object still rolls two seconds after it lands.
    /// </summary>
    public const int MAX_HULL_POINTS = 48;

    /// <summary>Parts a template may have: each becomes an object of its own in the scene.</summary>
    public const int MAX_PARTS = 6;

    private const int DECIMALS = 4;

    public static ObjectTemplate Finish(Kind kind)
    {
        try
        {
            return FinishChecked(kind);
        }
        catch (ArgumentException e)
        {
            throw new InvalidOperationException($"kind '{kind.Name}': {e.Message}", e);
        }
    }

    private static ObjectTemplate FinishChecked(Kind kind)
    {
        if (kind.Parts.Count == 0) throw new InvalidOperationException($"kind '{kind.Name}' has no parts");
        var designed = kind.Parts.Select(p => p with { Mesh = Round(p.Mesh) }).ToList();
        var bounds = Combine(designed.Select(ToPart));
        var longest = MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        var k = kind.Size / longest;
        var centre = bounds.Center;
        var parts = designed.Select(p => ToPart(p with
        {
            Position = Round((p.Position - centre) * k),
            Rotation = Round(p.Rotation),
            Scale = Round(p.Scale * k),
        })).ToList();
        parts = MergeSameColours(kind.Name, parts);

        var combined = Combine(parts);
        var hull = ConvexHull.Vertices(combined.Positions, MAX_HULL_POINTS).Select(Round).ToArray();
        return new ObjectTemplate { Name = kind.Name, Owner = kind.Owner, Parts = parts, Hull = hull };
    }

    /// <summary>
    /// Folds the unnamed parts of one colour into a single group part, the most numerous colour first, until the kind
    /// has no more than <see cref="MAX_PARTS"/> parts; named parts (which code looks up) stay on their own.
    /// </summary>
    private static List<TemplatePiece> MergeSameColours(string name, List<TemplatePiece> parts)
    {
        while (parts.Count > MAX_PARTS)
        {
            var largest = parts.Where(p => p.Name == null).GroupBy(p => p.Color).Where(g => g.Count() > 1)
                .OrderByDescending(g => g.Count()).FirstOrDefault()
                ?? throw new InvalidOperationException($"kind '{name}' has {parts.Count} parts and no two unnamed ones share a colour");
            var merged = largest.ToList();
            var group = new TemplatePiece
            {
                Mesh = MeshRecipe.Group([.. merged.Select(p => new MeshPlacement { Mesh = p.Mesh, Position = p.Position, Rotation = p.Rotation, Scale = p.Scale })]),
                Color = largest.Key,
            };
            var at = parts.IndexOf(merged[0]);
            parts = [.. parts.Take(at).Where(p => !merged.Contains(p)), group, .. parts.Skip(at).Where(p => !merged.Contains(p))];
        }

        return parts;
    }

    private static MeshData Combine(IEnumerable<TemplatePiece> parts) => MeshComposer.Merge(parts.Select(p => (p.Mesh.Build(), p.LocalMatrix)));

    private static TemplatePiece ToPart(PartDesign p) => new()
    {
        Name = p.Name,
        Mesh = p.Mesh,
        Color = Color.FromHex(p.Color),
        Position = p.Position,
        Rotation = p.Rotation,
        Scale = p.Scale,
    };

    private static MeshRecipe Round(MeshRecipe recipe) => new()
    {
        Kind = recipe.Kind,
        Parameters = [.. recipe.Parameters.Select(Round)],
        Points = recipe.Points?.Select(p => new Vector2(Round(p.X), Round(p.Y))).ToArray(),
        Flat = recipe.Flat,
    };

    private static Vector3 Round(Vector3 v) => new(Round(v.X), Round(v.Y), Round(v.Z));

    // Adding zero turns a rounded -0 into 0, so the same shape always prints the same digits.
    private static float Round(float v) => MathF.Round(v, DECIMALS) + 0f;
}
