using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// An axis-aligned rectangle from its bottom-left corner (y up, like the world and the screen). Cameras use it
/// for viewports and visible areas, colliders for their bounds.
/// </summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMin => X;

    public float YMin => Y;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>Edges count as inside: a point on the border of a button still presses it.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>Open intervals: rectangles that merely touch do not overlap, so a body resting on a floor is not inside it.</summary>
    public bool Overlaps(Rect other) => other.X < XMax && X < other.XMax && other.Y < YMax && Y < other.YMax;
}
