using System.Numerics;

namespace Glimmock.Engine;

/// <summary>What a 2D ray hit; <c>if (hit)</c> asks whether it hit anything.</summary>
public readonly struct RaycastHit2D
{
    public RaycastHit2D(Collider2D collider, Vector2 point, float distance)
    {
        Collider = collider;
        Point = point;
        Distance = distance;
    }

    /// <summary>Null when nothing was hit.</summary>
    public Collider2D? Collider { get; }

    /// <summary>Where the ray entered the collider (the origin when it started inside).</summary>
    public Vector2 Point { get; }

    public float Distance { get; }

    public Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
