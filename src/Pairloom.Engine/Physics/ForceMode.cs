namespace Pairloom.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their argument.</summary>
public enum ForceMode
{
    /// <summary>A force (or torque) acting for one fixed step: mass and the step length count.</summary>
    Force,

    /// <summary>An acceleration for one fixed step: the step length counts, mass does not.</summary>
    Acceleration,

    /// <summary>An instant impulse: mass counts, the step length does not.</summary>
    Impulse,

    /// <summary>An instant change of velocity: neither mass nor the step length count.</summary>
    VelocityChange,
}
