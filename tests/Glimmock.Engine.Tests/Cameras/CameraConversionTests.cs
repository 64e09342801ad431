/*
 * Checks how a camera maps between world, viewport and screen, for orthographic and perspective
 * views, turned cameras and partial screen rects. Each test sets the screen size through SetScreen
 * and builds its camera with RunCamera; mapped points are compared through Near. The camera stands
 * at (3, 284, −10) and looks along +z, so a screen point with depth 10 lies on the world plane z =
 * 0. Expected numbers follow from an orthographic half height of 320 and the aspect of the
 * camera's pixel rect.
 */
using System.Numerics;

namespace Glimmock.Engine.Tests.Cameras;

public sealed class CameraConversionTests : EngineTest
{
    /// <summary>The game's flexible camera: 640 units high, at the run height, ten units in front of the world.</summary>
    private static Camera RunCamera(float rotation = 0f, bool orthographic = true)
    {
        var go = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(3f, 284f, -10f);
        go.Transform.Rotation = rotation;
        // The callback runs before the component wakes, so the camera never wakes with half its
        // settings.
        return go.AddComponent<Camera>(c =>
        {
            c.OrthographicSize = 320f;
            c.Orthographic = orthographic;
            c.FieldOfView = 60f;
        });
    }

    private void SetScreen(int w, int h)
    {
        Runtime.ScreenWidth = w;
        Runtime.ScreenHeight = h;
    }

    /// <summary>
    /// Compares by straight-line distance. A NaN in either point makes the comparison false, so it
    /// fails the test instead of slipping through.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Sends a grid of five by five points, edges included, from the camera's pixel rect to the
    /// world and back. On 2400 × 1080 the rect (0.25, 0.1, 0.5, 0.8) makes them run from x 600 to
    /// 1800 and from y 108 to 972.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 0.25f, 0.1f, 0.5f, 0.8f, 0f, true)]
    [InlineData(1024, 768, 0f, 0f, 1f, 1f, 30f, true)]
    [InlineData(1024, 768, 0.5f, 0.5f, 0.5f, 0.5f, -90f, true)]
    [InlineData(2400, 1080, 0.25f, 0.1f, 0.5f, 0.8f, 15f, false)]
    public void Screen_to_world_and_back_lands_on_the_same_pixel(int w, int h, float rx, float ry, float rw, float rh, float rotation, bool orthographic)
    {
        SetScreen(w, h);
        var cam = RunCamera(rotation, orthographic);
        cam.Rect = new Rect(rx, ry, rw, rh);
        var px = cam.PixelRect;
        var toScreen = cam.GetWorldToScreenMatrix();

        for (var i = 0; i <= 4; i++)
        {
            for (var j = 0; j <= 4; j++)
            {
                var screen = new Vector3(px.X + px.Width * i / 4f, px.Y + px.Height * j / 4f, 10f);
                var world = cam.ScreenToWorldPoint(screen);
                Assert.Equal(0f, world.Z, 1e-4f); // depth 10 from z −10 is the world plane
                Near(screen, cam.WorldToScreenPoint(world), 0.01f);
                // The matrix is two-dimensional and drops z. It can still match the perspective
                // camera because the points tested lie on the world plane.
                var viaMatrix = Vector2.Transform(new Vector2(world.X, world.Y), toScreen);
                Near(screen, new Vector3(viaMatrix, 10f), 0.01f);
            }
        }
        // The middle of the camera's own rect is where the camera stands.
        Near(new Vector3(3f, 284f, 0f), cam.ScreenToWorldPoint(new Vector3(px.Center, 10f)), 1e-3f);
    }

    [Theory]
    [InlineData(2400, 1080, 0.25f, 0.1f, 0.5f, 0.8f)]
    [InlineData(1024, 768, 0f, 0f, 1f, 1f)]
    public void The_orthographic_view_is_OrthographicSize_high_and_Aspect_wide_on_the_camera_rect(int w, int h, float rx, float ry, float rw, float rh)
    {
        SetScreen(w, h);
        var cam = RunCamera();
        cam.Rect = new Rect(rx, ry, rw, rh);
        // The shape comes from the camera's rect in pixels, not from the whole screen: 0.5 · 2400
        // by 0.8 · 1080 is 1200 by 864, an aspect of about 1.389 and a half width of about 444.4
        // units.
        var aspect = rw * w / (rh * h);

        Assert.Equal(aspect, cam.Aspect, 1e-5f);
        Assert.Equal((int)MathF.Round(rw * w), cam.PixelWidth);
        // Screen points count from the screen's corner, so the rect's offset is part of them: the
        // lower left of the view lands on pixel (600, 108) in the first case.
        Near(new Vector3(rx * w, ry * h, 10f), cam.WorldToScreenPoint(new Vector3(3f - 320f * aspect, 284f - 320f, 0f)), 0.01f);
        Near(new Vector3((rx + rw) * w, (ry + rh) * h, 10f), cam.WorldToScreenPoint(new Vector3(3f + 320f * aspect, 284f + 320f, 0f)), 0.01f);
        // Viewport points count within the camera's own rect, so its upper right corner is (1, 1)
        // even where the rect covers part of the screen.
        Near(new Vector3(1f, 1f, 10f), cam.WorldToViewportPoint(new Vector3(3f + 320f * aspect, 284f + 320f, 0f)), 1e-5f);

        var seen = cam.GetWorldRect();
        Assert.Equal(Rect.MinMax(3f - 320f * aspect, 284f - 320f, 3f + 320f * aspect, 284f + 320f), seen);
    }

