/*
 * Measures the signed distance from a point to a ring or a slice of one, negative inside, by
 * intersecting a round band with an angular wedge. Setting either angle reruns UpdateAngles, which
 * caches the radians, edge directions and full-ring flag that SignedDistance reads. Centre and
 * radii are not cached, so they can change freely between calls.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Glimmock.Engine;

/// <summary>
/// A ring between two radii, or a slice of one from <see cref="StartAngle"/> counter-clockwise to
/// <see cref="EndAngle"/> (degrees, 0 along +x). A sweep of 360° or more is the whole ring.
/// </summary>
public sealed class ArcShape : VectorShape
{
    private float startAngle;
    private float endAngle = 360f;
    /// <summary>
    /// These initial values already match 0 to 360 degrees, because UpdateAngles runs only from the
    /// setters.
    /// </summary>
    private Vector2 startDir = Vector2.UnitX;
    private Vector2 endDir = Vector2.UnitX;
    private float startRad;
    private float sweepRad = MathF.Tau;
    private bool fullRing = true;

    public Vector2 Center { get; set; }

    public float InnerRadius { get; set; }

    public float OuterRadius { get; set; }

    public float StartAngle
    {
        get => startAngle;
        set
        {
            startAngle = value;
            UpdateAngles();
        }
    }

    public float EndAngle
    {
        get => endAngle;
        set
        {
            endAngle = value;
            UpdateAngles();
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float SignedDistance(Vector2 p)
    {
        var q = p - Center;
        var inner = MathF.Max(0, MathF.Min(InnerRadius, OuterRadius));
        var outer = MathF.Max(InnerRadius, OuterRadius);
        var mid = (inner + outer) / 2;
        // With radii 4 and 6, mid is 5 and half the thickness 1: length 5 gives -1, length 7 gives
        // 1.
        var ring = MathF.Abs(q.Length() - mid) - (outer - inner) / 2;
        if (fullRing)
            return ring;
        var rel = MathF.Atan2(q.Y, q.X) - startRad;
        // Wraps the angle into one turn from the start edge: start 270°, point at 10° gives -260°,
        // which becomes 100°.
        rel -= MathF.Floor(rel / MathF.Tau) * MathF.Tau;
        var toEdges = MathF.Min(RayDistance(q, startDir), RayDistance(q, endDir));
        var wedge = rel <= sweepRad ? -toEdges : toEdges;
        // Intersection of ring and wedge: exact near the edges, an underestimate only out beyond the corners.
        return MathF.Max(ring, wedge);
    }

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        var r = MathF.Max(InnerRadius, OuterRadius);
        min = Center - new Vector2(r);
        max = Center + new Vector2(r);
    }

    private void UpdateAngles()
    {
        var sweep = endAngle - startAngle;
        fullRing = MathF.Abs(sweep) >= 360f;
        // Swaps a negative sweep so sweepRad stays non-negative: start 90, end 30 covers 30 to 90.
        var a0 = sweep >= 0 ? startAngle : endAngle;
        var a1 = sweep >= 0 ? endAngle : startAngle;
        startRad = a0 * (MathF.PI / 180f);
        sweepRad = (a1 - a0) * (MathF.PI / 180f);
        var (s0, c0) = MathF.SinCos(startRad);
        var (s1, c1) = MathF.SinCos(a1 * (MathF.PI / 180f));
        startDir = new Vector2(c0, s0);
        endDir = new Vector2(c1, s1);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float RayDistance(Vector2 q, Vector2 dir)
    {
        // Clamping at 0 makes points behind the ray measure to the centre.
        var t = MathF.Max(0, Vector2.Dot(q, dir));
        return Vector2.Distance(q, dir * t);
    }

    internal override void Describe(ArtDescription into)
    {
        // A new property that alters the shape must be written here too, or differing arcs would
        // be described alike.
        into.Add(Center);
        into.Add(InnerRadius);
        into.Add(OuterRadius);
        into.Add(StartAngle);
        into.Add(EndAngle);
    }
}
