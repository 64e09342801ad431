using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Glimmock.Engine;

/// <summary>
/// How the inside of a shape is painted: nothing, one colour, or a gradient. Gradient points are in the
/// drawing's sprite units (not relative to the shape), so one gradient can span several shapes.
/// </summary>
public sealed class Fill
{
    // Gradients are read through a table of premultiplied colours: finer than 8-bit output can show. A table is
    // 16 KB and the game's art has hundreds of gradients, so each is made when first painted, not with the fill:
    // art that comes from a host's cache of painted pictures never needs one.
    private const int TableSize = 1024;

    // Fills that have made their table since tables were last let go.
    private static readonly ConcurrentQueue<Fill> WithTables = new();

    private readonly GradientStop[] stops;
    private readonly Vector2 axis;
    private Vector4[]? table;

    private Fill(FillKind kind, Color color, Vector2 start, Vector2 end, float radius, GradientStop[] stops)
    {
        Kind = kind;
        Color = color;
        Start = start;
        End = end;
        Radius = radius;
        this.stops = stops;
        if (kind == FillKind.LinearGradient)
        {
            var d = end - start;
            var len2 = d.LengthSquared();
            axis = len2 > 0 ? d / len2 : Vector2.Zero;
        }
    }

    public static Fill None { get; } = new(FillKind.None, Color.Clear, default, default, 0, []);

    public FillKind Kind { get; }

    /// <summary>The colour of a solid fill.</summary>
    public Color Color { get; }

    /// <summary>Linear: where offset 0 lies. Radial: the centre.</summary>
    public Vector2 Start { get; }

    /// <summary>Linear: where offset 1 lies.</summary>
    public Vector2 End { get; }

    /// <summary>Radial: the distance from the centre at which offset 1 lies.</summary>
    public float Radius { get; }

    public ReadOnlySpan<GradientStop> Stops => stops;

    public static Fill Solid(Color color) => new(FillKind.Solid, color, default, default, 0, []);

    public static Fill Linear(Vector2 from, Vector2 to, Color fromColor, Color toColor)
        => Linear(from, to, new GradientStop(0, fromColor), new GradientStop(1, toColor));

    public static Fill Linear(Vector2 from, Vector2 to, params GradientStop[] stops)
        => new(FillKind.LinearGradient, Color.Clear, from, to, 0, Sorted(stops));

    public static Fill Radial(Vector2 center, float radius, Color innerColor, Color outerColor)
        => Radial(center, radius, new GradientStop(0, innerColor), new GradientStop(1, outerColor));

    public static Fill Radial(Vector2 center, float radius, params GradientStop[] stops)
    {
        if (!(radius > 0))
            throw new ArgumentOutOfRangeException(nameof(radius), "a radial gradient needs a positive radius");
        return new(FillKind.RadialGradient, Color.Clear, center, default, radius, Sorted(stops));
    }

    /// <summary>The (straight-alpha) colour at <paramref name="p"/>.</summary>
    public Color Sample(Vector2 p)
    {
        switch (Kind)
        {
            case FillKind.Solid:
                return Color;
            case FillKind.LinearGradient:
                return SampleStops(Vector2.Dot(p - Start, axis));
            case FillKind.RadialGradient:
                return SampleStops(Vector2.Distance(p, Start) / Radius);
            default:
                return Color.Clear;
        }
    }

    /// <summary>The gradient's colour at offset <paramref name="t"/>; beyond the ends the end colours hold.</summary>
    public Color SampleStops(float t)
    {
        var s = stops;
        if (t <= s[0].Offset)
            return s[0].Color;
        for (var i = 1; i < s.Length; i++)
        {
            if (t <= s[i].Offset)
            {
                var span = s[i].Offset - s[i - 1].Offset;
                return span <= 0 ? s[i].Color : Color.Lerp(s[i - 1].Color, s[i].Color, (t - s[i - 1].Offset) / span);
            }
        }
        return s[^1].Color;
    }

    /// <summary>The premultiplied colour at <paramref name="p"/>, as the rasterizer paints it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal Vector4 SamplePremultiplied(Vector2 p)
    {
        var t = Kind == FillKind.LinearGradient ? Vector2.Dot(p - Start, axis) : Vector2.Distance(p, Start) / Radius;
        var i = (int)(Math.Clamp(t, 0f, 1f) * (TableSize - 1) + 0.5f);
        return (table ?? MakeTable())[i];
    }

    /// <summary>Lets every gradient's table go, for painting that is over; a fill painted again makes its own anew.</summary>
    internal static void ReleaseTables()
    {
        while (WithTables.TryDequeue(out var fill))
            fill.table = null;
    }

    // Painting threads may race to make it; each makes the same table, and either one may stay.
    private Vector4[] MakeTable()
    {
        var made = BuildTable();
        table = made;
        WithTables.Enqueue(this);
        return made;
    }

    private Vector4[] BuildTable()
    {
        var t = new Vector4[TableSize];
        for (var i = 0; i < TableSize; i++)
        {
            var c = SampleStops(i / (float)(TableSize - 1));
            t[i] = new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
        }
        return t;
    }

    private static GradientStop[] Sorted(GradientStop[] stops)
    {
        if (stops is null || stops.Length < 2)
            throw new ArgumentException("a gradient needs at least two stops", nameof(stops));
        var copy = new GradientStop[stops.Length];
        for (var i = 0; i < stops.Length; i++)
            copy[i] = stops[i] with { Offset = Math.Clamp(stops[i].Offset, 0f, 1f) };
        // Insertion sort keeps stops at equal offsets in the order written: that is how a hard colour step is made.
        for (var i = 1; i < copy.Length; i++)
        {
            var x = copy[i];
            var j = i - 1;
            while (j >= 0 && copy[j].Offset > x.Offset)
            {
                copy[j + 1] = copy[j];
                j--;
            }
            copy[j + 1] = x;
        }
        return copy;
    }
}
