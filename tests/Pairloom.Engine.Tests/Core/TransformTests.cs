/*
 * Checks the rotation conventions of Quat and the parent and child arithmetic of Transform, with
 * angles in degrees, +Z as forward, +Y as up and +X as right. The pose tests place objects through
 * world or local values and read back the other side, so both directions of the conversion are
 * covered. Hierarchy changes are also checked against the root list of the active scene.
 */
using System.Numerics;
using Pairloom.Engine;

namespace Pairloom.Engine.Tests.Core;

public class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Compares by distance, since poses that pass through rotations and scales carry float
    /// rounding.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void Yaw_turns_forward_towards_right_and_pitch_turns_it_down()
    {
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Quat.Euler(0, 90, 0)));
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Quat.Euler(90, 0, 0)));
        // Roll turns up towards -X (left-handed, clockwise looking along +Z).
        Near(-Vector3.UnitX, Vector3.Transform(Vector3.UnitY, Quat.Euler(0, 0, 90)));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 0, 0)]
    [InlineData(45, 350, 5)]
    [InlineData(300, 120, 200)]
    [InlineData(90, 30, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Quat.Euler(x, y, z);
        // Compares the rotations and not the angles, because different triples can mean the same
        // rotation, for example at a pitch of 90, where yaw and roll turn about the same axis.
        var back = Quat.Euler(Quat.ToEuler(q));
        Assert.True(Quat.Angle(q, back) < 0.05f, $"{Quat.ToEuler(q)}");
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        // The rightmost factor acts first, so this product applies roll, then pitch, then yaw.
        var composed = Quat.Euler(0, 30, 0) * Quat.Euler(40, 0, 0) * Quat.Euler(0, 0, 50);
        Assert.True(Quat.Angle(composed, Quat.Euler(40, 30, 50)) < 0.01f);
    }

    [Fact]
    public void World_pose_composes_through_parents()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Quat.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        // The local (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw to (2, 0, 0) and moved by
        // the parent to (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
        Near(new Vector3(2, 2, 2), child.LossyScale);

        child.Position = new Vector3(10, 4, 0);
        // The offset from the parent is (0, 4, 0); yaw leaves it alone and the scale of 2 halves
        // it.
        Near(new Vector3(0, 2, 0), child.LocalPosition);
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(new Vector3(12, 0, 0)));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_told_otherwise()
    {
        var a = new GameObject("a").Transform;
        a.Position = new Vector3(1, 2, 3);
        var b = new GameObject("b").Transform;
        b.Position = new Vector3(5, 0, 0);
        b.Rotation = Quat.Euler(0, 45, 0);

        a.SetParent(b);
        Near(new Vector3(1, 2, 3), a.Position);
        Assert.Same(b, a.Parent);
        Assert.DoesNotContain(a.GameObject, SceneManager.ActiveScene.RootObjects);

        var c = new GameObject("c").Transform;
        c.LocalPosition = new Vector3(1, 0, 0);
        // Here the local values are kept instead, so the world pose changes with the new parent.
        c.SetParent(b, worldPositionStays: false);
        Near(new Vector3(1, 0, 0), c.LocalPosition);

        a.SetParent(null);
        Near(new Vector3(1, 2, 3), a.Position);
        Assert.Contains(a.GameObject, SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_ancestor()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b", a).Transform;
        // Repeats the parent that b already has, which must leave the link intact.
        b.SetParent(a);
        // Would close a loop, so the call is ignored without an exception and both links stay as
        // they were.
        a.SetParent(b);
        Assert.Null(a.Parent);
        Assert.Same(a, b.Parent);
    }

    [Fact]
    public void Sibling_order_can_be_set_and_finds_by_path()
    {
        var root = new GameObject("root").Transform;
        var x = new GameObject("x", root).Transform;
        var y = new GameObject("y", root).Transform;
        new GameObject("deep", y);
        // Moving x from index 0 to the end shifts y down to 0.
        x.SetAsLastSibling();
        Assert.Equal(0, y.GetSiblingIndex());
        Assert.Equal(1, x.GetSiblingIndex());
        // The path starts below the transform it is called on, so it leaves out "root" itself.
        Assert.Equal("deep", root.Find("y/deep")!.GameObject.Name);
        Assert.Null(root.Find("y/none"));
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        var t = new GameObject("cam").Transform;
        t.Position = new Vector3(0, 10, 0);
        // The view goes straight down, parallel to the Y axis, so Y could not fix the roll and Z
        // is passed as the up direction.
        t.LookAt(Vector3.Zero, Vector3.UnitZ);
        Near(-Vector3.UnitY, t.Forward);
        Near(Vector3.UnitZ, t.Up);
    }
}
