/*
 * Hands out cached delegates that read or write one property, or one axis of a position, of a
 * single transform. Of looks up the transform's instance in a shared weak table, creating it on
 * first request, and each property then builds its delegate on first read and returns that same
 * object afterwards. The delegates capture the instance rather than a value, so every call goes to
 * the transform's current state.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pairloom.Engine.Tweening;

/// <summary>
/// The getters and setters the transform shortcuts tween through, made once per transform and kept while it
/// lives: a pooled object that is animated at every use then costs a tween only the tween itself.
/// </summary>
internal sealed class TransformAccessors
{
    /// <summary>
    /// Keys are held weakly. The value's own reference back to its key through _t does not keep the
    /// transform alive, so an entry goes once nothing else reaches the transform.
    /// </summary>
    private static readonly ConditionalWeakTable<Transform, TransformAccessors> Table = new();

    private readonly Transform _t;

    private TransformAccessors(Transform t) => _t = t;

    /// <summary>
    /// The static lambda captures nothing, so a lookup that finds an entry allocates no closure.
    /// </summary>
    public static TransformAccessors Of(Transform t) => Table.GetValue(t, static t => new TransformAccessors(t));

    /// <summary>
    /// Null until the matching property is first read, so unused accessors cost no delegate.
    /// </summary>
    private Func<Vector3>? _getPosition, _getLocalPosition, _getLocalScale, _getEulerAngles, _getLocalEulerAngles;
    private Action<Vector3>? _setPosition, _setLocalPosition, _setLocalScale, _setEulerAngles, _setLocalEulerAngles;
    private Func<float>? _getX, _getY, _getZ, _getLocalX, _getLocalY, _getLocalZ;
    private Action<float>? _setX, _setY, _setZ, _setLocalX, _setLocalY, _setLocalZ;
    private Func<Quaternion>? _getRotation;
    private Action<Quaternion>? _setRotation;

    /// <summary>
    /// The lambda uses only _t, so a tween holding it also keeps this instance and its transform
    /// reachable.
    /// </summary>
    public Func<Vector3> GetPosition => _getPosition ??= () => _t.Position;
    public Action<Vector3> SetPosition => _setPosition ??= v => _t.Position = v;
    public Func<Vector3> GetLocalPosition => _getLocalPosition ??= () => _t.LocalPosition;
    public Action<Vector3> SetLocalPosition => _setLocalPosition ??= v => _t.LocalPosition = v;
    public Func<Vector3> GetLocalScale => _getLocalScale ??= () => _t.LocalScale;
    public Action<Vector3> SetLocalScale => _setLocalScale ??= v => _t.LocalScale = v;
    public Func<Vector3> GetEulerAngles => _getEulerAngles ??= () => _t.EulerAngles;
    public Action<Vector3> SetEulerAngles => _setEulerAngles ??= v => _t.EulerAngles = v;
    public Func<Vector3> GetLocalEulerAngles => _getLocalEulerAngles ??= () => _t.LocalEulerAngles;
    public Action<Vector3> SetLocalEulerAngles => _setLocalEulerAngles ??= v => _t.LocalEulerAngles = v;
    public Func<Quaternion> GetRotation => _getRotation ??= () => _t.Rotation;
    public Action<Quaternion> SetRotation => _setRotation ??= q => _t.Rotation = q;

    public Func<float> GetX => _getX ??= () => _t.Position.X;
    /// <summary>
    /// Reads the whole position at call time and replaces one component: at (1, 2, 3), SetX(5)
    /// writes (5, 2, 3). Tweens on different axes can therefore run together without undoing each
    /// other.
    /// </summary>
    public Action<float> SetX => _setX ??= x => _t.Position = _t.Position with { X = x };
    public Func<float> GetY => _getY ??= () => _t.Position.Y;
    public Action<float> SetY => _setY ??= y => _t.Position = _t.Position with { Y = y };
    public Func<float> GetZ => _getZ ??= () => _t.Position.Z;
    public Action<float> SetZ => _setZ ??= z => _t.Position = _t.Position with { Z = z };
    public Func<float> GetLocalX => _getLocalX ??= () => _t.LocalPosition.X;
    /// <summary>
    /// Same read-then-write on LocalPosition, keeping the local Y and Z current at the call.
    /// </summary>
    public Action<float> SetLocalX => _setLocalX ??= x => _t.LocalPosition = _t.LocalPosition with { X = x };
    public Func<float> GetLocalY => _getLocalY ??= () => _t.LocalPosition.Y;
    public Action<float> SetLocalY => _setLocalY ??= y => _t.LocalPosition = _t.LocalPosition with { Y = y };
    public Func<float> GetLocalZ => _getLocalZ ??= () => _t.LocalPosition.Z;
    public Action<float> SetLocalZ => _setLocalZ ??= z => _t.LocalPosition = _t.LocalPosition with { Z = z };
}
