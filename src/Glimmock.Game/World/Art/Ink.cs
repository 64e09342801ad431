using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World.Art;

/// <summary>
/// Short factories for the shapes the world is drawn with, so a drawing reads as a list of strokes.
/// Point lists are flat x, y pairs.
/// </summary>
internal static class Ink
{
    public static Fill Solid(Color c) => Fill.Solid(c);

    public static Fill Solid(string hex) => Fill.Solid(Color.FromHex(hex));

    /// <summary>A gradient running up the picture from <paramref name="y0"/> to <paramref name="y1"/>.</summary>
    public static Fill Vertical(float y0, float y1, Color c0, Color c1) => Fill.Linear(new Vector2(0, y0), new Vector2(0, y1), c0, c1);

    public static Fill Vertical(float y0, float y1, params GradientStop[] stops) => Fill.Linear(new Vector2(0, y0), new Vector2(0, y1), stops);

    /// <summary>A gradient running across, from <paramref name="x0"/> to <paramref name="x1"/>.</summary>
    public static Fill Across(float x0, float x1, Color c0, Color c1) => Fill.Linear(new Vector2(x0, 0), new Vector2(x1, 0), c0, c1);

    public static Fill Along(float x0, float y0, float x1, float y1, Color c0, Color c1)
        => Fill.Linear(new Vector2(x0, y0), new Vector2(x1, y1), c0, c1);

    public static Fill Radial(float cx, float cy, float r, Color inner, Color outer) => Fill.Radial(new Vector2(cx, cy), r, inner, outer);

    public static Fill Radial(float cx, float cy, float r, params GradientStop[] stops) => Fill.Radial(new Vector2(cx, cy), r, stops);

    public static GradientStop Stop(float at, Color c) => new(at, c);

    public static Vector2[] Pts(params float[] xy)
    {
        if (xy.Length % 2 != 0)
            throw new ArgumentException("points come in x, y pairs", nameof(xy));
        var p = new Vector2[xy.Length / 2];
        for (var i = 0; i < p.Length; i++)
            p[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return p;
    }

    public static PolygonShape Poly(Fill fill, params float[] xy) => new() { Points = Pts(xy), Fill = fill };

    public static PolygonShape Poly(Fill fill, Vector2[] points) => new() { Points = points, Fill = fill };

    public static CircleShape Circle(float cx, float cy, float r, Fill fill) => new() { Center = new Vector2(cx, cy), Radius = r, Fill = fill };

    public static EllipseShape Ellipse(float cx, float cy, float rx, float ry, Fill fill, float rotation = 0)
        => new() { Center = new Vector2(cx, cy), Radii = new Vector2(rx, ry), Fill = fill, Rotation = rotation };

    /// <summary>A box from its bottom-left corner.</summary>
    public static RectangleShape Rect(float x, float y, float w, float h, Fill fill) => RectangleShape.FromCorner(x, y, w, h, fill);

    public static RectangleShape Box(float cx, float cy, float w, float h, Fill fill, float rotation = 0)
        => new() { Center = new Vector2(cx, cy), Size = new Vector2(w, h), Fill = fill, Rotation = rotation };

    public static RoundedRectangleShape Round(float cx, float cy, float w, float h, float r, Fill fill, float rotation = 0)
        => new() { Center = new Vector2(cx, cy), Size = new Vector2(w, h), CornerRadius = r, Fill = fill, Rotation = rotation };

    public static LineShape Line(float width, Fill fill, params float[] xy) => new() { Points = Pts(xy), Width = width, Fill = fill };

    public static LineShape Line(float width, Fill fill, Vector2[] points) => new() { Points = points, Width = width, Fill = fill };

    public static ArcShape Ring(float cx, float cy, float inner, float outer, Fill fill, float start = 0, float end = 360)
        => new() { Center = new Vector2(cx, cy), InnerRadius = inner, OuterRadius = outer, Fill = fill, StartAngle = start, EndAngle = end };

    public static PolygonShape Star(float cx, float cy, float outer, float inner, int tips, Fill fill, float rotation = 90)
    {
        var s = PolygonShape.Star(new Vector2(cx, cy), outer, inner, tips, rotation);
        s.Fill = fill;
        return s;
    }

    public static PolygonShape Regular(float cx, float cy, float r, int sides, Fill fill, float rotation = 90)
    {
        var s = PolygonShape.Regular(new Vector2(cx, cy), r, sides, rotation);
        s.Fill = fill;
        return s;
    }

    public static T Stroked<T>(this T shape, Color color, float width) where T : VectorShape
    {
        shape.Outline = new Outline(color, width);
        return shape;
    }

    public static T Stroked<T>(this T shape, string hex, float width) where T : VectorShape
        => shape.Stroked(Color.FromHex(hex), width);

    public static Color Hex(string hex) => Color.FromHex(hex);

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
