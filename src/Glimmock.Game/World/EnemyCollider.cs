using Glimmock.Engine;
using Glimmock.Game.Run;

namespace Glimmock.Game.World;

/// <summary>An obstacle that can hit the hero. The rest comes with the obstacles feature.</summary>
public class EnemyCollider : Behaviour
{
    /// <summary>Obstacles passed without a hit since it was last cleared.</summary>
    public static int avoidedEnemy;

    public bool enter;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag(Character.CharacterTag))
            return;
        enter = true;
        Logic.MAIN?.onEnemyCollide();
        // One obstacle reports at most one hit, even to an invulnerable hero running through it.
        var own = GetComponent<Collider2D>();
        if (own is not null)
            own.Enabled = false;
    }
}
