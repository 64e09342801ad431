/*
 * Copies vector shapes through an AxisMap, so that art drawn in one frame can be placed or
 * mirrored in another. Mapped rebuilds the shape by its type, then carries the fill over through
 * MapFill and the outline as it is. Sketch uses it to shift shapes into a drawing and to make rim
 * bands, and Scenery to hang floor shapes from the ceiling. PaintBounds supplies the boxes from
 * which Sketch sizes its drawing.
 */
using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World.Art;

/// <summary>Copies of shapes (and of the gradients inside them) moved or mirrored by an <see cref="AxisMap"/>.</summary>
internal static class ShapeOps
{
    /// <summary>
    /// Gives a new shape, so a caller may restyle the copy, as Sketch does for its rim. A shape
    /// type without a case here throws NotSupportedException, so a new type needs one.
    /// </summary>
    public static VectorShape Mapped(VectorShape shape, AxisMap map)
    {
        VectorShape copy = shape switch
        {
            RectangleShape r => new RectangleShape { Center = map.Apply(r.Center), Size = r.Size, Rotation = map.ApplyRotation(r.Rotation) },
            RoundedRectangleShape r => new RoundedRectangleShape
            {
                Center = map.Apply(r.Center),
                Size = r.Size,
                CornerRadius = r.CornerRadius,
                Rotation = map.ApplyRotation(r.Rotation),
            },
            CircleShape c => new CircleShape { Center = map.Apply(c.Center), Radius = c.Radius },
            EllipseShape e => new EllipseShape { Center = map.Apply(e.Center), Radii = e.Radii, Rotation = map.ApplyRotation(e.Rotation) },
            PolygonShape p => new PolygonShape { Points = MapPoints(p.Points, map) },
            LineShape l => new LineShape { Points = MapPoints(l.Points, map), Width = l.Width, RoundCaps = l.RoundCaps },
            ArcShape a => MapArc(a, map),
            _ => throw new NotSupportedException($"no mapping for {shape.GetType().Name}"),
        };
        // Gradient points lie in the same frame as the shape, so without this the colours would
        // stay behind when it moves.
        copy.Fill = MapFill(shape.Fill, map);
        copy.Outline = shape.Outline;
        return copy;
    }

    /// <summary>
    /// A radial gradient maps only its centre, since moving or mirroring leaves the radius alone.
    /// Fills without a gradient have no position and are returned as they are.
    /// </summary>
    public static Fill MapFill(Fill fill, AxisMap map) => fill.Kind switch
    {
        FillKind.LinearGradient => Fill.Linear(map.Apply(fill.Start), map.Apply(fill.End), fill.Stops.ToArray()),
        FillKind.RadialGradient => Fill.Radial(map.Apply(fill.Start), fill.Radius, fill.Stops.ToArray()),
        _ => fill,
    };

    /// <summary>The box a shape paints into, outline included.</summary>
    public static void PaintBounds(VectorShape shape, out Vector2 min, out Vector2 max)
    {
        shape.GetBounds(out min, out max);
        if (shape.Outline is { } o)
        {
            // An outline is centred on the edge, so half its width lies outside: a width of 3 pads
            // each side by 1.5.
            var pad = new Vector2(o.Width / 2);
            min -= pad;
            max += pad;
        }
    }

    private static Vector2[] MapPoints(Vector2[] points, AxisMap map)
    {
        var copy = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            copy[i] = map.Apply(points[i]);
        return copy;
    }

    private static ArcShape MapArc(ArcShape a, AxisMap map)
    {
        var start = map.ApplyAngle(a.StartAngle);
        var end = map.ApplyAngle(a.EndAngle);
        // A reflection runs the sweep the other way round, so its ends trade places.
        if (map.Reflects)
            (start, end) = (end, start);
        return new ArcShape
        {
            Center = map.Apply(a.Center),
            InnerRadius = a.InnerRadius,
            OuterRadius = a.OuterRadius,
            StartAngle = start,
            EndAngle = end,
        };
    }
}
