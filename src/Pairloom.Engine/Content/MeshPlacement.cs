using System.Numerics;
using System.Text.Json.Serialization;

namespace Pairloom.Engine;

/// <summary>A mesh recipe placed by a local transform: one member of a <see cref="MeshRecipe.GROUP"/> recipe.</summary>
public sealed class MeshPlacement : IEquatable<MeshPlacement>
{
    /// <summary>The placed mesh.</summary>
    public required MeshRecipe Mesh { get; init; }

    /// <summary>Local position.</summary>
    public Vector3 Position { get; init; }

    /// <summary>Local rotation, Euler degrees applied about Z, then X, then Y (as <see cref="TemplatePiece.Rotation"/>).</summary>
    public Vector3 Rotation { get; init; }

    /// <summary>Local scale.</summary>
    [JsonIgnore]
    public Vector3 Scale { get; init; } = Vector3.One;

    // The generated reader assigns every init-only member, missing or not; a missing scale must still mean one.
    [JsonInclude]
    [JsonPropertyName("scale")]
    internal Vector3? JsonScale { get => Scale; init => Scale = value ?? Vector3.One; }

    /// <summary>Scale, then rotation, then translation, for row vectors.</summary>
    [JsonIgnore]
    public Matrix4x4 LocalMatrix => Compose(Position, Rotation, Scale);

    /// <summary>The transform of a position, Euler rotation (degrees) and scale, for row vectors (System.Numerics' convention).</summary>
    public static Matrix4x4 Compose(Vector3 position, Vector3 rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Quat.Euler(rotation)) * Matrix4x4.CreateTranslation(position);

    internal string? Validate()
    {
        if (!TemplatePiece.IsFinite(Position) || !TemplatePiece.IsFinite(Rotation) || !TemplatePiece.IsFinite(Scale)) return "position, rotation and scale must be finite";
        if (Scale.X == 0f || Scale.Y == 0f || Scale.Z == 0f) return "scale must not be zero on any axis";
        return Mesh.Validate();
    }

    /// <summary>Same recipe and transform.</summary>
    public bool Equals(MeshPlacement? other) =>
        other is not null && Mesh.Equals(other.Mesh) && Position == other.Position && Rotation == other.Rotation && Scale == other.Scale;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => Equals(obj as MeshPlacement);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(Mesh, Position, Rotation, Scale);
}
