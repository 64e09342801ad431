using System.Numerics;

namespace Glimmock.Engine;

/// <summary>This frame's input of the current runtime.</summary>
public static class Input
{
    public static InputState State => GameRuntime.Current.Input;

    public static int TouchCount => State.TouchCount;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static Vector2 MousePosition => State.MousePosition;

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool BackPressed => State.BackPressed;
}
