using System.Numerics;

namespace Glimmock.Engine;

/// <summary>A box of <see cref="Size"/> (before the object's scale) centred at <see cref="Offset"/> in the object's space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    internal override OrientedBox2D GetWorldBox()
    {
        var t = Transform;
        var scale = t.LossyScale;
        var c = t.TransformPoint(new Vector3(Offset.X, Offset.Y, 0f));
        var half = new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y)) * 0.5f;
        return new OrientedBox2D(new Vector2(c.X, c.Y), half, t.Rotation);
    }
}
