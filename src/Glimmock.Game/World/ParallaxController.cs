using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>Turns the run speed into the speed of each scrolling layer. Background and cloud layers come with the field feature.</summary>
public class ParallaxController : Behaviour
{
    public static ParallaxController? main;

    public FieldMover? _ground;

    protected override void Awake()
    {
        main = this;
        SetMoveSpeed(0);
    }

    /// <summary>The ground runs at five times the run speed.</summary>
    public void SetMoveSpeed(float speed)
    {
        if (_ground is not null)
            _ground.speed = 5 * speed;
    }

    protected override void OnDestroy()
    {
        if (main == this)
            main = null;
    }
}
