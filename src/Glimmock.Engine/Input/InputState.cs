using System.Numerics;
using System.Text;

namespace Glimmock.Engine;

/// <summary>
/// What reached the game this frame, as records: pointers (fingers, and mouse buttons reported as fingers),
/// key and controller-button transitions, the back key and the characters typed, in order. The runtime clears
/// it at the start of each frame and lets its <see cref="IInputSource"/>s fill it; nothing carries over from one
/// frame to the next, so a held key or button is reported again every frame it stays down. Screen positions
/// are pixels with the origin at the bottom-left and y up.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> touches = new(10);
    private readonly List<KeyRecord> keys = new(8);
    private readonly List<Rune> typed = new(8);
    private readonly bool[] keyDown = new bool[(int)Key.Count];
    private readonly bool[] keyUp = new bool[(int)Key.Count];
    private readonly bool[] keyHeld = new bool[(int)Key.Count];

    /// <summary>The frame's length as the host measured it. A source that replays a run puts the recorded length
    /// here; the frame runs with whatever it holds once every source has been read.</summary>
    public float FrameSeconds { get; set; }

    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    public Touch GetTouch(int index) => touches[index];

    public int KeyCount => keys.Count;

    public KeyRecord GetKeyRecord(int index) => keys[index];

    /// <summary>The device back key (Escape or Backspace on the desktop) went down this frame.</summary>
    public bool BackPressed { get; set; }

    public int TypedCount => typed.Count;

    public Rune GetTyped(int index) => typed[index];

    public bool GetKeyDown(Key key) => keyDown[(int)key];

    public bool GetKeyUp(Key key) => keyUp[(int)key];

    /// <summary>The key is down now: held, or gone down this frame and not up again.</summary>
    public bool GetKey(Key key) => keyHeld[(int)key];

    /// <summary>Drops every record of the last frame and starts one of <paramref name="frameSeconds"/>.</summary>
    public void BeginFrame(float frameSeconds = 0f)
    {
        FrameSeconds = frameSeconds;
        touches.Clear();
        for (var i = 0; i < keys.Count; i++)
        {
            var k = (int)keys[i].Key;
            keyDown[k] = keyUp[k] = keyHeld[k] = false;
        }
        keys.Clear();
        typed.Clear();
        BackPressed = false;
    }

    public void AddTouch(Touch touch) => touches.Add(touch);

    public void AddTouch(int fingerId, TouchPhase phase, Vector2 position, PointerKind kind = PointerKind.Finger)
        => touches.Add(new Touch(fingerId, phase, position, kind));

    /// <summary>A key's transition; a key can go down and up in one frame (down first).</summary>
    public void AddKey(Key key, KeyPhase phase)
    {
        if (key <= Key.None || key >= Key.Count)
            throw new ArgumentOutOfRangeException(nameof(key), key, "not a key");
        keys.Add(new KeyRecord(key, phase));
        var k = (int)key;
        switch (phase)
        {
            case KeyPhase.Down:
                keyDown[k] = true;
                keyHeld[k] = true;
                break;
            case KeyPhase.Up:
                keyUp[k] = true;
                keyHeld[k] = false;
                break;
            default:
                keyHeld[k] = true;
                break;
        }
    }

    public void AddTyped(Rune character) => typed.Add(character);
}
