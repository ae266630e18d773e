using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pairloom.Engine.Raylib;

/// <summary>
/// Draws a frame in the window: every enabled camera in order of depth (cameras with a target texture first,
/// into their textures), each with the lit meshes, their blob shadows, then the sprites and particles; then
/// the render passes (the UI) in their order. Needs an open window; the headless host never makes one.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderer
{
    private readonly List<IRenderPass> _passes = new();
    private readonly Dictionary<RenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly SpriteTextures _textures = new();
    private readonly MeshBatcher _meshes = new();
    private readonly BlobShadows _shadows = new();
    private readonly SpriteBatcher _sprites;
    private Camera[] _cameras = new Camera[8];
    private string? _screenshotPath;
    private bool _disposed;

    internal RaylibRenderer(bool showFps)
    {
        ShowFps = showFps;
        _sprites = new SpriteBatcher(_textures);
    }

    /// <summary>The frame and pass times the window records while measuring.</summary>
    public FrameTimeLog FrameTimes { get; } = new();

    /// <summary>Milliseconds of the mesh pass (meshes and their shadows) of the last frame.</summary>
    internal double LastMeshMs { get; private set; }

    /// <summary>Milliseconds of the render passes (the UI) of the last frame.</summary>
    internal double LastUiMs { get; private set; }

    /// <summary>Draw the frame rate in the top-left corner.</summary>
    public bool ShowFps { get; set; }

    /// <summary>Instanced mesh draw calls of the last camera drawn (for measuring).</summary>
    public int LastDrawCalls => _meshes.DrawCalls;

    /// <summary>Mesh instances drawn by the last camera drawn (for measuring).</summary>
    public int LastInstances => _meshes.Instances;

    /// <summary>
    /// Adds a layer drawn after the 3D scene every frame, in increasing <see cref="IRenderPass.Order"/> (equal orders
    /// in the order added). The renderer disposes its passes when it is disposed.
    /// </summary>
    public void AddPass(IRenderPass pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        int at = _passes.Count;
        while (at > 0 && _passes[at - 1].Order > pass.Order) at--;
        _passes.Insert(at, pass);
    }

    /// <summary>Removes a pass without disposing it.</summary>
    public bool RemovePass(IRenderPass pass) => _passes.Remove(pass);

    /// <summary>
    /// The GPU texture behind a <see cref="RenderTexture"/>, made on first use. Like every GL render target it is
    /// stored bottom row first: draw it with a negative source height to show it upright.
    /// </summary>
    public Texture2D GetTexture(RenderTexture handle) => Target(handle).Texture;

    /// <summary>Captures the next frame, as drawn (UI included), to a PNG at <paramref name="path"/>.</summary>
    public void CaptureNextFrame(string path) => _screenshotPath = path;

    public void Render()
    {
        int cameraCount = SortCameras();
        for (int i = 0; i < cameraCount; i++)
        {
            var camera = _cameras[i];
            if (camera.TargetTexture == null) continue;
            RL.BeginTextureMode(Target(camera.TargetTexture));
            DrawCamera(camera);
            RL.EndTextureMode();
        }

        LastMeshMs = 0;
        RL.BeginDrawing();
        bool cleared = false;
        for (int i = 0; i < cameraCount; i++)
        {
            var camera = _cameras[i];
            if (camera.TargetTexture != null) continue;
            DrawCamera(camera);
            cleared = true;
        }
        if (!cleared) RL.ClearBackground(Raylib_cs.Color.Black);
        long uiStart = Stopwatch.GetTimestamp();
        foreach (var pass in _passes) pass.Draw();
        Rlgl.DrawRenderBatchActive();
        FrameTimes.FinishGpuWork();
        LastUiMs = Stopwatch.GetElapsedTime(uiStart).TotalMilliseconds;
        if (ShowFps) RL.DrawFPS(8, 8);
        if (ScreenCapture.TakePending() is string requested) _screenshotPath ??= requested;
        if (_screenshotPath != null) Capture(_screenshotPath);
        RL.EndDrawing();
        Array.Clear(_cameras, 0, cameraCount);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var pass in _passes) pass.Dispose();
        _passes.Clear();
        foreach (var (handle, target) in _targets)
        {
            RL.UnloadRenderTexture(target);
            handle.NativeId = 0;
        }
        _targets.Clear();
        _meshes.Dispose();
        _shadows.Dispose();
        _textures.Dispose();
    }

    private void DrawCamera(Camera camera)
    {
        var bg = camera.BackgroundColor;
        Rlgl.ClearColor(ColorBytes.ToByte(bg.R), ColorBytes.ToByte(bg.G), ColorBytes.ToByte(bg.B), ColorBytes.ToByte(bg.A));
        Rlgl.ClearScreenBuffers();

        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        Begin3D(view, projection);
        FrameTimes.FinishGpuWork();
        long start = Stopwatch.GetTimestamp();
        _meshes.Draw(camera, view * projection, _shadows);
        _shadows.Draw();
        Rlgl.DrawRenderBatchActive();
        // The scene's pixels are shaded while the sprites and the UI are prepared.
        GlSubmit.Flush();
        FrameTimes.FinishGpuWork();
        LastMeshMs += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _sprites.Draw(camera);
        RL.EndMode3D();
    }

    /// <summary>
    /// Sets raylib's matrices to the camera's, as BeginMode3D would (EndMode3D undoes it). rlgl reads a float
    /// array as column-major column-vector maths, which is exactly how a System.Numerics matrix lies in memory.
    /// </summary>
    private static void Begin3D(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&view);
        Rlgl.EnableDepthTest();
    }

    /// <summary>Copies the enabled cameras into the reused array, sorted by depth (stable); returns how many.</summary>
    private int SortCameras()
    {
        var all = Camera.AllEnabled;
        if (_cameras.Length < all.Count) _cameras = new Camera[Math.Max(all.Count, _cameras.Length * 2)];
        int n = 0;
        foreach (var camera in all)
        {
            int at = n++;
            while (at > 0 && _cameras[at - 1].Depth > camera.Depth)
            {
                _cameras[at] = _cameras[at - 1];
                at--;
            }
            _cameras[at] = camera;
        }
        return n;
    }

    private RenderTexture2D Target(RenderTexture handle)
    {
        if (_targets.TryGetValue(handle, out var target)) return target;
        target = RL.LoadRenderTexture(handle.Width, handle.Height);
        RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        _targets.Add(handle, target);
        handle.NativeId = target.Texture.Id;
        return target;
    }

    private void Capture(string path)
    {
        _screenshotPath = null;
        // What the passes drew may still sit in raylib's batch: put it on the screen before reading it back.
        Rlgl.DrawRenderBatchActive();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var image = RL.LoadImageFromScreen();
            bool saved = RL.ExportImage(image, path);
            RL.UnloadImage(image);
            if (saved) ScreenCapture.MarkTaken();
            if (saved) Debug.Log($"Screenshot saved to {path}");
            else Debug.LogError($"Screenshot could not be written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"Screenshot could not be written to {path}: {e.Message}");
        }
    }
}
