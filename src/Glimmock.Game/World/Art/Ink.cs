using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World.Art;

/// <summary>
/// The one set of factories every picture of the game is written with (the world, the hero, the HUD, the
/// teleports), so a drawing reads as a list of strokes. One order throughout: where the shape is and how big,
/// then how it is filled, then how it is turned; point lists come last, as flat x, y pairs or as points. An
/// outline goes on afterwards with <see cref="Stroked{T}(T, Color, float)"/>. Every shape can be placed by its
/// numbers or by a point.
/// </summary>
internal static partial class Ink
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

    public static Fill Along(Vector2 from, Vector2 to, Color c0, Color c1) => Fill.Linear(from, to, c0, c1);

    public static Fill Radial(float cx, float cy, float r, Color inner, Color outer) => Fill.Radial(new Vector2(cx, cy), r, inner, outer);

    public static Fill Radial(float cx, float cy, float r, params GradientStop[] stops) => Fill.Radial(new Vector2(cx, cy), r, stops);

    public static Fill Radial(Vector2 c, float r, Color inner, Color outer) => Fill.Radial(c, r, inner, outer);

    public static Fill Radial(Vector2 c, float r, params GradientStop[] stops) => Fill.Radial(c, r, stops);

    public static GradientStop Stop(float at, Color c) => new(at, c);

    public static PolygonShape Poly(Fill fill, params float[] xy) => new() { Points = Pts(xy), Fill = fill };

    public static PolygonShape Poly(Fill fill, params Vector2[] points) => new() { Points = points, Fill = fill };

    public static CircleShape Circle(float cx, float cy, float r, Fill fill) => Circle(new Vector2(cx, cy), r, fill);

    public static CircleShape Circle(Vector2 c, float r, Fill fill) => new() { Center = c, Radius = r, Fill = fill };

    public static EllipseShape Ellipse(float cx, float cy, float rx, float ry, Fill fill, float rotation = 0)
        => Ellipse(new Vector2(cx, cy), rx, ry, fill, rotation);

    public static EllipseShape Ellipse(Vector2 c, float rx, float ry, Fill fill, float rotation = 0)
        => new() { Center = c, Radii = new Vector2(rx, ry), Fill = fill, Rotation = rotation };

    /// <summary>A box from its bottom-left corner.</summary>
    public static RectangleShape Rect(float x, float y, float w, float h, Fill fill) => RectangleShape.FromCorner(x, y, w, h, fill);

    /// <summary>A box from its centre.</summary>
    public static RectangleShape Box(float cx, float cy, float w, float h, Fill fill, float rotation = 0)
        => new() { Center = new Vector2(cx, cy), Size = new Vector2(w, h), Fill = fill, Rotation = rotation };

    public static RoundedRectangleShape Round(float cx, float cy, float w, float h, float r, Fill fill, float rotation = 0)
        => Round(new Vector2(cx, cy), w, h, r, fill, rotation);

    public static RoundedRectangleShape Round(Vector2 c, float w, float h, float r, Fill fill, float rotation = 0)
        => new() { Center = c, Size = new Vector2(w, h), CornerRadius = r, Fill = fill, Rotation = rotation };

    public static LineShape Line(float width, Fill fill, params float[] xy) => new() { Points = Pts(xy), Width = width, Fill = fill };

    public static LineShape Line(float width, Fill fill, params Vector2[] points) => new() { Points = points, Width = width, Fill = fill };

    /// <summary>A ring between two radii, or the slice of one from <paramref name="start"/> to <paramref name="end"/> degrees.</summary>
    public static ArcShape Ring(float cx, float cy, float inner, float outer, Fill fill, float start = 0, float end = 360)
        => Ring(new Vector2(cx, cy), inner, outer, fill, start, end);

    public static ArcShape Ring(Vector2 c, float inner, float outer, Fill fill, float start = 0, float end = 360)
        => new() { Center = c, InnerRadius = inner, OuterRadius = outer, Fill = fill, StartAngle = start, EndAngle = end };

    public static PolygonShape Star(float cx, float cy, float outer, float inner, int tips, Fill fill, float rotation = 90)
        => Star(new Vector2(cx, cy), outer, inner, tips, fill, rotation);

    public static PolygonShape Star(Vector2 c, float outer, float inner, int tips, Fill fill, float rotation = 90)
    {
        var s = PolygonShape.Star(c, outer, inner, tips, rotation);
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
}
