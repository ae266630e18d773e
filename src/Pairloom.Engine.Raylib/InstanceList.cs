using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pairloom.Engine.Raylib;

/// <summary>Per-instance vertex data of one draw call: a model matrix and a colour each, packed as floats.</summary>
internal sealed class InstanceList
{
    /// <summary>Sixteen floats of matrix, then four of colour.</summary>
    public const int FLOATS_PER_INSTANCE = 20;

    public float[] Data { get; private set; } = new float[FLOATS_PER_INSTANCE * 16];
    public int Count { get; private set; }

    /// <summary>The smallest camera distance of the instances added, for drawing near things first.</summary>
    public float NearestDistance { get; private set; } = float.MaxValue;

    /// <summary>Some instance's colour lets the background through.</summary>
    public bool Translucent { get; private set; }

    /// <summary>
    /// Appends an instance <paramref name="distance"/> from the camera, its sRGB <paramref name="color"/> stored in
    /// linear light. The matrix is stored as System.Numerics lays it out (row-vector maths), which a GLSL
    /// column-major mat4 attribute reads as the same transform for column vectors.
    /// </summary>
    public void Add(in Matrix4x4 model, Color color, float distance)
    {
        int at = Count * FLOATS_PER_INSTANCE;
        if (at + FLOATS_PER_INSTANCE > Data.Length)
        {
            var grown = Data;
            Array.Resize(ref grown, Data.Length * 2);
            Data = grown;
        }
        Unsafe.As<float, Matrix4x4>(ref Data[at]) = model;
        var linear = LitShader.LinearWithAlpha(color);
        Data[at + 16] = linear.R;
        Data[at + 17] = linear.G;
        Data[at + 18] = linear.B;
        Data[at + 19] = linear.A;
        Count++;
        NearestDistance = MathF.Min(NearestDistance, distance);
        if (color.A < 1f) Translucent = true;
    }

    public void Clear()
    {
        Count = 0;
        NearestDistance = float.MaxValue;
        Translucent = false;
    }
}
