using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Pairloom.Engine.Meshes;

namespace Pairloom.Engine;

/// <summary>
/// An object kind as data: coloured parts placed in the template's space and the convex collision hull around them.
/// Templates are loaded from small JSON files (<see cref="FromJson"/>) and shared by every object made from them.
/// </summary>
public sealed partial class ObjectTemplate
{
    private readonly TemplatePiece[] _parts = [];
    private readonly Vector3[] _hull = [];

    /// <summary>The kind's name; objects made from it carry it with a suffix.</summary>
    public required string Name { get; init; }

    /// <summary>For an animated counterpart of another kind (a flying butterfly), the name of that kind.</summary>
    public string? Owner { get; init; }

    /// <summary>The visible parts.</summary>
    public required IReadOnlyList<TemplatePiece> Parts { get => _parts; init => _parts = [.. value]; }

    /// <summary>Points whose convex hull is the collision shape, in the template's space (a few dozen at most).</summary>
    [JsonConverter(typeof(HullJsonConverter))]
    public required IReadOnlyList<Vector3> Hull { get => _hull; init => _hull = [.. value]; }

    /// <summary>Reads a template, checking that every part can be built.</summary>
    /// <exception cref="FormatException">The text is not JSON, lacks a required member, has an unknown one, or holds values no mesh can be built from; the message says which.</exception>
    public static ObjectTemplate FromJson(string json)
    {
        ObjectTemplate? template;
        try
        {
            template = JsonSerializer.Deserialize(json, TemplateJsonContext.Default.ObjectTemplate);
        }
        catch (JsonException e)
        {
            var where = e.Path is null ? "" : $" (at {e.Path}, line {e.LineNumber + 1})";
            throw new FormatException($"not an object template: {e.Message}{where}", e);
        }

        if (template is null) throw new FormatException("not an object template: the document is null");
        var error = template.Validate();
        if (error != null) throw new FormatException($"object template '{template.Name}': {error}");
        return template;
    }

    /// <summary>The template as indented JSON with "\n" line ends; the same template always gives the same text.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, TemplateJsonContext.Default.ObjectTemplate) + "\n";

    /// <summary>All parts' meshes merged in the template's space (bounds, hulls, previews).</summary>
    public MeshData BuildCombinedMesh() => MeshComposer.Merge(_parts.Select(p => (p.Mesh.Build(), p.LocalMatrix)));

    private string? Validate()
    {
        if (string.IsNullOrWhiteSpace(Name)) return "the name must not be empty";
        if (Owner is { Length: 0 }) return "an owner, when given, must not be empty";
        if (_parts.Length == 0) return "a template needs at least one part";
        for (var i = 0; i < _parts.Length; i++)
        {
            var error = _parts[i].Validate() ?? TryBuild(_parts[i].Mesh);
            if (error != null) return $"part {i}: {error}";
        }

        if (_hull.Length < 4) return $"the hull needs at least 4 points, not {_hull.Length}";
        return _hull.All(TemplatePiece.IsFinite) ? null : "hull points must be finite";
    }

    private static string? TryBuild(MeshRecipe recipe)
    {
        try
        {
            recipe.Build();
            return null;
        }
        catch (ArgumentException e)
        {
            return e.Message;
        }
    }
}
