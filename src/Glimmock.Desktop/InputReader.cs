/*
 * Turns one poll of raylib's input state into entries in the engine's InputState. GameHost
 * registers one instance as an input source, and only when no replay is running, since a replay is
 * then the sole player. Pointers take a detour through a PointerTracker that lives as long as the
 * reader, while keys, controller buttons and typed characters go straight into the state. The two
 * mapping tables decide which raylib keys and buttons the engine hears of; one missing from them
 * is not reported.
 */
using System.Numerics;
using System.Text;
using Glimmock.Desktop.Native;
using Glimmock.Engine;
using Raylib_cs;

namespace Glimmock.Desktop;

/// <summary>
/// The window's input source: touches, or with no touch the mouse buttons as pointers (through the engine's
/// <see cref="PointerTracker"/>), the keys, the first controller's buttons, Escape and Backspace as the device's
/// back key, and the characters typed. Screen positions become bottom-left based.
/// </summary>
public sealed class InputReader : IInputSource
{
    private const int Gamepad = 0;
    private static readonly (KeyboardKey Ray, Key Engine)[] KeyMap = BuildKeyMap();
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private static readonly (GamepadButton Ray, Key Engine)[] PadMap =
    [
        (GamepadButton.RightFaceDown, Key.PadSouth), (GamepadButton.RightFaceRight, Key.PadEast),
        (GamepadButton.RightFaceLeft, Key.PadWest), (GamepadButton.RightFaceUp, Key.PadNorth),
        (GamepadButton.LeftFaceUp, Key.PadUp), (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft), (GamepadButton.LeftFaceRight, Key.PadRight),
        (GamepadButton.LeftTrigger1, Key.PadLeftShoulder), (GamepadButton.RightTrigger1, Key.PadRightShoulder),
        (GamepadButton.LeftTrigger2, Key.PadLeftTrigger), (GamepadButton.RightTrigger2, Key.PadRightTrigger),
        (GamepadButton.MiddleLeft, Key.PadSelect), (GamepadButton.MiddleRight, Key.PadStart),
        (GamepadButton.LeftThumb, Key.PadLeftStick), (GamepadButton.RightThumb, Key.PadRightStick),
    ];

    private readonly GameRuntime runtime;
    private readonly PointerTracker pointers = new();

    public InputReader(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>
    /// Relies on runtime.ScreenHeight being current, which the host ensures by updating it before
    /// each frame. Raylib counts y from the top, so it is flipped: at height 720, y = 100 becomes
    /// 620.
    /// </summary>
    public void Read(InputState input)
    {
        var height = runtime.ScreenHeight;
        var touches = Math.Min(Raylib.GetTouchPointCount(), PointerTracker.MaxTouchPoints);
        for (var i = 0; i < touches; i++)
        {
            var p = Raylib.GetTouchPosition(i);
            pointers.TouchPoint(Raylib.GetTouchPointId(i), new Vector2(p.X, height - p.Y));
        }
        var mouse = Raylib.GetMousePosition();
        pointers.MousePosition = new Vector2(mouse.X, height - mouse.Y);
        // The tracker gets the position in Buttons, 0 for left, 1 for right and 2 for middle, so
        // reordering that array changes which button the engine sees.
        for (var b = 0; b < Buttons.Length; b++)
        {
            // The counted edges know a click that went down and up between two polls; raylib's states do not.
            bool down, up;
            if (MouseEdges.Installed)
                MouseEdges.Take((int)Buttons[b], out down, out up);
            else
                (down, up) = (Raylib.IsMouseButtonPressed(Buttons[b]), Raylib.IsMouseButtonReleased(Buttons[b]));
            pointers.MouseButton(b, down, up, Raylib.IsMouseButtonDown(Buttons[b]));
        }
        // Comes after the touches, the mouse position and the buttons, so that the tracker has
        // this poll's full picture when it writes.
        pointers.Write(input);

        for (var k = 0; k < KeyMap.Length; k++)
        {
            var (ray, key) = KeyMap[k];
            AddKey(input, key, Raylib.IsKeyPressed(ray), Raylib.IsKeyReleased(ray), Raylib.IsKeyDown(ray));
        }
        if (Raylib.IsGamepadAvailable(Gamepad))
        {
            for (var k = 0; k < PadMap.Length; k++)
            {
                var (ray, key) = PadMap[k];
                AddKey(input, key, Raylib.IsGamepadButtonPressed(Gamepad, ray), Raylib.IsGamepadButtonReleased(Gamepad, ray), Raylib.IsGamepadButtonDown(Gamepad, ray));
            }
        }
        // Must follow the key loop, because it looks at the key entries just added to this state.
        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Backspace))
            input.BackPressed = true;
        // Raylib queues typed characters and returns 0 once the queue is empty, so several typed
        // within one frame all arrive. TryCreate drops values that are not valid Unicode scalars,
        // such as lone surrogates.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (Rune.TryCreate(c, out var rune))
                input.AddTyped(rune);
        }
    }

    /// <summary>The keys that are the device's back key in this window: a scripted press of one is a back press too.</summary>
    public static bool IsBackKey(Key key) => key is Key.Escape or Key.Backspace;

    /// <summary>
    /// A fresh press gives Down alone, later polls give Held, and the release gives Up. A tap that
    /// starts and ends within one poll gives Down and then Up.
    /// </summary>
    private static void AddKey(InputState input, Key key, bool pressed, bool released, bool down)
    {
        if (pressed)
            input.AddKey(key, KeyPhase.Down);
        if (released)
            input.AddKey(key, KeyPhase.Up);
        else if (!pressed && down)
            input.AddKey(key, KeyPhase.Held);
    }

    private static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt), (KeyboardKey.Slash, Key.Slash),
        };
        // Adding an offset works because letters, digits and function keys are consecutive in both
        // enums: A + 25 is Z.
        for (var i = 0; i < 26; i++)
            map.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++)
            map.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (var i = 0; i < 12; i++)
            map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        return map.ToArray();
    }
}
