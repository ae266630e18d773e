using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pairloom.Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/> in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;
    private Vector3 _center;

    /// <summary>Edge lengths before the transform's scale; each at least a thousandth.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = Vector3.Max(Vector3.Abs(value), new Vector3(1e-3f));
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
        var size = _size * Vector3.Abs(scale);
        volume = size.X * size.Y * size.Z;
        centroid = _center * scale;
        return true;
    }

    private protected override RigidBodyShape BuildShape(Vector3 scale, Vector3 origin) =>
        Place(new BoxShape(_size * Vector3.Abs(scale)), _center * scale - origin, Quaternion.Identity);
}
