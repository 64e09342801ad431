/*
 * Checks the level missions inside a loaded run scene: counting metres, coins and taps, turning
 * them into progress points, skipping tasks and levelling up. Most tests load the scene, set the
 * counters of Achivments directly and read back its texts, flags or points. The level-up test goes
 * on through LevelWindow, which raises the level, to UIManager, which pays the reward. The profile
 * must be prepared before Load, because the scene reads it then.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.Tests.Runs;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Progression;

public class MissionsTests : RunTest
{
    /// <summary>
    /// Round targets that make the fractions in the tests easy to follow.
    /// </summary>
    private const string Level500 = "Level:1;Meters:500;Coins:50;Taps:40\n";

    /// <summary>
    /// Looked up on each use and valid only after Load; the exception names the cause when a test
    /// forgot it.
    /// </summary>
    private static Achivments Missions => Achivments.main ?? throw new InvalidOperationException("no missions in the scene");

    /// <summary>The scene's missions on the levels of <paramref name="data"/>, with the counters the profile stored.</summary>
    private static Achivments OnLevels(string data)
    {
        var missions = Missions;
        missions.levels = new DataReader(data).levels;
        // The order matters: the reset clears what belonged to the shipped levels, reading then
        // brings back the stored counters, and the texts are built last from both.
        missions.ResetData(false);
        missions.ReadData();
        missions.SetUIData();
        return missions;
    }

    private static int Logged(string line) => Log.Memory.Lines.Count(l => l.Message == line);

    /// <summary>
    /// The stored 400 metres need only 100 more in this run. The ten further seconds show that the
    /// message is not repeated and that its object is hidden again.
    /// </summary>
    [Fact]
    public void Metres_carried_from_an_earlier_run_complete_the_task_in_the_next_and_say_so_once()
    {
        Stored(Achivments.PREFS_METERS, 400);
        Load();
        var missions = OnLevels(Level500);
        RunFromTheMenu();

        StepUntil(() => missions.meters >= 500, 60, "500 m of missions");
        StepSeconds(10);

        Assert.Equal(1, Logged("Unlocked! Meters: 500 of 500"));
        Assert.Equal("Unlocked! <color=#ffffff>Meters: 500 of 500</color>", missions.messageText!.Text);
        Assert.Equal(1, missions.completedCounter);
        Assert.True(missions.taskMetersCompleted);
        Assert.True(LevelWindow.somethingCompleded);
        Assert.False(missions.messageObject!.ActiveSelf);
    }

    /// <summary>
    /// The rows fit metres giving up to four points by quarters, and coins and taps up to three
    /// each by thirds. For 251, 34 and 27 that is 2 + 2 + 2 = 6; at 250, exactly half, metres still
    /// give 1.
    /// </summary>
    [Theory]
    [InlineData(300, 20, 0, 3)]
    [InlineData(250, 33, 40, 5)]
    [InlineData(251, 34, 27, 6)]
    [InlineData(376, 0, 39, 5)]
    [InlineData(500, 50, 40, 10)]
    [InlineData(124, 16, 13, 0)]
    public void Progress_grows_in_steps_as_the_counters_near_their_targets(int meters, int coins, int taps, int progress)
    {
        Load();
        var missions = OnLevels(Level500);
        (missions.meters, missions.coins, missions.taps) = (meters, coins, taps);

        Assert.Equal(progress, missions.Progress());
    }

    /// <summary>
    /// Here 300 of 500 metres give 2 points and the skipped coins slot its full 3, with no coins
    /// collected. A slot already done cannot be skipped again.
    /// </summary>
    [Fact]
    public void A_skipped_slot_reads_as_done_and_earns_its_points_and_skipping_ends_after_level_ten()
    {
        Load();
        var missions = OnLevels(Level500);
        missions.meters = 300;

        Assert.True(missions.CanSkip(2));
        missions.SkipTask(2);

        Assert.Equal("Coins: 50 / 50", missions.textOutput_2);
        Assert.True(missions.completed_2);
        Assert.Equal(2 + 3, missions.levelProgress);
        Assert.False(missions.CanSkip(2));
        Assert.True(missions.CanSkip(3));
        Assert.Equal(1, SPlayerPrefs.GetInt("Task_Skipped_2"));
        Assert.Equal(1, Logged("Try skip task, num: 2"));
        missions.currentLevel = 10;
        Assert.False(missions.CanSkip(3));
    }

    /// <summary>
    /// The change is counted, not its size: the jump from 1 to 3 adds one metre and the unchanged
    /// frame none, so three frames add 2.
    /// </summary>
    [Fact]
    public void A_metre_counts_for_each_frame_in_which_the_whole_metre_distance_changed()
    {
        Load();
        var missions = Missions;
        var before = missions.meters;

        Rules.distanceLenght = 1;
        StepFrames(1);
        Rules.distanceLenght = 3;
        StepFrames(1);
        StepFrames(1);

        Assert.Equal(before + 2, missions.meters);
    }

    /// <summary>
    /// A new profile has not finished the tutorial, so the coins set by hand are cleared within one
    /// frame. The odd spacing in the texts is part of what is compared.
    /// </summary>
    [Fact]
    public void Before_the_tutorial_is_over_the_lines_read_zero_and_the_counters_reset_every_frame()
    {
        NewProfile();
        Load();
        var missions = Missions;
        missions.coins = 5;
        Rules.distanceLenght = 7;
        StepFrames(1);

        Assert.Equal("Meters:  0 / 300", missions.textOutput_1);
        Assert.Equal("Coins: 0 / 20", missions.textOutput_2);
        Assert.Equal("Taps: 0 /30", missions.textOutput_3);
        Assert.False(missions.completed_1);
        Assert.Equal(0, missions.coins + missions.meters);
    }

    /// <summary>
    /// The reward is three coins for each level gained, and it is paid when the level-up window
    /// closes, not when the level rises.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 6)]
    public void A_full_bar_levels_up_and_closing_the_level_up_window_pays_three_coins_a_level(int levelUps, int coins)
    {
        Load();
        var missions = Missions;
        var money = Rules._money;
        var window = new GameObject("missions window");
        // Switched off before the component is added, so that the window first opens with full
        // counters.
        window.SetActive(false);
        window.AddComponent<LevelWindow>();
        for (var i = 0; i < levelUps; i++)
        {
            // Read anew on each turn, because the level-up before it changed the targets.
            var level = missions.Current;
            (missions.meters, missions.coins, missions.obstacles, missions.taps) = (level.meters, level.coins, level.obstacles, level.taps);
            window.SetActive(true);
            // Gives the open window time to fill its bar and raise the level.
            StepSeconds(1.2f);
            window.SetActive(false);
        }

        Assert.Equal(levelUps, missions.currentLevel);
        Assert.Equal(levelUps, LevelWindow.LevelUpCount);
        Assert.Equal(0, missions.meters);
        var levelUp = UIManager.instance!.levelUpWindow!;
        levelUp.SetActive(true);
        Assert.Equal("+" + coins + " coins", levelUp.GetComponent<LevelUpWindow>()!.text!.Text);
        // Pays the coins and sets the count of level-ups back to zero, so the same levels are not
        // paid twice.
        UIManager.instance.AfterLevelUP();
        Assert.Equal(money + coins, Rules._money);
        Assert.Equal(0, LevelWindow.LevelUpCount);
    }

    /// <summary>
    /// Levels count from zero here, so going from 8 to 9 reaches the tenth. Only the second skin is
    /// unlocked; the next stays locked.
    /// </summary>
    [Fact]
    public void Reaching_level_ten_unlocks_the_second_skin()
    {
        Load();
        var missions = Missions;
        missions.currentLevel = 8;

        missions.LevelUp();

        Assert.Equal(9, missions.currentLevel);
        Assert.Equal(1, SPlayerPrefs.GetInt("SkinFurer"));
        Assert.Equal(0, SPlayerPrefs.GetInt("SkinGroovy"));
    }
}
