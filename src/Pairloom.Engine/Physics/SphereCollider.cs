using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pairloom.Engine;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Center"/>; the largest axis of the scale sizes it.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;
    private Vector3 _center;

    /// <summary>Radius before the transform's scale; at least a thousandth.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = float.IsFinite(value) ? Math.Max(MathF.Abs(value), 1e-3f) : 0.5f;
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

    internal override bool TryGetVolume(Vector3 scale, out float volume, out Vector3 centroid)
    {
        float r = ScaledRadius(scale);
        volume = 4f / 3f * MathF.PI * r * r * r;
        centroid = _center * scale;
        return true;
    }

    private protected override RigidBodyShape BuildShape(Vector3 scale, Vector3 origin) =>
        Place(new SphereShape(ScaledRadius(scale)), _center * scale - origin, Quaternion.Identity);

    private float ScaledRadius(Vector3 scale) => _radius * MaxAbs(scale.X, scale.Y, scale.Z);
}
