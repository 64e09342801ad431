using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// One pointer in this frame: a finger, or a mouse button reported as one (buttons 0, 1, 2 are ids 0, −1, −2).
/// Positions are screen pixels, origin bottom-left, y up.
/// </summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, PointerKind Kind = PointerKind.Finger);
