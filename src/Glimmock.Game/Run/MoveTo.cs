using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Run;

/// <summary>
/// The run-in: walks a new hero sideways to its run column while physics keeps the vertical motion, then keeps
/// it in that column (a body at rest that was nudged sideways is put back).
/// </summary>
public class MoveTo : Behaviour
{
    /// <summary>The target local position.</summary>
    public Vector3 position;

    /// <summary>When false, that coordinate of the target is the object's own at start.</summary>
    public bool x = true;
    public bool y;

    /// <summary>Units per second.</summary>
    public float speed = 15;

    public bool start;
    public bool release;

    // Kept for the scene; the mover itself does not use them.
    public GameObject? character;
    public Transform? target;
    public string method = "";

    private Rigidbody2D? body;

    protected override void Start()
    {
        var here = Transform.LocalPosition;
        position = new Vector3(x ? position.X : here.X, y ? position.Y : here.Y, here.Z);
        body = GetComponent<Rigidbody2D>();
        StartMove();
    }

    public void StartMove() => start = true;

    protected override void Update()
    {
        if (!start)
            return;
        var here = Transform.LocalPosition;
        position = new Vector3(position.X, here.Y, position.Z);
        var to = position - here;
        var step = speed * Time.DeltaTime;
        var length = to.Length();
        if (length <= step)
        {
            Transform.LocalPosition = position;
            start = false;
            release = true;
        }
        else
            Transform.LocalPosition = here + to / length * step;
    }

    protected override void FixedUpdate()
    {
        if (!release || body is null)
            return;
        var here = Transform.LocalPosition;
        if (here.X != position.X && body.Velocity == Vector2.Zero)
            Transform.LocalPosition = new Vector3(position.X, here.Y, here.Z);
    }
}
