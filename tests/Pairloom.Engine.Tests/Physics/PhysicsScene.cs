/*
 * Provides the scene setup shared by the physics tests: a headless host to step, builders that add
 * colliders and bodies to it, and a component that records contacts. A test creates the scene
 * first, builds objects with the static methods, then advances time with Steps or StepUntil and
 * disposes the scene at the end. Hull shapes come from the caller's Random, so a fixed seed gives
 * the same scene again.
 */
using System.Numerics;

namespace Pairloom.Engine.Tests.Physics;

/// <summary>A headless host that runs exactly one fixed step per frame, and builders for simple bodies.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene() => Host = new HeadlessHost { FrameSeconds = 0.02f };

    public HeadlessHost Host { get; }

    public static float Dt => Time.FixedDeltaTime;

    public void Steps(int count) => Host.RunFrames(count);

    public bool StepUntil(Func<bool> condition, int maxSteps) => Host.RunUntil(condition, maxSteps);

    /// <summary>
    /// A mass of zero, the default here, adds no Rigidbody: the box is then fixed scenery and its
    /// AttachedRigidbody is null. Balls and hulls default to a mass of 1 and so do get a body.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, float mass = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        if (mass > 0f) go.AddComponent<Rigidbody>().Mass = mass;
        return box;
    }

    public static SphereCollider Ball(string name, Vector3 position, float radius = 0.25f, float mass = 1f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var ball = go.AddComponent<SphereCollider>();
        ball.Radius = radius;
        if (mass > 0f) go.AddComponent<Rigidbody>().Mass = mass;
        return ball;
    }

    /// <summary>A hull body: a lumpy ellipsoid of <paramref name="points"/> points, as content meshes are.</summary>
    public static MeshCollider Hull(string name, Vector3 position, Random random, int points = 40, float mass = 1f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var hull = go.AddComponent<MeshCollider>();
        hull.SetPoints(HullPoints(random, points));
        if (mass > 0f) go.AddComponent<Rigidbody>().Mass = mass;
        return hull;
    }

    /// <summary>
    /// Uses 3 + count draws from the Random, in a fixed order. Changing that number or order alters
    /// every seeded scene built on it.
    /// </summary>
    public static Vector3[] HullPoints(Random random, int count)
    {
        var radii = new Vector3(0.2f + 0.15f * random.NextSingle(), 0.15f + 0.1f * random.NextSingle(), 0.2f + 0.15f * random.NextSingle());
        var points = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            // Even spread on a sphere (golden spiral), stretched and roughened.
            float y = 1f - 2f * (i + 0.5f) / count;
            float r = MathF.Sqrt(1f - y * y);
            float phi = i * 2.399963f;
            var unit = new Vector3(r * MathF.Cos(phi), y, r * MathF.Sin(phi));
            // Scales each point by 0.9 to 1.1, so the reach from the centre stays below 0.35 × 1.1
            // = 0.385 sideways and 0.25 × 1.1 = 0.275 upwards.
            points[i] = unit * radii * (0.9f + 0.2f * random.NextSingle());
        }
        return points;
    }

    /// <summary>A floor with its top at y = 0 and four walls around a <paramref name="width"/> × <paramref name="depth"/> area.</summary>
    public static void WalledArea(float width, float depth, float wallHeight = 2f, float thickness = 0.5f)
    {
        // Extends under the walls as well, so there is no gap along their feet.
        Box("floor", new Vector3(0f, -thickness / 2f, 0f), new Vector3(width + 2f * thickness, thickness, depth + 2f * thickness));
        float h = wallHeight / 2f;
        // The thickness lies outside the area: for a width of 3 and a thickness of 0.5 the wall is
        // centred at 1.75 and its inner face is at 1.5.
        Box("wall +x", new Vector3(width / 2f + thickness / 2f, h, 0f), new Vector3(thickness, wallHeight, depth));
        Box("wall -x", new Vector3(-width / 2f - thickness / 2f, h, 0f), new Vector3(thickness, wallHeight, depth));
        // Longer than the x walls by a thickness at either end, which closes the corners.
        Box("wall +z", new Vector3(0f, h, depth / 2f + thickness / 2f), new Vector3(width + 2f * thickness, wallHeight, thickness));
        Box("wall -z", new Vector3(0f, h, -depth / 2f - thickness / 2f), new Vector3(width + 2f * thickness, wallHeight, thickness));
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Records the contact callbacks its object receives.</summary>
internal sealed class ContactLog : Component
{
    public List<Collision> Enters { get; } = new();
    public List<Collision> Exits { get; } = new();

    /// <summary>The transform's and the body's position as each enter callback saw them.</summary>
    public List<(Vector3 Transform, Vector3 Body)> PositionsAtEnter { get; } = new();

    /// <summary>
    /// Starts true and turns false for good after one enter callback outside the fixed step. It is
    /// also true when no callback came, so check Enters along with it.
    /// </summary>
    public bool CalledInFixedStep { get; private set; } = true;

    protected internal override void OnContactEnter(Collision collision)
    {
        Enters.Add(collision);
        // Without a Rigidbody the transform's position is stored twice, so comparing the two tells
        // something only for objects that have a body.
        PositionsAtEnter.Add((Transform.Position, GetComponent<Rigidbody>()?.Position ?? Transform.Position));
        CalledInFixedStep &= Time.InFixedTimeStep;
    }

    protected internal override void OnContactExit(Collision collision) => Exits.Add(collision);
}
