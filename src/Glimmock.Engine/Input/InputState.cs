using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// What the player did this frame. The host (or a test) fills it before the frame: call
/// <see cref="BeginFrame"/>, then report touches, buttons, keys and the back key. Screen positions are
/// pixels with the origin at the bottom-left and y up.
/// </summary>
public sealed class InputState
{
    private const int MouseButtons = 3;
    private readonly List<Touch> touches = new(10);
    private readonly bool[] mouseDown = new bool[MouseButtons];
    private readonly bool[] mouseUp = new bool[MouseButtons];
    private readonly bool[] mouseHeld = new bool[MouseButtons];
    private readonly bool[] keyDown = new bool[(int)Key.Count];
    private readonly bool[] keyUp = new bool[(int)Key.Count];
    private readonly bool[] keyHeld = new bool[(int)Key.Count];

    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    public Touch GetTouch(int index) => touches[index];

    public Vector2 MousePosition { get; set; }

    /// <summary>The device back key (Escape or Backspace on the desktop) went down this frame.</summary>
    public bool BackPressed { get; set; }

    public bool GetMouseButtonDown(int button) => (uint)button < MouseButtons && mouseDown[button];

    public bool GetMouseButtonUp(int button) => (uint)button < MouseButtons && mouseUp[button];

    public bool GetMouseButton(int button) => (uint)button < MouseButtons && mouseHeld[button];

    public bool GetKeyDown(Key key) => keyDown[(int)key];

    public bool GetKeyUp(Key key) => keyUp[(int)key];

    public bool GetKey(Key key) => keyHeld[(int)key];

    /// <summary>Clears the events of the last frame; held buttons and keys stay held.</summary>
    public void BeginFrame()
    {
        touches.Clear();
        Array.Clear(mouseDown);
        Array.Clear(mouseUp);
        Array.Clear(keyDown);
        Array.Clear(keyUp);
        BackPressed = false;
    }

    public void AddTouch(Touch touch) => touches.Add(touch);

    public void AddTouch(int fingerId, TouchPhase phase, Vector2 position) => touches.Add(new Touch(fingerId, phase, position));

    public void PressMouse(int button)
    {
        mouseDown[button] = true;
        mouseHeld[button] = true;
    }

    public void ReleaseMouse(int button)
    {
        mouseUp[button] = true;
        mouseHeld[button] = false;
    }

    /// <summary>Sets the three flags of a button as the host read them this frame.</summary>
    public void SetMouseButton(int button, bool wentDown, bool wentUp, bool held)
    {
        mouseDown[button] = wentDown;
        mouseUp[button] = wentUp;
        mouseHeld[button] = held;
    }

    public void PressKey(Key key)
    {
        keyDown[(int)key] = true;
        keyHeld[(int)key] = true;
    }

    public void ReleaseKey(Key key)
    {
        keyUp[(int)key] = true;
        keyHeld[(int)key] = false;
    }

    public void SetKey(Key key, bool wentDown, bool wentUp, bool held)
    {
        keyDown[(int)key] = wentDown;
        keyUp[(int)key] = wentUp;
        keyHeld[(int)key] = held;
    }

    /// <summary>Everything up, nothing happening: for a fresh start and for tests.</summary>
    public void Reset()
    {
        BeginFrame();
        Array.Clear(mouseHeld);
        Array.Clear(keyHeld);
    }
}
