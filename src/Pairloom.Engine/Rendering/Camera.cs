using System.Numerics;

namespace Pairloom.Engine;

/// <summary>
/// A perspective camera at its transform, looking along the transform's +Z with +Y up (left-handed).
/// Screen points are pixels with the origin at the bottom-left; viewport points run 0–1 over the same
/// area; the z of a screen or viewport point is the distance in front of the camera along its forward axis.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the camera <see cref="Main"/> prefers.</summary>
    public const string MAIN_CAMERA_TAG = "MainCamera";

    private static readonly List<Camera> EnabledCameras = new();

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance to the nearest drawn depth; the origin of screen rays.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Distance to the farthest drawn depth.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>The colour the camera clears its target to before drawing (alpha counts in a target texture).</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>Cameras draw in increasing depth; a higher depth draws over a lower one.</summary>
    public float Depth { get; set; }

    /// <summary>Bit per layer (<see cref="GameObject.Layer"/>) this camera draws; all layers by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The first enabled camera tagged <see cref="MAIN_CAMERA_TAG"/>, else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in EnabledCameras)
                if (c.CompareTag(MAIN_CAMERA_TAG)) return c;
            return EnabledCameras.Count > 0 ? EnabledCameras[0] : null;
        }
    }

    /// <summary>Every enabled camera of the live scenes, in the order they were enabled.</summary>
    // A List, not an interface, so the renderer walks it every frame without allocating an enumerator; read only.
    internal static List<Camera> AllEnabled => EnabledCameras;

    /// <summary>The width in pixels of what the camera draws into.</summary>
    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;

    /// <summary>The height in pixels of what the camera draws into.</summary>
    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;

    /// <summary>Width over height of what the camera draws into.</summary>
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>World to camera space (row vectors: v = p × M); camera space has +Z forward, +Y up, +X right.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>
    /// Camera space to clip space (row vectors). Clip x and y over w run −1…1 from left to right and bottom to
    /// top; z over w runs −1 at the near plane to 1 at the far plane; w is the camera-space depth.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float ys = 1f / MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
            float xs = ys / Aspect;
            float n = NearClipPlane, f = FarClipPlane;
            return new Matrix4x4(
                xs, 0f, 0f, 0f,
                0f, ys, 0f, 0f,
                0f, 0f, (f + n) / (f - n), 1f,
                0f, 0f, -2f * f * n / (f - n), 0f);
        }
    }

    /// <summary>World point to viewport point: x, y in 0–1 from the bottom-left, z the depth in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        float ys = 1f / MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        float xs = ys / Aspect;
        // A point on the camera plane has no image; keep the division finite.
        float z = MathF.Abs(v.Z) < 1e-7f ? (v.Z < 0f ? -1e-7f : 1e-7f) : v.Z;
        return new Vector3(v.X * xs / z * 0.5f + 0.5f, v.Y * ys / z * 0.5f + 0.5f, v.Z);
    }

    /// <summary>World point to screen point: x, y in pixels from the bottom-left, z the depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var vp = WorldToViewportPoint(world);
        return new Vector3(vp.X * PixelWidth, vp.Y * PixelHeight, vp.Z);
    }

    /// <summary>The world point seen at viewport (x, y) at depth z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float ys = 1f / MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        float xs = ys / Aspect;
        float depth = viewport.Z;
        var local = new Vector3((viewport.X * 2f - 1f) * depth / xs, (viewport.Y * 2f - 1f) * depth / ys, depth);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The world point seen at screen pixel (x, y) at depth z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z));

    /// <summary>The ray from the near plane through screen pixel (x, y); z is ignored.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var onNear = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, NearClipPlane));
        return new Ray(onNear, onNear - Transform.Position);
    }

    /// <summary>The ray from the near plane through viewport point (x, y); z is ignored.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var onNear = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, NearClipPlane));
        return new Ray(onNear, onNear - Transform.Position);
    }

    /// <summary>Whether objects on <paramref name="layer"/> are drawn by this camera.</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable() => EnabledCameras.Add(this);

    protected internal override void OnDisable() => EnabledCameras.Remove(this);
}
