namespace Glimmock.Engine;

public enum RigidbodyType2D
{
    /// <summary>Falls with gravity, moves by its velocity and is stopped by solid colliders.</summary>
    Dynamic,

    /// <summary>Moves by its velocity only: nothing pushes it and gravity leaves it alone.</summary>
    Kinematic,

    /// <summary>Never moves by itself; still makes its colliders able to report trigger contacts.</summary>
    Static,
}
