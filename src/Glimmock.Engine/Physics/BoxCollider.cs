using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// A 3D box of <see cref="Size"/> centred at <see cref="Center"/> in the object's space. The object's z rotation
/// turns it about z; the object's scale (z included) sizes it.
/// </summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal override bool Intersect(in Ray ray, float maxDistance, out float distance)
    {
        var t = Transform;
        var scale = t.LossyScale;
        var c = t.TransformPoint(new Vector3(Center.X, Center.Y, 0f));
        var cz = t.Position.Z + Center.Z * scale.Z;
        var half = new Vector3(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y), MathF.Abs(Size.Z * scale.Z)) * 0.5f;
        var frame = new OrientedBox2D(new Vector2(c.X, c.Y), new Vector2(half.X, half.Y), t.Rotation);
        var o = frame.ToLocal(new Vector2(ray.Origin.X, ray.Origin.Y));
        var d = frame.DirectionToLocal(new Vector2(ray.Direction.X, ray.Direction.Y));
        var tMin = 0f;
        var tMax = maxDistance;
        distance = 0f;
        if (!OrientedBox2D.Slab(o.X, d.X, half.X, ref tMin, ref tMax)
            || !OrientedBox2D.Slab(o.Y, d.Y, half.Y, ref tMin, ref tMax)
            || !OrientedBox2D.Slab(ray.Origin.Z - cz, ray.Direction.Z, half.Z, ref tMin, ref tMax))
            return false;
        distance = tMin;
        return true;
    }
}
