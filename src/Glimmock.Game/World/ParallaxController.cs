using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>
/// Turns the one run speed into the speed of every scrolling layer: the ground fastest, the backgrounds by their
/// share, the clouds by their share on top of a drift of their own that goes on when the run stops.
/// </summary>
public class ParallaxController : Behaviour
{
    public static ParallaxController? main;

    /// <summary>Setting: the ground, which runs at five times the run speed.</summary>
    public FieldMover? _ground;

    /// <summary>Setting: layers that stand still when the run stops.</summary>
    public List<FieldMover> _topBackgrounds = new();

    /// <summary>Setting: layers that keep drifting when the run stops.</summary>
    public List<FieldMover> _clouds = new();

    /// <summary>Each cloud layer's own drift, its speed as the scene placed it.</summary>
    public readonly Dictionary<FieldMover, float> basicValues = new();

    protected override void Awake()
    {
        main = this;
        for (var i = 0; i < _clouds.Count; i++)
            basicValues[_clouds[i]] = _clouds[i].speed;
        SetMoveSpeed(0);
    }

    public void SetMoveSpeed(float speed)
    {
        if (_ground is not null)
            _ground.speed = 5 * speed;
        for (var i = 0; i < _topBackgrounds.Count; i++)
            _topBackgrounds[i].speed = _topBackgrounds[i].koeff * speed;
        for (var i = 0; i < _clouds.Count; i++)
        {
            var cloud = _clouds[i];
            cloud.speed = basicValues.GetValueOrDefault(cloud) + cloud.koeff * speed;
        }
    }

    protected override void OnDestroy()
    {
        if (main == this)
            main = null;
    }
}
