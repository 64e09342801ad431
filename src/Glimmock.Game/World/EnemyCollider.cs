using Glimmock.Engine;
using Glimmock.Game.Progression;
using Glimmock.Game.Run;

namespace Glimmock.Game.World;

/// <summary>
/// The part of an obstacle that can hit the hero: it reports one hit at most to the run rules, and counts the
/// obstacle as passed once it is behind the hero untouched. It lives beside the obstacle's collider.
/// </summary>
public class EnemyCollider : FieldBehaviour
{
    public const string CHARACTER_STR = "Character";

    /// <summary>Behind the hero's column (−350) by more than any obstacle is wide.</summary>
    public const float PassedX = -520;

    /// <summary>Obstacles passed without a hit since it was last cleared.</summary>
    public static int avoidedEnemy;

    public bool added;
    public bool enter;
    public Transform? _transform;

    private Animator[] animators = [];

    protected override void Awake()
    {
        _transform = Transform;
        // Every animation of the obstacle, not only those under the collider's part.
        var root = GetComponentInParent<FieldObject>()?.GameObject ?? GameObject;
        animators = root.GetComponentsInChildren<Animator>(true);
    }

    public override void OnTaken()
    {
        base.OnTaken();
        added = false;
        enter = false;
    }

    // Registered once while the pool wakes the copy, so the registry never grows during a run.
    protected override void OnWakeUp() => OnFirstActive();

    protected override void OnFirstActive()
    {
        var registry = Run.Game.instance?.animationController;
        if (registry is null)
            return;
        for (var i = 0; i < animators.Length; i++)
            registry.Register(animators[i]);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag(CHARACTER_STR))
            return;
        enter = true;
        Logic.MAIN?.onEnemyCollide();
        // One obstacle reports at most one hit, even to an invulnerable hero running through it.
        var own = GetComponent<Collider2D>();
        if (own is not null)
            own.Enabled = false;
    }

    protected override void Update()
    {
        if (added || enter || _transform is null || _transform.Position.X >= PassedX)
            return;
        avoidedEnemy++;
        if (Achivments.main is not null)
            Achivments.main.obstacles++;
        added = true;
    }
}
