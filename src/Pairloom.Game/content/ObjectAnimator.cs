using System.Numerics;
using Pairloom.Engine;

namespace Pairloom.Content;

/// <summary>The animated counterpart of a pile object kind, played where a matched pair of that kind vanishes.</summary>
public class ObjectAnimator : Component
{
    /// <summary>The name of the pile object template this counterpart belongs to.</summary>
    public string OwnerObject = "";

    /// <summary>The counterpart's own scale, captured when its template is loaded.</summary>
    public Vector3 OriginScale = Vector3.One;

    /// <summary>Starts the counterpart's animation of variant <paramref name="type"/>.</summary>
    public virtual void Play(int type) { }
}
