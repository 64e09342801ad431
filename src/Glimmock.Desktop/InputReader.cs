using System.Numerics;
using Glimmock.Engine;
using Raylib_cs;

namespace Glimmock.Desktop;

/// <summary>
/// Turns the window's mouse and keyboard into the engine's input for one frame. Screen positions become
/// bottom-left based; Escape and Backspace are the device's back key. Scripted clicks (for tests and demos)
/// press on their frame and release on the next, as a quick real click would.
/// </summary>
public sealed class InputReader
{
    private static readonly (KeyboardKey Ray, Key Engine)[] KeyMap = BuildKeyMap();
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private readonly List<ScriptedClick> script;
    private ScriptedClick? releasing;

    public InputReader(List<ScriptedClick> script) => this.script = script;

    public void Read(InputState input, int frame, int screenHeight)
    {
        input.BeginFrame();
        var mouse = Raylib.GetMousePosition();
        input.MousePosition = new Vector2(mouse.X, screenHeight - mouse.Y);
        for (var b = 0; b < Buttons.Length; b++)
            input.SetMouseButton(b, Raylib.IsMouseButtonPressed(Buttons[b]), Raylib.IsMouseButtonReleased(Buttons[b]), Raylib.IsMouseButtonDown(Buttons[b]));
        for (var k = 0; k < KeyMap.Length; k++)
        {
            var (ray, key) = KeyMap[k];
            input.SetKey(key, Raylib.IsKeyPressed(ray), Raylib.IsKeyReleased(ray), Raylib.IsKeyDown(ray));
        }
        input.BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Backspace);
        ApplyScript(input, frame, screenHeight);
    }

    private void ApplyScript(InputState input, int frame, int screenHeight)
    {
        if (releasing is { } r)
        {
            input.MousePosition = new Vector2(r.X, screenHeight - r.Y);
            input.SetMouseButton(0, false, true, false);
            releasing = null;
        }
        for (var i = 0; i < script.Count; i++)
        {
            var c = script[i];
            if (c.Frame != frame)
                continue;
            input.MousePosition = new Vector2(c.X, screenHeight - c.Y);
            input.SetMouseButton(0, true, false, true);
            releasing = c;
            Log.Info($"Scripted click at {c.X},{c.Y} on frame {frame}");
        }
    }

    private static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        };
        for (var i = 0; i < 26; i++)
            map.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++)
            map.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (var i = 0; i < 12; i++)
            map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        return map.ToArray();
    }
}
