/*
 * Checks that SplineCurve.GetPoint meets its anchors, clamps its parameter, bends between anchors
 * and follows the node's position.
 */
using System.Numerics;
using Pairloom.Engine;

namespace Pairloom.Engine.Tests.Core;

public class SplineCurveTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_curve_passes_through_its_anchors_at_equal_steps_and_moves_with_its_node()
    {
        var curve = new GameObject("Curve").AddComponent<SplineCurve>();
        curve.Anchors = [new(0f, 0f, 0f), new(1f, 2f, 0f), new(3f, 2f, 1f), new(4f, 0f, 5f)];
        // Four anchors bound three equal spans, so anchor i lies at i / 3: 0, 1/3, 2/3 and 1.
        for (int i = 0; i < 4; i++) Assert.True(Vector3.Distance(curve.Anchors[i], curve.GetPoint(i / 3f)) < 1e-5f, $"anchor {i}");
        Assert.Equal(curve.Anchors[^1], curve.GetPoint(7f)); // clamped

        // Between anchors it bends smoothly rather than cutting straight across.
        var mid = curve.GetPoint(0.5f);
        Assert.NotEqual((curve.Anchors[1] + curve.Anchors[2]) / 2f, mid);

        // The anchors stay as they are, so the whole curve must shift by exactly the node's
        // offset.
        curve.Transform.Position = new Vector3(10f, 0f, -2f);
        Assert.True(Vector3.Distance(mid + new Vector3(10f, 0f, -2f), curve.GetPoint(0.5f)) < 1e-5f);
    }
}
