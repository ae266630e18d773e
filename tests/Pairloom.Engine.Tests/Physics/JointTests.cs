/*
 * Checks ball sockets and hinges by letting gravity act on jointed boxes and measuring where they
 * come to rest. The socket tests share HangChain, which links each box to the one above, and
 * WorstGap, which measures how far the sockets have come apart. Drag on the bodies makes the
 * swinging die out, so that the final pose can be compared with a known one.
 */
using System.Numerics;
using static Pairloom.Engine.Tests.Physics.PhysicsScene;

namespace Pairloom.Engine.Tests.Physics;

public class JointTests
{
    private const int SEGMENTS = 6;
    private const float LINK = 0.5f; // from one joint to the next

    /// <summary>Six boxes hanging from a world point at the origin, each on a ball socket at its top.</summary>
    private static List<BallSocketJoint> HangChain(float breakForce = float.PositiveInfinity)
    {
        var joints = new List<BallSocketJoint>();
        Rigidbody? above = null;
        for (int i = 0; i < SEGMENTS; i++)
        {
            // Gaps between the boxes: links only meet at their sockets.
            var link = Box($"link {i}", new Vector3(0f, -LINK * (i + 0.5f), 0f), new Vector3(0.2f, LINK - 0.1f, 0.2f), mass: 1f);
            var rb = link.AttachedRigidbody!;
            rb.Drag = 1f;
            rb.AngularDrag = 1f;
            var joint = link.GameObject.AddComponent<BallSocketJoint>();
            // The top socket, 0.25 above the centre, which is 0.05 beyond the box itself. It falls
            // on the point 0.25 below the centre of the link above.
            joint.Anchor = new Vector3(0f, LINK / 2f, 0f);
            // Null for the first link, which ties it to a fixed point in the world.
            joint.ConnectedBody = above;
            joint.BreakForce = breakForce;
            joints.Add(joint);
            above = rb;
        }
        return joints;
    }

    [Fact]
    public void A_hanging_chain_stays_connected_and_settles_below_its_anchor()
    {
        using var scene = new PhysicsScene();
        var joints = HangChain();
        var bottom = joints[^1].GetComponent<Rigidbody>()!;
        bottom.Velocity = new Vector3(3f, 0f, 1f); // a kick to swing it

        float worstGap = 0f;
        for (int i = 0; i < 500; i++)
        {
            scene.Steps(1);
            // Measured after every step, since the joints are strained most during the swing and
            // not at the end.
            worstGap = Math.Max(worstGap, WorstGap(joints));
        }

        Assert.True(worstGap < 0.03f, $"links drifted {worstGap} apart");
        Assert.All(joints, j => Assert.False(j.IsBroken));
        Assert.All(joints, j => Assert.True(j.GetComponent<Rigidbody>()!.Velocity.Length() < 0.05f, $"{j.Name} still moves"));
        // The free end of the last link, which should hang at 6 × 0.5 = 3 below the origin.
        var end = bottom.Transform.TransformPoint(new Vector3(0f, -LINK / 2f, 0f));
        Assert.True(Vector3.Distance(end, new Vector3(0f, -LINK * SEGMENTS, 0f)) < 0.05f, $"the chain ends at {end}");
    }

    [Fact]
    public void A_joint_pulled_harder_than_its_break_force_breaks_for_good()
    {
        using var scene = new PhysicsScene();
        var joints = HangChain(breakForce: 30f);
        // The top joint bears all six links, 5 × 1 + 10 = 15 units of mass, whose weight is almost
        // five times the break force.
        joints[^1].GetComponent<Rigidbody>()!.Mass = 10f; // about 160 N on the top joint

        scene.Steps(20);

        Assert.True(joints[0].IsBroken);
        Assert.True(joints[0].Transform.Position.Y < -LINK, "the chain fell");
        // The broken state lasts until the joint is switched off and on again, which clears the
        // flag.
        joints[0].Enabled = false;
        joints[0].Enabled = true;
        Assert.False(joints[0].IsBroken);
    }

    [Theory]
    [InlineData(false, 90f)]
    [InlineData(true, 30f)]
    public void A_hinge_turns_only_about_its_axis_and_within_its_limits(bool useLimits, float expectedDrop)
    {
        using var scene = new PhysicsScene();
        // A plank sticking out along +x from a hinge at the origin whose axis is z: gravity swings it down.
        var plank = Box("plank", new Vector3(0.5f, 0f, 0f), new Vector3(1f, 0.1f, 0.1f), mass: 1f);
        var rb = plank.AttachedRigidbody!;
        rb.Drag = 2f;
        rb.AngularDrag = 2f;
        var hinge = plank.GameObject.AddComponent<HingeJoint>();
        hinge.Anchor = new Vector3(-0.5f, 0f, 0f);
        hinge.Axis = Vector3.UnitZ;
        hinge.UseLimits = useLimits;
        // Set in both cases, so the run that swings to 90 degrees also shows that limits have no
        // effect while UseLimits is false.
        hinge.Limits = new JointLimits(-30f, 30f);

        scene.Steps(400);

        var along = plank.Transform.TransformDirection(Vector3.UnitX);
        // The plank's own x axis starts level, and its downward part is the sine of the drop: 0.5
        // means 30 degrees, 1 means 90. The clamp keeps rounding just past 1 from turning the
        // result into NaN.
        float drop = MathF.Asin(Math.Clamp(-along.Y, -1f, 1f)) * Mathf.Rad2Deg;
        Assert.Equal(expectedDrop, drop, 3f);
        Assert.True(MathF.Abs(along.Z) < 0.01f, $"the plank left the hinge's plane: {along}");
        Assert.True(Vector3.Distance(hinge.WorldAnchor, Vector3.Zero) < 0.02f, $"the hinge moved to {hinge.WorldAnchor}");
    }

    private static float WorstGap(List<BallSocketJoint> joints)
    {
        float worst = 0f;
        for (int i = 0; i < joints.Count; i++)
        {
            var socket = joints[i].WorldAnchor;
            // Where the socket ought to be: the origin for the first link, otherwise the lower end
            // of the link above.
            var other = i == 0 ? Vector3.Zero : joints[i - 1].Transform.TransformPoint(new Vector3(0f, -LINK / 2f, 0f));
            worst = Math.Max(worst, Vector3.Distance(socket, other));
        }
        return worst;
    }
}
