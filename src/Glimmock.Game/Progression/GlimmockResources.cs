/*
 * Looks up each achievement's games-service identifier in the current build settings. A property
 * passes its own name to Id, which asks the settings for it. GameAchievements.Default reads the
 * properties while building the definitions, and those keep the strings they were given.
 */
using Glimmock.Game.Core;

namespace Glimmock;

/// <summary>The games service's identifier of each achievement, as the build settings give it.</summary>
public static class GlimmockResources
{
    /// <summary>
    /// The property's name is itself the lookup key, so renaming one changes what is asked of the
    /// settings, and their entry must be renamed with it.
    /// </summary>
    public static string achievement_i_am_a_hero => Id(nameof(achievement_i_am_a_hero));
    public static string achievement_i_break_the_rules => Id(nameof(achievement_i_break_the_rules));
    public static string achievement_explore_all_the_location => Id(nameof(achievement_explore_all_the_location));
    public static string achievement_the_world_is_mine => Id(nameof(achievement_the_world_is_mine));
    public static string achievement_ravadozuz => Id(nameof(achievement_ravadozuz));
    public static string achievement_socialized_man => Id(nameof(achievement_socialized_man));
    public static string achievement_secrets_place => Id(nameof(achievement_secrets_place));
    public static string achievement_as_fast_as_i_can => Id(nameof(achievement_as_fast_as_i_can));
    public static string achievement_copywriter => Id(nameof(achievement_copywriter));
    public static string achievement_super_power => Id(nameof(achievement_super_power));
    public static string achievement_crazy_ambition => Id(nameof(achievement_crazy_ambition));
    public static string achievement_run_1000_meters => Id(nameof(achievement_run_1000_meters));
    public static string achievement_run_500_meters => Id(nameof(achievement_run_500_meters));

    /// <summary>
    /// Runs at every read and keeps nothing, so a read follows whatever BuildSettings.Current is at
    /// that moment.
    /// </summary>
    private static string Id(string resourceName) => BuildSettings.Current.GamesService.AchievementId(resourceName);
}
