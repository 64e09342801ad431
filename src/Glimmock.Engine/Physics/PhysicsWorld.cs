using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// The runtime's physics world: the live bodies and colliders, the fixed step and the queries. Bodies and
/// colliders are kept in slot registries, and every per-step list is kept and refilled, so a step in a steady
/// scene allocates nothing.
/// <para>A step: (1) gather the colliders taking part and their boxes, (2) move bodies — dynamic ones with
/// gravity and solid contacts — (3) find trigger contacts that began or ended and call the behaviours.</para>
/// </summary>
internal sealed partial class PhysicsWorld
{
    private readonly GameRuntime runtime;
    private readonly SlotRegistry<Collider2D> colliders = new();
    private readonly SlotRegistry<Rigidbody2D> bodies = new();
    private readonly SlotRegistry<Collider> colliders3D = new();

    // Refilled each step.
    private readonly List<Collider2D> stepColliders = new();
    private readonly List<Collider2D> stepSolids = new();
    private readonly List<Collider2D> stepBodied = new();
    private int nextId;

    public PhysicsWorld(GameRuntime runtime) => this.runtime = runtime;

    public int ColliderCount => colliders.Count;

    public void Add(Collider2D c)
    {
        if (c.Id == 0)
            c.Id = ++nextId;
        // A new epoch tells the trigger bookkeeping that contacts from before the collider left are stale.
        if (colliders.Add(c))
            c.Epoch++;
    }

    public void Remove(Collider2D c) => colliders.Remove(c);

    public void Add(Rigidbody2D b) => bodies.Add(b);

    public void Remove(Rigidbody2D b)
    {
        if (bodies.Remove(b))
            b.StepColliders.Clear();
    }

    public void Add(Collider c)
    {
        if (c.Id == 0)
            c.Id = ++nextId;
        colliders3D.Add(c);
    }

    public void Remove(Collider c) => colliders3D.Remove(c);

    public void SetLive(Collider2D c, bool live)
    {
        if (live)
            Add(c);
        else
            Remove(c);
    }

    public void SetLive(Rigidbody2D b, bool live)
    {
        if (live)
            Add(b);
        else
            Remove(b);
    }

    public void SetLive(Collider c, bool live)
    {
        if (live)
            Add(c);
        else
            Remove(c);
    }

    public void Step(float dt)
    {
        Gather();
        MoveBodies(dt);
        UpdateTriggers();
    }

    private void Gather()
    {
        stepColliders.Clear();
        stepSolids.Clear();
        stepBodied.Clear();
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].StepColliders.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var body = c.AttachedRigidbody;
            if (body is { Simulated: false })
                continue;
            if (body is { WorldSlot: < 0 })
                body = null;
            c.StepBody = body;
            c.StepBox = c.GetWorldBox().Unrotated;
            stepColliders.Add(c);
            if (!c.IsTrigger)
                stepSolids.Add(c);
            if (body is not null)
            {
                stepBodied.Add(c);
                body.StepColliders.Add(c);
            }
        }
    }

    private void MoveBodies(float dt)
    {
        var gravity = Physics2D.Gravity;
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.Simulated || b.BodyType == RigidbodyType2D.Static)
                continue;
            var v = b.Velocity;
            if (b.BodyType == RigidbodyType2D.Dynamic)
            {
                v += gravity * (b.GravityScale * dt);
                v = MoveAndResolve(b, v * dt, v);
            }
            else
                Translate(b, v * dt);
            b.Velocity = v;
            // Substeps shifted the boxes; read them back once so triggers see exactly where the body is.
            var cols = b.StepColliders;
            for (var k = 0; k < cols.Count; k++)
                cols[k].StepBox = cols[k].GetWorldBox().Unrotated;
        }
    }

    private static void Translate(Rigidbody2D body, Vector2 delta)
    {
        if (delta == Vector2.Zero)
            return;
        var t = body.Transform;
        t.Position += new Vector3(delta.X, delta.Y, 0f);
        var cols = body.StepColliders;
        for (var k = 0; k < cols.Count; k++)
        {
            var r = cols[k].StepBox;
            cols[k].StepBox = new Rect(r.X + delta.X, r.Y + delta.Y, r.Width, r.Height);
        }
    }

    private static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}
