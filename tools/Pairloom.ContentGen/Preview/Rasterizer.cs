/*
 * For each part, Draw builds the mesh, moves it into view space, maps it to pixels and computes a
 * light value per vertex, then passes the front-facing triangles to Triangle. Triangle
 * interpolates depth and light across the pixels and keeps the nearest, so parts may come in any
 * order. Depths stay in the canvas between calls, so drawing again over a used square needs
 * ResetDepth first.
 */
using System.Numerics;
using Pairloom.Engine;

namespace Pairloom.Tools.ContentGen.Preview;

/// <summary>
/// Draws a template orthographically into a square of a canvas: z-buffered, back faces culled (so wrong winding shows
/// as holes), Gouraud-shaded from the vertex normals with one key light and a fill.
/// </summary>
internal static class Rasterizer
{
    /// <summary>
    /// Compared with normals already in view space, so the light stays fixed relative to the
    /// viewer, not the object.
    /// </summary>
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.45f, 0.75f, 0.6f));

    /// <summary>Draws <paramref name="template"/> seen along <paramref name="view"/>, fitting <paramref name="span"/> units into the square.</summary>
    public static void Draw(Canvas canvas, ObjectTemplate template, Matrix4x4 view, int left, int top, int size, float span)
    {
        // Pixels per unit: a 146-pixel square spanning 1.9 units gives about 77.
        var scale = size / span;
        var cx = left + size / 2f;
        var cy = top + size / 2f;
        foreach (var part in template.Parts)
        {
            var mesh = part.Mesh.Build().Transformed(part.LocalMatrix * view);
            var color = part.Color;
            // Y is negated because canvas rows run downward; Z is kept unscaled as the depth.
            var screen = mesh.Positions.Select(p => new Vector3(cx + p.X * scale, cy - p.Y * scale, p.Z)).ToArray();
            var light = mesh.Normals.Select(Shade).ToArray();
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
                // Facing is tested in view space, since the flipped Y of the screen points would
                // reverse the sign. Edge-on triangles are dropped too.
                var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
                if (face.Z <= 0f) continue;
                Triangle(canvas, screen[a], screen[b], screen[c], light[a], light[b], light[c], color, left, top, size);
            }
        }
    }

    private static float Shade(Vector3 normal)
    {
        // The offset carries light past the right angle: a normal square to the light still gets
        // 0.35 / 1.35, about 0.26, and zero comes only at a dot product of -0.35.
        var wrap = Math.Clamp((Vector3.Dot(normal, Light) + 0.35f) / 1.35f, 0f, 1f);
        var sky = 0.5f + 0.5f * normal.Y;
        // The sum can pass 1, about 1.03 for a normal facing the light, so Channel has to clamp.
        return 0.42f + 0.5f * wrap + 0.13f * sky;
    }

    private static void Triangle(Canvas canvas, Vector3 a, Vector3 b, Vector3 c, float la, float lb, float lc, Color color, int left, int top, int size)
    {
        // Clipping to the square keeps a large model out of neighbouring tiles. The square itself
        // must lie inside the canvas, because the depth array is indexed without the check that
        // Set makes.
        var minX = (int)MathF.Max(left, MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var maxX = (int)MathF.Min(left + size - 1, MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var minY = (int)MathF.Max(top, MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var maxY = (int)MathF.Min(top + size - 1, MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        // Twice the signed area, negative for front faces once Y is flipped. Dividing by it makes
        // the weights positive inside the triangle whatever the sign.
        var area = Edge(a, b, c);
        if (MathF.Abs(area) < 1e-6f) return;
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                // Samples at the pixel's centre.
                var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                var w0 = Edge(b, c, p) / area;
                var w1 = Edge(c, a, p) / area;
                var w2 = 1f - w0 - w1;
                if (w0 < 0f || w1 < 0f || w2 < 0f) continue;
                var depth = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                var i = y * canvas.Width + x;
                // At equal depth the pixel drawn first stays.
                if (depth <= canvas.Depth[i]) continue;
                canvas.Depth[i] = depth;
                var l = w0 * la + w1 * lb + w2 * lc;
                canvas.Set(x, y, (Channel(color.R, l), Channel(color.G, l), Channel(color.B, l)));
            }
        }
    }

    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static byte Channel(float value, float light) => (byte)Math.Clamp((int)(value * light * 255f), 0, 255);
}
