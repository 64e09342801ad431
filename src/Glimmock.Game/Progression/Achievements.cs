/*
 * Holds the name strings that identify achievements. GameAchievements.Default writes them into the
 * definitions, and Achievements_AchievementsList compares a requested name with those, ignoring
 * case. Code that raises an achievement by its constant therefore stays in step when a string
 * changes here.
 */
namespace Glimmock;

/// <summary>The names of the thirteen achievements.</summary>
public static class Achievements
{
    public const string I_Am_a_Hero = "I Am a Hero";
    public const string I_break_the_rules = "I break the rules";
    public const string Explore_all_the_location = "Explore all the location";
    public const string The_world_is_mine = "The world is mine";
    public const string Ravadozuz = "Ravadozuz";
    public const string Socialized_man = "Socialized man";
    public const string Secrets_Place = "Secrets Place";
    public const string As_fast_as_I_can = "As fast as I can";
    public const string Copywriter = "Copywriter";
    public const string Super_Power = "Super Power";
    public const string Crazy_Ambition = "Crazy Ambition";
    public const string Run_1000_meters = "Run 1000 meters";
    public const string Run_500_meters = "Run 500 meters";
}
