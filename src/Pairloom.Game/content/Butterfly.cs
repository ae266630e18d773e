using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;

namespace Pairloom.Content;

/// <summary>
/// A live butterfly: it beats its wings and flies a curve from where it takes off, out of the play area,
/// then goes back to the pool a little later.
/// </summary>
public sealed class Butterfly : ObjectAnimator
{
    public const string LEFT_WING = "wing_left";
    public const string RIGHT_WING = "wing_right";
    public const float FLIGHT_SECONDS = 5f;
    public const float LINGER_SECONDS = 3f;
    public const int PATH_RESOLUTION = 15;
    public const float LOOK_AHEAD = 0.025f;

    public WingFlap? AnimLeftWing;
    public WingFlap? AnimRightWing;

    /// <summary>Points sampled from the chosen curve.</summary>
    public int pointCount = 15;

    public Vector3[]? path;
    public Vector3 startPos;

    /// <summary>True from take-off until the butterfly is back in the pool.</summary>
    public bool IsFlying { get; private set; }

    /// <summary>The game time of the last take-off.</summary>
    public float TakeOffTime { get; private set; }

    /// <summary>Gives a pooled instance of a butterfly template its flapping wings (its parts named after the wings).</summary>
    public static Butterfly Attach(GameObject instance)
    {
        var butterfly = instance.GetComponent<Butterfly>() ?? instance.AddComponent<Butterfly>();
        // It flies over the pile and through the walls: its hull must push nothing.
        if (instance.GetComponent<MeshCollider>() is { } hull) hull.Enabled = false;
        butterfly.AnimLeftWing ??= Flap(instance, LEFT_WING, -1f);
        butterfly.AnimRightWing ??= Flap(instance, RIGHT_WING, 1f);
        return butterfly;
    }

    private static WingFlap? Flap(GameObject instance, string part, float side)
    {
        var wing = instance.Transform.Find(part);
        if (wing == null) return null;
        var flap = wing.GameObject.GetComponent<WingFlap>() ?? wing.GameObject.AddComponent<WingFlap>();
        flap.Side = side;
        return flap;
    }

    public override void Play(int type) => FlyType(type);

    /// <summary>Takes off along a curve of its own quadrant.</summary>
    public void FlyAway() => FlyType(-1);

    public void FlyType(int type)
    {
        InitAnim();
        InitCurve(type);
    }

    /// <summary>Both wings start their beat again from the beginning.</summary>
    public void InitAnim()
    {
        AnimLeftWing?.Restart();
        AnimRightWing?.Restart();
    }

    /// <summary>
    /// Lays a curve from the take-off point (by quadrant for a negative variant, else the variant's own),
    /// samples it and flies through the samples.
    /// </summary>
    public void InitCurve(int type)
    {
        startPos = Transform.Position;
        var paths = PathManager.I;
        var curve = type < 0 ? paths.GetPath(startPos) : paths.GetPath(paths.pathButterfly, type);
        if (curve == null)
        {
            Debug.LogWarning("No flight curve for a butterfly; it goes back to the pool.");
            GPoolManager.I.Despawn(GameObject);
            return;
        }
        curve.Transform.Position = startPos;
        path ??= new Vector3[pointCount];
        for (int i = 0; i < pointCount; i++) path[i] = curve.GetPoint(i / 15f);
        curve.GameObject.SetActive(false);

        IsFlying = true;
        TakeOffTime = Time.GameTime;
        Transform.Kill();
        // The tween starts from the take-off point, which is the first sample.
        Transform.PathTo(path[1..], FLIGHT_SECONDS, PathType.CatmullRom, PATH_RESOLUTION, LOOK_AHEAD)
            .OnComplete(() => Tweens.DelayedCall(LINGER_SECONDS, BackToPool).SetLink(GameObject));
    }

    private void BackToPool()
    {
        IsFlying = false;
        if (GameObject.ActiveSelf) GPoolManager.I.Despawn(GameObject);
    }
}
