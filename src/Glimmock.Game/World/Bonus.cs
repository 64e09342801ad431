using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>A bonus on the ground. The rest comes with the bonuses feature.</summary>
public class Bonus : Behaviour
{
    /// <summary>The kinds of good things; the value is stored in each bonus template and handed to the run rules.</summary>
    public enum BonusType
    {
        SLOW_20 = 0,
        SLOW_30 = 1,
        SLOW_40 = 2,
        SLOW_50 = 3,
        SLOW_60 = 4,
        SLOW_70 = 5,
        SLOW_80 = 6,
        SLOW_90 = 7,
        COIN = 8,
        BATTERY = 9,
        BATTERY_One_part = 10,
        BATTERY_Two_part = 11,
        DEF = 12,
        LETTER = 13,
        CHERRY = 14,
        LIGHTER = 15,
        SPEED = 16,
        DIAMOND = 17,
        SPECIAL_BONUS_1 = 18,
        SPECIAL_BONUS_2 = 19,
        SPECIAL_BONUS_3 = 20,
        SPECIAL_BONUS_4 = 21,
        UNKNOWN = 22,
    }

    /// <summary>The tutorial's coin and slow-down have been picked up; only a profile reset clears them.</summary>
    public static bool tutorCoin;

    public static bool tutorSlow;
}
