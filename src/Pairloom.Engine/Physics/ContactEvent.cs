using System.Numerics;

namespace Pairloom.Engine;

/// <summary>A contact begin or end waiting to be sent to the components of both objects.</summary>
internal readonly record struct ContactEvent(
    Collider A,
    Collider B,
    bool Enter,
    Vector3 Point,
    Vector3 NormalTowardsB,
    Vector3 VelocityA,
    Vector3 VelocityB,
    bool IsTrigger);
