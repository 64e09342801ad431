/*
 * Measures a circle: SignedDistance is the distance to the centre less the radius, so it is
 * negative inside and zero on the edge.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Glimmock.Engine;

public sealed class CircleShape : VectorShape
{
    public Vector2 Center { get; set; }

    public float Radius { get; set; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float SignedDistance(Vector2 p) => Vector2.Distance(p, Center) - Radius;

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        // The bounds are the square that just encloses the circle.
        min = Center - new Vector2(Radius);
        max = Center + new Vector2(Radius);
    }

    internal override void Describe(ArtDescription into)
    {
        into.Add(Center);
        into.Add(Radius);
    }
}
