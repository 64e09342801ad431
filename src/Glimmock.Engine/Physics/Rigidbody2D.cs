using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// Makes an object (and the colliders on it and below it) a body the physics step moves. Moving the body moves
/// the object's transform; there is no separate body position to fall out of step with the scene.
/// </summary>
public sealed class Rigidbody2D : Component, ISlotted
{
    private PhysicsWorld? world;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>How much of <see cref="Physics2D.Gravity"/> the body feels; negative flips it for this body alone.</summary>
    public float GravityScale { get; set; } = 1f;

    public RigidbodyType2D BodyType { get; set; } = RigidbodyType2D.Dynamic;

    /// <summary>Off: the body and its colliders are out of the world (no movement, contacts or queries).</summary>
    public bool Simulated { get; set; } = true;

    public bool IsKinematic
    {
        get => BodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>The object's world position in the plane.</summary>
    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.Position = new Vector3(value.X, value.Y, Transform.Position.Z);
    }

    internal int WorldSlot { get; set; } = -1;

    int ISlotted.Slot
    {
        get => WorldSlot;
        set => WorldSlot = value;
    }

    /// <summary>This step's colliders of the body, refilled by the world each step.</summary>
    internal List<Collider2D> StepColliders { get; } = new();

    // The world it joined is kept: leaving must find it even when another runtime has become current since.
    internal override void OnLiveChanged(bool live) => (world ??= GameRuntime.Current.PhysicsWorld).SetLive(this, live);

    internal override void OnRemoved() => world?.SetLive(this, false);
}
