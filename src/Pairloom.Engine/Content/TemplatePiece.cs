using System.Numerics;
using System.Text.Json.Serialization;

namespace Pairloom.Engine;

/// <summary>One coloured mesh of an <see cref="ObjectTemplate"/>, placed in the template's space.</summary>
public sealed class TemplatePiece
{
    /// <summary>An optional name, for parts that code looks up (a butterfly's "wing_left" and "wing_right").</summary>
    public string? Name { get; init; }

    /// <summary>The part's mesh.</summary>
    public required MeshRecipe Mesh { get; init; }

    /// <summary>The material colour, written "#RRGGBB".</summary>
    public required Color Color { get; init; }

    /// <summary>Local position.</summary>
    public Vector3 Position { get; init; }

    /// <summary>
    /// Local rotation as Euler angles in degrees, applied about Z, then X, then Y of the parent's axes (the order
    /// game engines use; <see cref="LocalRotation"/> gives the quaternion).
    /// </summary>
    public Vector3 Rotation { get; init; }

    /// <summary>Local scale.</summary>
    [JsonIgnore]
    public Vector3 Scale { get; init; } = Vector3.One;

    // The generated reader assigns every init-only member, missing or not; a missing scale must still mean one.
    [JsonInclude]
    [JsonPropertyName("scale")]
    internal Vector3? JsonScale { get => Scale; init => Scale = value ?? Vector3.One; }

    /// <summary>The rotation as a quaternion.</summary>
    [JsonIgnore]
    public Quaternion LocalRotation => Quat.Euler(Rotation);

    /// <summary>Scale, then rotation, then translation, for row vectors (System.Numerics' convention).</summary>
    [JsonIgnore]
    public Matrix4x4 LocalMatrix => MeshPlacement.Compose(Position, Rotation, Scale);

    internal string? Validate()
    {
        if (Name is { Length: 0 }) return "a part name, when given, must not be empty";
        if (!IsFinite(Position) || !IsFinite(Rotation) || !IsFinite(Scale)) return "position, rotation and scale must be finite";
        if (Scale.X == 0f || Scale.Y == 0f || Scale.Z == 0f) return "scale must not be zero on any axis";
        return Mesh.Validate();
    }

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
