/*
 * Compiles the GLSL program that MeshBatcher draws its meshes with, opaque and translucent alike,
 * and fixes the attribute slots that GpuMesh and InstanceBuffer fill. A frame calls Begin, which
 * binds the program and sets camera and light, then issues the instanced draws, then calls End.
 * Colours are converted to linear light on the CPU: light and ambient in Begin, vertex colours at
 * mesh upload, instance colours as they are added. The fragment stage goes back to gamma as its
 * last step.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pairloom.Engine.Raylib;

/// <summary>
/// The one shader of the opaque meshes: a per-instance model matrix and colour, lit by one directional light
/// with wrapped diffuse, a sky/ground ambient, a soft specular and a faint rim, all in linear light.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    // Attribute slots of the instanced vertex layout (the model matrix takes four).
    public const uint POSITION_SLOT = 0;
    public const uint NORMAL_SLOT = 1;
    /// <summary>
    /// A mat4 attribute fills one slot per column, here 2, 3, 4 and 5, so 6 is the first free slot
    /// for the colour. These numbers repeat the layout locations in VERTEX and must change together
    /// with them.
    /// </summary>
    public const uint MODEL_SLOT = 2;
    public const uint COLOR_SLOT = 6;
    public const uint VERTEX_COLOR_SLOT = 7;

    /// <summary>
    /// Normal example: with a scale of 2 along x, m[0] has squared length 4, so the normal's x
    /// becomes 2 * 1/4 = 1/2, as an inverse transpose gives. An axis scaled to zero would divide by
    /// zero. The flat albedo comes from a single vertex of the triangle, so differing vertex
    /// colours within one triangle are not blended.
    /// </summary>
    private const string VERTEX = """
        #version 330
        layout(location = 0) in vec3 inPosition;
        layout(location = 1) in vec3 inNormal;
        layout(location = 2) in mat4 inModel;
        layout(location = 6) in vec4 inColor;
        layout(location = 7) in vec4 inVertexColor;

        uniform mat4 viewProjection;

        out vec3 worldPosition;
        out vec3 worldNormal;
        // One colour a triangle (a mesh's parts never share a triangle): flat, so the rasteriser need not
        // interpolate it, which a software GPU pays for in every triangle and every pixel.
        flat out vec4 albedo;

        void main()
        {
            vec4 world = inModel * vec4(inPosition, 1.0);
            // Exact inverse-transpose for rotation times scale: divide each axis by its squared length.
            mat3 m = mat3(inModel);
            vec3 inverseScale2 = vec3(1.0 / dot(m[0], m[0]), 1.0 / dot(m[1], m[1]), 1.0 / dot(m[2], m[2]));
            worldNormal = m * (inNormal * inverseScale2);
            worldPosition = world.xyz;
            // Both colours arrive in linear light (converted once on the CPU): their product is the linear albedo.
            albedo = inColor * inVertexColor;
            gl_Position = viewProjection * world;
        }
        """;

    /// <summary>
    /// The wrap carries diffuse light past the edge: ndl 1 gives 1, ndl 0 gives 0.45 / 1.45, about
    /// 0.31, and ndl -0.45 gives 0. A normal pointing straight up takes the sky colour, one
    /// pointing down the ground colour. The shoulder divides all channels by the same number, which
    /// keeps the hue: a brightest channel of 1 becomes about 0.87. Alpha passes through unchanged
    /// for blending.
    /// </summary>
    private const string FRAGMENT = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        flat in vec4 albedo;

        // Colours arrive in linear light, the light's intensity already applied (converted once on the CPU).
        uniform vec3 toLight;
        uniform vec3 light;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec3 cameraPosition;

        out vec4 finalColor;

        const float WRAP = 0.45;

        // c^(1/2.2) fitted with square roots, within one step of 255 over 0..1: a software GPU takes a square
        // root in one instruction but a power as a logarithm and an exponential, in every pixel.
        vec3 toGamma(vec3 c)
        {
            vec3 s = sqrt(c);
            return 0.955033 * s + 0.0955068 * sqrt(s) - 0.0511598 * c;
        }

        // x^40 by squaring: the same number as pow(x, 40.0) for a few multiplications.
        float pow40(float x)
        {
            float x2 = x * x;
            float x4 = x2 * x2;
            float x8 = x4 * x4;
            float x16 = x8 * x8;
            return x16 * x16 * x8;
        }

        void main()
        {
            vec3 n = normalize(worldNormal);
            vec3 v = normalize(cameraPosition - worldPosition);
            vec3 base = albedo.rgb;

            float ndl = dot(n, toLight);
            float diffuse = max((ndl + WRAP) / (1.0 + WRAP), 0.0);
            vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);

            vec3 h = normalize(toLight + v);
            float specular = pow40(max(dot(n, h), 0.0)) * 0.14 * smoothstep(-0.1, 0.3, ndl);
            float edge = 1.0 - max(dot(n, v), 0.0);
            float rim = edge * edge * edge * 0.08;

            vec3 color = base * (ambient + light * diffuse) + light * specular + skyColor * rim;
            // A gentle shoulder keeps bright colours from clipping to white.
            color = color / (1.0 + 0.15 * max(max(color.r, color.g), color.b));
            finalColor = vec4(toGamma(color), albedo.a);
        }
        """;

    private readonly Shader _shader;
    private readonly int _viewProjection;
    private readonly int _toLight;
    private readonly int _light;
    private readonly int _skyColor;
    private readonly int _groundColor;
    private readonly int _cameraPosition;

    public LitShader()
    {
        _shader = RL.LoadShaderFromMemory(VERTEX, FRAGMENT);
        // raylib answers a failed compile with its default shader instead of an error, so
        // comparing ids is how the failure is noticed.
        if (_shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The lit mesh shader did not compile; see the log above.");
        _viewProjection = RL.GetShaderLocation(_shader, "viewProjection");
        _toLight = RL.GetShaderLocation(_shader, "toLight");
        _light = RL.GetShaderLocation(_shader, "light");
        _skyColor = RL.GetShaderLocation(_shader, "skyColor");
        _groundColor = RL.GetShaderLocation(_shader, "groundColor");
        _cameraPosition = RL.GetShaderLocation(_shader, "cameraPosition");
    }

    /// <summary>Binds the shader and sets the frame's camera and lighting.</summary>
    public void Begin(Matrix4x4 viewProjection, Vector3 cameraPosition)
    {
        // Uniforms are written to the program currently bound, so this comes before every Set call
        // below.
        Rlgl.EnableShader(_shader.Id);
        // raylib reads matrices as column-vector maths, System.Numerics writes row-vector maths.
        Rlgl.SetUniformMatrix(_viewProjection, Matrix4x4.Transpose(viewProjection));

        var light = Light.Main;
        var direction = light?.Direction ?? RenderSettings.DefaultLightDirection;
        float intensity = light?.Intensity ?? 1f;
        // The light's direction points the way the light travels; the shader wants the unit vector
        // back towards it, as its dot products assume length 1.
        SetVec3(_toLight, -Vector3.Normalize(direction));
        // Intensity scales the colour after conversion, so doubling it doubles the light; applied
        // before, it would multiply it by 2^2.2, about 4.6.
        SetVec3(_light, Linear(light?.Color ?? Color.White) * intensity);
        SetVec3(_skyColor, Linear(RenderSettings.AmbientSkyColor));
        SetVec3(_groundColor, Linear(RenderSettings.AmbientGroundColor));
        SetVec3(_cameraPosition, cameraPosition);
    }

    public void End() => Rlgl.DisableShader();

    public void Dispose() => RL.UnloadShader(_shader);

    /// <summary>An sRGB colour in linear light, as the shader works.</summary>
    internal static Vector3 Linear(Color c) => new(ToLinear(c.R), ToLinear(c.G), ToLinear(c.B));

    /// <summary>An sRGB colour in linear light with its alpha kept, as the vertex and instance colours reach the shader.</summary>
    internal static Color LinearWithAlpha(Color c) => new(ToLinear(c.R), ToLinear(c.G), ToLinear(c.B), c.A);

    /// <summary>
    /// Negative channels become 0, because a fractional power of a negative number is NaN. There is
    /// no upper limit, so values above 1 stay above 1. For example, 0.5 becomes about 0.22.
    /// </summary>
    private static float ToLinear(float channel) => MathF.Pow(Math.Max(channel, 0f), 2.2f);

    /// <summary>
    /// The parameter is a copy on the stack, so its address can be taken without pinning.
    /// </summary>
    private static void SetVec3(int location, Vector3 v) =>
        Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec3, 1);
}
