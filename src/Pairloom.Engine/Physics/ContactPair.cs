using System.Numerics;

namespace Pairloom.Engine;

/// <summary>
/// The contact state of two colliders across steps. <see cref="A"/> is the collider with the lower id, so a
/// pair has one record whichever side Jitter names first.
/// </summary>
internal sealed class ContactPair
{
    public Collider A { get; private set; } = null!;
    public Collider B { get; private set; } = null!;
    public long Key { get; private set; }

    /// <summary>Jitter arbiters alive for the pair (more than one while a broken one is replaced).</summary>
    public int Arbiters { get; set; }

    /// <summary>An arbiter began in the current step, even if it broke again before the step ended.</summary>
    public bool Seen { get; set; }

    /// <summary>The enter event was sent and the exit not yet.</summary>
    public bool Touching { get; set; }

    /// <summary>Steps in a row that ended without an arbiter while touching.</summary>
    public int MissedSteps { get; set; }

    /// <summary>Waiting in the tracker's list of pairs to look at after the step.</summary>
    public bool Dirty { get; set; }

    /// <summary>Forgotten by the tracker; goes back to the pool once no list holds it.</summary>
    public bool Released { get; set; }

    public Vector3 Point { get; set; }

    /// <summary>Unit direction from <see cref="A"/> towards <see cref="B"/> at the first touch.</summary>
    public Vector3 NormalTowardsB { get; set; }

    public Vector3 VelocityA { get; set; }
    public Vector3 VelocityB { get; set; }
    public bool IsTrigger { get; set; }

    public static long KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public void Init(Collider a, Collider b)
    {
        if (a.Id > b.Id) (a, b) = (b, a);
        A = a;
        B = b;
        Key = KeyOf(a, b);
        Arbiters = 0;
        Seen = Touching = Dirty = Released = false;
        MissedSteps = 0;
        Point = NormalTowardsB = VelocityA = VelocityB = Vector3.Zero;
        IsTrigger = false;
    }

    /// <summary>Keeps how the pair met: <paramref name="normal"/> and the velocities are from <paramref name="first"/>'s side.</summary>
    public void Capture(Collider first, Vector3 point, Vector3 normal, Vector3 velocityFirst, Vector3 velocitySecond)
    {
        bool firstIsA = A == first;
        Point = point;
        NormalTowardsB = firstIsA ? normal : -normal;
        VelocityA = firstIsA ? velocityFirst : velocitySecond;
        VelocityB = firstIsA ? velocitySecond : velocityFirst;
        IsTrigger = A.IsTrigger || B.IsTrigger;
    }

    public void Clear()
    {
        A = B = null!;
    }
}
