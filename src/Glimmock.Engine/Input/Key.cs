namespace Glimmock.Engine;

/// <summary>
/// The keys and controller buttons the game and its tools can ask about. Recordings store them by number, so
/// new ones go at the end, before <see cref="Count"/>.
/// </summary>
public enum Key
{
    None = 0,
    Escape,
    Backspace,
    Enter,
    Space,
    Tab,
    Left,
    Right,
    Up,
    Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    // The first controller, by the place of its buttons: the face buttons as south, east, west and north
    // (A, B, X, Y on the usual layout), the cross, the shoulders and triggers, the middle buttons, the sticks.
    PadSouth, PadEast, PadWest, PadNorth,
    PadUp, PadDown, PadLeft, PadRight,
    PadLeftShoulder, PadRightShoulder, PadLeftTrigger, PadRightTrigger,
    PadSelect, PadStart, PadLeftStick, PadRightStick,

    /// <summary>The slash key ("/").</summary>
    Slash,
    Count,
}
