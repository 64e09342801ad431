using System.Numerics;
using System.Text;

namespace Glimmock.Engine;

/// <summary>
/// A player by script, for tests, tools and the host's scripted clicks. Every call describes the next frame
/// the runtime reads: exact pointer records, mouse buttons (which stay held until released, and become pointer
/// records the way the window's buttons do), keys (held until released), the back key and typed text. Held
/// buttons and keys are reported again every frame, as a real device's are.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly PointerTracker pointers = new();
    private readonly List<Touch> touches = new();
    private readonly bool[] press = new bool[PointerTracker.MouseButtons];
    private readonly bool[] release = new bool[PointerTracker.MouseButtons];
    private readonly bool[] releaseAfter = new bool[PointerTracker.MouseButtons];
    private readonly bool[] held = new bool[PointerTracker.MouseButtons];
    private readonly bool[] keyPress = new bool[(int)Key.Count];
    private readonly bool[] keyRelease = new bool[(int)Key.Count];
    private readonly bool[] keyHeld = new bool[(int)Key.Count];
    private readonly List<Rune> typed = new();
    private bool back;
    private bool keysTouched;

    /// <summary>Where the scripted mouse cursor is.</summary>
    public Vector2 MousePosition => pointers.MousePosition;

    /// <summary>A pointer record for the next frame, exactly as given.</summary>
    public void AddTouch(Touch touch) => touches.Add(touch);

    /// <summary>The mouse goes to <paramref name="at"/> and the button goes down in the next frame; it stays held.</summary>
    public void PressMouse(Vector2 at, int button = 0)
    {
        pointers.MousePosition = at;
        press[button] = true;
    }

    /// <summary>The cursor moves; held buttons report the move in the next frame.</summary>
    public void MoveMouse(Vector2 to) => pointers.MousePosition = to;

    /// <summary>The button goes up in the next frame.</summary>
    public void ReleaseMouse(int button = 0) => release[button] = true;

    /// <summary>Down and up again within the next frame.</summary>
    public void Click(Vector2 at, int button = 0)
    {
        PressMouse(at, button);
        ReleaseMouse(button);
    }

    /// <summary>Down in the next frame and up in the one after, as a quick real click is.</summary>
    public void Tap(Vector2 at, int button = 0)
    {
        PressMouse(at, button);
        releaseAfter[button] = true;
    }

    /// <summary>The key goes down in the next frame and stays held.</summary>
    public void PressKey(Key key)
    {
        keyPress[(int)key] = true;
        keysTouched = true;
    }

    /// <summary>The key goes up in the next frame.</summary>
    public void ReleaseKey(Key key)
    {
        keyRelease[(int)key] = true;
        keysTouched = true;
    }

    public void PressBack() => back = true;

    /// <summary>These characters are typed in the next frame, in order.</summary>
    public void Type(string text)
    {
        foreach (var r in text.EnumerateRunes())
            typed.Add(r);
    }

    public void Read(InputState input)
    {
        for (var i = 0; i < touches.Count; i++)
            input.AddTouch(touches[i]);
        touches.Clear();

        for (var b = 0; b < PointerTracker.MouseButtons; b++)
        {
            pointers.MouseButton(b, press[b], release[b], held[b]);
            held[b] = (held[b] || press[b]) && !release[b];
            press[b] = false;
            release[b] = releaseAfter[b];
            releaseAfter[b] = false;
        }
        pointers.Write(input);

        if (keysTouched || AnyHeld())
            ReadKeys(input);
        if (back)
            input.BackPressed = true;
        back = false;
        for (var i = 0; i < typed.Count; i++)
            input.AddTyped(typed[i]);
        typed.Clear();
    }

    private void ReadKeys(InputState input)
    {
        keysTouched = false;
        for (var k = 1; k < (int)Key.Count; k++)
        {
            var key = (Key)k;
            if (keyPress[k])
                input.AddKey(key, KeyPhase.Down);
            else if (keyHeld[k] && !keyRelease[k])
                input.AddKey(key, KeyPhase.Held);
            if (keyRelease[k] && (keyHeld[k] || keyPress[k]))
                input.AddKey(key, KeyPhase.Up);
            keyHeld[k] = (keyHeld[k] || keyPress[k]) && !keyRelease[k];
            keyPress[k] = keyRelease[k] = false;
        }
    }

    private bool AnyHeld()
    {
        for (var k = 1; k < keyHeld.Length; k++)
        {
            if (keyHeld[k])
                return true;
        }
        return false;
    }
}
