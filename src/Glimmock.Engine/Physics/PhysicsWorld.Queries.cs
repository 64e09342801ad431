using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// Point and ray queries. Shapes are read from the transforms at the moment of the query, so a query right
/// after game code moved something sees the new place. When several colliders qualify equally, the one with
/// the lowest world z wins (nearest the camera, which looks along +z), then the one that joined the world
/// last (usually built later, so drawn over the others).
/// </summary>
internal sealed partial class PhysicsWorld
{
    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        Collider2D? best = null;
        var bestZ = 0f;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Queryable(c, layerMask) || !c.OverlapPoint(point))
                continue;
            var z = c.WorldZ;
            if (best is null || z < bestZ || (z == bestZ && c.Id > best.Id))
            {
                best = c;
                bestZ = z;
            }
        }
        return best;
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        var lengthSquared = direction.LengthSquared();
        if (!(lengthSquared > 0f) || !float.IsFinite(lengthSquared) || !(distance >= 0f))
            return default;
        var dir = direction / MathF.Sqrt(lengthSquared);
        Collider2D? best = null;
        var bestDistance = 0f;
        var bestZ = 0f;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Queryable(c, layerMask) || !c.GetWorldBox().Raycast(origin, dir, distance, out var d))
                continue;
            var z = c.WorldZ;
            if (best is null || d < bestDistance || (d == bestDistance && (z < bestZ || (z == bestZ && c.Id > best.Id))))
            {
                best = c;
                bestDistance = d;
                bestZ = z;
            }
        }
        return best is null ? default : new RaycastHit2D(best, origin + dir * bestDistance, bestDistance);
    }

    public bool Raycast(in Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero || !(maxDistance >= 0f))
            return false;
        Collider? best = null;
        var bestDistance = 0f;
        for (var i = 0; i < colliders3D.Count; i++)
        {
            var c = colliders3D[i];
            if (!InMask(Collider2D.LayerOf(c.GameObject.Layer), layerMask) || !c.Intersect(ray, maxDistance, out var d))
                continue;
            if (best is null || d < bestDistance || (d == bestDistance && c.Id > best.Id))
            {
                best = c;
                bestDistance = d;
            }
        }
        if (best is null)
            return false;
        hit = new RaycastHit(best, ray.GetPoint(bestDistance), bestDistance);
        return true;
    }

    private static bool Queryable(Collider2D c, int layerMask)
    {
        if (!InMask(c.LayerIndex, layerMask) || (c.IsTrigger && !Physics2D.QueriesHitTriggers))
            return false;
        return c.AttachedRigidbody is not { Simulated: false };
    }
}
