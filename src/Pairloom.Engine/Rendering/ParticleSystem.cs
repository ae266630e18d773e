using System.Numerics;

namespace Pairloom.Engine;

/// <summary>
/// Bursts of small camera-facing sprites. <see cref="Play"/> emits <see cref="Count"/> particles at the
/// transform, flying out in a cone around its up axis; each then moves under gravity and drag on game time,
/// changes size and colour over its life, and dies. The simulation is engine code, so it runs headless too.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const float GRAVITY = 9.81f;
    private static readonly List<ParticleSystem> EnabledSystems = new();
    private static int _seedCounter;

    private readonly Random _random = new(Interlocked.Increment(ref _seedCounter));
    private Particle[] _particles = new Particle[32];
    private int _count;

    /// <summary>How many particles one <see cref="Play"/> emits.</summary>
    public int Count { get; set; } = 20;

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange Lifetime { get; set; } = new(0.8f, 1.2f);

    /// <summary>Speed at birth, in world units a second.</summary>
    public FloatRange StartSpeed { get; set; } = new(2f, 4f);

    /// <summary>Diameter at birth, in world units.</summary>
    public FloatRange StartSize { get; set; } = new(0.3f, 0.5f);

    /// <summary>Picture rotation at birth, in degrees.</summary>
    public FloatRange StartRotation { get; set; } = FloatRange.Constant(0f);

    /// <summary>Size multipliers spread evenly over a particle's life (one key or more), linearly blended.</summary>
    public float[] SizeOverLife { get; set; } = [1f, 0f];

    /// <summary>Colours spread evenly over a particle's life (one key or more), linearly blended.</summary>
    public Color[] ColorOverLife { get; set; } = [Color.White, Color.White.WithAlpha(0f)];

    /// <summary>Multiplies the standard downward gravity (0: particles fly straight).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Loss of speed per second (0: none); 2 roughly halves the speed every third of a second.</summary>
    public float Drag { get; set; }

    /// <summary>Half-angle in degrees of the emission cone around the transform's up axis (180: every direction).</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles start at random points of a ball of this radius around the transform.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>The picture of every particle, tinted by <see cref="ColorOverLife"/>.</summary>
    public SpriteShape Shape { get; set; } = SpriteShape.SoftDot;

    /// <summary>A PNG under the assets folder instead of <see cref="Shape"/>; null for the shape.</summary>
    public string? TexturePath { get; set; }

    /// <summary>Emit a burst on the first frame the component is active.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>True while any particle of this system is alive.</summary>
    public bool IsAlive => _count > 0;

    /// <summary>How many particles are alive now.</summary>
    public int ParticleCount => _count;

    // A List, not an interface, so the renderer walks it every frame without allocating an enumerator; read only.
    internal static List<ParticleSystem> AllEnabled => EnabledSystems;

    internal ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Emits one burst of <see cref="Count"/> particles (live ones keep flying).</summary>
    public void Play() => Emit(Count);

    /// <summary>Removes every particle at once.</summary>
    public void Stop() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        if (_count + count > _particles.Length)
            Array.Resize(ref _particles, Math.Max(_count + count, _particles.Length * 2));
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (int i = 0; i < count; i++)
        {
            var direction = Vector3.Transform(RandomInCone(ConeAngle), rotation);
            _particles[_count++] = new Particle
            {
                Position = origin + RandomInBall() * ShapeRadius,
                Velocity = direction * StartSpeed.Sample(_random),
                Lifetime = MathF.Max(Lifetime.Sample(_random), 1e-3f),
                StartSize = StartSize.Sample(_random),
                Rotation = StartRotation.Sample(_random),
            };
        }
    }

    /// <summary>The size multiplier at normalised age <paramref name="t"/>.</summary>
    public float EvaluateSize(float t) => Evaluate(SizeOverLife, t, 1f, static (a, b, k) => a + (b - a) * k);

    /// <summary>The colour at normalised age <paramref name="t"/>.</summary>
    public Color EvaluateColor(float t) => Evaluate(ColorOverLife, t, Color.White, Color.LerpUnclamped);

    protected internal override void Start()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    protected internal override void OnEnable() => EnabledSystems.Add(this);

    protected internal override void OnDisable() => EnabledSystems.Remove(this);

    private void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var gravity = new Vector3(0f, -GRAVITY * GravityModifier, 0f);
        float damping = Drag > 0f ? MathF.Exp(-Drag * dt) : 1f;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter for drawing (the renderer sorts): fill the hole with the last one.
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * damping;
            p.Position += p.Velocity * dt;
        }
    }

    /// <summary>A unit vector spread evenly over the cap of <paramref name="halfAngle"/> degrees around +Y.</summary>
    private Vector3 RandomInCone(float halfAngle)
    {
        float cosMax = MathF.Cos(Math.Clamp(halfAngle, 0f, 180f) * Mathf.Deg2Rad);
        float cos = 1f - _random.NextSingle() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float phi = _random.NextSingle() * MathF.Tau;
        return new Vector3(sin * MathF.Cos(phi), cos, sin * MathF.Sin(phi));
    }

    private Vector3 RandomInBall()
    {
        while (true)
        {
            var v = new Vector3(_random.NextSingle() * 2f - 1f, _random.NextSingle() * 2f - 1f, _random.NextSingle() * 2f - 1f);
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    private static T Evaluate<T>(T[] keys, float t, T fallback, Func<T, T, float, T> lerp)
    {
        if (keys.Length == 0) return fallback;
        if (keys.Length == 1) return keys[0];
        float x = Math.Clamp(t, 0f, 1f) * (keys.Length - 1);
        int i = Math.Min((int)x, keys.Length - 2);
        return lerp(keys[i], keys[i + 1], x - i);
    }
}
