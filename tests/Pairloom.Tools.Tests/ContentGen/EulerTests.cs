/*
 * Checks that converting a quaternion to Euler angles and back keeps the turn, for a part laid
 * flat by 90 degrees about X and then turned about various axes.
 */
using System.Numerics;
using Pairloom.Engine;
using Pairloom.Tools.ContentGen.Dsl;

namespace Pairloom.Tools.Tests.ContentGen;

public class EulerTests
{
    [Theory]
    [InlineData(0f, 0f, 1f, 35f)]
    [InlineData(1f, 0f, 0f, 90f)]
    [InlineData(0.3f, 1f, -0.2f, 123f)]
    [InlineData(0f, 1f, 0f, -60f)]
    public void Euler_angles_read_back_from_a_turn_give_the_same_turn(float ax, float ay, float az, float degrees)
    {
        // A wing lying flat, turned about some axis: the case where parts are built as quaternions.
        var turn = Quaternion.Concatenate(Quat.Euler(new Vector3(90f, 0f, 0f)),
            Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(ax, ay, az)), degrees * MathF.PI / 180f));

        var back = Quat.Euler(Bits.EulerOf(turn));

        // Turned axis vectors are compared, not angles, because different Euler triples can
        // describe the same turn.
        foreach (var v in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            Assert.True(Vector3.Distance(Vector3.Transform(v, turn), Vector3.Transform(v, back)) < 1e-4f, $"{v} turns differently");
    }
}
