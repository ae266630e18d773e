/*
 * Changes the scale of a hull body while the simulation runs and checks that contacts follow its
 * new size. One test grows a body gradually inside a ring and looks at where everything ends up;
 * the other enlarges it at a stroke and expects the contact within a single step.
 */
using System.Numerics;
using static Pairloom.Engine.Tests.Physics.PhysicsScene;

namespace Pairloom.Engine.Tests.Physics;

/// <summary>Bodies that grow into their neighbours, as poured objects do: they push them aside and stay up.</summary>
public class GrowingBodyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_body_growing_inside_a_ring_of_neighbours_pushes_them_aside_and_stays_on_the_floor(int threads)
    {
        using var scene = new PhysicsScene();
        Engine.Physics.ThreadCount = threads;
        WalledArea(4f, 4f);
        var random = new Random(11);
        var at = new Vector3(0.8f, 0.2f, -0.6f);
        var grower = Hull("grower", at, random);
        var neighbours = new List<Transform>();
        for (int i = 0; i < 8; i++)
        {
            // Eight neighbours, 45 degrees apart on a circle of radius 0.45 around the grower.
            float angle = i * MathF.PI / 4f;
            neighbours.Add(Hull($"neighbour {i}", at + new Vector3(0.45f * MathF.Cos(angle), 0f, 0.45f * MathF.Sin(angle)), random).Transform);
        }
        // Settled first, at a third of its size, then grown over 15 steps as a poured object is.
        grower.Transform.LocalScale = new Vector3(0.3f);
        scene.Steps(50);
        for (int step = 1; step <= 15; step++)
        {
            // Rises by 0.08 a step, from 0.3 to 1.5. The single step after each change lets the
            // solver push the neighbours out a little at a time.
            grower.Transform.LocalScale = new Vector3(0.3f + 1.2f * step / 15f);
            scene.Steps(1);
        }
        scene.Steps(100);

        var centre = grower.Transform.Position;
        Assert.True(centre.Y > 0f && centre.Y < 0.6f, $"the grown body sank or was thrown: at {centre}");
        Assert.All(neighbours, t =>
        {
            Assert.True(t.Position.Y > 0f, $"{t.Name} fell through the floor: {t.Position}");
            var apart = new Vector2(t.Position.X - centre.X, t.Position.Z - centre.Z).Length();
            // A neighbour may also end up on top of the grown body, where a small horizontal
            // distance is fine, so being 0.2 higher counts as clear.
            Assert.True(apart > 0.5f || t.Position.Y > centre.Y + 0.2f, $"{t.Name} is still inside the grown body: {apart:F2} from it at {t.Position}");
        });
    }

    [Fact]
    public void A_body_rescaled_far_beyond_its_old_bounds_touches_its_neighbour_in_that_very_step()
    {
        using var scene = new PhysicsScene();
        WalledArea(6f, 6f);
        var random = new Random(4);
        var grower = Hull("grower", new Vector3(-0.8f, 0.2f, 0f), random);
        var neighbour = Hull("neighbour", new Vector3(0.8f, 0.2f, 0f), random);
        var log = neighbour.GameObject.AddComponent<ContactLog>();
        scene.Steps(60);
        // A hull reaches at most about 0.385 from its centre and the centres are 1.6 apart, so the
        // two cannot have met yet.
        Assert.DoesNotContain(log.Enters, c => c.Collider == grower);

        grower.Transform.LocalScale = new Vector3(5f);
        // Just one step: if the search for pairs still used the bounds from before the rescale,
        // the contact would come too late or not at all.
        scene.Steps(1);

        Assert.Contains(log.Enters, c => c.Collider == grower);
    }
}
