using System.Numerics;

namespace Glimmock.Engine;

/// <summary>A collider box in the world: centre, half size and the z rotation as a unit vector.</summary>
internal readonly struct OrientedBox2D
{
    public readonly Vector2 Center;
    public readonly Vector2 HalfSize;
    public readonly float Cos;
    public readonly float Sin;

    public OrientedBox2D(Vector2 center, Vector2 halfSize, float rotationDegrees)
    {
        Center = center;
        HalfSize = halfSize;
        if (rotationDegrees == 0f)
        {
            Cos = 1f;
            Sin = 0f;
        }
        else
        {
            var r = rotationDegrees * (MathF.PI / 180f);
            Cos = MathF.Cos(r);
            Sin = MathF.Sin(r);
        }
    }

    /// <summary>The box with its rotation dropped: what contacts use (bodies in this game never tumble).</summary>
    public Rect Unrotated => new(Center.X - HalfSize.X, Center.Y - HalfSize.Y, HalfSize.X * 2f, HalfSize.Y * 2f);

    /// <summary>The smallest upright rectangle around the turned box.</summary>
    public Rect Enclosing
    {
        get
        {
            var ex = MathF.Abs(Cos) * HalfSize.X + MathF.Abs(Sin) * HalfSize.Y;
            var ey = MathF.Abs(Sin) * HalfSize.X + MathF.Abs(Cos) * HalfSize.Y;
            return new Rect(Center.X - ex, Center.Y - ey, ex * 2f, ey * 2f);
        }
    }

    public Vector2 ToLocal(Vector2 world)
    {
        var d = world - Center;
        return new Vector2(d.X * Cos + d.Y * Sin, -d.X * Sin + d.Y * Cos);
    }

    public Vector2 DirectionToLocal(Vector2 dir) => new(dir.X * Cos + dir.Y * Sin, -dir.X * Sin + dir.Y * Cos);

    public bool Contains(Vector2 world)
    {
        var p = ToLocal(world);
        return MathF.Abs(p.X) <= HalfSize.X && MathF.Abs(p.Y) <= HalfSize.Y;
    }

    /// <summary>Slab test in the box's own frame; <paramref name="direction"/> is a unit vector. A start inside hits at 0.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance)
    {
        var o = ToLocal(origin);
        var d = DirectionToLocal(direction);
        var tMin = 0f;
        var tMax = maxDistance;
        distance = 0f;
        if (!Slab(o.X, d.X, HalfSize.X, ref tMin, ref tMax) || !Slab(o.Y, d.Y, HalfSize.Y, ref tMin, ref tMax))
            return false;
        distance = tMin;
        return true;
    }

    internal static bool Slab(float origin, float dir, float half, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(dir) < 1e-12f)
            return origin >= -half && origin <= half;
        var t1 = (-half - origin) / dir;
        var t2 = (half - origin) / dir;
        if (t1 > t2)
            (t1, t2) = (t2, t1);
        if (t1 > tMin)
            tMin = t1;
        if (t2 < tMax)
            tMax = t2;
        return tMin <= tMax;
    }
}
