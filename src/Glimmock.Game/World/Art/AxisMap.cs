using System.Numerics;

namespace Glimmock.Game.World.Art;

/// <summary>
/// A move with optional mirrors along the axes: all the art ever needs to reuse a piece somewhere else,
/// wrap it round a tile's edge or hang a floor upside down as a ceiling. Distances are kept, so shapes stay exact.
/// </summary>
internal readonly record struct AxisMap(Vector2 Offset, bool MirrorX = false, bool MirrorY = false)
{
    public static AxisMap Move(float dx, float dy) => new(new Vector2(dx, dy));

    /// <summary>Mirrors y about the line y = <paramref name="axisY"/>.</summary>
    public static AxisMap FlipY(float axisY) => new(new Vector2(0, 2 * axisY), MirrorY: true);

    /// <summary>Mirrors x about the line x = <paramref name="axisX"/>.</summary>
    public static AxisMap FlipX(float axisX) => new(new Vector2(2 * axisX, 0), MirrorX: true);

    /// <summary>One reflection turns a shape's winding and its angles the other way.</summary>
    public bool Reflects => MirrorX != MirrorY;

    public Vector2 Apply(Vector2 p) => new((MirrorX ? -p.X : p.X) + Offset.X, (MirrorY ? -p.Y : p.Y) + Offset.Y);

    public float ApplyRotation(float degrees)
    {
        if (MirrorX && MirrorY)
            return degrees + 180f;
        return Reflects ? -degrees : degrees;
    }

    /// <summary>Where a direction at <paramref name="degrees"/> points after the map.</summary>
    public float ApplyAngle(float degrees)
    {
        if (MirrorX && MirrorY)
            return degrees + 180f;
        if (MirrorX)
            return 180f - degrees;
        return MirrorY ? -degrees : degrees;
    }
}
