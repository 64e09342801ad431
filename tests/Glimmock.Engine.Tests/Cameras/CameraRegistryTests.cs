/*
 * Checks the static camera lists and Camera.Main, the culling mask test, and that the per-frame
 * calls stay free of allocation. Cameras come from MakeCamera and enter the lists by being alive,
 * with no call to register them. Names turns a list into strings so that order and membership can
 * be compared at once.
 */
using System.Numerics;

namespace Glimmock.Engine.Tests.Cameras;

public sealed class CameraRegistryTests : EngineTest
{
    private static Camera MakeCamera(string name, float depth, string tag = "Untagged")
        => new GameObject(name) { Tag = tag }.AddComponent<Camera>(c => c.Depth = depth);

    private static string[] Names(IReadOnlyList<Camera> cameras)
    {
        var names = new string[cameras.Count];
        for (var i = 0; i < cameras.Count; i++)
            names[i] = cameras[i].Name;
        return names;
    }

    [Fact]
    public void Cameras_draw_by_depth_with_ties_in_the_order_they_came_alive()
    {
        // Ui and Popup share depth 1, so creation order decides between them; Back comes first
        // although it was made last.
        MakeCamera("Ui", 1f);
        MakeCamera("World", 0f);
        MakeCamera("Popup", 1f);
        MakeCamera("Back", -1f);
        var sorted = new List<Camera>();

        Assert.Equal(["Back", "World", "Ui", "Popup"], Names(Camera.AllCamerasSorted(sorted)));
    }

    [Fact]
    public void Only_live_cameras_are_listed_and_Main_is_the_first_live_one_tagged_MainCamera()
    {
        var menu = MakeCamera("Menu", 0f, Camera.MainCameraTag);
        var run = MakeCamera("Run", 0f, Camera.MainCameraTag);
        var ui = MakeCamera("Ui", 1f);
        Assert.Same(menu, Camera.Main);

        menu.Enabled = false;
        Assert.Equal(["Run", "Ui"], Names(Camera.AllCameras));
        Assert.Same(run, Camera.Main);

        // Run is now inactive and Menu still disabled. Ui is alive but lacks the tag, so Main is
        // null rather than some other camera.
        run.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
        menu.Enabled = true;
        Assert.Same(menu, Camera.Main);

        EngineObject.Destroy(ui.GameObject);
        // Destruction waits for the end of the frame, so one frame must pass before Ui leaves the
        // list.
        Runtime.StepFrames(1);
        Assert.Equal(["Menu"], Names(Camera.AllCameras));
    }

    [Fact]
    public void A_camera_sees_the_layers_of_its_culling_mask()
    {
        var cam = MakeCamera("Ui", 0f);
        cam.CullingMask = (1 << 5) | (1 << 0);

        Assert.True(cam.SeesLayer(5));
        Assert.True(cam.SeesLayer(0));
        Assert.False(cam.SeesLayer(4));
        // Layer 32 needs its own range check: C# takes an int shift count modulo 32, so 1 << 32
        // equals 1 << 0 and would match layer 0, which is in this mask.
        Assert.False(cam.SeesLayer(32));
    }

    [Fact]
    public void The_host_s_per_frame_camera_calls_allocate_nothing()
    {
        MakeCamera("World", 0f, Camera.MainCameraTag);
        MakeCamera("Ui", 1f);
        var sorted = new List<Camera>();
        // Called once before measuring, so that the list has grown to hold both cameras and its
        // growth is not counted.
        Camera.AllCamerasSorted(sorted);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var sum = 0f;
        for (var i = 0; i < 1000; i++)
        {
            Camera.AllCamerasSorted(sorted);
            for (var k = 0; k < sorted.Count; k++)
            {
                var cam = sorted[k];
                sum += cam.GetWorldRect().Width + cam.WorldToScreenPoint(new Vector3(i, i, 0f)).X + cam.GetWorldToScreenMatrix().M11;
            }
            sum += Camera.Main!.Depth + Camera.AllCameras.Count;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(float.IsFinite(sum));
    }
}
