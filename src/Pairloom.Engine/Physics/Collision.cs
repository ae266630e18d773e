using System.Numerics;

namespace Pairloom.Engine;

/// <summary>
/// What a component learns about a contact, seen from its own object: the other collider, where the two
/// first touched, the direction that pushes this object away from the other, and how fast they met.
/// </summary>
public readonly struct Collision
{
    internal Collision(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity, bool isTrigger)
    {
        Collider = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        IsTrigger = isTrigger;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The rigid body the other collider moves with, or null for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>A world point where the two touched first (zero in an exit).</summary>
    public Vector3 Point { get; }

    /// <summary>Unit direction from the other collider towards this one at the first touch (zero in an exit).</summary>
    public Vector3 Normal { get; }

    /// <summary>This object's velocity minus the other's at the first touch (zero in an exit).</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>True when either collider is a trigger: the contact was reported but pushed nothing.</summary>
    public bool IsTrigger { get; }
}
