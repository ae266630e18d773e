/*
 * Checks how Camera converts between world, viewport and screen space, and also its matrices, its
 * rays and the choice of Camera.Main. Each test gets its own HeadlessHost with a 540 by 960
 * portrait screen, which is why the centre appears as (270, 480). Screen points hold pixels in x
 * and y, with y growing upwards, and the depth along the camera's forward axis in z. MakeCamera
 * and TopDown build the posed cameras, and Near compares points within a tolerance.
 */
using System.Numerics;
using Pairloom.Engine;

namespace Pairloom.Engine.Tests.Rendering;

public class CameraTests : IDisposable
{
    /// <summary>
    /// Made in a field initialiser, so the host exists before a test creates its first GameObject.
    /// </summary>
    private readonly HeadlessHost _host = new(new HostOptions { Width = 540, Height = 960 });

    public void Dispose() => _host.Dispose();

    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    private static Camera MakeCamera(Vector3 position, Vector3 euler, string tag = "Untagged")
    {
        var go = new GameObject("Camera") { Tag = tag };
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// A pitch of 90 degrees turns forward to -Y, so the floor at y = 0 lies at depth 20.
    /// </summary>
    private static Camera TopDown() => MakeCamera(new Vector3(0, 20, 0), new Vector3(90, 0, 0));

    [Theory]
    [InlineData(0f, 0f, 0f, 10f, 0f, 0f)]
    [InlineData(3f, -1f, 7f, 35f, 12f, 0f)]
    [InlineData(-5f, 2f, 1f, 90f, 0f, 0f)]
    [InlineData(1f, 1f, 1f, 40f, 350f, 15f)]
    public void World_to_screen_to_world_round_trips(float px, float py, float pz, float pitch, float yaw, float roll)
    {
        var cam = MakeCamera(new Vector3(0.5f, 12f, -9f), new Vector3(pitch, yaw, roll));
        var world = new Vector3(px, py, pz);
        var screen = cam.WorldToScreenPoint(world);
        // Guards the case data: the round trip is meant for points in front of the camera.
        Assert.True(screen.Z > 0f, $"the point should be in front of the camera, z = {screen.Z}");
        Near(world, cam.ScreenToWorldPoint(screen));
        Near(world, cam.ViewportToWorldPoint(cam.WorldToViewportPoint(world)));
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(5f)]
    [InlineData(100f)]
    [InlineData(900f)]
    public void Screen_to_world_to_screen_round_trips_at_any_depth(float depth)
    {
        var cam = MakeCamera(new Vector3(2, 15, -4), new Vector3(60, 30, 0));
        foreach (var (x, y) in new[] { (0f, 0f), (540f, 960f), (123f, 777f), (270f, 480f) })
        {
            var world = cam.ScreenToWorldPoint(new Vector3(x, y, depth));
            // The tolerance is 0.01 up to depth 10 and then grows with depth, to 0.9 at 900,
            // because float rounding grows with the size of the coordinates.
            Near(new Vector3(x, y, depth), cam.WorldToScreenPoint(world), tol: 1e-2f * MathF.Max(1f, depth / 10f));
        }
    }

    [Fact]
    public void Looking_straight_down_world_x_is_on_the_right_and_world_z_at_the_top()
    {
        var cam = TopDown();
        var centre = cam.WorldToScreenPoint(Vector3.Zero);
        Near(new Vector3(270, 480, 20), centre);

        var right = cam.WorldToScreenPoint(new Vector3(1, 0, 0));
        // One unit at depth 20 is about 42 pixels, so the margin of 1 tests the direction, not the
        // scale.
        Assert.True(right.X > centre.X + 1f && MathF.Abs(right.Y - centre.Y) < 1e-3f, $"+X went to {right}");

        var up = cam.WorldToScreenPoint(new Vector3(0, 0, 1));
        Assert.True(up.Y > centre.Y + 1f && MathF.Abs(up.X - centre.X) < 1e-3f, $"+Z went to {up}");
    }

    [Fact]
    public void Vertical_field_of_view_spans_the_screen_height()
    {
        var cam = TopDown();
        // Half of a 60 degree field of view: 20 * tan(30°) is about 11.55 units from the centre to
        // the top edge, and 11.55 * 540 / 960, about 6.5, to the right edge.
        float halfHeight = 20f * MathF.Tan(30f * Mathf.Deg2Rad);
        Near(new Vector3(270, 960, 20), cam.WorldToScreenPoint(new Vector3(0, 0, halfHeight)));
        // Portrait: the horizontal half-width is narrower by the aspect ratio.
        Near(new Vector3(540, 480, 20), cam.WorldToScreenPoint(new Vector3(halfHeight * 540f / 960f, 0, 0)));
    }

    [Fact]
    public void Ray_through_the_centre_runs_along_forward_from_the_near_plane()
    {
        var cam = MakeCamera(new Vector3(1, 8, -6), new Vector3(50, -20, 0));
        var ray = cam.ScreenPointToRay(new Vector3(270, 480, 0));
        Near(cam.Transform.Forward, ray.Direction, 1e-4f);
        // For the centre pixel the point on the near plane is straight ahead; another pixel would
        // add a sideways part.
        Near(cam.Transform.Position + cam.Transform.Forward * cam.NearClipPlane, ray.Origin);
    }

    [Fact]
    public void Ray_through_a_pixel_hits_the_point_seen_there()
    {
        var cam = TopDown();
        var target = new Vector3(-3, 0, 5);
        // The screen point carries its depth of 20 in z, where the centre test passes 0; the ray
        // has to run through the pixel either way.
        var ray = cam.ScreenPointToRay(cam.WorldToScreenPoint(target));
        float t = -ray.Origin.Y / ray.Direction.Y; // down to the floor at y = 0
        Near(target, ray.GetPoint(t));
    }

    [Fact]
    public void A_point_behind_the_camera_has_negative_depth()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 0, -5)).Z < 0f);
        // Depth is measured along forward, not in a straight line: (1, 2, 5) is about 5.48 away
        // but has depth 5.
        Assert.Equal(5f, cam.WorldToScreenPoint(new Vector3(1, 2, 5)).Z, 4);
    }

    [Fact]
    public void Projection_maps_the_clip_planes_to_the_ends_of_the_depth_range()
    {
        // With zero angles the camera looks along +Z, so a plane at distance d lies at z = d - 1.
        var cam = MakeCamera(new Vector3(0, 0, -1), Vector3.Zero);
        // System.Numerics treats vectors as rows, so the view matrix comes first and the
        // projection second.
        var vp = cam.ViewMatrix * cam.ProjectionMatrix;
        var near = Vector4.Transform(new Vector4(0, 0, -1 + cam.NearClipPlane, 1), vp);
        var far = Vector4.Transform(new Vector4(0, 0, -1 + cam.FarClipPlane, 1), vp);
        // Depth runs from -1 to 1 after the divide by W, unlike the 0 to 1 of the System.Numerics
        // projection helpers.
        Assert.Equal(-1f, near.Z / near.W, 3);
        Assert.Equal(1f, far.Z / far.W, 3);

        // Clip space agrees with the screen mapping.
        var p = new Vector3(0.4f, -0.3f, 4f);
        var clip = Vector4.Transform(new Vector4(p, 1), vp);
        var viewport = cam.WorldToViewportPoint(p);
        // Halving and adding 0.5 takes the clip range -1 to 1 to the viewport range 0 to 1.
        Assert.Equal(viewport.X, clip.X / clip.W * 0.5f + 0.5f, 4);
        Assert.Equal(viewport.Y, clip.Y / clip.W * 0.5f + 0.5f, 4);
    }

    [Fact]
    public void A_target_texture_sets_the_pixel_size()
    {
        var cam = TopDown();
        cam.TargetTexture = new RenderTexture(256, 128);
        Assert.Equal((256, 128), (cam.PixelWidth, cam.PixelHeight));
        // The centre moves to half of 256 by 128, while the depth does not depend on the pixel
        // size.
        Near(new Vector3(128, 64, 20), cam.WorldToScreenPoint(Vector3.Zero));
    }

    [Fact]
    public void Main_prefers_the_enabled_camera_tagged_main()
    {
        var first = MakeCamera(Vector3.Zero, Vector3.Zero);
        var tagged = MakeCamera(Vector3.Zero, Vector3.Zero, Camera.MAIN_CAMERA_TAG);
        Assert.Same(tagged, Camera.Main);

        tagged.Enabled = false;
        // An untagged camera serves as the fallback once the tagged one is disabled.
        Assert.Same(first, Camera.Main);

        // Only the disabled camera is left after this, and its tag alone does not make it a
        // candidate, so Main is null.
        GameObject.DestroyImmediate(first.GameObject);
        Assert.Null(Camera.Main);
    }
}
