/*
 * Checks that collisions can be switched off for a pair of colliders or for a pair of layers, and
 * switched on again. Balls of radius 0.25 meet a fixed floor whose top is at y = 0, so a blocked
 * ball rests with its centre near 0.25, while one that passes soon drops below -1. Trigger
 * contacts must obey the same rule.
 */
using System.Numerics;
using static Pairloom.Engine.Tests.Physics.PhysicsScene;

namespace Pairloom.Engine.Tests.Physics;

public class CollisionRuleTests
{
    private const int BALL_LAYER = 8;
    private const int FLOOR_LAYER = 9;

    public enum Rule { None, Pair, Layers }

    [Theory]
    [InlineData(Rule.None, false)]
    [InlineData(Rule.Pair, true)]
    [InlineData(Rule.Layers, true)]
    public void Ignored_pairs_and_layers_pass_through_each_other_even_when_already_resting(Rule rule, bool passes)
    {
        using var scene = new PhysicsScene();
        var floor = Box("floor", new Vector3(0f, -0.25f, 0f), new Vector3(6f, 0.5f, 6f));
        var resting = Ball("resting", new Vector3(-1f, 0.3f, 0f));
        var dropped = Ball("dropped", new Vector3(1f, 3f, 0f));
        floor.GameObject.Layer = FLOOR_LAYER;
        resting.GameObject.Layer = dropped.GameObject.Layer = BALL_LAYER;
        scene.Steps(80); // the resting ball settles (and sleeps); the other is still in the air
        Assert.InRange(resting.Transform.Position.Y, 0.2f, 0.3f);

        // A pair rule covers two colliders, so each ball needs its own call. The single layer rule
        // below covers both balls at once.
        if (rule == Rule.Pair)
        {
            Engine.Physics.IgnoreCollision(resting, floor);
            Engine.Physics.IgnoreCollision(dropped, floor);
        }
        if (rule == Rule.Layers) Engine.Physics.IgnoreLayerCollision(BALL_LAYER, FLOOR_LAYER);
        // 60 steps are 1.2 s, enough for a free fall of about 7 units, so a ball let through ends
        // far below -1. The resting ball may be asleep, so the new rule has to set it moving too.
        scene.Steps(60);

        Assert.Equal(passes, resting.Transform.Position.Y < -1f);
        Assert.Equal(passes, dropped.Transform.Position.Y < -1f);
    }

    [Fact]
    public void Ignoring_can_be_undone()
    {
        using var scene = new PhysicsScene();
        var floor = Box("floor", new Vector3(0f, -0.25f, 0f), new Vector3(6f, 0.5f, 6f));
        var ball = Ball("ball", new Vector3(0f, 1f, 0f));
        ball.GameObject.Layer = BALL_LAYER;
        floor.GameObject.Layer = FLOOR_LAYER;
        Engine.Physics.IgnoreCollision(ball, floor);
        Engine.Physics.IgnoreLayerCollision(BALL_LAYER, FLOOR_LAYER);
        // Asked with the arguments swapped: an ignored pair has no order.
        Assert.True(Engine.Physics.GetIgnoreCollision(floor, ball));
        Assert.True(Engine.Physics.GetIgnoreLayerCollision(FLOOR_LAYER, BALL_LAYER));

        // Both rules must be lifted, since either one alone would still let the ball through.
        Engine.Physics.IgnoreCollision(ball, floor, false);
        Engine.Physics.IgnoreLayerCollision(BALL_LAYER, FLOOR_LAYER, false);
        scene.Steps(80);

        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
        Assert.False(Engine.Physics.GetIgnoreLayerCollision(BALL_LAYER, FLOOR_LAYER));
    }

    [Fact]
    public void An_ignored_trigger_reports_nothing()
    {
        using var scene = new PhysicsScene();
        var zone = Box("zone", Vector3.Zero, new Vector3(4f, 1f, 4f));
        zone.IsTrigger = true;
        var log = zone.GameObject.AddComponent<ContactLog>();
        var ball = Ball("ball", new Vector3(0f, 2f, 0f));
        // The zone spans y from -0.5 to 0.5 and the ball falls from 2 right through it, so without
        // this rule there would be an enter to record.
        Engine.Physics.IgnoreCollision(ball, zone);

        scene.Steps(60);

        Assert.Empty(log.Enters);
    }
}
