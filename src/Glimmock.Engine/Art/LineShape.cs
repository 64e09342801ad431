/*
 * Measures a stroke as a chain of segments between neighbouring points. SignedDistance takes the
 * smallest distance over them, from Capsule when RoundCaps is set and from Slab otherwise, so a
 * point inside one segment is inside the stroke. GetBounds boxes the same points and widens the
 * box by half the width.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Glimmock.Engine;

/// <summary>
/// A stroke through two or more points, <see cref="Width"/> sprite units thick; its fill paints the stroke.
/// Round caps also round the joins; without them each segment ends flat at its points.
/// </summary>
public sealed class LineShape : VectorShape
{
    private Vector2[] points = [];

    public Vector2[] Points
    {
        get => points;
        // Null becomes an empty array, so the methods below can read Length without a null check.
        set => points = value ?? [];
    }

    public float Width { get; set; } = 1f;

    public bool RoundCaps { get; set; } = true;

    public static LineShape Between(Vector2 from, Vector2 to, float width, Fill fill, bool roundCaps = true)
        => new() { Points = [from, to], Width = width, Fill = fill, RoundCaps = roundCaps };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float SignedDistance(Vector2 p)
    {
        var v = points;
        if (v.Length == 0)
            return float.MaxValue;
        var half = Width / 2;
        // A lone point paints a dot: a disc with round caps, otherwise an upright square Width on
        // a side.
        if (v.Length == 1)
            return RoundCaps ? Vector2.Distance(p, v[0]) - half : BoxDistance(p - v[0], new Vector2(half), 0);
        var best = float.MaxValue;
        for (var i = 1; i < v.Length; i++)
            best = MathF.Min(best, RoundCaps ? Capsule(p, v[i - 1], v[i], half) : Slab(p, v[i - 1], v[i], half));
        return best;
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
        // Caps and flat ends both stay within half the width of the points on each axis.
        var pad = new Vector2(Width / 2);
        min -= pad;
        max += pad;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float half)
    {
        var ab = b - a;
        var len2 = Vector2.Dot(ab, ab);
        // Clamping keeps the nearest point on the segment: from (0,0) to (4,0), p at (6,0) gives
        // 24/16 = 1.5, held to 1, so the end point is used. Coincident points take t = 0, which
        // avoids dividing by zero.
        var t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t) - half;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Slab(Vector2 p, Vector2 a, Vector2 b, float half)
    {
        var ab = b - a;
        var len = ab.Length();
        if (len <= 0)
            return BoxDistance(p - a, new Vector2(half), 0);
        var dir = ab / len;
        var d = p - (a + b) / 2;
        // Puts p in the segment's own frame: x runs along it from the midpoint, y across it.
        var local = new Vector2(Vector2.Dot(d, dir), dir.X * d.Y - dir.Y * d.X);
        return BoxDistance(local, new Vector2(len / 2, half), 0);
    }

    internal override void Describe(ArtDescription into)
    {
        into.Add(points);
        into.Add(Width);
        into.Add(RoundCaps);
    }
}
