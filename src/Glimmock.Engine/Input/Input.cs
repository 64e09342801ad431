/*
 * Forwards each query to the input state of whichever runtime is current, looked up anew on every
 * access, so nothing is held here and a newly made current runtime is picked up at once.
 */
using System.Text;

namespace Glimmock.Engine;

/// <summary>This frame's input of the current runtime.</summary>
public static class Input
{
    public static InputState State => GameRuntime.Current.Input;

    public static int TouchCount => State.TouchCount;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool BackPressed => State.BackPressed;

    public static int TypedCount => State.TypedCount;

    public static Rune GetTyped(int index) => State.GetTyped(index);
}
