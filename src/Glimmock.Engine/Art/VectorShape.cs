using System.Numerics;
using System.Runtime.CompilerServices;

namespace Glimmock.Engine;

/// <summary>
/// One shape of a drawing, described by its signed distance (negative inside, in sprite units): the
/// rasterizer turns that into anti-aliased coverage for the fill and for the outline band around the edge.
/// </summary>
public abstract class VectorShape
{
    public Fill Fill { get; set; } = Fill.None;

    public Outline? Outline { get; set; }

    /// <summary>Distance from <paramref name="p"/> to the shape's edge; negative inside.</summary>
    public abstract float SignedDistance(Vector2 p);

    /// <summary>
    /// A signed distance whose size never exceeds the true one, so the rasterizer may skip whole blocks of
    /// pixels that are surely inside or outside. Shapes whose distance is already exact (or a lower bound) keep this.
    /// </summary>
    public virtual float ConservativeDistance(Vector2 p) => SignedDistance(p);

    /// <summary>The box that holds the shape itself (without its outline).</summary>
    public abstract void GetBounds(out Vector2 min, out Vector2 max);

    /// <summary>Adds the shape's own geometry (its fill and outline are added for it).</summary>
    internal abstract void Describe(ArtDescription into);

    /// <summary>Rotates <paramref name="p"/> into the frame of a shape turned by <paramref name="degrees"/> about <paramref name="center"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected static Vector2 ToLocal(Vector2 p, Vector2 center, float degrees)
    {
        var d = p - center;
        if (degrees == 0)
            return d;
        var (s, c) = MathF.SinCos(-degrees * (MathF.PI / 180f));
        return new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }

    /// <summary>The bounds of a box of half-size <paramref name="half"/> turned by <paramref name="degrees"/>.</summary>
    protected static void RotatedBounds(Vector2 center, Vector2 half, float degrees, out Vector2 min, out Vector2 max)
    {
        var (s, c) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var ex = MathF.Abs(half.X * c) + MathF.Abs(half.Y * s);
        var ey = MathF.Abs(half.X * s) + MathF.Abs(half.Y * c);
        min = center - new Vector2(ex, ey);
        max = center + new Vector2(ex, ey);
    }

    /// <summary>Distance to a box of half-size <paramref name="half"/> with corners rounded by <paramref name="radius"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected static float BoxDistance(Vector2 local, Vector2 half, float radius)
    {
        var qx = MathF.Abs(local.X) - half.X + radius;
        var qy = MathF.Abs(local.Y) - half.Y + radius;
        var ox = MathF.Max(qx, 0);
        var oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }
}
