using System.Numerics;

namespace Glimmock.Engine;

/// <summary>What a 3D ray hit.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, float distance)
    {
        Collider = collider;
        Point = point;
        Distance = distance;
    }

    /// <summary>Null when nothing was hit.</summary>
    public Collider? Collider { get; }

    public Vector3 Point { get; }

    public float Distance { get; }

    public Transform? Transform => Collider?.Transform;
}
