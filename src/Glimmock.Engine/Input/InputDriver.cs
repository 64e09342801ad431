using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// Plays the player for tests and tools: taps, clicks, held fingers, mouse buttons and keys go through a
/// <see cref="ScriptedInput"/> that the runtime reads like any other source, and frames are stepped with a fixed
/// length. Each action runs the frames it names; held buttons and keys stay held across them.
/// </summary>
public sealed class InputDriver
{
    public InputDriver(GameRuntime runtime, float frameSeconds = Time.DefaultFixedDeltaTime)
    {
        Runtime = runtime;
        FrameSeconds = frameSeconds;
        runtime.AddInputSource(Script);
    }

    public GameRuntime Runtime { get; }

    public ScriptedInput Script { get; } = new();

    public float FrameSeconds { get; set; }

    /// <summary>The middle of the screen, where a player taps to flip.</summary>
    public Vector2 ScreenCentre => new(Runtime.ScreenWidth / 2f, Runtime.ScreenHeight / 2f);

    public void Step(int frames = 1) => Runtime.StepFrames(frames, FrameSeconds);

    /// <summary>One frame with exactly these pointer records.</summary>
    public void Fingers(params Touch[] touches)
    {
        foreach (var t in touches)
            Script.AddTouch(t);
        Step();
    }

    /// <summary>One frame in which a mouse button goes down (and, with <paramref name="release"/>, up again) at a point.</summary>
    public void Click(Vector2 at, int button = 0, bool release = true)
    {
        if (release)
            Script.Click(at, button);
        else
            Script.PressMouse(at, button);
        Step();
    }

    /// <summary>Press on one frame, release on the next: two frames.</summary>
    public void Tap(Vector2 at, int button = 0)
    {
        Script.Tap(at, button);
        Step(2);
    }

    /// <summary>A tap in the middle of the screen.</summary>
    public void Tap() => Tap(ScreenCentre);

    /// <summary>One frame in which the cursor is at <paramref name="to"/> (held buttons drag there).</summary>
    public void MoveMouse(Vector2 to)
    {
        Script.MoveMouse(to);
        Step();
    }

    /// <summary>One frame in which the button goes up where the cursor is.</summary>
    public void ReleaseMouse(int button = 0)
    {
        Script.ReleaseMouse(button);
        Step();
    }

    /// <summary>One frame in which the key goes down; it stays held until <see cref="ReleaseKey"/>.</summary>
    public void PressKey(Key key)
    {
        Script.PressKey(key);
        Step();
    }

    public void ReleaseKey(Key key)
    {
        Script.ReleaseKey(key);
        Step();
    }

    /// <summary>One frame in which the back key is pressed.</summary>
    public void Back()
    {
        Script.PressBack();
        Step();
    }

    /// <summary>One frame in which <paramref name="text"/> is typed.</summary>
    public void Type(string text)
    {
        Script.Type(text);
        Step();
    }
}
