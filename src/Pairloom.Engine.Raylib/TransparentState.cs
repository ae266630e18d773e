using Raylib_cs;

namespace Pairloom.Engine.Raylib;

/// <summary>
/// GL state for the see-through layers of the 3D scene (shadows, sprites, particles): depth-tested but not
/// written, both faces drawn, and alpha composited "over" so a camera texture keeps an opaque alpha where
/// they blend onto opaque pixels (plain alpha blending would also fade the texture's alpha).
/// </summary>
internal static class TransparentState
{
    public static void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }
}
