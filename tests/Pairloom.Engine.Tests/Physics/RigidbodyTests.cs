/*
 * Runs short simulations and checks how a Rigidbody moves, sleeps, wakes and works with its
 * colliders. A test creates a PhysicsScene, builds bodies from Box, Ball or plain GameObjects,
 * advances time with Steps or StepUntil, and reads the outcome from the body or its transform.
 * Simulated time passes only in those calls, so a change has to be made before the steps whose
 * result is checked. Expected speeds and distances are worked out from the step length Dt, 0.02 s.
 * The nested Pusher component supplies a force from inside FixedUpdate.
 */
using System.Numerics;
using static Pairloom.Engine.Tests.Physics.PhysicsScene;

namespace Pairloom.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// One off-centre hit both pushes and spins the target, so the same collision shows that
    /// FreezeRotation removes the spin and leaves the push.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyConstraints.None, true, true)]
    [InlineData(RigidbodyConstraints.FreezeRotation, true, false)]
    [InlineData(RigidbodyConstraints.FreezeAll, false, false)]
    public void Freeze_constraints_hold_under_an_off_centre_hit(RigidbodyConstraints constraints, bool moves, bool turns)
    {
        using var scene = new PhysicsScene();
        var target = Box("target", Vector3.Zero, Vector3.One, mass: 1f).AttachedRigidbody!;
        target.UseGravity = false;
        target.Constraints = constraints;
        // Offsets of 0.35 lie inside the box's half-size of 0.5 but off its centre line, so the
        // impact has leverage. The gap is 3 - 0.5 - 0.2 = 2.3 and a step covers 12 * 0.02 = 0.24,
        // so contact comes after about ten of the 40 steps.
        var bullet = Ball("bullet", new Vector3(-3f, 0.35f, 0.35f), 0.2f, mass: 2f).AttachedRigidbody!;
        bullet.UseGravity = false;
        bullet.Velocity = new Vector3(12f, 0f, 0f);

        scene.Steps(40);

        // Without this check the frozen cases would also pass if the bullet had missed.
        Assert.True(bullet.Velocity.X < 11f, "the bullet must have hit the box");
        Assert.Equal(moves, target.Position.Length() > 0.05f);
        float turned = Quat.Angle(Quaternion.Identity, target.Rotation);
        if (turns) Assert.True(turned > 2f, $"turned {turned}°");
        else Assert.True(turned < 0.01f, $"turned {turned}°");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(5f)]
    public void Drag_scales_velocity_by_one_minus_drag_times_dt_each_step(float drag)
    {
        using var scene = new PhysicsScene();
        var go = new GameObject("body");
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Drag = drag;
        rb.AngularDrag = drag;
        rb.Velocity = new Vector3(4f, 0f, 0f);
        rb.AngularVelocity = new Vector3(0f, 3f, 0f);
        const int STEPS = 40;

        scene.Steps(STEPS);

        // At drag 5 each step keeps 1 - 5 * 0.02 = 0.9 of the speed, and 0.9^40 is about 0.0148. A
        // smooth decay, exp(-4), would give about 0.0183 and fail.
        float factor = MathF.Pow(1f - drag * Dt, STEPS);
        // The tolerance is relative, since at drag 5 only about 0.06 of the initial 4 is left.
        Assert.Equal(4f * factor, rb.Velocity.X, 4f * factor * 1e-4f);
        Assert.Equal(3f * factor, rb.AngularVelocity.Y, 3f * factor * 1e-4f);
    }

    /// <summary>
    /// Force and Acceleration are multiplied by the step length, Force and Impulse are divided by
    /// the mass: 10 * 0.02 = 0.2 for Acceleration, 10 / 2 = 5 for Impulse, and VelocityChange takes
    /// the 10 as it is.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)] // 10 N on 2 kg for 0.02 s
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void AddForce_in_FixedUpdate_acts_in_the_step_that_follows(ForceMode mode, float expectedSpeed)
    {
        using var scene = new PhysicsScene();
        var go = new GameObject("body");
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 2f;
        rb.UseGravity = false;
        var pusher = go.AddComponent<Pusher>();
        pusher.Force = new Vector3(10f, 0f, 0f);
        pusher.Mode = mode;

        scene.Steps(1);

        Assert.Equal(expectedSpeed, rb.Velocity.X, 1e-5f);
        // The position advances with the new velocity, so the first step already moves the body,
        // by 0.1 * 0.02 = 0.002 in the Force case. Using the old velocity would leave it at 0.
        Assert.Equal(expectedSpeed * Dt, rb.Position.X, 1e-6f);
    }

    [Theory]
    [InlineData("itself")]
    [InlineData("its parent")]
    [InlineData("a new parent")]
    public void A_sleeping_body_wakes_when_its_transform_is_moved(string movedBy)
    {
        using var scene = new PhysicsScene();
        Box("floor", new Vector3(0f, -0.25f, 0f), new Vector3(6f, 0.5f, 6f));
        var parent = new GameObject("parent").Transform;
        var other = new GameObject("other").Transform;
        other.Position = new Vector3(1f, 2.5f, 0f);
        var box = Box("box", new Vector3(0f, 0.6f, 0f), Vector3.One, mass: 1f);
        box.Transform.SetParent(parent);
        var rb = box.AttachedRigidbody!;
        // Sleep is a precondition here: moving a body that is still awake would prove nothing
        // about waking.
        Assert.True(scene.StepUntil(() => rb.IsSleeping, 300), "the box should fall asleep on the floor");
        scene.Steps(5); // nothing has moved for a while: the step has nothing to follow

        var to = new Vector3(1f, 3f, 0f);
        // Each route takes the box to about (1, 3, 0). The old parent is still at the origin, so
        // it has to move by the target less the box's local position; the new parent stands at y =
        // 2.5 and adds the local height.
        if (movedBy == "itself") box.Transform.Position = to;
        else if (movedBy == "its parent") parent.Position = to - box.Transform.LocalPosition;
        else box.Transform.SetParent(other, worldPositionStays: false); // keeps its local values, about 0.5 up
        scene.Steps(10);

        Assert.False(rb.IsSleeping);
        // Between these limits the box has begun to fall from 3 but has not yet reached its rest
        // height of 0.5.
        Assert.InRange(box.Transform.Position.Y, 0.6f, 2.95f);
        scene.Steps(100);
        Assert.Equal(1f, box.Transform.Position.X, 0.01f);
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.52f);
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(20f)]
    public void A_turn_given_to_a_parented_body_transform_is_followed(float degrees)
    {
        using var scene = new PhysicsScene();
        var parent = new GameObject("parent").Transform;
        parent.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f); // the read-back rotation carries rounding
        var box = Box("box", new Vector3(0f, 2f, 0f), Vector3.One, mass: 1f);
        box.Transform.SetParent(parent);
        var rb = box.AttachedRigidbody!;
        rb.UseGravity = false;
        scene.Steps(3);

        var before = rb.Rotation;
        // The turn is multiplied on the left, so it is applied after the current rotation, about
        // the world's Y axis.
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f) * box.Transform.Rotation;
        box.Transform.Rotation = turned;
        scene.Steps(1);

        // Acos cannot tell a hundredth of a degree apart: compare the components.
        static float Apart(Quaternion a, Quaternion b) => MathF.Max(MathF.Max(MathF.Abs(a.X - b.X), MathF.Abs(a.Y - b.Y)), MathF.Max(MathF.Abs(a.Z - b.Z), MathF.Abs(a.W - b.W)));
        // Comparing components also tells q from -q, which are the same rotation, so a body that
        // came back with its sign flipped would fail.
        Assert.True(Apart(turned, rb.Rotation) < 2e-6f, $"the body is {Apart(turned, rb.Rotation)} off the turn");
        // A turn of 0.01 degrees changes Y by about sin(0.005°) = 8.7e-5, which is above this
        // limit and well above the 2e-6 allowed for rounding.
        Assert.True(Apart(before, rb.Rotation) > 2e-5f, "the body should have turned");
    }

    [Theory]
    [InlineData("a velocity")]
    [InlineData("a force")]
    [InlineData("a body dropped on it")]
    [InlineData("its floor removed")]
    public void A_world_where_everything_sleeps_wakes_for(string cause)
    {
        using var scene = new PhysicsScene();
        var floor = Box("floor", new Vector3(0f, -0.25f, 0f), new Vector3(6f, 0.5f, 6f));
        var box = Box("box", new Vector3(0f, 0.6f, 0f), Vector3.One, mass: 1f);
        var rb = box.AttachedRigidbody!;
        Assert.True(scene.StepUntil(() => rb.IsSleeping, 300), "the box should fall asleep on the floor");
        scene.Steps(5); // every island asleep: the world has nothing to step

        Rigidbody? dropped = null;
        switch (cause)
        {
            case "a velocity": rb.Velocity = new Vector3(0f, 3f, 0f); break;
            case "a force": rb.AddForce(new Vector3(0f, 3f, 0f), ForceMode.VelocityChange); break;
            // The gap to the sleeping box's top at y = 1 is 0.5, so the two do not touch at first.
            // Once landed, the centre should be at 0.5 + 1 = 1.5.
            case "a body dropped on it": dropped = Box("dropped", new Vector3(0f, 2f, 0f), Vector3.One, mass: 1f).AttachedRigidbody; break;
            // Nothing is done to the box itself here; losing its support has to wake it.
            default: GameObject.Destroy(floor.GameObject); break;
        }
        scene.Steps(8);

        float y = box.Transform.Position.Y;
        // Eight steps at 3 m/s cover at most 0.48 from the rest height of 0.5, less what gravity
        // takes, so 0.7 leaves some margin.
        if (cause is "a velocity" or "a force") Assert.True(y > 0.7f, $"the box should rise, at {y}");
        else if (dropped == null) Assert.True(y < 0.45f, $"the box should fall, at {y}");
        else
        {
            scene.Steps(40);
            Assert.InRange(dropped.Position.Y, 1.45f, 1.55f); // landed on the sleeping box, not through it
        }
    }

    [Fact]
    public void A_hull_body_turns_about_its_centre_of_mass_and_keeps_the_drawn_offset()
    {
        using var scene = new PhysicsScene();
        Box("floor", new Vector3(0f, -0.25f, 0f), new Vector3(6f, 0.5f, 6f));
        // A unit cube whose corner, not its centre, is the object's origin.
        var corners = new List<Vector3>();
        // Bits 0, 1 and 2 of i give x, y and z: i = 5, binary 101, gives (1, 0, 1), so the eight
        // values visit each corner once.
        for (int i = 0; i < 8; i++) corners.Add(new Vector3(i & 1, (i >> 1) & 1, (i >> 2) & 1));
        var go = new GameObject("cube");
        go.Transform.Position = new Vector3(0f, 1f, 0f);
        go.AddComponent<MeshCollider>().SetPoints(corners.ToArray());
        var rb = go.AddComponent<Rigidbody>();

        Assert.True(Vector3.Distance(go.Transform.Position + new Vector3(0.5f), rb.WorldCenterOfMass) < 1e-3f);
        scene.Steps(100);

        // The origin is a bottom corner, so the resting cube has y near 0, not the 0.5 of a
        // centred box.
        Assert.InRange(go.Transform.Position.Y, -0.02f, 0.01f);
        Assert.True(Quat.Angle(Quaternion.Identity, go.Transform.Rotation) < 0.5f, "a cube landing flat stays flat");
        // This offset is in world axes and can be compared with (0.5, 0.5, 0.5) only because the
        // cube has been shown to be unturned.
        var offset = rb.WorldCenterOfMass - go.Transform.Position;
        Assert.True(Vector3.Distance(new Vector3(0.5f), offset) < 1e-2f, $"centre of mass at {offset} from the origin");
    }

    [Fact]
    public void Colliders_on_one_object_make_one_body_whose_centre_follows_them()
    {
        using var scene = new PhysicsScene();
        var go = new GameObject("dumbbell");
        go.Transform.Position = new Vector3(0f, 5f, 0f);
        var left = go.AddComponent<BoxCollider>();
        left.Center = new Vector3(-1f, 0f, 0f);
        var right = go.AddComponent<BoxCollider>();
        right.Center = new Vector3(1f, 0f, 0f);
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;

        Assert.True(Vector3.Distance(new Vector3(0f, 5f, 0f), rb.WorldCenterOfMass) < 1e-4f);
        Assert.Same(rb, left.AttachedRigidbody);
        Assert.Same(rb, right.AttachedRigidbody);
        // The inner faces lie at x = -0.5 and 0.5, so the sphere reaches both boxes.
        Assert.Equal(2, Engine.Physics.OverlapSphere(new Vector3(0f, 5f, 0f), 1.2f).Length);

        // No step follows, so the centre of mass has to move to the remaining box at once, while
        // the transform stays where it was.
        right.Enabled = false;

        Assert.Equal(new Vector3(0f, 5f, 0f), go.Transform.Position);
        Assert.True(Vector3.Distance(new Vector3(-1f, 5f, 0f), rb.WorldCenterOfMass) < 1e-4f);
        Assert.Single(Engine.Physics.OverlapSphere(new Vector3(0f, 5f, 0f), 1.2f));
    }

    [Fact]
    public void A_large_point_set_is_cut_down_to_the_hull_point_budget()
    {
        using var scene = new PhysicsScene();
        var hull = new GameObject("blob").AddComponent<MeshCollider>();

        // The fixed seed gives the same points on each run. The lower limit of 12 below catches a
        // reduction that throws away too much of the shape.
        hull.SetPoints(HullPoints(new Random(1), 300));

        Assert.InRange(hull.Points.Count, 12, MeshCollider.MAX_HULL_POINTS);
    }

    [Fact]
    public void A_kinematic_body_moved_with_MovePosition_pushes_what_is_in_its_way()
    {
        using var scene = new PhysicsScene();
        Box("floor", new Vector3(0f, -0.25f, 0f), new Vector3(10f, 0.5f, 6f));
        var ball = Ball("ball", new Vector3(0f, 0.25f, 0f)).AttachedRigidbody!;
        var pusher = Box("pusher", new Vector3(-2f, 0.5f, 0f), Vector3.One, mass: 1f).AttachedRigidbody!;
        pusher.IsKinematic = true;

        for (int i = 1; i <= 40; i++)
        {
            // Each target is 0.1 further on, which is 5 m/s at this step length, and i = 40 ends
            // at x = 2. A single jump to the end would not sweep through the ball's place in the
            // same way.
            pusher.MovePosition(new Vector3(-2f + 0.1f * i, 0.5f, 0f));
            scene.Steps(1);
        }

        Assert.Equal(2f, pusher.Position.X, 1e-3f);
        // The pusher's front face ends at 2 + 0.5 = 2.5; a ball it had passed through would be
        // left behind.
        Assert.True(ball.Position.X > 2.4f, $"the ball should be ahead of the pusher, at {ball.Position}");
    }

    [Fact]
    public void Without_its_rigid_body_an_object_keeps_its_colliders_as_static_ones()
    {
        using var scene = new PhysicsScene();
        var shelf = Box("shelf", new Vector3(0f, 2f, 0f), new Vector3(2f, 0.2f, 2f), mass: 1f);
        var rb = shelf.AttachedRigidbody!;
        scene.Steps(5);

        rb.Enabled = false;
        var ball = Ball("ball", new Vector3(0f, 3f, 0f));
        scene.Steps(60);

        Assert.Null(shelf.AttachedRigidbody);
        // The shelf fell freely for five steps before its body was disabled, so its height has to
        // be read rather than taken as 2.
        float shelfY = shelf.Transform.Position.Y;
        Assert.InRange(ball.Transform.Position.Y, shelfY + 0.3f, shelfY + 0.4f);

        rb.Enabled = true;
        scene.Steps(30);
        Assert.Same(rb, shelf.AttachedRigidbody);
        Assert.True(shelf.Transform.Position.Y < shelfY - 0.5f, "with its body back the shelf falls again");
    }

    [Fact]
    public void Mass_must_be_positive()
    {
        using var scene = new PhysicsScene();
        var rb = new GameObject("body").AddComponent<Rigidbody>();
        Assert.Throws<ArgumentOutOfRangeException>(() => rb.Mass = 0f);
        // NaN compares false with every number, so a plain "value <= 0" test would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => rb.Mass = float.NaN);
        // A refused value must leave the mass as it was, at its default of 1.
        Assert.Equal(1f, rb.Mass);
    }

    /// <summary>
    /// Applies its force in the first FixedUpdate only, so further steps add nothing. It needs a
    /// Rigidbody on the same object by the time that step runs.
    /// </summary>
    private sealed class Pusher : Component
    {
        private bool _done;
        public Vector3 Force { get; set; }
        public ForceMode Mode { get; set; }

        protected internal override void FixedUpdate()
        {
            if (_done) return;
            _done = true;
            GetComponent<Rigidbody>()!.AddForce(Force, Mode);
        }
    }
}
