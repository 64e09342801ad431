/*
 * Measures a turned box with round corners: SignedDistance moves the point into the box's own
 * frame with ToLocal, then hands BoxDistance the half size and a limited corner radius.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Glimmock.Engine;

/// <summary>A box with round corners: the interface's panels and buttons.</summary>
public sealed class RoundedRectangleShape : VectorShape
{
    public Vector2 Center { get; set; }

    public Vector2 Size { get; set; }

    /// <summary>Corner radius, limited to half the shorter side.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float SignedDistance(Vector2 p)
    {
        var half = Size / 2;
        // A 10 by 4 box with CornerRadius 3 gets 2, half its shorter side; a negative radius
        // becomes 0.
        var r = Math.Clamp(CornerRadius, 0, MathF.Min(half.X, half.Y));
        return BoxDistance(ToLocal(p, Center, Rotation), half, r);
    }

    /// <summary>
    /// The corner radius is left out, as rounding only cuts inside the box.
    /// </summary>
    public override void GetBounds(out Vector2 min, out Vector2 max) => RotatedBounds(Center, Size / 2, Rotation, out min, out max);

    internal override void Describe(ArtDescription into)
    {
        into.Add(Center);
        into.Add(Size);
        into.Add(CornerRadius);
        into.Add(Rotation);
    }
}
