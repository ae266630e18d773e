using System.Numerics;
using Pairloom.Engine;

namespace Pairloom.Content;

/// <summary>
/// Beats one wing up and down about the body's long axis (the parent's forward): from just below level to
/// high above it, a few beats a second, on game time. <see cref="Restart"/> starts a beat from level.
/// </summary>
public sealed class WingFlap : Component
{
    public const float BEATS_PER_SECOND = 4f;
    public const float MID_ANGLE = 25f;
    public const float SWING_ANGLE = 45f;

    /// <summary>+1 for the wing on the body's +x side, −1 for the other: both lift together.</summary>
    public float Side = 1f;

    private Quaternion _rest = Quaternion.Identity;
    private bool _hasRest;
    private float _phase;

    /// <summary>The wing's lift above its rest pose now, in degrees.</summary>
    public float Angle { get; private set; }

    protected override void Awake() => CaptureRest();

    public void Restart()
    {
        CaptureRest();
        _phase = 0f;
        Apply();
    }

    protected override void Update()
    {
        _phase += Time.DeltaTime * BEATS_PER_SECOND;
        _phase -= MathF.Floor(_phase);
        Apply();
    }

    private void CaptureRest()
    {
        if (_hasRest) return;
        _rest = Transform.LocalRotation;
        _hasRest = true;
    }

    private void Apply()
    {
        Angle = MID_ANGLE - SWING_ANGLE * MathF.Cos(_phase * MathF.Tau);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Side * Angle * MathF.PI / 180f) * _rest;
    }
}
