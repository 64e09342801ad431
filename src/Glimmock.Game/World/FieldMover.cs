using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>
/// One scrolling layer: a row of equal segments that slides left at <see cref="speed"/>. Whenever the front
/// segment has gone far enough off screen it goes to the right end of the row and <see cref="onSwap"/> hears of
/// it; the endless world is made of the same few segments over and over.
/// </summary>
public class FieldMover : Behaviour
{
    /// <summary>Setting: the layer's segments, left to right; rotated as they are recycled.</summary>
    public GameObject[] fields = [];

    public readonly Dictionary<GameObject, Vector3> basicPositions = new();
    public readonly Dictionary<GameObject, int> basicIndex = new();

    /// <summary>Setting: opacity given to every segment's sprite at creation, 0–255.</summary>
    public int alpha = 255;

    /// <summary>Setting: width of one segment; recycled neighbours overlap by a quarter unit so no seam shows.</summary>
    public float fieldWidth = 2048;

    /// <summary>Setting: the front segment is recycled once its local x is at or below −(this − 0.25).</summary>
    public float fieldRespawnWidth = 3072;

    /// <summary>Leftward speed of the layer in world units per second, set by the parallax controller.</summary>
    public float speed = 600;

    /// <summary>Setting: the layer's share of the run speed (background layers).</summary>
    public float koeff = 1;

    /// <summary>Told about each recycled segment after it has been placed at the right end.</summary>
    public Action<GameObject>? onSwap;

    /// <summary>The layer moves only while true.</summary>
    public bool canMove;

    protected override void Awake()
    {
        for (var i = 0; i < fields.Length; i++)
        {
            var f = fields[i];
            basicPositions[f] = f.Transform.LocalPosition;
            basicIndex[f] = i;
            var sprite = f.GetComponent<SpriteRenderer>();
            if (sprite is not null)
                sprite.Color = sprite.Color.WithAlpha(alpha / 255f);
        }
    }

    protected override void Start()
    {
        canMove = true;
        Run.Game.instance?.animationController?.Register(this);
    }

    public void Play() => canMove = true;

    public void Stop() => canMove = false;

    public void Pause()
    {
    }

    /// <summary>Undoes all recycling: every segment back where the scene put it, in its first slot.</summary>
    public void Reset()
    {
        foreach (var entry in basicIndex)
        {
            fields[entry.Value] = entry.Key;
            entry.Key.Transform.LocalPosition = basicPositions[entry.Key];
        }
    }

    protected override void Update()
    {
        if (canMove)
            Move(Time.DeltaTime);
    }

    /// <summary>One scrolling step; at most one segment is recycled in it, however long the step.</summary>
    public void Move(float dt)
    {
        if (fields.Length == 0)
            return;
        var dx = speed * dt;
        for (var i = 0; i < fields.Length; i++)
        {
            var t = fields[i].Transform;
            var p = t.LocalPosition;
            p.X -= dx;
            t.LocalPosition = p;
        }
        var front = fields[0];
        if (front.Transform.LocalPosition.X > -(fieldRespawnWidth - 0.25f))
            return;
        var last = fields[^1].Transform.LocalPosition;
        front.Transform.LocalPosition = last + new Vector3(fieldWidth - 0.25f, 0, 0);
        for (var i = 0; i < fields.Length - 1; i++)
            fields[i] = fields[i + 1];
        fields[^1] = front;
        onSwap?.Invoke(front);
    }
}
