namespace Pairloom.Engine;

public abstract partial class Component
{
    /// <summary>
    /// Called on every enabled component of both objects when two colliders start touching, solid or trigger
    /// alike, after the physics step that found the contact.
    /// </summary>
    protected internal virtual void OnContactEnter(Collision collision) { }

    /// <summary>Called on every enabled component of both objects when two colliders stop touching.</summary>
    protected internal virtual void OnContactExit(Collision collision) { }
}
