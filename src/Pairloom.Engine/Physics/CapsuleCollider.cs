using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pairloom.Engine;

/// <summary>
/// A capsule around <see cref="Center"/>: <see cref="Height"/> from end to end along <see cref="Direction"/>,
/// rounded with <see cref="Radius"/>. Shorter than its width, it is a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private Vector3 _center;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    /// <summary>Radius of the rounded sides before scaling; at least a thousandth.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = float.IsFinite(value) ? Math.Max(MathF.Abs(value), 1e-3f) : 0.5f;
            GeometryChanged();
        }
    }

    /// <summary>Length from the tip of one cap to the other, caps included.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = float.IsFinite(value) ? MathF.Abs(value) : 2f;
            GeometryChanged();
        }
    }

    /// <summary>The centre of the shape in the object's local space (scaled with the object).</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            GeometryChanged();
        }
    }

    /// <summary>The local axis the capsule's length runs along (Y unless set).</summary>
    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            GeometryChanged();
        }
    }

    internal override bool TryGetVolume(Vector3 scale, out float volume, out Vector3 centroid)
    {
        var (r, length) = Scaled(scale);
        volume = MathF.PI * r * r * length + 4f / 3f * MathF.PI * r * r * r;
        centroid = _center * scale;
        return true;
    }

    private protected override RigidBodyShape BuildShape(Vector3 scale, Vector3 origin)
    {
        var (r, length) = Scaled(scale);
        // Jitter's capsule runs along Y.
        var turn = _direction switch
        {
            CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        RigidBodyShape shape = length > 0f ? new CapsuleShape(r, length) : new SphereShape(r);
        return Place(shape, _center * scale - origin, turn);
    }

    /// <summary>The scaled radius and the length of the straight part between the caps.</summary>
    private (float Radius, float Length) Scaled(Vector3 scale)
    {
        var (along, acrossA, acrossB) = _direction switch
        {
            CapsuleDirection.X => (scale.X, scale.Y, scale.Z),
            CapsuleDirection.Z => (scale.Z, scale.X, scale.Y),
            _ => (scale.Y, scale.X, scale.Z),
        };
        float r = _radius * MaxAbs(acrossA, acrossB);
        float length = Math.Max(0f, _height * MathF.Abs(along) - 2f * r);
        return (r, length);
    }
}
