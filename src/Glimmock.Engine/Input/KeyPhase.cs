namespace Glimmock.Engine;

/// <summary>What a key or controller button did this frame. Recordings store it by number.</summary>
public enum KeyPhase
{
    Down = 0,
    Held = 1,
    Up = 2,
}
