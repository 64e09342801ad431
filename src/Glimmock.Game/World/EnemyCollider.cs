using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>An obstacle that can hit the hero. The rest comes with the obstacles feature.</summary>
public class EnemyCollider : Behaviour
{
    /// <summary>Obstacles passed without a hit since it was last cleared.</summary>
    public static int avoidedEnemy;
}
