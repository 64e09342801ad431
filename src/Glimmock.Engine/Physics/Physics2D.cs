using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// Global 2D physics settings and queries. The settings are process-wide, as the game expects, and go back to
/// their defaults when a test resets the process state; the colliders belong to the current runtime.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;

    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    // Row a holds a bit for every layer b that a must not touch; kept symmetric.
    private static readonly uint[] ignored = new uint[32];

    /// <summary>World units per second squared. Flip its sign to make bodies fall up.</summary>
    public static Vector2 Gravity { get; set; } = DefaultGravity;

    /// <summary>Whether <see cref="OverlapPoint"/> and <see cref="Raycast"/> see triggers (they do by default:
    /// interface hit areas are usually triggers).</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Colliders on layers <paramref name="layerA"/> and <paramref name="layerB"/> neither collide nor trigger.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        Check(layerA);
        Check(layerB);
        if (ignore)
        {
            ignored[layerA] |= 1u << layerB;
            ignored[layerB] |= 1u << layerA;
        }
        else
        {
            ignored[layerA] &= ~(1u << layerB);
            ignored[layerB] &= ~(1u << layerA);
        }
    }

    public static bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        Check(layerA);
        Check(layerB);
        return !LayersTouch(layerA, layerB);
    }

    /// <summary>The collider under <paramref name="point"/>: the lowest world z wins (nearest the camera), then
    /// the collider that joined the world last. Rotated boxes are tested as drawn.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
        => GameRuntime.Current.PhysicsWorld.OverlapPoint(point, layerMask);

    /// <summary>The first collider along the ray; one the origin lies in is hit at distance 0. Nothing is hit
    /// for a zero direction or a negative distance.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
        => GameRuntime.Current.PhysicsWorld.Raycast(origin, direction, distance, layerMask);

    internal static bool LayersTouch(int layerA, int layerB) => (ignored[layerA] & (1u << layerB)) == 0;

    internal static void ResetDefaults()
    {
        Gravity = DefaultGravity;
        QueriesHitTriggers = true;
        Array.Clear(ignored);
    }

    private static void Check(int layer)
    {
        if ((uint)layer >= 32u)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0..31");
    }
}
