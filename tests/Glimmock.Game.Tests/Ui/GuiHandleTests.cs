using System.Globalization;
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Ui;

public class GuiHandleTests : UiTest
{
    private readonly GameObject a;
    private readonly GameObject b;

    public GuiHandleTests()
    {
        a = Button("A", new Vector2(-200, 0));
        b = Button("B", new Vector2(200, 0));
        StepFrames(1);
    }

    [Theory]
    // Frames are separated by '|', touches of one frame by ';'. "0 down A+29,0": finger 0 goes down 29 pixels
    // right of A's centre; "pause"/"resume": the app is paused or resumed between frames.
    [InlineData("0 down A | 0 move A+29,0 | 0 up A+29,0", "A.press A.release A.tap")]
    [InlineData("0 down A | 0 move A+30,0 | 0 up A+30,0", "A.press A.drag A.release")]
    [InlineData("0 down A | 0 move A+0,-30 | 0 up A+0,-30", "A.press A.drag A.release")]
    // Movement adds up: two steps of 15 are a drag.
    [InlineData("0 down A | 0 move A+15,0 | 0 move A+30,0 | 0 up A+30,0", "A.press A.drag A.release")]
    // A second finger on a held button is ignored; the first finger's release releases it.
    [InlineData("0 down A | 1 down A | 0 up A | 1 up A", "A.press A.release A.tap")]
    // Pressed on A, lifted over B which finger 1 holds: A taps, B is let go without a tap.
    [InlineData("1 down B | 0 down A | 0 up B", "B.press A.press A.release A.tap B.release")]
    // Drags follow the captured object wherever the finger goes; lifting over a button nobody holds does nothing to it.
    [InlineData("0 down A | 0 move B | 0 move B+5,0 | 0 up B", "A.press A.drag A.drag A.release")]
    // A pause lifts held fingers (with a tap unless they dragged); resuming and the late lift do nothing.
    [InlineData("0 down A | pause | resume | 0 up A", "A.press A.release A.tap")]
    [InlineData("0 down A | 0 move A+40,0 | pause", "A.press A.drag A.release")]
    // A press on nothing captures nothing, even if the finger then lifts over a button.
    [InlineData("0 down A+0,300 | 0 up A", "")]
    public void Fingers_turn_into_press_drag_release_and_tap_calls(string script, string expected)
    {
        foreach (var frame in script.Split('|', StringSplitOptions.TrimEntries))
        {
            if (frame == "pause" || frame == "resume")
            {
                Runtime.SetApplicationPaused(frame == "pause");
                continue;
            }
            var touches = new List<Touch>();
            foreach (var t in frame.Split(';', StringSplitOptions.TrimEntries))
                touches.Add(ParseTouch(t));
            Fingers([.. touches]);
        }

        Assert.Equal(expected, string.Join(' ', Calls));
        Assert.Empty(Gui.pressedObjects);
    }

    [Theory]
    // mouse button, finger id it is reported as
    [InlineData(0, 0)]
    [InlineData(1, -1)]
    [InlineData(2, -2)]
    public void A_mouse_button_pressed_and_released_in_one_frame_taps_as_its_finger(int button, int id)
    {
        MouseClick(ScreenOf(a), button);

        Assert.Equal("A.press A.release A.tap", string.Join(' ', Calls));
        Assert.Equal(id, a.GetComponent<CallRecorder>()!.lastFinger);
        Assert.True(Gui.store.ContainsKey(id));
    }

    [Fact]
    public void A_held_mouse_button_drags_with_pixels_and_interface_units()
    {
        MouseClick(ScreenOf(a), release: false);
        Driver.MoveMouse(ScreenOf(a) + new Vector2(64, 0));

        var rec = a.GetComponent<CallRecorder>()!;
        Assert.Equal("A.press A.drag", string.Join(' ', Calls));
        Assert.Equal(new Vector2(64, 0), rec.lastDrag);
        // 640 units on 720 pixels: 1137 units across 1280 pixels.
        Assert.Equal(64f * 1137 / 1280, rec.lastFlexibleDrag.X, 3);
    }

    [Fact]
    public void Single_touch_mode_takes_only_the_first_finger_but_every_mouse_button()
    {
        Gui.singleTouchMode = true;
        Fingers(new Touch(0, TouchPhase.Began, ScreenOf(b)), new Touch(1, TouchPhase.Began, ScreenOf(a)));
        Assert.Equal("B.press", string.Join(' ', Calls));
        Fingers(new Touch(0, TouchPhase.Ended, ScreenOf(b)), new Touch(1, TouchPhase.Ended, ScreenOf(a)));
        Calls.Clear();

        // Two buttons clicked in one frame: both are handled, one after the other, as without the mode.
        Driver.Script.Click(ScreenOf(a), 0);
        Driver.Script.Click(ScreenOf(a), 1);
        Driver.Step();

        Assert.Equal("A.press A.release A.tap A.press A.release A.tap", string.Join(' ', Calls));
        Assert.Equal(-1, a.GetComponent<CallRecorder>()!.lastFinger);
    }

