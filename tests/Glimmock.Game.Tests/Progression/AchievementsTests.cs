/*
 * Checks how achievements are earned, incremented, failed, restarted and stored. Tests raise
 * events on the Achievements_Master hub, Achievements_Progress handles them, and
 * Achievements_AchievementsList holds the definitions with their current state. Results are read
 * from the list in memory, from the settings store and from the log. An unlock is stored as 1
 * under the achievement's name, and its steps under the name with "_stepsEarned" added. While a
 * run is in play, steps may be held back and stored later.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Tests.Progression;

public class AchievementsTests : GameTest
{
    private const string Taps = "Taps";
    private const string Hero = "Hero";

    /// <summary>
    /// One plain and one incremental achievement, built anew on each call so that a restarted game
    /// does not inherit unlocked objects.
    /// </summary>
    private static GameAchievements Definitions() => new()
    {
        achievements =
        [
            new Achievement { name = Hero, googleResourceID = "CgkIhero0000000AQQ" },
            new Achievement { name = Taps, stepsCount = 5, stepsOnGPS = 5, googleResourceID = "CgkItaps0000000AQQ", incremental = true },
        ],
    };

    /// <summary>
    /// Replaced by each BuildAchievements call; after a restart an older reference belongs to the
    /// previous game.
    /// </summary>
    private Achievements_AchievementsList List { get; set; } = null!;

    /// <summary>
    /// Null definitions make the list use the game's own thirteen achievements. The three
    /// components share one object, which lets a test reach Achievements_Progress from the list.
    /// </summary>
    private void BuildAchievements(GameAchievements? definitions)
    {
        var holder = new GameObject("Achievements");
        holder.AddComponent<Achievements_Master>();
        List = holder.AddComponent<Achievements_AchievementsList>(l => l.gameAchievements = definitions);
        holder.AddComponent<Achievements_Progress>();
    }

    /// <summary>
    /// Looked up on each use, so after a restart it gives the new hub.
    /// </summary>
    private static Achievements_Master Hub => Achievements_Master.Instance!;

    /// <summary>
    /// The stored unlock is deleted between the two calls while the one in memory stays. If the
    /// second call wrote anything, the key would be back or the flush count would rise.
    /// </summary>
    [Fact]
    public void Earning_twice_unlocks_once_and_the_second_stores_nothing()
    {
        BuildAchievements(Definitions());

        Hub.CallEventEarnAchievement(Hero);
        var flushes = Store.FlushCount;
        var hash = Prefs.GetString("Hero_hs");
        // Taken away so that a second write would show.
        Prefs.DeleteKey("Hero");
        Hub.CallEventEarnAchievement(Hero);

        Assert.True(List.GetAchievement(Hero)!.unlocked);
        Assert.Equal(flushes, Store.FlushCount);
        Assert.False(Store.HasKey(Hero));
        Assert.Equal(hash, Prefs.GetString("Hero_hs"));
        Assert.True(Log.Memory.Contains("Achievement 'Hero' not earned becouse already unlocked"));
    }

    /// <summary>
    /// The total goes past the target and is not cut to it: 4 + 3 = 7 of 5, in memory and in the
    /// store alike.
    /// </summary>
    [Fact]
    public void Three_steps_on_four_of_five_unlock_with_seven_stored()
    {
        BuildAchievements(Definitions());
        Hub.CallEventIncrementAchievement(Taps, 4);
        Assert.False(List.GetAchievement(Taps)!.unlocked);

        Hub.CallEventIncrementAchievement(Taps, 3);

        var taps = List.GetAchievement(Taps)!;
        Assert.True(taps.unlocked);
        Assert.Equal(7, taps.stepsEarned);
        Assert.Equal(7, PlayerPrefsHelper.GetInt("Taps_stepsEarned", 0));
        Assert.Equal(1, PlayerPrefsHelper.GetInt(Taps, 0));
        Assert.True(Log.Memory.Contains("ACHIEVEMENT 'Taps' unlocked with stepsEarned 7"));
    }

    /// <summary>
    /// An incremental achievement unlocks only by reaching its step count; a direct earn changes
    /// nothing and leaves a log line.
    /// </summary>
    [Fact]
    public void Earning_an_incremental_one_is_refused()
    {
        BuildAchievements(Definitions());

        Hub.CallEventEarnAchievement(Taps);

        Assert.False(List.GetAchievement(Taps)!.unlocked);
        Assert.False(Store.HasKey(Taps));
        Assert.True(Log.Memory.Contains("Achievement 'Taps' is incremental. Use IncrementAchievement functions"));
    }

    /// <summary>
    /// Letter case is ignored, but the whole name must match: one extra character finds nothing.
    /// </summary>
    [Theory]
    [InlineData("ravadozuz", Achievements.Ravadozuz)]
    [InlineData("RUN 500 METERS", Achievements.Run_500_meters)]
    [InlineData("i am a hero", Achievements.I_Am_a_Hero)]
    public void The_game_list_finds_an_achievement_whatever_the_case(string asked, string found)
    {
        BuildAchievements(null);

        Assert.Equal(found, List.GetAchievement(asked)?.name);
        Assert.Null(List.GetAchievement("Ravadozuz!"));
    }

    /// <summary>
    /// Service identifiers are compared with case, unlike names, so the lower-cased one is not
    /// found.
    /// </summary>
    [Fact]
    public void The_game_has_thirteen_with_distinct_service_identifiers_found_exactly()
    {
        BuildAchievements(null);

        Assert.Equal(13, List.achievements.Count);
        var ravadozuz = List.GetAchievement(Achievements.Ravadozuz)!;
        Assert.True(ravadozuz.incremental);
        Assert.Equal(18, ravadozuz.googleResourceID.Length);
        Assert.Same(ravadozuz, List.GetAchievementByResouceID(ravadozuz.googleResourceID));
        Assert.Null(List.GetAchievementByResouceID(ravadozuz.googleResourceID.ToLowerInvariant()));
        Assert.Equal(13, List.achievements.Select(a => a.googleResourceID).Distinct().Count());
    }

    /// <summary>
    /// A failed achievement ignores steps, so the count stays at 2. The failure itself is not
    /// stored: after the restart steps count again, and 2 + 3 reaches the target of 5 exactly.
    /// </summary>
    [Fact]
    public void Progress_and_unlocks_survive_a_restart_but_a_failure_does_not()
    {
        BuildAchievements(Definitions());
        Hub.CallEventIncrementAchievement(Taps, 2);
        Hub.CallEventEarnAchievement(Hero);
        Hub.CallEventFailAchievement(Taps);
        Hub.CallEventIncrementAchievement(Taps, 1);
        Assert.Equal(2, List.GetAchievement(Taps)!.stepsEarned);

        RestartProcess();
        // The components are gone with the old runtime; building them again loads the stored
        // progress.
        BuildAchievements(Definitions());

        var taps = List.GetAchievement(Taps)!;
        Assert.Equal(2, taps.stepsEarned);
        Assert.False(taps.failed);
        Assert.True(List.GetAchievement(Hero)!.unlocked);
        Assert.True(Log.Memory.Contains("Achievement 'Taps' Loaded, unlocked=False stepsEarned=2 failed=False"));
        Hub.CallEventIncrementAchievement(Taps, 3);
        Assert.True(taps.unlocked);
    }

    /// <summary>
    /// Restarting clears both the steps and the failure, but does not take back an unlock.
    /// </summary>
    [Fact]
    public void Restart_clears_a_locked_one_and_leaves_an_unlocked_one()
    {
        BuildAchievements(Definitions());
        Hub.CallEventIncrementAchievement(Taps, 2);
        Hub.CallEventFailAchievement(Taps);
        Hub.CallEventEarnAchievement(Hero);

        Hub.CallEventRestartAchievement(Taps);
        Hub.CallEventRestartAchievement(Hero);

        var taps = List.GetAchievement(Taps)!;
        Assert.Equal(0, taps.stepsEarned);
        Assert.False(taps.failed);
        // The default of -1 tells a stored zero from a missing key.
        Assert.Equal(0, PlayerPrefsHelper.GetInt("Taps_stepsEarned", -1));
        Assert.True(List.GetAchievement(Hero)!.unlocked);
        Assert.True(Log.Memory.Contains("Achievement 'Hero' already earned."));
    }

    [Fact]
    public void An_unknown_name_is_logged_and_a_disabled_listener_hears_nothing()
    {
        BuildAchievements(Definitions());
        Hub.CallEventEarnAchievement("Nobody");
        Hub.CallEventIncrementAchievement("Nobody", 1);
        Assert.True(Log.Memory.Contains("Achievement Nobody not found in AchievementsList."));
        Assert.True(Log.Memory.Contains("Achievement {achievementName} not found in AchievementsList."));

        // The hub only raises events; with its listener disabled, an earn changes nothing.
        List.GetComponent<Achievements_Progress>()!.Enabled = false;
        Hub.CallEventEarnAchievement(Hero);

        Assert.False(List.GetAchievement(Hero)!.unlocked);
    }

    /// <summary>
    /// During a run the steps 1 and 2 show at once as 3 but are not stored. The first frame after
    /// the run applies them as one increment, hence a single log line for 3.
    /// </summary>
    [Fact]
    public void Steps_in_play_are_held_and_applied_as_one_once_the_run_is_over()
    {
        BuildAchievements(Definitions());
        Glimmock.Game.Run.Logic.isGameStarted = true;
        Hub.CallEventIncrementAchievement(Taps, 1);
        Hub.CallEventIncrementAchievement(Taps, 2);
        StepFrames(3);

        var taps = List.GetAchievement(Taps)!;
        Assert.Equal(3, taps.StepsShown);
        Assert.False(Store.HasKey("Taps_stepsEarned"));

        Glimmock.Game.Run.Logic.isGameStarted = false;
        StepFrames(1);

        Assert.Equal(3, PlayerPrefsHelper.GetInt("Taps_stepsEarned", 0));
        Assert.True(Log.Memory.Contains("Achievement 'Taps' incremented on 3, now 3 steps from 5 earned "));
        // The exception to holding back: 3 + 2 reaches the target during play, so the unlock
        // happens and is stored at once, without a frame.
        Glimmock.Game.Run.Logic.isGameStarted = true;
        Hub.CallEventIncrementAchievement(Taps, 2);
        Assert.True(taps.unlocked);
        Assert.Equal(1, PlayerPrefsHelper.GetInt(Taps, 0));
    }
}
