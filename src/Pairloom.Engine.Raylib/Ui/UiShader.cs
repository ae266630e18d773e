/*
 * Compiles the fragment program once, looks up its uniform locations, and then feeds it one shape
 * at a time. UiRenderPass turns Shader on, calls Apply with a shape's values, and only then emits
 * the quad they belong to. Uniforms hold for a whole draw rather than per quad, so Apply compares
 * the new values with the last ones sent, and on a difference draws the queued quads before
 * uploading. Drawing needs this order: shader on, Apply, quad.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pairloom.Engine.Raylib.Ui;

/// <summary>
/// The UI's fragment shader: a rounded box (or circle) by its signed distance, with a smooth edge, an inner
/// outline, a vertical gradient, an optional texture (also as a plain silhouette for sprite shadows), a
/// rectangular clip for linear fills, an angular clip for radial fills and a soft diagonal light band.
/// Quads are drawn with texture coordinates 0–1 over the quad (top-left origin); everything else comes in
/// as uniforms, so the batch is flushed whenever they change and consecutive equal shapes share a draw.
/// </summary>
internal sealed class UiShader : IDisposable
{
    /// <summary>
    /// The distance d is negative inside the shape, so with softness 1 a pixel at d = -0.5 is fully
    /// covered, at 0 half and at 0.5 not at all. The radius is capped at the smaller half size,
    /// which lets a caller pass float.MaxValue for a circle: a 100 by 40 quad gets radius 20. The
    /// radial fill measures the angle from the start in the fill direction: starting at π/2
    /// clockwise, a pixel to the right has rel = π/2 and is kept once the sweep reaches that.
    /// Multiplying by len turns angles into pixels for a smooth edge.
    /// </summary>
    private const string FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 uQuadSize;      // the quad in screen pixels along its own axes
        uniform vec4 uShape;         // half width, half height, corner radius, edge softness (pixels)
        uniform vec2 uShapeCenter;   // the shape's centre from the quad's centre (pixels, y down)
        uniform vec4 uOutline;       // colour
        uniform float uOutlineWidth; // pixels, inside the edge
        uniform vec4 uTop;           // gradient at the top edge
        uniform vec4 uBottom;        // gradient at the bottom edge
        uniform vec4 uClip;          // the part of the quad kept, in quad coordinates (min x, min y, max x, max y)
        uniform vec4 uRadial;        // on, start angle (radians, counter-clockwise from +x, y up), swept angle, +1 clockwise / -1
        uniform vec4 uShine;         // on, band centre, band half width (pixels along uShineDir), strength
        uniform vec2 uShineDir;
        uniform vec4 uShineColor;
        uniform vec4 uTexRect;       // texture coordinates = xy + quad coordinates * zw
        uniform vec2 uTexture;       // x: sample the texture, y: use only its alpha (a silhouette)
        out vec4 finalColor;

        const float TAU = 6.28318530718;

        float roundBox(vec2 p, vec2 b, float r)
        {
            vec2 q = abs(p) - b + vec2(r);
            return min(max(q.x, q.y), 0.0) + length(max(q, 0.0)) - r;
        }

        void main()
        {
            vec2 uv = fragTexCoord;
            if (uv.x < uClip.x || uv.y < uClip.y || uv.x > uClip.z || uv.y > uClip.w) discard;

            vec2 local = (uv - 0.5) * uQuadSize;
            vec2 p = local - uShapeCenter;
            float d = roundBox(p, uShape.xy, min(uShape.z, min(uShape.x, uShape.y)));
            float soft = max(uShape.w, 0.001);
            float cover = clamp(0.5 - d / soft, 0.0, 1.0);

            vec4 color = mix(uTop, uBottom, uv.y) * fragColor;
            if (uTexture.x > 0.5)
            {
                vec4 tex = texture(texture0, uTexRect.xy + uv * uTexRect.zw);
                color = uTexture.y > 0.5 ? vec4(fragColor.rgb, fragColor.a * tex.a) : color * tex;
            }
            if (uOutlineWidth > 0.0)
            {
                float t = clamp((d + uOutlineWidth) / soft + 0.5, 0.0, 1.0);
                color = mix(color, vec4(uOutline.rgb, uOutline.a * fragColor.a), t);
            }
            if (uShine.x > 0.5)
            {
                float s = abs(dot(local, uShineDir) - uShine.y);
                float band = 1.0 - smoothstep(0.0, uShine.z, s);
                color.rgb = mix(color.rgb, uShineColor.rgb, band * uShine.w);
            }
            if (uRadial.x > 0.5)
            {
                vec2 q = vec2(p.x, -p.y);
                float len = length(q);
                float rel = mod(uRadial.w * (uRadial.y - atan(q.y, q.x)), TAU);
                float edge = rel <= uRadial.z
                    ? clamp(min(uRadial.z - rel, rel) * len + 0.5, 0.0, 1.0)
                    : clamp(0.5 - min(rel - uRadial.z, TAU - rel) * len, 0.0, 1.0);
                cover *= edge;
            }
            finalColor = vec4(color.rgb, color.a * cover);
        }
        """;

    private readonly Shader _shader;
    /// <summary>
    /// Locations belong to this one compiled program and stay fixed for its lifetime, so they are
    /// looked up only in the constructor.
    /// </summary>
    private readonly int _quadSize, _shape, _shapeCenter, _outline, _outlineWidth, _top, _bottom, _clip, _radial;
    private readonly int _shine, _shineDir, _shineColor, _texRect, _texture;
    /// <summary>
    /// The values the program holds now. They stay with the program while another shader is in use,
    /// so switching the shader off for text does not make this stale.
    /// </summary>
    private ShapeParams _current;
    /// <summary>
    /// False until the first upload, so that a first shape equal to a default ShapeParams is still
    /// sent.
    /// </summary>
    private bool _hasCurrent;

    /// <summary>
    /// Compiling needs a live graphics context; UiRenderPass creates this object in its first Draw.
    /// </summary>
    public UiShader()
    {
        // With null for the vertex stage raylib uses its default one, which supplies fragTexCoord
        // and fragColor.
        _shader = RL.LoadShaderFromMemory(null, FRAGMENT);
        // Each name must match a uniform declared in FRAGMENT exactly, since the compiler cannot
        // check the strings.
        _quadSize = Location("uQuadSize");
        _shape = Location("uShape");
        _shapeCenter = Location("uShapeCenter");
        _outline = Location("uOutline");
        _outlineWidth = Location("uOutlineWidth");
        _top = Location("uTop");
        _bottom = Location("uBottom");
        _clip = Location("uClip");
        _radial = Location("uRadial");
        _shine = Location("uShine");
        _shineDir = Location("uShineDir");
        _shineColor = Location("uShineColor");
        _texRect = Location("uTexRect");
        _texture = Location("uTexture");
    }

    public Shader Shader => _shader;

    /// <summary>Sets the uniforms for the next quads, flushing what was batched under other values first.</summary>
    public void Apply(in ShapeParams p)
    {
        // Position, tint and texture id are not in p but travel with the quad, so equal boxes at
        // different places or in different colours still pass here.
        if (_hasCurrent && p.Equals(_current)) return;
        // Must run before the uploads: queued quads are drawn with the uniforms set at flush time,
        // so a waiting circle would otherwise take the next shape's radius.
        Rlgl.DrawRenderBatchActive();
        _current = p;
        _hasCurrent = true;
        Set(_quadSize, p.QuadSize);
        Set(_shape, p.Shape);
        Set(_shapeCenter, p.ShapeCenter);
        Set(_outline, p.Outline);
        RL.SetShaderValue(_shader, _outlineWidth, p.OutlineWidth, ShaderUniformDataType.Float);
        Set(_top, p.Top);
        Set(_bottom, p.Bottom);
        Set(_clip, p.Clip);
        Set(_radial, p.Radial);
        Set(_shine, p.Shine);
        Set(_shineDir, p.ShineDirection);
        Set(_shineColor, p.ShineColor);
        Set(_texRect, p.TextureRect);
        Set(_texture, p.Texture);
    }

    /// <summary>
    /// Must run while the graphics context still exists; Shader and Apply cannot be used
    /// afterwards.
    /// </summary>
    public void Dispose() => RL.UnloadShader(_shader);

    /// <summary>
    /// Gives -1 for a name that is not an active uniform in the linked program.
    /// </summary>
    private int Location(string name) => RL.GetShaderLocation(_shader, name);

    /// <summary>
    /// The type passed on tells raylib how many floats to read, so it has to agree with both the C#
    /// vector and the GLSL declaration.
    /// </summary>
    private void Set(int location, Vector2 v) => RL.SetShaderValue(_shader, location, v, ShaderUniformDataType.Vec2);

    private void Set(int location, Vector4 v) => RL.SetShaderValue(_shader, location, v, ShaderUniformDataType.Vec4);
}
