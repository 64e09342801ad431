using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>A bonus on the ground. The rest comes with the bonuses feature.</summary>
public class Bonus : Behaviour
{
    /// <summary>The tutorial's coin and slow-down have been picked up; only a profile reset clears them.</summary>
    public static bool tutorCoin;

    public static bool tutorSlow;
}
