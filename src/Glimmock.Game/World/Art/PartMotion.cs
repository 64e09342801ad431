namespace Glimmock.Game.World.Art;

/// <summary>What the world does with a part of an obstacle, a bonus or a teleport; the art only prepares for it.</summary>
public enum PartMotion
{
    /// <summary>Stays as placed.</summary>
    None,

    /// <summary>Turns round its pivot without end (saw blade, rolling stone, teleport rings).</summary>
    Spin,

    /// <summary>Rocks a few tens of degrees about its hinge pivot, fast (wings).</summary>
    Flap,

    /// <summary>Rocks slowly about its hinge pivot (a zombie's arm, a dog's tail, a ghost's body).</summary>
    Swing,

    /// <summary>
    /// Moves away from the surface along its own y (a pipe's cap), or grows out of it by scaling y from 0 to 1
    /// about its pivot on the surface (the hand, whose pivot is on the ground for just that).
    /// </summary>
    Rise,

    /// <summary>Drops away from the surface along its own y once released (the stalactite).</summary>
    Fall,

    /// <summary>The part the obstacle's mover carries along x towards the root as the hero comes.</summary>
    Slide,

    /// <summary>Two frames shown in turn (legs while walking); see the part's sprite pair.</summary>
    Frames,

    /// <summary>Fades in and out on its own (eyes, a mine's light, windows switched on and off).</summary>
    Blink,

    /// <summary>Scales up and down a little round its pivot (glows, steam, a teleport's core).</summary>
    Pulse,

    /// <summary>Shown squeezed along x to look like turning (a coin's face between its frames).</summary>
    SpinX,
}
