/*
 * Checks what contact callbacks report and when, for solid colliders and for triggers, and how
 * contacts follow changes made to a collider in mid-simulation. Each test builds a small scene,
 * attaches ContactLog components as listeners, steps the scene and then reads the logs. A ball at
 * rest on a floor with its top at y = 0 has its centre near its radius, 0.25, which is where the
 * range 0.2 to 0.3 comes from.
 */
using System.Numerics;
using static Pairloom.Engine.Tests.Physics.PhysicsScene;

namespace Pairloom.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void Both_objects_hear_one_enter_after_the_step_seen_from_their_own_side()
    {
        using var scene = new PhysicsScene();
        var floor = Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(6f, 1f, 6f));
        var ball = Ball("ball", new Vector3(0f, 1f, 0f));
        var floorLog = floor.GameObject.AddComponent<ContactLog>();
        var ballLog = ball.GameObject.AddComponent<ContactLog>();

        scene.Steps(120);

        var onBall = Assert.Single(ballLog.Enters);
        var onFloor = Assert.Single(floorLog.Enters);
        Assert.Same(floor, onBall.Collider);
        Assert.Same(ball, onFloor.Collider);
        // The floor was built without mass and so has no Rigidbody to report to the ball.
        Assert.Null(onBall.Rigidbody);
        Assert.Same(ball.AttachedRigidbody, onFloor.Rigidbody);
        Assert.False(onBall.IsTrigger);
        // The normal points the way the receiving object is pushed: up for the ball, down for the
        // floor.
        Assert.True(Vector3.Dot(onBall.Normal, Vector3.UnitY) > 0.99f, $"ball pushed along {onBall.Normal}");
        Assert.True(Vector3.Dot(onFloor.Normal, -Vector3.UnitY) > 0.99f, $"floor pushed along {onFloor.Normal}");
        Assert.InRange(onBall.Point.Y, -0.05f, 0.05f);
        // The ball falls 0.75 before it touches, which gives √(2 × 9.81 × 0.75) ≈ 3.8 units a
        // second. The velocity reported must be the one from before the impact, not the one the
        // solver leaves.
        Assert.True(onBall.RelativeVelocity.Y < -3f, $"ball met the floor at {onBall.RelativeVelocity}");
        Assert.Equal(-onBall.RelativeVelocity, onFloor.RelativeVelocity);
        Assert.True(ballLog.CalledInFixedStep && floorLog.CalledInFixedStep, "callbacks run in the fixed step");
        // After the step: the transform already shows where the solver put the ball.
        var (transformAtEnter, bodyAtEnter) = ballLog.PositionsAtEnter[0];
        Assert.Equal(bodyAtEnter, transformAtEnter);
        Assert.Empty(ballLog.Exits);
    }

    [Fact]
    public void A_kinematic_trigger_swept_through_a_sleeping_pile_reports_each_overlap_and_wakes_nobody()
    {
        using var scene = new PhysicsScene();
        WalledArea(3f, 3f);
        var random = new Random(3);
        var pile = new List<Rigidbody>();
        for (int i = 0; i < 24; i++)
            pile.Add(Hull($"piece {i}", new Vector3(random.NextSingle() * 2f - 1f, 0.3f + i * 0.2f, random.NextSingle() * 2f - 1f), random).AttachedRigidbody!);
        Assert.True(scene.StepUntil(() => pile.All(rb => rb.IsSleeping), 1500), "the pile falls asleep");
        // Added once the pile is asleep, so that anything awake at the end was woken by the sweep.
        var held = Ball("held", new Vector3(-2f, 0.3f, 0f), radius: 0.4f);
        held.IsTrigger = true;
        var rig = held.AttachedRigidbody!;
        rig.IsKinematic = true;
        var log = held.GameObject.AddComponent<ContactLog>();

        // Moves from x = -2 to 2 in steps of 0.05, one MovePosition per fixed step, which takes
        // the trigger through the whole area and into both side walls.
        for (int i = 0; i <= 80; i++)
        {
            rig.MovePosition(new Vector3(-2f + i * 0.05f, 0.3f, 0f));
            scene.Steps(1);
        }

        Assert.All(pile, rb => Assert.True(rb.IsSleeping, $"{rb.GameObject.Name} was woken"));
        // The ball's path also overlaps the floor and the walls, so the contacts are narrowed down
        // to the pieces. Equal counts with and without Distinct mean that no piece was entered
        // twice.
        var touched = log.Enters.Where(c => c.Collider.GameObject.Name.StartsWith("piece")).Select(c => c.Collider).ToList();
        Assert.NotEmpty(touched);
        Assert.Equal(touched.Count, touched.Distinct().Count());
        Assert.All(log.Enters, c => Assert.True(c.IsTrigger));
    }

    [Theory]
    [InlineData(3f, true)] // falls through the trigger zone
    [InlineData(0.3f, false)] // lands on a floor inside the zone and stays
    public void A_trigger_reports_its_first_contact_once_and_never_blocks(float dropHeight, bool leaves)
    {
        using var scene = new PhysicsScene();
        var zone = Box("zone", new Vector3(0f, 0f, 0f), new Vector3(4f, 1f, 4f));
        zone.IsTrigger = true;
        if (!leaves) Box("floor", new Vector3(0f, -0.25f, 0f), new Vector3(6f, 0.5f, 6f));
        var ball = Ball("ball", new Vector3(0f, dropHeight, 0f));
        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        var ballLog = ball.GameObject.AddComponent<ContactLog>();

        scene.Steps(150);

        var enter = Assert.Single(zoneLog.Enters);
        Assert.Same(ball, enter.Collider);
        Assert.True(enter.IsTrigger);
        // Filtered by collider because in the second case the ball also touches the floor, which
        // adds an enter of its own.
        Assert.True(Assert.Single(ballLog.Enters, c => c.Collider == zone).IsTrigger);
        var rb = ball.AttachedRigidbody!;
        if (leaves)
        {
            Assert.Single(zoneLog.Exits);
            // Free fall all the way: the zone took nothing from the ball's speed.
            float fallen = 9.81f * Dt * 149;
            Assert.InRange(rb.Velocity.Y, -fallen - 0.1f, -fallen + 0.1f);
        }
        else
        {
            Assert.Empty(zoneLog.Exits);
            Assert.InRange(rb.Position.Y, 0.2f, 0.3f);
        }
    }

    public enum Change { BallTrigger, FloorTrigger, FloorDisabled }

    [Theory]
    [InlineData(Change.BallTrigger)]
    [InlineData(Change.FloorTrigger)]
    [InlineData(Change.FloorDisabled)]
    public void A_body_passes_a_floor_that_stops_being_solid_and_is_blocked_once_it_is_again(Change change)
    {
        using var scene = new PhysicsScene();
        var floor = Box("floor", new Vector3(0f, -0.25f, 0f), new Vector3(6f, 0.5f, 6f));
        var ball = Ball("ball", new Vector3(0f, 1f, 0f));
        var rb = ball.AttachedRigidbody!;
        scene.Steps(60);
        Assert.InRange(rb.Position.Y, 0.2f, 0.3f);

        Apply(change, ball, floor, on: true);
        // The ball was at rest, so the change itself has to start it falling. The drop of 1.25
        // takes about 26 of the 60 steps.
        Assert.True(scene.StepUntil(() => rb.Position.Y < -1f, 60), "the ball should fall through");

        // The floor turns solid while the ball is clear of it: the ball's top is below -0.75 and
        // the floor's underside is at -0.5.
        Apply(change, ball, floor, on: false);
        ball.Transform.Position = new Vector3(0f, 1f, 0f);
        // Clears the speed gained in the fall, which moving the transform does not promise to do,
        // so the ball lands as it did the first time.
        rb.Velocity = Vector3.Zero;
        scene.Steps(80);
        Assert.InRange(rb.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void Disabling_a_collider_ends_its_contacts_for_the_other_object()
    {
        using var scene = new PhysicsScene();
        var floor = Box("floor", new Vector3(0f, -0.25f, 0f), new Vector3(6f, 0.5f, 6f));
        var ball = Ball("ball", new Vector3(0f, 0.3f, 0f));
        var floorLog = floor.GameObject.AddComponent<ContactLog>();
        scene.Steps(30);
        Assert.Single(floorLog.Enters);

        // Deactivated without moving, so the exit has to come from the collider's disappearance.
        // It must arrive in the next step and still name the ball.
        ball.GameObject.SetActive(false);
        scene.Steps(1);

        Assert.Same(ball, Assert.Single(floorLog.Exits).Collider);
    }

    /// <summary>
    /// With on set to true the chosen collider stops being solid; with false it is solid again.
    /// </summary>
    private static void Apply(Change change, Collider ball, Collider floor, bool on)
    {
        switch (change)
        {
            case Change.BallTrigger: ball.IsTrigger = on; break;
            case Change.FloorTrigger: floor.IsTrigger = on; break;
            default: floor.Enabled = !on; break;
        }
    }
}
