/*
 * Turns the enabled sprites and live particles on a camera's layers into world-space quads, then
 * sends them to rlgl in descending view-space Z. Each draw refills the same growing arrays: the
 * collectors claim a slot through Next and fill it, a sort arranges slot indices by depth, and
 * Emit writes the vertices between TransparentState.Begin and End. Textures come from the shared
 * SpriteTextures, which its creator disposes.
 */
using System.Numerics;
using Raylib_cs;

namespace Pairloom.Engine.Raylib;

/// <summary>
/// Draws the sprites and particles a camera sees as textured quads, alpha-blended from back to front,
/// depth-tested against the meshes but not writing depth.
/// </summary>
internal sealed class SpriteBatcher
{
    private readonly SpriteTextures _textures;
    /// <summary>
    /// The quads stay where they were collected; sorting moves only _depths and _order, which must
    /// keep the same length as this array.
    /// </summary>
    private Quad[] _quads = new Quad[256];
    private float[] _depths = new float[256];
    private int[] _order = new int[256];
    private int _count;

    public SpriteBatcher(SpriteTextures textures) => _textures = textures;

    private struct Quad
    {
        public Vector3 A, B, C, D; // corners: top-left, bottom-left, bottom-right, top-right
        public Raylib_cs.Color Color;
        public uint Texture;
    }

    public void Draw(Camera camera)
    {
        _count = 0;
        var view = camera.ViewMatrix;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        CollectSprites(camera, view, right, up);
        CollectParticles(camera, view, right, up);
        if (_count == 0) return;

        // Sorts the slot indices by depth, ascending, so the loop below runs backwards. Depths 2,
        // 9, 5 give the order 0, 2, 1 and are drawn as 1, 2, 0. The sort is unstable, so quads of
        // equal depth have no fixed order.
        Array.Sort(_depths, _order, 0, _count);
        TransparentState.Begin();
        for (int i = _count - 1; i >= 0; i--) Emit(ref _quads[_order[i]]);
        TransparentState.End();
    }

    private void CollectSprites(Camera camera, Matrix4x4 view, Vector3 right, Vector3 up)
    {
        foreach (var s in SpriteRenderer.AllEnabled)
        {
            if (!camera.DrawsLayer(s.GameObject.Layer)) continue;
            var t = s.Transform;
            var half = s.Size * 0.5f;
            var centre = t.Position;
            ref var q = ref Next(Vector3.Transform(centre, view).Z);
            if (s.Billboard)
            {
                // A billboard takes only position and X/Y scale from its transform; its rotation
                // has no effect. Size (2, 1) at scale (3, 1) reaches 3 along right and 0.5 along
                // up.
                var scale = t.LossyScale;
                Corners(ref q, centre, right * (half.X * scale.X), up * (half.Y * scale.Y));
            }
            else
            {
                var m = t.LocalToWorldMatrix;
                q.A = Vector3.Transform(new Vector3(-half.X, half.Y, 0f), m);
                q.B = Vector3.Transform(new Vector3(-half.X, -half.Y, 0f), m);
                q.C = Vector3.Transform(new Vector3(half.X, -half.Y, 0f), m);
                q.D = Vector3.Transform(new Vector3(half.X, half.Y, 0f), m);
            }
            q.Color = s.Color.ToRaylib();
            q.Texture = _textures.For(s.Shape, s.TexturePath);
        }
    }

    private void CollectParticles(Camera camera, Matrix4x4 view, Vector3 right, Vector3 up)
    {
        foreach (var ps in ParticleSystem.AllEnabled)
        {
            if (!camera.DrawsLayer(ps.GameObject.Layer)) continue;
            uint texture = _textures.For(ps.Shape, ps.TexturePath);
            foreach (ref readonly var p in ps.Particles)
            {
                float age = p.NormalizedAge;
                float half = p.StartSize * ps.EvaluateSize(age) * 0.5f;
                // Invisible particles are skipped before Next, so they take no slot.
                if (half <= 0f) continue;
                var color = ps.EvaluateColor(age);
                if (color.A <= 0f) continue;
                ref var q = ref Next(Vector3.Transform(p.Position, view).Z);
                float angle = p.Rotation * Mathf.Deg2Rad;
                float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
                // Turns the camera's axes by the particle's angle: at 90 degrees the quad's right
                // becomes up and its up becomes minus right.
                Corners(ref q, p.Position, (right * cos + up * sin) * half, (up * cos - right * sin) * half);
                q.Color = color.ToRaylib();
                q.Texture = texture;
            }
        }
    }

    private static void Corners(ref Quad q, Vector3 centre, Vector3 halfRight, Vector3 halfUp)
    {
        q.A = centre - halfRight + halfUp;
        q.B = centre - halfRight - halfUp;
        q.C = centre + halfRight - halfUp;
        q.D = centre + halfRight + halfUp;
    }

    /// <summary>
    /// Claims a slot that still holds an older quad, so the caller must set every field. Finish
    /// with the reference before calling again, because growing replaces the array it points into.
    /// </summary>
    private ref Quad Next(float depth)
    {
        if (_count == _quads.Length)
        {
            Array.Resize(ref _quads, _count * 2);
            Array.Resize(ref _depths, _count * 2);
            Array.Resize(ref _order, _count * 2);
        }
        _depths[_count] = depth;
        _order[_count] = _count;
        return ref _quads[_count++];
    }

    private static void Emit(ref Quad q)
    {
        // Consecutive quads with the same texture can share one draw call.
        Rlgl.SetTexture(q.Texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(q.Color.R, q.Color.G, q.Color.B, q.Color.A);
        // V runs downwards, so the top-left corner A takes (0, 0).
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(q.A.X, q.A.Y, q.A.Z);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex3f(q.B.X, q.B.Y, q.B.Z);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex3f(q.C.X, q.C.Y, q.C.Z);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex3f(q.D.X, q.D.Y, q.D.Z);
        Rlgl.End();
    }
}
