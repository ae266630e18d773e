using Raylib_cs;

namespace Pairloom.Engine.Raylib;

/// <summary>
/// The per-instance data of every mesh drawn by one camera, in one GL buffer uploaded once a frame: each
/// draw points its instance attributes at its own stretch of it. On a software GPU every buffer update has a
/// fixed cost well above the copy itself, so one update a frame is much cheaper than one a mesh.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int STRIDE = InstanceList.FLOATS_PER_INSTANCE * sizeof(float);

    private float[] _data = new float[InstanceList.FLOATS_PER_INSTANCE * 256];
    private uint _buffer;
    private int _capacity;

    public uint Id => _buffer;

    /// <summary>Instances added since the last <see cref="Upload"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Appends a list's instances; returns the index of its first.</summary>
    public int Append(InstanceList list)
    {
        int first = Count;
        int needed = (Count + list.Count) * InstanceList.FLOATS_PER_INSTANCE;
        if (needed > _data.Length) Array.Resize(ref _data, Math.Max(needed, _data.Length * 2));
        Array.Copy(list.Data, 0, _data, first * InstanceList.FLOATS_PER_INSTANCE, list.Count * InstanceList.FLOATS_PER_INSTANCE);
        Count += list.Count;
        return first;
    }

    /// <summary>Puts the appended instances on the GPU (growing the buffer when they no longer fit) and starts over.</summary>
    public void Upload()
    {
        if (Count == 0) return;
        if (Count > _capacity)
        {
            if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
            _capacity = Math.Max(Count, _capacity * 2);
            _buffer = Rlgl.LoadVertexBuffer(null, _capacity * STRIDE, true);
        }
        fixed (float* data = _data)
            Rlgl.UpdateVertexBuffer(_buffer, data, Count * STRIDE, 0);
        Count = 0;
    }

    /// <summary>Points the instance attributes of the bound vertex array at the instances from <paramref name="first"/> on.</summary>
    public void Bind(int first)
    {
        Rlgl.EnableVertexBuffer(_buffer);
        int start = first * STRIDE;
        for (uint column = 0; column < 4; column++)
            Rlgl.SetVertexAttribute(LitShader.MODEL_SLOT + column, 4, Rlgl.FLOAT, false, STRIDE, start + (int)column * 4 * sizeof(float));
        Rlgl.SetVertexAttribute(LitShader.COLOR_SLOT, 4, Rlgl.FLOAT, false, STRIDE, start + 16 * sizeof(float));
    }

    public void Dispose()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
        _capacity = 0;
    }
}
