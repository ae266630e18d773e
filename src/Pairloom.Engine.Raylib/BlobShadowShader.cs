using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pairloom.Engine.Raylib;

/// <summary>
/// The floor shadows' fragment shader: the soft blob worked out from the quad's coordinates (dark in the middle,
/// fading smoothly to nothing at the rim, like light blocked by a round object). A software GPU filters a
/// mipmapped texture with many fetches a pixel; these few multiplications cost far less under hundreds of shadows.
/// </summary>
internal sealed class BlobShadowShader : IDisposable
{
    private const string FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;

        void main()
        {
            vec2 p = fragTexCoord * 2.0 - 1.0;
            float t = clamp(1.0 - dot(p, p), 0.0, 1.0);
            finalColor = vec4(fragColor.rgb, fragColor.a * t * t * (3.0 - 2.0 * t));
        }
        """;

    public BlobShadowShader()
    {
        Shader = RL.LoadShaderFromMemory(null, FRAGMENT);
        if (Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The shadow shader did not compile; see the log above.");
    }

    public Shader Shader { get; }

    public void Dispose() => RL.UnloadShader(Shader);
}
