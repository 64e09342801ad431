namespace Glimmock.Engine;

/// <summary>What a pointer record stands for: a finger on the screen, or one of the mouse's buttons.</summary>
public enum PointerKind
{
    Finger = 0,
    Mouse = 1,
}
