using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// Turns what a platform says about its pointers into the frame's pointer records, the one place that decides
/// it. Touch points are told by id as they are down now: a new id begins, a known one moves or rests, and one
/// that is gone has ended where it was last seen. Only in a frame with no finger at all do the mouse buttons
/// 0, 1, 2 become pointers, with ids 0, −1, −2: went down → Began, went up → Ended (both in one frame: Began
/// first), held → Moved or Stationary at the cursor. Tell it the frame's state, then <see cref="Write"/>.
/// </summary>
public sealed class PointerTracker
{
    public const int MaxTouchPoints = 10;
    public const int MouseButtons = 3;

    private readonly int[] ids = new int[MaxTouchPoints];
    private readonly Vector2[] places = new Vector2[MaxTouchPoints];
    private readonly int[] lastIds = new int[MaxTouchPoints];
    private readonly Vector2[] lastPlaces = new Vector2[MaxTouchPoints];
    private readonly bool[] wentDown = new bool[MouseButtons];
    private readonly bool[] wentUp = new bool[MouseButtons];
    private readonly bool[] held = new bool[MouseButtons];
    private int count;
    private int lastCount;
    private Vector2 cursor;
    private Vector2 lastCursor;

    /// <summary>The pointer id a mouse button is reported with.</summary>
    public static int MouseId(int button) => -button;

    /// <summary>Where the mouse cursor is this frame.</summary>
    public Vector2 MousePosition
    {
        get => cursor;
        set => cursor = value;
    }

    /// <summary>A touch point that is down this frame (points beyond <see cref="MaxTouchPoints"/> are ignored).</summary>
    public void TouchPoint(int id, Vector2 position)
    {
        if (count == MaxTouchPoints)
            return;
        ids[count] = id;
        places[count] = position;
        count++;
    }

    /// <summary>A mouse button's state this frame, as the platform reads it.</summary>
    public void MouseButton(int button, bool down, bool up, bool isHeld)
    {
        wentDown[button] = down;
        wentUp[button] = up;
        held[button] = isHeld;
    }

    /// <summary>Adds the frame's pointer records and forgets what it was told for this frame.</summary>
    public void Write(InputState input)
    {
        // Fingers that lifted this frame still count as touches: the mouse waits for a frame without any.
        if (!WriteTouches(input))
            WriteMouse(input);
        lastCursor = cursor;
        Array.Clear(wentDown);
        Array.Clear(wentUp);
        Array.Clear(held);
    }

    private bool WriteTouches(InputState input)
    {
        var any = count > 0 || lastCount > 0;
        for (var i = 0; i < count; i++)
        {
            var last = IndexOf(lastIds, lastCount, ids[i]);
            var phase = last < 0 ? TouchPhase.Began : lastPlaces[last] == places[i] ? TouchPhase.Stationary : TouchPhase.Moved;
            input.AddTouch(ids[i], phase, places[i]);
        }
        for (var i = 0; i < lastCount; i++)
        {
            if (IndexOf(ids, count, lastIds[i]) < 0)
                input.AddTouch(lastIds[i], TouchPhase.Ended, lastPlaces[i]);
        }
        Array.Copy(ids, lastIds, count);
        Array.Copy(places, lastPlaces, count);
        lastCount = count;
        count = 0;
        return any;
    }

    private void WriteMouse(InputState input)
    {
        for (var b = 0; b < MouseButtons; b++)
        {
            var id = MouseId(b);
            if (wentDown[b])
                input.AddTouch(id, TouchPhase.Began, cursor, PointerKind.Mouse);
            if (wentUp[b])
                input.AddTouch(id, TouchPhase.Ended, cursor, PointerKind.Mouse);
            else if (!wentDown[b] && held[b])
                input.AddTouch(id, cursor == lastCursor ? TouchPhase.Stationary : TouchPhase.Moved, cursor, PointerKind.Mouse);
        }
    }

    private static int IndexOf(int[] list, int length, int id)
    {
        for (var i = 0; i < length; i++)
        {
            if (list[i] == id)
                return i;
        }
        return -1;
    }
}
