using System.Numerics;
using System.Runtime.CompilerServices;

namespace Glimmock.Engine;

/// <summary>An ellipse with radii along its own axes, optionally turned about its centre.</summary>
public sealed class EllipseShape : VectorShape
{
    public Vector2 Center { get; set; }

    public Vector2 Radii { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float SignedDistance(Vector2 p)
    {
        var q = ToLocal(p, Center, Rotation);
        var rx = MathF.Max(Radii.X, 1e-6f);
        var ry = MathF.Max(Radii.Y, 1e-6f);
        // The implicit function divided by its gradient: exact on the edge, which is where anti-aliasing looks.
        var k0 = MathF.Sqrt(q.X * q.X / (rx * rx) + q.Y * q.Y / (ry * ry));
        if (k0 < 1e-6f)
            return -MathF.Min(rx, ry);
        var k1 = MathF.Sqrt(q.X * q.X / (rx * rx * rx * rx) + q.Y * q.Y / (ry * ry * ry * ry));
        return k0 * (k0 - 1) / k1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float ConservativeDistance(Vector2 p)
    {
        // On the ellipse scaled by k, a point is at least |k − 1| × the smaller radius from the edge.
        var q = ToLocal(p, Center, Rotation);
        var rx = MathF.Max(Radii.X, 1e-6f);
        var ry = MathF.Max(Radii.Y, 1e-6f);
        var k = MathF.Sqrt(q.X * q.X / (rx * rx) + q.Y * q.Y / (ry * ry));
        return (k - 1) * MathF.Min(rx, ry);
    }

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        var (s, c) = MathF.SinCos(Rotation * (MathF.PI / 180f));
        var ex = MathF.Sqrt(Radii.X * Radii.X * c * c + Radii.Y * Radii.Y * s * s);
        var ey = MathF.Sqrt(Radii.X * Radii.X * s * s + Radii.Y * Radii.Y * c * c);
        min = Center - new Vector2(ex, ey);
        max = Center + new Vector2(ex, ey);
    }

    internal override void Describe(ArtDescription into)
    {
        into.Add(Center);
        into.Add(Radii);
        into.Add(Rotation);
    }
}
