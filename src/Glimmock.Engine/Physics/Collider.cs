using System.Numerics;

namespace Glimmock.Engine;

/// <summary>Base of the 3D colliders. They take no part in the 2D step; they exist for ray hit tests.</summary>
public abstract class Collider : Behaviour, ISlotted
{
    private PhysicsWorld? world;

    internal int Id { get; set; }

    internal int WorldSlot { get; set; } = -1;

    int ISlotted.Slot
    {
        get => WorldSlot;
        set => WorldSlot = value;
    }

    /// <summary>This collider alone, whatever its layer.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        if (ray.Direction != Vector3.Zero && maxDistance >= 0f && Intersect(ray, maxDistance, out var d))
        {
            hit = new RaycastHit(this, ray.GetPoint(d), d);
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>Distance along the (unit) ray to the first point inside the collider; 0 when it starts inside.</summary>
    internal abstract bool Intersect(in Ray ray, float maxDistance, out float distance);

    // The world it joined is kept: leaving must find it even when another runtime has become current since.
    internal override void OnLiveChanged(bool live) => (world ??= GameRuntime.Current.PhysicsWorld).SetLive(this, live);

    internal override void OnRemoved() => world?.SetLive(this, false);
}
