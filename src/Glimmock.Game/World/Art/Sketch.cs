using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World.Art;

/// <summary>
/// A drawing authored in an object's own frame (its root at the origin): shapes are collected in that
/// frame, and <see cref="Build"/> makes a drawing just big enough to hold them, with its pivot on a chosen
/// point of the frame. So a part's pivot is exactly where it hangs from the object's root, and the parts of
/// one object line up when each is placed at its pivot.
/// </summary>
internal sealed class Sketch
{
    private readonly List<VectorShape> shapes = new();
    private GlowHalo? glow;
    private Outline? rim;

    public Sketch Add(VectorShape shape)
    {
        shapes.Add(shape);
        return this;
    }

    public Sketch Add(IEnumerable<VectorShape> more)
    {
        shapes.AddRange(more);
        return this;
    }

    public Sketch Glow(Color color, float x, float y, float radius)
    {
        glow = new GlowHalo(color, new Vector2(x, y), radius);
        return this;
    }

    /// <summary>
    /// A band of light round the whole silhouette, <paramref name="width"/> wide outside its ink: every solid
    /// shape is laid once more beneath everything, widened by the band in the rim's colour, so the band shows
    /// only where nothing else is drawn. Soft shapes (steam, dust, glints) cast no rim.
    /// </summary>
    public Sketch Rim(Color color, float width)
    {
        rim = new Outline(color, width);
        return this;
    }

    private IEnumerable<VectorShape> Drawn()
    {
        if (rim is { } r)
        {
            foreach (var s in shapes)
            {
                if (RimOf(s, r) is { } band)
                    yield return band;
            }
        }
        foreach (var s in shapes)
            yield return s;
    }

    private static VectorShape? RimOf(VectorShape shape, Outline rim)
    {
        var ink = shape.Outline?.Width ?? 0;
        if (ink <= 0 && !Solid(shape.Fill))
            return null;
        var band = ShapeOps.Mapped(shape, default);
        if (band is LineShape line && ink <= 0)
        {
            line.Width += 2 * rim.Width;
            line.Fill = Fill.Solid(rim.Color);
            return line;
        }
        band.Fill = Fill.None;
        band.Outline = new Outline(rim.Color, ink + 2 * rim.Width);
        return band;
    }

    private static bool Solid(Fill fill)
    {
        if (fill.Kind == FillKind.None)
            return false;
        if (fill.Kind == FillKind.Solid)
            return fill.Color.A >= 0.9f;
        foreach (var stop in fill.Stops)
        {
            if (stop.Color.A < 0.9f)
                return false;
        }
        return true;
    }

    /// <summary>The box of everything painted, in the frame (before padding).</summary>
    public void Bounds(out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var s in Drawn())
        {
            ShapeOps.PaintBounds(s, out var a, out var b);
            min = Vector2.Min(min, a);
            max = Vector2.Max(max, b);
        }
        if (glow is { } g)
        {
            min = Vector2.Min(min, g.Center - new Vector2(g.Radius));
            max = Vector2.Max(max, g.Center + new Vector2(g.Radius));
        }
        if (min.X > max.X)
            min = max = Vector2.Zero;
    }

    /// <summary>The drawing, padded by <paramref name="pad"/> for anti-aliasing, pivoted on the frame point (x, y).</summary>
    public VectorDrawing Build(float x, float y, float pad = 3)
    {
        Bounds(out var min, out var max);
        min = Vector2.Min(min - new Vector2(pad), new Vector2(x, y));
        max = Vector2.Max(max + new Vector2(pad), new Vector2(x, y));
        min = new Vector2(MathF.Floor(min.X), MathF.Floor(min.Y));
        max = new Vector2(MathF.Ceiling(max.X), MathF.Ceiling(max.Y));
        var d = new VectorDrawing(max.X - min.X, max.Y - min.Y);
        var move = AxisMap.Move(-min.X, -min.Y);
        foreach (var s in Drawn())
            d.Add(ShapeOps.Mapped(s, move));
        if (glow is { } g)
            d.Glow = g with { Center = g.Center - min };
        d.Pivot = new Vector2((x - min.X) / d.Width, (y - min.Y) / d.Height);
        return d;
    }
}
