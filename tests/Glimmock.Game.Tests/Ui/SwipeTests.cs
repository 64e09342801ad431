/*
 * Tests how a swipe pad turns finger drags into messages to a target object. The constructor
 * builds a pad and a receiver for each test; tests then feed touches frame by frame and read what
 * the receiver logged and what drag the pad has left.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Ui;

public class SwipeTests : UiTest
{
    private readonly MessageLog log;
    private readonly Swipe swipe;
    private readonly GameObject pad;

    public SwipeTests()
    {
        // 1280 × 640 pixels for 1280 × 640 units: a pixel of drag is a unit of swipe.
        Runtime.ScreenHeight = 640;
        log = new GameObject("receiver").AddComponent<MessageLog>();
        pad = new GameObject("pad");
        // Reaches 300 units from the centre, so drags of up to 160 stay on the pad.
        pad.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(600, 600));
        // Only left and up get a message name; right is left unset for the test of a missing name.
        swipe = pad.AddComponent<Swipe>(s =>
        {
            s.target = log.GameObject;
            s.OnDragLeft = nameof(MessageLog.Hit);
            s.OnDragUp = nameof(MessageLog.Ping);
        });
        StepFrames(1);
    }

    [Fact]
    public void A_drag_of_120_units_left_in_one_frame_swipes_once_and_starts_the_axis_again()
    {
        var at = ScreenOf(pad);
        Fingers(new Touch(0, TouchPhase.Began, at));
        Fingers(new Touch(0, TouchPhase.Moved, at + new Vector2(-120, 0)));

        Assert.Single(log.received);
        Assert.Equal(Vector2.Zero, swipe.dragDelta);

        // 40 more is not past the threshold again (it would be if 120 had only been reduced by 50).
        Fingers(new Touch(0, TouchPhase.Moved, at + new Vector2(-160, 0)));
        Assert.Single(log.received);
        // Touches give absolute positions, so going from -120 to -160 adds just -40 to the axis
        // that had started again at zero.
        Assert.Equal(-40f, swipe.dragDelta.X, 3);
    }

    [Fact]
    public void Both_axes_can_swipe_in_one_drag_and_a_missing_name_sends_nothing()
    {
        var at = ScreenOf(pad);
        Fingers(new Touch(0, TouchPhase.Began, at));
        // Right has no message: the x axis starts again silently; up pings.
        Fingers(new Touch(0, TouchPhase.Moved, at + new Vector2(80, 70)));

        Assert.Equal(["ping"], log.received);
        Assert.Equal(Vector2.Zero, swipe.dragDelta);
        Assert.Equal(0, Log.Memory.Count(LogLevel.Error));
    }

    [Fact]
    public void Switching_the_pad_off_loses_the_capture()
    {
        var at = ScreenOf(pad);
        Fingers(new Touch(0, TouchPhase.Began, at));
        swipe.Enabled = false;
        // Back on before the finger moves, so only the lost capture can keep this 120-unit drag
        // from swiping; a new press would be needed.
        swipe.Enabled = true;
        Fingers(new Touch(0, TouchPhase.Moved, at + new Vector2(-120, 0)));

        Assert.False(swipe.captured);
        Assert.Empty(log.received);
    }
}
