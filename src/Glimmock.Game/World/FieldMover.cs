using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>A scrolling layer of ground segments. Scrolling and recycling come with the field feature.</summary>
public class FieldMover : Behaviour
{
    /// <summary>Leftward speed of the layer in world units per second, set by the parallax controller.</summary>
    public float speed = 600;

    /// <summary>The layer's share of the run speed (background layers).</summary>
    public float koeff = 1;

    /// <summary>The layer moves only while true.</summary>
    public bool canMove;

    public void Play() => canMove = true;

    public void Stop() => canMove = false;

    /// <summary>Undoes all recycling: every segment back where the scene put it.</summary>
    public void Reset()
    {
    }

    protected override void Start()
    {
        canMove = true;
        Run.Game.instance?.animationController?.Register(this);
    }
}
