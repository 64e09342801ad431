using System.Numerics;
using System.Runtime.CompilerServices;

namespace Glimmock.Engine;

/// <summary>A box given by its centre and size, optionally turned about its centre.</summary>
public sealed class RectangleShape : VectorShape
{
    public Vector2 Center { get; set; }

    public Vector2 Size { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>A box from its bottom-left corner, the way layouts are usually measured.</summary>
    public static RectangleShape FromCorner(float x, float y, float width, float height, Fill fill)
        => new() { Center = new Vector2(x + width / 2, y + height / 2), Size = new Vector2(width, height), Fill = fill };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float SignedDistance(Vector2 p) => BoxDistance(ToLocal(p, Center, Rotation), Size / 2, 0);

    public override void GetBounds(out Vector2 min, out Vector2 max) => RotatedBounds(Center, Size / 2, Rotation, out min, out max);

    internal override void Describe(ArtDescription into)
    {
        into.Add(Center);
        into.Add(Size);
        into.Add(Rotation);
    }
}
