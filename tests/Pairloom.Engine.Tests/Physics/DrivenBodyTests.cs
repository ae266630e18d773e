/*
 * Checks that a fast body cannot tunnel through thin walls. A Driver component overwrites the
 * body's horizontal velocity in each fixed step, so it keeps ramming the walls whatever the solver
 * did before, while the test follows its position step by step. The seed decides both the hull's
 * shape and the path, as the two share one Random.
 */
using System.Numerics;
using static Pairloom.Engine.Tests.Physics.PhysicsScene;

namespace Pairloom.Engine.Tests.Physics;

public class DrivenBodyTests
{
    private const float HALF_WIDTH = 3f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_body_driven_at_20_units_a_second_never_leaves_a_walled_box(int seed)
    {
        using var scene = new PhysicsScene();
        WalledArea(2f * HALF_WIDTH, 2f * HALF_WIDTH, wallHeight: 1f, thickness: 0.2f);
        var random = new Random(seed);
        var body = Hull("driven", new Vector3(0f, 0.3f, 0f), random);
        var rb = body.AttachedRigidbody!;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        // At 20 units a second a 0.02 s step covers 0.4, twice the wall's thickness of 0.2, so a
        // check at the end positions alone could miss the wall.
        rb.ContinuousCollision = true;
        var driver = body.GameObject.AddComponent<Driver>();
        // Must be set before the first step, because FixedUpdate uses it straight away.
        driver.Random = random;

        float farthest = 0f;
        for (int step = 0; step < 250; step++)
        {
            scene.Steps(1);
            var p = body.Transform.Position;
            farthest = Math.Max(farthest, Math.Max(MathF.Abs(p.X), MathF.Abs(p.Z)));
            Assert.True(p.Y > -0.2f, $"fell through the floor at step {step}: {p}");
        }

        Assert.True(farthest < HALF_WIDTH, $"reached {farthest} from the centre, the walls are at {HALF_WIDTH}");
        // 250 steps with a turn every 12 give about 21 turns. The check shows that the driver
        // really ran.
        Assert.True(driver.Turns >= 10, "the body should have changed direction many times");
    }

    /// <summary>Forces the velocity every step, along a new random direction every quarter second.</summary>
    private sealed class Driver : Component
    {
        private Vector3 _direction;
        private int _steps;
        public Random Random { get; set; } = null!;
        public int Turns { get; private set; }

        protected internal override void FixedUpdate()
        {
            // True on the first call as well, so the direction is set before it is used.
            if (_steps++ % 12 == 0)
            {
                float angle = Random.NextSingle() * MathF.Tau;
                _direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                Turns++;
            }
            var rb = GetComponent<Rigidbody>()!;
            // Keeps the vertical speed, which leaves gravity and floor contacts in charge of the
            // height.
            rb.Velocity = _direction * 20f + new Vector3(0f, rb.Velocity.Y, 0f);
        }
    }
}
