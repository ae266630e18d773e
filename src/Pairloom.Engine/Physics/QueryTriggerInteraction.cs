namespace Pairloom.Engine;

/// <summary>Whether a ray cast or overlap query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Triggers are hit like solid colliders.</summary>
    Collide,

    /// <summary>Triggers are invisible to the query.</summary>
    Ignore,
}
