using Glimmock.Game.World;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Runs;

/// <summary>
/// The speed, frame by frame, through each of the three sprints at upgrade level 0 and the first skin. Both red
/// sprints run out of distance before they reach 500: the start boots jump to 500 all the same before easing
/// off, the speed bonus eases off from where it got to. The final boots only climb, to 250, and end there.
/// </summary>
public class SprintTests : RunTest
{
    [Theory]
    // sprint; rise per 0.02 s frame; lowest and highest top speed; fall per frame (0: it ends at the top)
    // The start boots' jump to 500 and their first step down come in the same frame.
    [InlineData("start boots", 2f, 496f, 496f, -4f)]
    [InlineData("speed bonus", 2f, 400f, 499f, -4f)]
    [InlineData("final boots", 0.5f, 250f, 250.5f, 0f)]
    public void Each_sprint_rises_holds_and_falls_at_its_own_pace(string sprint, float rise, float topLow, float topHigh, float fall)
    {
        var speeds = Sprint(sprint);

        Assert.True(speeds.Count > 20, $"only {speeds.Count} frames of sprint");
        for (var i = 1; i <= 10; i++)
            Assert.Equal(rise, speeds[i] - speeds[i - 1], 3);
        var top = speeds.Max();
        Assert.InRange(top, topLow, topHigh);
        if (fall == 0)
        {
            Assert.Equal(top, speeds[^1]);
            return;
        }
        // The frame that finds the speed at the end speed ends the sprint without a step of its own.
        Assert.Equal(speeds[^2], speeds[^1]);
        for (var i = speeds.Count - 6; i < speeds.Count - 1; i++)
            Assert.Equal(fall, speeds[i] - speeds[i - 1], 3);
        Assert.InRange(speeds[^1], RunGame.BootsEndSpeed + fall, RunGame.BootsEndSpeed);
    }

    [Fact]
    public void Only_the_start_boots_jump_to_the_top_speed_when_their_distance_runs_out_on_the_way_up()
    {
        var start = Sprint("start boots");
        var jump = start.Zip(start.Skip(1)).Max(p => p.Second - p.First);
        Assert.True(jump > 2.5f, $"the largest step was {jump}");

        var bonus = Sprint("speed bonus");
        Assert.True(bonus.Zip(bonus.Skip(1)).All(p => p.Second - p.First <= 2.001f));
    }

    /// <summary>The run's speed at the end of every frame in which the sprint ran, from its first.</summary>
    private List<float> Sprint(string which)
    {
        switch (which)
        {
            case "start boots":
                Load();
                BoostsController.instance!.redBootsUsed = true;
                PressPlay();
                PressRunInBoostsWindow();
                StepUntil(() => Game.startBootsUsing, 2, "the start boots");
                break;
            case "speed bonus":
                StartRun();
                Rules.onBonusCollide(Bonus.BonusType.SPEED, null);
                break;
            default:
                StartRun();
                BoostsController.instance!.blueBootsUsed = true;
                Hit();
                Assert.True(Game.finalBootsUsing);
                break;
        }
        var speeds = new List<float> { Rules._currentSpeed };
        for (var i = 0; i < 2000 && Game.bootsUsing; i++)
        {
            StepFrames(1);
            speeds.Add(Rules._currentSpeed);
        }
        Assert.False(Game.bootsUsing, which + " never ended");
        return speeds;
    }
}
