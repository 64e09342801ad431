using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// Base of the 2D colliders. A collider is in the physics world while it is live (enabled, object active) and
/// its shape is read from its transform at every step and query, so code that moves an object through its
/// transform moves its collider with it: such objects are kinematic without saying so.
/// <para>A collider belongs to the nearest <see cref="Rigidbody2D"/> on its object or a parent. Colliders of one
/// body never touch each other, and a collider whose body is not simulated takes no part at all.</para>
/// </summary>
public abstract class Collider2D : Behaviour, ISlotted
{
    private PhysicsWorld? world;

    /// <summary>Reports contacts instead of stopping bodies.</summary>
    public bool IsTrigger { get; set; }

    public Rigidbody2D? AttachedRigidbody => GetComponentInParent<Rigidbody2D>();

    /// <summary>The world rectangle around the collider (around the turned shape when the object is rotated).</summary>
    public Rect Bounds => GetWorldBox().Enclosing;

    /// <summary>Unique within the runtime, given on first registration; pair keys and tie-breaks use it.</summary>
    internal int Id { get; set; }

    /// <summary>Counts how often the collider came alive, so a contact that was switched off and on between
    /// two steps still ends and begins again.</summary>
    internal int Epoch { get; set; }

    internal int WorldSlot { get; set; } = -1;

    int ISlotted.Slot
    {
        get => WorldSlot;
        set => WorldSlot = value;
    }

    // Filled at the start of each physics step.
    internal Rigidbody2D? StepBody;
    internal Rect StepBox;

    internal int LayerIndex => LayerOf(GameObject.Layer);

    internal float WorldZ => Transform.Position.Z;

    /// <summary>Respects the object's rotation, unlike contacts: a tilted button is pressed where it is drawn.</summary>
    public bool OverlapPoint(Vector2 point) => GetWorldBox().Contains(point);

    internal abstract OrientedBox2D GetWorldBox();

    internal static int LayerOf(int layer) => (uint)layer < 32u ? layer : 0;

    // The world it joined is kept: leaving must find it even when another runtime has become current since.
    internal override void OnLiveChanged(bool live) => (world ??= GameRuntime.Current.PhysicsWorld).SetLive(this, live);

    internal override void OnRemoved() => world?.SetLive(this, false);
}
