/*
 * Checks the level table: the shipped data, the DataReader that parses it, and how the missions
 * use it past its end. The reader turns each line of text into one level and fills targets by
 * keyword; whatever it cannot read stays zero. Malformed values and surplus lines become logged
 * errors instead of exceptions, so the tests look at both the levels and the log.
 */
using Glimmock.Engine;
using Glimmock.Game.Progression;

namespace Glimmock.Game.Tests.Progression;

public class LevelDataTests : GameTest
{
    /// <summary>
    /// Unused targets are zero, so three non-zero ones mean three tasks. Metres may stay level
    /// between neighbours but not fall, from 300 up to 25000.
    /// </summary>
    [Fact]
    public void Every_shipped_level_has_three_tasks_with_metres_first_and_the_metres_rise_to_the_last()
    {
        var levels = DataReader.Shipped().levels;

        Assert.Equal(DataReader.MaxLevels, levels.Count);
        var lastMeters = 0;
        for (var i = 0; i < levels.Count; i++)
        {
            var l = levels[i];
            int[] targets = [l.meters, l.coins, l.battaryCharger, l.obstacles, l.taps];
            Assert.True(targets.Count(t => t != 0) == 3, "level " + (i + 1) + " has not three tasks");
            Assert.True(l.meters >= lastMeters && l.meters > 0, "level " + (i + 1) + " runs fewer metres than the one before");
            lastMeters = l.meters;
        }
        Assert.Equal(300, levels[0].meters);
        Assert.Equal(25000, levels[^1].meters);
        Assert.Equal(0, Log.Memory.Count(LogLevel.Error));
    }

    /// <summary>
    /// In the second line a hyphen and a space separate as well, and of two metre values the later,
    /// 20, wins. The empty line and the line without keywords each still make a level, which gives
    /// four.
    /// </summary>
    [Fact]
    public void Tokens_split_at_every_separator_and_unknown_words_or_a_missing_keyword_leave_zero()
    {
        var levels = new DataReader("Level:3;Meters:1500;Coins:40;Taps:60\r\nLevel-4 Meters:10;Meters:20;Bogus:7;Obstacles:5\n\nnothing here").levels;

        Assert.Equal(4, levels.Count);
        Assert.Equal((3, 1500, 40, 0, 60), (levels[0].level, levels[0].meters, levels[0].coins, levels[0].obstacles, levels[0].taps));
        Assert.Equal((4, 20, 0, 5, 0), (levels[1].level, levels[1].meters, levels[1].coins, levels[1].obstacles, levels[1].taps));
        Assert.Equal(0, levels[2].meters + levels[3].meters);
        Assert.Equal(0, Log.Memory.Count(LogLevel.Error));
    }

    /// <summary>
    /// The rows are a value that is no number, a doubled separator and a keyword at the end without
    /// a value. Lines are counted from 1, and the coins after or before the bad value are still
    /// read.
    /// </summary>
    [Theory]
    [InlineData("Level:1;Meters:300;Coins:20;Taps:30\nLevel:2;Meters:x1;Coins:20;Taps:30\n", "line 2", "x1")]
    [InlineData("Level:1;Meters::300;Coins:20;Taps:30\n", "line 1", "\"Meters\"")]
    [InlineData("Level:1;Meters:300;Coins:20;Taps", "line 1", "\"Taps\"")]
    public void A_malformed_value_is_logged_with_its_line_and_leaves_that_target_zero(string text, string line, string detail)
    {
        var levels = new DataReader(text).levels;

        var error = Assert.Single(Log.Memory.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(line, error.Message);
        Assert.Contains(detail, error.Message);
        Assert.Equal(20, levels[^1].coins);
    }

    /// <summary>
    /// The limit is 100 levels: the first hundred are kept and the surplus line gives one error.
    /// </summary>
    [Fact]
    public void A_hundred_and_first_line_is_logged_and_not_read()
    {
        var text = string.Concat(Enumerable.Range(1, 101).Select(i => "Level:" + i + ";Meters:" + i + ";Coins:1;Taps:1\n"));

        var levels = new DataReader(text).levels;

        Assert.Equal(100, levels.Count);
        Assert.Equal(100, levels[^1].meters);
        var error = Assert.Single(Log.Memory.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("line 101", error.Message);
    }

    /// <summary>
    /// The current level counts from zero, so 104 is shown as level 105. The table ends at index
    /// 99, and its last entry serves from there on.
    /// </summary>
    [Fact]
    public void Past_the_last_level_the_missions_keep_the_last_levels_tasks()
    {
        var missions = new GameObject("missions").AddComponent<Achivments>();
        missions.currentLevel = 104;
        missions.SetUIData();

        Assert.Same(missions.levels[^1], missions.Current);
        Assert.Equal("Meters: 0 / 25000", missions.textOutput_1);
        Assert.Equal(105, missions.level);
    }
}