    [Fact]
    public void A_button_behind_a_collider_of_a_higher_camera_cannot_be_pressed()
    {
        // An overlay camera elsewhere in the world, drawn over the interface, with a box under the same pixel.
        var overlay = new GameObject("Overlay Camera");
        overlay.Transform.LocalPosition = new Vector3(5000, 0, -10);
        overlay.AddComponent<Camera>(c =>
        {
            c.Depth = 2;
            c.OrthographicSize = 320;
        });
        var blocker = new GameObject("blocker");
        blocker.Transform.LocalPosition = new Vector3(5000 - 200, 0, 0);
        blocker.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(100, 100));
        StepFrames(1);

        Tap(a);
        Tap(b);

        Assert.Equal("B.press B.release B.tap", string.Join(' ', Calls));
    }

    [Theory]
    // world z of a flat collider in front of a box at z 0 (the camera looks along +z from z −10); who is hit
    [InlineData(-5f, "flat")]
    [InlineData(5f, "box")]
    // At equal distance the box wins.
    [InlineData(0f, "box")]
    public void The_nearer_of_a_box_and_a_flat_collider_is_hit(float flatZ, string winner)
    {
        var at = new Vector2(0, 200);
        var box = new GameObject("box");
        box.Transform.LocalPosition = new Vector3(at, 0);
        box.AddComponent<BoxCollider>(c => c.Size = new Vector3(100, 100, 10));
        var flat = new GameObject("flat");
        flat.Transform.LocalPosition = new Vector3(at, flatZ);
        flat.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(100, 100));

        Assert.Equal(winner, Gui.FindHitObject(ScreenOf(at))?.Name);
    }

    [Fact]
    public void A_button_destroyed_while_held_gets_no_release_but_is_let_go()
    {
        Fingers(new Touch(0, TouchPhase.Began, ScreenOf(a)));
        EngineObject.Destroy(a);
        Fingers(new Touch(0, TouchPhase.Stationary, ScreenOf(a)));
        Fingers(new Touch(0, TouchPhase.Moved, ScreenOf(a) + new Vector2(50, 0)));
        Fingers(new Touch(0, TouchPhase.Ended, ScreenOf(a)));

        Assert.Equal("A.press", string.Join(' ', Calls));
        Assert.Empty(Gui.pressedObjects);
    }

    [Fact]
    public void Holding_and_dragging_a_button_allocates_nothing_frame_after_frame()
    {
        var start = ScreenOf(a);
        EngineObject.DestroyImmediate(a.GetComponent<CallRecorder>());
        a.AddComponent<QuietDragReceiver>();
        Fingers(new Touch(0, TouchPhase.Began, start));
        // The mouse rests held elsewhere while the finger drags: records of both kinds every frame.
        Driver.Script.PressMouse(ScreenOf(b), 1);
        for (var i = 0; i < 200; i++)
            DragFrame(start, i);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 200; i < 1200; i++)
            DragFrame(start, i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(a.GetComponent<QuietDragReceiver>()!.drags > 1000);
    }

    private void DragFrame(Vector2 start, int i)
    {
        Driver.Script.AddTouch(new Touch(0, TouchPhase.Moved, start + new Vector2(40 + i % 2, 0)));
        Driver.Step();
    }

    private Touch ParseTouch(string text)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var id = int.Parse(parts[0], CultureInfo.InvariantCulture);
        var phase = parts[1] switch
        {
            "down" => TouchPhase.Began,
            "move" => TouchPhase.Moved,
            _ => TouchPhase.Ended,
        };
        var where = parts[2];
        var plus = where.IndexOf('+');
        var name = plus < 0 ? where : where[..plus];
        var offset = Vector2.Zero;
        if (plus >= 0)
        {
            var xy = where[(plus + 1)..].Split(',');
            offset = new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture));
        }
        return new Touch(id, phase, ScreenOf(name == "A" ? a : b) + offset);
    }

    private sealed class QuietDragReceiver : Behaviour, IDragReceiver
    {
        public int drags;

        public void OnDrag(Vector2 delta) => drags++;

        public void OnFlexibleDrag(Vector2 delta)
        {
        }
    }
}
