/*
 * Produces positions and hull points as plain data, so two physics worlds can be filled
 * identically. The constructor fills the body list from one seeded generator, drawing three
 * jitters and then a hull for each body, so an added or reordered draw changes the bodies after
 * it. The walls depend on constants alone.
 */
using System.Numerics;

namespace Pairloom.Bench.Physics;

/// <summary>
/// The same seeded pour for both worlds: lumpy ~40-point hulls on a jittered grid above a walled area
/// (floor plus four walls), the way a level fills the play area.
/// </summary>
internal sealed class PileLayout
{
    public const float WIDTH = 8f;
    public const float DEPTH = 12f;
    public const float WALL_HEIGHT = 5f;
    public const float THICKNESS = 0.5f;
    public const float FRICTION = 0.6f;
    public const float MASS = 1f;
    public const float DT = 0.02f;
    private const float SPACING = 0.62f;
    private const int HULL_POINTS = 40;

    public PileLayout(int count, int seed = 12345)
    {
        var random = new Random(seed);
        // Only whole cells count: 7 / 0.62 gives 11 per row and 11 / 0.62 gives 17 rows, so a
        // layer holds 187. 180 bodies fit in one layer, 600 take four, and 1500 put their last
        // four in a ninth.
        int perRow = (int)((WIDTH - 1f) / SPACING), perLayer = perRow * (int)((DEPTH - 1f) / SPACING);
        for (int i = 0; i < count; i++)
        {
            int layer = i / perLayer, cell = i % perLayer;
            var at = new Vector3(
                -WIDTH / 2f + 0.5f + (cell % perRow) * SPACING + Jitter(random),
                0.6f + layer * SPACING + Jitter(random),
                -DEPTH / 2f + 0.5f + (cell / perRow) * SPACING + Jitter(random));
            Bodies.Add((at, Hull(random)));
        }
    }

    public List<(Vector3 Position, Vector3[] Points)> Bodies { get; } = new();

    /// <summary>Centre and size of the floor and the four walls.</summary>
    public static IEnumerable<(Vector3 Center, Vector3 Size)> Walls()
    {
        float h = WALL_HEIGHT / 2f;
        // Centred half a thickness below zero, so the floor's top face lies at y = 0.
        yield return (new Vector3(0f, -THICKNESS / 2f, 0f), new Vector3(WIDTH + 2f * THICKNESS, THICKNESS, DEPTH + 2f * THICKNESS));
        yield return (new Vector3(WIDTH / 2f + THICKNESS / 2f, h, 0f), new Vector3(THICKNESS, WALL_HEIGHT, DEPTH));
        yield return (new Vector3(-WIDTH / 2f - THICKNESS / 2f, h, 0f), new Vector3(THICKNESS, WALL_HEIGHT, DEPTH));
        // These two walls are wider by a thickness on each side, which closes the corners beside
        // the side walls.
        yield return (new Vector3(0f, h, DEPTH / 2f + THICKNESS / 2f), new Vector3(WIDTH + 2f * THICKNESS, WALL_HEIGHT, THICKNESS));
        yield return (new Vector3(0f, h, -DEPTH / 2f - THICKNESS / 2f), new Vector3(WIDTH + 2f * THICKNESS, WALL_HEIGHT, THICKNESS));
    }

    /// <summary>
    /// Ranges from -0.025 up to 0.025, small against the 0.62 spacing.
    /// </summary>
    private static float Jitter(Random random) => (random.NextSingle() - 0.5f) * 0.05f;

    private static Vector3[] Hull(Random random)
    {
        var radii = new Vector3(0.18f + 0.1f * random.NextSingle(), 0.12f + 0.08f * random.NextSingle(), 0.18f + 0.1f * random.NextSingle());
        var points = new Vector3[HULL_POINTS];
        for (int i = 0; i < HULL_POINTS; i++)
        {
            // The half-step offset keeps y between 0.975 and -0.975, so r never reaches zero and
            // no point falls on a pole.
            float y = 1f - 2f * (i + 0.5f) / HULL_POINTS;
            float r = MathF.Sqrt(1f - y * y);
            float phi = i * 2.399963f;
            points[i] = new Vector3(r * MathF.Cos(phi), y, r * MathF.Sin(phi)) * radii * (0.9f + 0.2f * random.NextSingle());
        }
        return points;
    }
}