    [Fact]
    public void A_turned_camera_turns_the_picture_and_its_visible_rectangle()
    {
        SetScreen(1280, 720);
        var cam = RunCamera(rotation: 90f);

        // Turned a quarter left, the camera's "up" on screen is world −x.
        var top = cam.WorldToViewportPoint(new Vector3(3f - 320f, 284f, 0f));
        Near(new Vector3(0.5f, 1f, 10f), top, 1e-4f);
        var seen = cam.GetWorldRect();
        Assert.Equal(640f, seen.Width, 1e-2f);
        // The visible rectangle is upright in the world, so a quarter turn swaps its sides: a view
        // about 1137.8 wide and 640 high becomes 640 wide and about 1137.8 high.
        Assert.Equal(640f * 1280f / 720f, seen.Height, 1e-2f);
    }

    [Fact]
    public void Rays_start_on_the_near_plane_under_the_pixel()
    {
        SetScreen(1280, 720);
        var ortho = RunCamera();
        var pixel = new Vector3(100f, 600f, 0f);

        var ray = ortho.ScreenPointToRay(pixel);
        var onPlane = ortho.ScreenToWorldPoint(pixel with { Z = 10f });
        Near(new Vector3(onPlane.X, onPlane.Y, -10f + ortho.NearClipPlane), ray.Origin, 1e-3f);
        Assert.Equal(Vector3.UnitZ, ray.Direction);

        var persp = RunCamera(orthographic: false);
        ray = persp.ScreenPointToRay(pixel);
        Assert.Equal(-10f + persp.NearClipPlane, ray.Origin.Z, 1e-4f);
        // Followed for 10 units of depth it meets the pixel's point on the world plane.
        var target = persp.ScreenToWorldPoint(pixel with { Z = 10f });
        // Dividing by the direction's z turns the depth still to go into a length along the
        // slanted ray, which GetPoint expects.
        var t = (0f - ray.Origin.Z) / ray.Direction.Z;
        Near(target, ray.GetPoint(t), 1e-2f);
    }

    /// <summary>
    /// An aspect set by hand outlives a change of screen size; ResetAspect ties it to the screen
    /// again, here 2400 / 1080. Zero is refused with an exception.
    /// </summary>
    [Fact]
    public void A_fixed_aspect_holds_until_reset()
    {
        SetScreen(1280, 720);
        var cam = RunCamera();
        cam.Aspect = 4f / 3f;
        SetScreen(2400, 1080);
        Assert.Equal(4f / 3f, cam.Aspect);

        cam.ResetAspect();
        Assert.Equal(2400f / 1080f, cam.Aspect, 1e-6f);
        Assert.Throws<ArgumentOutOfRangeException>(() => cam.Aspect = 0f);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 720, true)]
    [InlineData(1280, 0, false)]
    public void A_minimised_window_gives_no_NaN(int w, int h, bool orthographic)
    {
        SetScreen(1280, 720);
        var cam = RunCamera(rotation: 10f, orthographic: orthographic);
        // Read while the window still has a real size, to be compared exactly after one side or
        // both drop to zero.
        var aspect = cam.Aspect;
        SetScreen(w, h);

        Assert.Equal(aspect, cam.Aspect); // the last real shape, so the layout does not jump
        Assert.Equal(0, w == 0 ? cam.PixelWidth : cam.PixelHeight);
        AssertFinite(cam.WorldToScreenPoint(new Vector3(50f, 50f, 0f)));
        AssertFinite(cam.ScreenToWorldPoint(new Vector3(50f, 50f, 10f)));
        AssertFinite(cam.ScreenToViewportPoint(new Vector3(50f, 50f, 10f)));
        AssertFinite(cam.WorldToViewportPoint(new Vector3(50f, 50f, 0f)));
        var ray = cam.ScreenPointToRay(new Vector3(50f, 50f, 0f));
        AssertFinite(ray.Origin);
        AssertFinite(ray.Direction);
        var r = cam.GetWorldRect();
        // Adding values before the check hides nothing: a NaN or an infinity in one term leaves
        // the sum not finite.
        AssertFinite(new Vector3(r.X, r.Y, r.Width + r.Height));
        var m = cam.GetWorldToScreenMatrix();
        AssertFinite(new Vector3(m.M11 + m.M12 + m.M21, m.M22 + m.M31, m.M32));

        static void AssertFinite(Vector3 v)
            => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), $"not finite: {v}");
    }
}
