/*
 * Builds the achievement definitions from which the live list is copied. Default joins each name
 * constant to its games-service identifier and icon key, using Once for single-step achievements
 * and Counted for those that need many steps. Achievements_AchievementsList calls it when its
 * definitions are null and walks the array from front to back, so moving an entry moves it in the
 * list.
 */
namespace Glimmock;

/// <summary>The achievement definitions, in the order the list and the window show them. The taps, the restarts and
/// the words are counted; every other achievement is earned at once.</summary>
public class GameAchievements
{
    /// <summary>
    /// Empty, not null, until filled: an instance made with plain new yields an empty list, because
    /// the fallback to Default tests for null only.
    /// </summary>
    public Achievement[] achievements = [];

    /// <summary>The game's thirteen, with their games-service identifiers from the build settings.</summary>
    public static GameAchievements Default() => new()
    {
        achievements =
        [
            Once(Achievements.I_Am_a_Hero, GlimmockResources.achievement_i_am_a_hero, "hero"),
            Once(Achievements.I_break_the_rules, GlimmockResources.achievement_i_break_the_rules, "rules"),
            Once(Achievements.Explore_all_the_location, GlimmockResources.achievement_explore_all_the_location, "explore"),
            Once(Achievements.The_world_is_mine, GlimmockResources.achievement_the_world_is_mine, "world"),
            Counted(Achievements.Ravadozuz, GlimmockResources.achievement_ravadozuz, "tap", 1000),
            Once(Achievements.Socialized_man, GlimmockResources.achievement_socialized_man, "social"),
            Once(Achievements.Secrets_Place, GlimmockResources.achievement_secrets_place, "secret"),
            Once(Achievements.As_fast_as_I_can, GlimmockResources.achievement_as_fast_as_i_can, "fast"),
            Counted(Achievements.Copywriter, GlimmockResources.achievement_copywriter, "word", 50),
            Once(Achievements.Super_Power, GlimmockResources.achievement_super_power, "power"),
            Counted(Achievements.Crazy_Ambition, GlimmockResources.achievement_crazy_ambition, "restart", 100),
            Once(Achievements.Run_1000_meters, GlimmockResources.achievement_run_1000_meters, "run1000"),
            Once(Achievements.Run_500_meters, GlimmockResources.achievement_run_500_meters, "run500"),
        ],
    };

    /// <summary>
    /// One step in both counts, with incremental left at its default.
    /// </summary>
    private static Achievement Once(string name, string id, string icon) => new()
    {
        name = name, stepsCount = 1, stepsOnGPS = 1, googleResourceID = id, icon = icon,
    };

    /// <summary>
    /// The same number goes into both step counts, so Copywriter has 50 in each; incremental sets
    /// these apart from the Once kind.
    /// </summary>
    private static Achievement Counted(string name, string id, string icon, int steps) => new()
    {
        name = name, stepsCount = steps, stepsOnGPS = steps, googleResourceID = id, icon = icon, incremental = true,
    };
}
