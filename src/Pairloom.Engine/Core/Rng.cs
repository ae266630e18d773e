using System.Numerics;

namespace Pairloom.Engine;

/// <summary>
/// The shared random source of game code (xoshiro128**): after <see cref="InitState"/> with a seed, the
/// same calls give the same numbers in every run and on every machine, which replays and tests rely on.
/// </summary>
/// <remarks>
/// Not thread-safe: like the rest of the game state it belongs to the main thread. Seeded from the clock
/// at start until a host or test calls <see cref="InitState"/>.
/// </remarks>
public static class Rng
{
    /// <summary>The generator's whole state, to save and restore a point in a random sequence.</summary>
    public readonly record struct RngState(uint S0, uint S1, uint S2, uint S3);

    private const float TWO_PI = MathF.PI * 2f;

    private static uint _s0;
    private static uint _s1;
    private static uint _s2;
    private static uint _s3;

    static Rng() => InitState(Environment.TickCount ^ Environment.ProcessId);

    /// <summary>
    /// The current state. Setting an all-zero state (which xoshiro can never leave) throws
    /// <see cref="ArgumentException"/>.
    /// </summary>
    public static RngState State
    {
        get => new(_s0, _s1, _s2, _s3);
        set
        {
            if ((value.S0 | value.S1 | value.S2 | value.S3) == 0)
                throw new ArgumentException("An all-zero state is not a valid generator state.", nameof(value));
            (_s0, _s1, _s2, _s3) = (value.S0, value.S1, value.S2, value.S3);
        }
    }

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public static float Value => (NextUInt() >> 8) * (1f / 16777215f);

    /// <summary>A uniform point inside (or on) the unit circle.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            // The square root spreads points evenly over the area rather than bunching them at the centre.
            float radius = MathF.Sqrt(Value);
            float angle = Value * TWO_PI;
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    /// <summary>A uniform point inside (or on) the unit sphere.</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            var direction = OnUnitSphere;
            return direction * MathF.Cbrt(Value);
        }
    }

    /// <summary>A uniform point on the surface of the unit sphere.</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            float z = Value * 2f - 1f;
            float angle = Value * TWO_PI;
            float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(MathF.Cos(angle) * ring, MathF.Sin(angle) * ring, z);
        }
    }

    /// <summary>A rotation drawn uniformly from all rotations (Shoemake's method).</summary>
    public static Quaternion RotationUniform
    {
        get
        {
            float u1 = Value;
            float a = Value * TWO_PI;
            float b = Value * TWO_PI;
            float p = MathF.Sqrt(1f - u1);
            float q = MathF.Sqrt(u1);
            return Quaternion.Normalize(new Quaternion(p * MathF.Sin(a), p * MathF.Cos(a), q * MathF.Sin(b), q * MathF.Cos(b)));
        }
    }

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void InitState(int seed)
    {
        // splitmix64 spreads the seed over all 128 bits; its two outputs come from distinct states through a
        // bijection, so they differ and the state is never all zero.
        ulong x = (ulong)(uint)seed;
        ulong a = SplitMix64(ref x);
        ulong b = SplitMix64(ref x);
        (_s0, _s1, _s2, _s3) = ((uint)a, (uint)(a >> 32), (uint)b, (uint)(b >> 32));
    }

    /// <summary>
    /// A uniform integer in [<paramref name="min"/>, <paramref name="maxExclusive"/>); returns
    /// <paramref name="min"/> when the range is empty (max ≤ min).
    /// </summary>
    public static int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
            return min;
        uint span = (uint)((long)maxExclusive - min);
        // Lemire's multiply-and-reject: no modulo bias, and almost never a second draw.
        ulong product = (ulong)NextUInt() * span;
        uint low = (uint)product;
        if (low < span)
        {
            uint threshold = (0u - span) % span;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }
        return (int)(min + (long)(product >> 32));
    }

    /// <summary>A uniform float between <paramref name="min"/> and <paramref name="maxInclusive"/>, both included.</summary>
    public static float Range(float min, float maxInclusive) => min + (maxInclusive - min) * Value;

    /// <summary>The next raw 32 bits of the sequence.</summary>
    internal static uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    private static ulong SplitMix64(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
