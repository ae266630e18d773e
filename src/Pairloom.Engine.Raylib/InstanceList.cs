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

    /// <summary>
    /// Appends an instance. The matrix is stored as System.Numerics lays it out (row-vector maths), which a GLSL
    /// column-major mat4 attribute reads as the same transform for column vectors.
    /// </summary>
    public void Add(in Matrix4x4 model, Color color)
    {
        int at = Count * FLOATS_PER_INSTANCE;
        if (at + FLOATS_PER_INSTANCE > Data.Length)
        {
            var grown = Data;
            Array.Resize(ref grown, Data.Length * 2);
            Data = grown;
        }
        Unsafe.As<float, Matrix4x4>(ref Data[at]) = model;
        Data[at + 16] = color.R;
        Data[at + 17] = color.G;
        Data[at + 18] = color.B;
        Data[at + 19] = color.A;
        Count++;
    }

    public void Clear() => Count = 0;
}
