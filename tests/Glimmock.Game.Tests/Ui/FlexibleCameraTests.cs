/*
 * Checks how FlexibleCamera turns a screen size in pixels into a visible size in whole units and
 * sets the camera from it. Adapter sets the screen, then builds a camera with the component on it.
 * Tests then change Runtime's screen size and step frames, because the component notices a change
 * at a frame and raises OnChangeSize. They also cover the band used for narrow windows, a window
 * of zero size, the conversion from pixels to units, the lookup of the interface camera and the
 * memory used per frame.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Ui;

public class FlexibleCameraTests : GameTest
{
    /// <summary>
    /// One side keeps its reference size, and the other follows the screen's shape with the
    /// fraction cut off. By height, 768 × 1280 / 720 = 1365.3 gives 1365. Auto on 2400 × 1080,
    /// wider than the reference, keeps the width: 1024 × 1080 / 2400 = 460.8 gives 460. The
    /// half-height is cut as well, so 639 gives 319.
    /// </summary>
    [Theory]
    // rule, reference width × height, screen width × height; visible width × height and orthographic half-height
    [InlineData(FlexibleCamera.FixedBy.Height, 1024, 768, 1280, 720, 1365, 768, 384)]
    [InlineData(FlexibleCamera.FixedBy.Auto, 1024, 768, 2400, 1080, 1024, 460, 230)]
    [InlineData(FlexibleCamera.FixedBy.Auto, 1024, 768, 1024, 768, 1024, 768, 384)]
    // Narrower than the reference: Auto keeps the height, so the width shrinks.
    [InlineData(FlexibleCamera.FixedBy.Auto, 1024, 768, 720, 1280, 432, 768, 384)]
    [InlineData(FlexibleCamera.FixedBy.Width, 1136, 640, 1280, 720, 1136, 639, 319)]
    [InlineData(FlexibleCamera.FixedBy.Height, 1136, 640, 1, 10000, 0, 640, 320)]
    [InlineData(FlexibleCamera.FixedBy.Width, 1136, 640, 1, 10000, 1136, 11360000, 5680000)]
    public void The_visible_size_is_whole_units_truncated(FlexibleCamera.FixedBy rule, int fw, int fh, int sw, int sh, int w, int h, int half)
    {
        var adapter = Adapter(rule, fw, fh, sw, sh);

        Assert.Equal((w, h), (adapter.width, adapter.height));
        Assert.Equal(half, adapter.GetComponent<Camera>()!.OrthographicSize);
    }

    /// <summary>
    /// At 4:3 a band is three quarters of the window's width, so 600 pixels give 450, and the
    /// visible width is 640 × 4 / 3 = 853.3, cut to 853. The 1280 × 720 window is wider than 4:3,
    /// so it is used whole: 640 × 1280 / 720 = 1137.8 gives 1137.
    /// </summary>
    [Theory]
    // screen width × height; the band's height in pixels and the visible width (the height stays 640)
    [InlineData(600, 1000, 450, 853)]
    [InlineData(720, 1280, 540, 853)]
    [InlineData(1000, 1000, 750, 853)]
    [InlineData(1024, 768, 768, 853)]
    [InlineData(1280, 720, 720, 1137)]
    public void A_window_narrower_than_the_narrowest_aspect_gets_a_band_of_that_shape_across_its_middle(int sw, int sh, int band, int w)
    {
        var adapter = Adapter(FlexibleCamera.FixedBy.Height, 1136, 640, sw, sh);
        // The aspect is set after the component was built and no frame is stepped before the sizes
        // are read, so reading them must already take it into account.
        adapter.narrowestAspect = 4f / 3;
        var camera = adapter.GetComponent<Camera>()!;

        Assert.Equal((w, 640), (adapter.width, adapter.height));
        Assert.Equal(new Rect(0, (sh - band) / 2f, sw, band), camera.PixelRect);
        // A drag the height of the band is the whole view's height.
        Assert.Equal(640, adapter.ToAppCoord(new Vector2(0, band)).Y, 3);

        // Back to a wide window: the whole window again.
        Runtime.ScreenWidth = 1600;
        Runtime.ScreenHeight = 900;
        StepFrames(1);
        Assert.Equal(new Rect(0, 0, 1600, 900), camera.PixelRect);
        Assert.Equal(1137, adapter.width);
    }

    [Fact]
    public void A_change_of_screen_is_seen_at_the_next_frame_and_announced_once()
    {
        var adapter = Adapter(FlexibleCamera.FixedBy.Height, 1136, 640, 1280, 720);
        var changes = 0;
        adapter.OnChangeSize += () => changes++;

        StepFrames(3);
        Assert.Equal(0, changes);
        // Half the old width on the same height: 640 × 640 / 720 = 568.9, cut to 568. Three frames
        // follow, but only the first of them sees a change.
        Runtime.ScreenWidth = 640;
        StepFrames(3);

        Assert.Equal(1, changes);
        Assert.Equal(568, adapter._width);
    }

    [Fact]
    public void A_minimised_window_keeps_the_last_real_size()
    {
        var adapter = Adapter(FlexibleCamera.FixedBy.Height, 1136, 640, 1280, 720);
        // A size of zero has no shape to work from. The component keeps its last visible size, and
        // ToAppCoord gives zero instead of dividing by zero pixels. The static VisibleSize
        // remembers nothing, so it returns (0, 0).
        Runtime.ScreenWidth = 0;
        Runtime.ScreenHeight = 0;
        StepFrames(2);

        Assert.Equal((1137, 640), (adapter.width, adapter.height));
        Assert.Equal(320, adapter.GetComponent<Camera>()!.OrthographicSize);
        Assert.Equal(Vector2.Zero, adapter.ToAppCoord(new Vector2(100, 100)));
        Assert.Equal((0, 0), FlexibleCamera.VisibleSize(FlexibleCamera.FixedBy.Height, 1136, 640, 0, 0));
    }

    [Fact]
    public void ToAppCoord_scales_pixels_into_units_and_FixedDimBy_tries_another_rule()
    {
        var adapter = Adapter(FlexibleCamera.FixedBy.Height, 1024, 768, 1280, 720);

        // The factor uses the cut width, 1365 and not 1365.3, so 100 pixels across are about
        // 106.641 units.
        var units = adapter.ToAppCoord(new Vector2(100, 100));
        Assert.Equal(1365.0 / 1280 * 100, units.X, 3);
        Assert.Equal(768.0 / 720 * 100, units.Y, 3);

        // The other rule changes the visible size, 1024 × 720 / 1280 = 576, but leaves the
        // configured fixedBy as it was.
        adapter.FixedDimBy(FlexibleCamera.FixedBy.Width);
        Assert.Equal((1024, 576), (adapter.width, adapter.height));
        Assert.Equal(FlexibleCamera.FixedBy.Height, adapter.fixedBy);
    }

    [Fact]
    public void The_interface_adapter_is_found_even_before_it_wakes_and_a_fictive_one_drives_no_camera()
    {
        // Components made inside this scope wake only when it ends, so the lookup inside it has to
        // find one that is not awake yet.
        using (Runtime.BeginConstruction())
        {
            var go = new GameObject("ui");
            go.AddComponent<Camera>(c => c.OrthographicSize = 5);
            var adapter = go.AddComponent<FlexibleCamera>(f =>
            {
                f.isUICamera = true;
                f.fictive = true;
            });
            Assert.Same(adapter, FlexibleCamera.UICamera);
        }

        // By now the component has woken, and the camera still has its own size of 5 because a
        // fictive adapter leaves it alone.
        Assert.Equal(5, FlexibleCamera.UICamera!.GetComponent<Camera>()!.OrthographicSize);
    }

    [Fact]
    public void Following_the_screen_allocates_nothing_even_when_it_changes_every_frame()
    {
        var adapter = Adapter(FlexibleCamera.FixedBy.Auto, 1136, 640, 1280, 720);
        var changes = 0;
        adapter.OnChangeSize += () => changes++;
        // These frames run before the measurement, so that one-time allocations of the first
        // frames are not counted.
        StepFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        StepFrames(250);
        for (var i = 0; i < 250; i++)
        {
            // The width alternates between 1280 and 1920. The first pass sets the 1280 that is
            // already there, so 250 passes give 249 changes.
            Runtime.ScreenWidth = 1280 + i % 2 * 640;
            StepFrames(1);
        }
        // Reads both properties inside the measured stretch, so that they are held to zero
        // allocation too.
        _ = adapter.width + adapter.height;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(249, changes);
    }

    /// <summary>
    /// Sets the screen size first, so the component starts from it and a test sees no change event
    /// for it. The Camera is added before the component that drives it.
    /// </summary>
    private FlexibleCamera Adapter(FlexibleCamera.FixedBy rule, int fw, int fh, int sw, int sh)
    {
        Runtime.ScreenWidth = sw;
        Runtime.ScreenHeight = sh;
        var go = new GameObject("camera");
        go.AddComponent<Camera>();
        return go.AddComponent<FlexibleCamera>(f =>
        {
            f.fixedBy = rule;
            f.fixedWidth = fw;
            f.fixedHeight = fh;
        });
    }
}
