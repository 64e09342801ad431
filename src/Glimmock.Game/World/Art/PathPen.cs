using System.Numerics;

namespace Glimmock.Game.World.Art;

/// <summary>
/// Builds an outline from straight and curved pieces into the point list a polygon or a line takes: bodies,
/// wings and hills read far better curved than faceted.
/// </summary>
internal sealed class PathPen
{
    private readonly List<Vector2> points = new();

    public PathPen(float x, float y) => points.Add(new Vector2(x, y));

    private Vector2 Last => points[^1];

    public PathPen To(float x, float y)
    {
        points.Add(new Vector2(x, y));
        return this;
    }

    /// <summary>A quadratic curve through control point (cx, cy).</summary>
    public PathPen Quad(float cx, float cy, float x, float y, int steps = 10)
    {
        var p0 = Last;
        var c = new Vector2(cx, cy);
        var p1 = new Vector2(x, y);
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            points.Add(u * u * p0 + 2 * u * t * c + t * t * p1);
        }
        return this;
    }

    public PathPen Cubic(float c1x, float c1y, float c2x, float c2y, float x, float y, int steps = 14)
    {
        var p0 = Last;
        var c1 = new Vector2(c1x, c1y);
        var c2 = new Vector2(c2x, c2y);
        var p1 = new Vector2(x, y);
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            points.Add(u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p1);
        }
        return this;
    }

    public Vector2[] Points()
    {
        // A closing point equal to the first adds a zero-length edge and nothing else.
        if (points.Count > 2 && Vector2.DistanceSquared(points[0], points[^1]) < 1e-6f)
            return points.GetRange(0, points.Count - 1).ToArray();
        return points.ToArray();
    }
}
