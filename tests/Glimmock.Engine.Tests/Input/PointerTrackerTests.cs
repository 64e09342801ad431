/*
 * Checks how PointerTracker turns raw mouse and touch reports into the touch records of an
 * InputState. A test reports buttons or touch points, calls Frame to have the tracker write its
 * records, and compares them as text through Describe. The tracker remembers the previous frame,
 * which is how it tells a resting pointer from a moved one and notices a finger that has gone.
 * xUnit builds a new instance for each case, so no such memory passes between tests.
 */
using System.Numerics;

namespace Glimmock.Engine.Tests.Input;

public class PointerTrackerTests
{
    private readonly PointerTracker tracker = new();
    private readonly InputState input = new();

    [Theory]
    // button, went down, went up, held, cursor moved since the last frame → the records, in order
    [InlineData(0, true, false, true, false, "0 Began Mouse")]
    [InlineData(0, false, true, false, false, "0 Ended Mouse")]
    // Down and up between two frames: the press comes first.
    [InlineData(0, true, true, false, false, "0 Began Mouse, 0 Ended Mouse")]
    [InlineData(0, false, false, true, false, "0 Stationary Mouse")]
    [InlineData(0, false, false, true, true, "0 Moved Mouse")]
    [InlineData(0, false, false, false, true, "")]
    [InlineData(1, true, false, true, false, "-1 Began Mouse")]
    [InlineData(2, false, false, true, true, "-2 Moved Mouse")]
    public void Mouse_buttons_become_pointers(int button, bool down, bool up, bool held, bool moved, string expected)
    {
        // Settles the cursor at (10, 10) first. Otherwise the jump from its starting place would
        // count as a move in the measured frame.
        Frame(cursor: new Vector2(10, 10));
        tracker.MouseButton(button, down, up, held);
        Frame(cursor: moved ? new Vector2(30, 10) : new Vector2(10, 10));

        Assert.Equal(expected, Describe());
    }

    [Fact]
    public void Buttons_are_reported_in_order_at_the_cursor()
    {
        // Button 2 is reported before button 0 yet must come out after it. Button 0 reads as Moved
        // because this first frame takes the cursor to (5, 6).
        tracker.MouseButton(2, true, false, true);
        tracker.MouseButton(0, false, false, true);
        Frame(cursor: new Vector2(5, 6));

        Assert.Equal("0 Moved Mouse, -2 Began Mouse", Describe());
        Assert.All(input.Touches, t => Assert.Equal(new Vector2(5, 6), t.Position));
    }

    [Fact]
    public void A_touch_point_begins_rests_moves_and_ends_where_it_was_last_seen()
    {
        var seen = new List<string>();
        // A null means that the finger is not reported in that frame, which is how the tracker
        // learns of a lift. The first null gives Ended, the second nothing.
        Vector2?[] places = [new(1, 1), new(1, 1), new(4, 1), null, null];
        foreach (var at in places)
        {
            if (at is { } p)
                tracker.TouchPoint(7, p);
            Frame();
            seen.Add(Describe());
        }

        Assert.Equal(["7 Began Finger", "7 Stationary Finger", "7 Moved Finger", "7 Ended Finger", ""], seen);
        // The place is where the finger was last seen, yet it must begin anew and not read as
        // resting.
        tracker.TouchPoint(7, new Vector2(4, 1));
        Frame();
        Assert.Equal("7 Began Finger", Describe());
    }

    [Fact]
    public void Touches_win_over_the_mouse_until_a_frame_without_any()
    {
        var seen = new List<string>();
        for (var frame = 0; frame < 4; frame++)
        {
            // The left button stays held all along; a finger is down in the first two frames.
            if (frame < 2)
                tracker.TouchPoint(3, new Vector2(2, 2));
            tracker.MouseButton(0, frame == 0, false, true);
            Frame();
            seen.Add(Describe());
        }

        // The frame the finger lifts still belongs to the touches.
        Assert.Equal(["3 Began Finger", "3 Stationary Finger", "3 Ended Finger", "0 Stationary Mouse"], seen);
    }

    /// <summary>
    /// Reports must be made before this call, since Write turns them into records. Without a cursor
    /// the mouse stays where it was.
    /// </summary>
    private void Frame(Vector2? cursor = null)
    {
        input.BeginFrame();
        if (cursor is { } c)
            tracker.MousePosition = c;
        tracker.Write(input);
    }

    private string Describe() => string.Join(", ", input.Touches.Select(t => $"{t.FingerId} {t.Phase} {t.Kind}"));
}
