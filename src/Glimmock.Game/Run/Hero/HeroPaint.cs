using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Run.Hero;

/// <summary>Small helpers that keep the hero drawings readable: one line per shape.</summary>
internal static class HeroPaint
{
    public static readonly Color Ink = Color.FromHex("#170f1c");
    public const float InkWidth = 3f;

    public static Outline InkLine(float width = InkWidth) => new(Ink, width);

    public static Vector2 V(float x, float y) => new(x, y);

    public static CircleShape Circle(Vector2 c, float r, Fill fill, Outline? outline = null)
        => new() { Center = c, Radius = r, Fill = fill, Outline = outline };

    public static EllipseShape Ellipse(Vector2 c, Vector2 radii, Fill fill, float rotation = 0, Outline? outline = null)
        => new() { Center = c, Radii = radii, Fill = fill, Rotation = rotation, Outline = outline };

    public static RoundedRectangleShape Rounded(Vector2 c, Vector2 size, float corner, Fill fill, Outline? outline = null, float rotation = 0)
        => new() { Center = c, Size = size, CornerRadius = corner, Fill = fill, Outline = outline, Rotation = rotation };

    public static PolygonShape Polygon(Fill fill, Outline? outline, params Vector2[] points)
        => new() { Points = points, Fill = fill, Outline = outline };

    public static LineShape Line(float width, Color color, params Vector2[] points)
        => new() { Points = points, Width = width, Fill = Fill.Solid(color) };

    public static ArcShape Arc(Vector2 c, float inner, float outer, float from, float to, Fill fill, Outline? outline = null)
        => new() { Center = c, InnerRadius = inner, OuterRadius = outer, StartAngle = from, EndAngle = to, Fill = fill, Outline = outline };

    public static Fill Solid(string hex) => Fill.Solid(Color.FromHex(hex));

    public static Fill Solid(Color c) => Fill.Solid(c);

    /// <summary>The round shading every body gets: lit from the top left, like the lamp of a friend behind.</summary>
    public static Fill Ball(Vector2 center, float radius, Color light, Color dark)
        => Fill.Radial(center + new Vector2(-radius * 0.35f, radius * 0.4f), radius * 1.45f, light, dark);

    public static Fill Vertical(float bottom, float top, Color low, Color high)
        => Fill.Linear(new Vector2(0, bottom), new Vector2(0, top), low, high);

    /// <summary>Half the width of a circle of radius <paramref name="r"/> at height <paramref name="dy"/> from its centre.</summary>
    public static float Chord(float r, float dy) => MathF.Sqrt(MathF.Max(0, r * r - dy * dy));

    /// <summary>The part of a circle below (or above) a horizontal cut, as a polygon: clothes that end at the body's edge.</summary>
    public static Vector2[] Segment(Vector2 c, float r, float cutY, bool below, int steps = 24)
    {
        var dy = Math.Clamp(cutY - c.Y, -r, r);
        var a = MathF.Asin(dy / r);
        // Angles of the two points where the cut meets the circle, walked along the side that is kept.
        var from = below ? MathF.PI - a : a;
        var to = below ? MathF.Tau + a : MathF.PI - a;
        var pts = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = from + (to - from) * i / steps;
            pts[i] = c + new Vector2(MathF.Cos(t), MathF.Sin(t)) * r;
        }
        return pts;
    }

    /// <summary>The upper half of an ellipse as a polygon: domes of hats and helmets.</summary>
    public static Vector2[] Dome(Vector2 c, float rx, float ry, int steps = 24)
    {
        var pts = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = MathF.PI * i / steps;
            pts[i] = c + new Vector2(MathF.Cos(t) * rx, MathF.Sin(t) * ry);
        }
        return pts;
    }
}
