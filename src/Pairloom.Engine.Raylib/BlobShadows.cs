using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pairloom.Engine.Raylib;

/// <summary>
/// Soft round shadows laid flat on the floor straight below their casters: darker and tighter when the
/// caster sits on the floor, fainter and wider as it rises. Far cheaper than a shadow map on a software GPU.
/// </summary>
internal sealed class BlobShadows : IDisposable
{
    /// <summary>How far above the floor the shadows float, so they never fight the floor for depth.</summary>
    private const float LIFT = 0.012f;

    private readonly BlobShadowShader _shader = new();
    private Blob[] _blobs = new Blob[256];
    private int _count;

    private readonly record struct Blob(float X, float Z, float Radius, float Alpha);

    /// <summary>Adds the shadow of a caster whose world bounds have this centre and half-extents.</summary>
    public void Add(Vector3 centre, Vector3 extents, float? diameter)
    {
        float floor = RenderSettings.ShadowFloorHeight;
        if (centre.Y < floor) return;
        float fade = MathF.Max(RenderSettings.ShadowFadeHeight, 1e-3f);
        float height = Math.Clamp((centre.Y - extents.Y - floor) / fade, 0f, 1f);
        float strength = (1f - height) * (1f - height);
        if (strength <= 0.01f) return;
        float radius = (diameter * 0.5f) ?? MathF.Max(extents.X, extents.Z) * 1.15f;
        if (_count == _blobs.Length) Array.Resize(ref _blobs, _count * 2);
        _blobs[_count++] = new Blob(centre.X, centre.Z, radius * (1f + 0.5f * height), strength);
    }

    /// <summary>Draws the collected shadows with the current 3D matrices, then forgets them.</summary>
    public void Draw()
    {
        if (_count == 0) return;
        var c = RenderSettings.ShadowColor;
        byte r = ColorBytes.ToByte(c.R), g = ColorBytes.ToByte(c.G), b = ColorBytes.ToByte(c.B);
        float y = RenderSettings.ShadowFloorHeight + LIFT;

        TransparentState.Begin();
        RL.BeginShaderMode(_shader.Shader);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < _count; i++)
        {
            var s = _blobs[i];
            Rlgl.Color4ub(r, g, b, ColorBytes.ToByte(c.A * s.Alpha));
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex3f(s.X - s.Radius, y, s.Z + s.Radius);
            Rlgl.TexCoord2f(0f, 1f);
            Rlgl.Vertex3f(s.X - s.Radius, y, s.Z - s.Radius);
            Rlgl.TexCoord2f(1f, 1f);
            Rlgl.Vertex3f(s.X + s.Radius, y, s.Z - s.Radius);
            Rlgl.TexCoord2f(1f, 0f);
            Rlgl.Vertex3f(s.X + s.Radius, y, s.Z + s.Radius);
        }
        Rlgl.End();
        RL.EndShaderMode();
        TransparentState.End();
        _count = 0;
    }

    public void Dispose() => _shader.Dispose();
}
