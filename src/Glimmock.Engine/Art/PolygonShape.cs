/*
 * Measures a closed polygon whose last point joins back to its first. SignedDistance makes one
 * pass over the edges, keeping the smallest squared distance and flipping an inside flag at each
 * crossing, then joins the two into a signed distance. Regular and Star only compute points around
 * a centre, and GetBounds boxes the points with no padding.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Glimmock.Engine;

/// <summary>A closed outline of points (either winding; self-crossing ones fill by the even-odd rule).</summary>
public sealed class PolygonShape : VectorShape
{
    private Vector2[] points = [];

    public Vector2[] Points
    {
        get => points;
        set => points = value ?? [];
    }

    /// <summary>A regular polygon whose first corner points at <paramref name="rotation"/> degrees.</summary>
    public static PolygonShape Regular(Vector2 center, float radius, int sides, float rotation = 90f)
    {
        if (sides < 3)
            throw new ArgumentOutOfRangeException(nameof(sides), "a polygon needs three sides or more");
        var pts = new Vector2[sides];
        for (var i = 0; i < sides; i++)
            pts[i] = center + Polar(radius, rotation + 360f * i / sides);
        return new PolygonShape { Points = pts };
    }

    /// <summary>A star with <paramref name="tips"/> tips; spikes and sparkles are made from these.</summary>
    public static PolygonShape Star(Vector2 center, float outerRadius, float innerRadius, int tips, float rotation = 90f)
    {
        if (tips < 2)
            throw new ArgumentOutOfRangeException(nameof(tips), "a star needs two tips or more");
        // Outer and inner corners alternate, so five tips give ten points 36 degrees apart,
        // starting with an outer one.
        var pts = new Vector2[tips * 2];
        for (var i = 0; i < pts.Length; i++)
            pts[i] = center + Polar(i % 2 == 0 ? outerRadius : innerRadius, rotation + 180f * i / tips);
        return new PolygonShape { Points = pts };
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float SignedDistance(Vector2 p)
    {
        var v = points;
        var n = v.Length;
        // Fewer than three points enclose nothing, so every position counts as far outside.
        if (n < 3)
            return float.MaxValue;
        var d = Vector2.DistanceSquared(p, v[0]);
        var inside = false;
        // j trails i by one and starts at the last point, so the closing edge is included.
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var len2 = Vector2.Dot(e, e);
            var t = len2 > 0 ? Math.Clamp(Vector2.Dot(w, e) / len2, 0f, 1f) : 0f;
            var b = w - e * t;
            d = MathF.Min(d, Vector2.Dot(b, b));
            // Crossing test for the sign: count edges a ray to the right of p passes through.
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            // The height test includes an edge's lower end but not its upper, so a ray through a
            // corner keeps the right parity. In the square (0,0), (2,0), (2,2), (0,2), point (1,1)
            // flips only on the right edge and ends inside.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                inside = !inside;
        }
        var dist = MathF.Sqrt(d);
        return inside ? -dist : dist;
    }

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        if (points.Length == 0)
        {
            min = max = Vector2.Zero;
            return;
        }
        min = max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
    }

    private static Vector2 Polar(float r, float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector2(c * r, s * r);
    }

    internal override void Describe(ArtDescription into)
    {
        into.Add(points);
    }
}
