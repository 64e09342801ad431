using Glimmock.Engine;

namespace Glimmock.Game.Tests.Runs;

public class HudTests : RunTest
{
    /// <summary>
    /// The HUD takes new figures only every seventh fixed step, so a death can fall anywhere between two
    /// refreshes; whichever step it is, the HUD ends on the figures the result shows.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void At_death_the_hud_shows_the_final_distance_and_speed_of_the_result(int stepsAfterARefresh)
    {
        StartRun();
        StepUntil(() => Rules.updateFramesSkipCounter % Glimmock.Game.Run.Logic.HudRefreshSteps == 0, 1, "a HUD refresh");
        StepSeconds(4);
        StepFrames(stepsAfterARefresh);

        ObstacleOnHero();
        StepUntil(() => GameObject.Find("run distance") is not null, 5, "the result");

        var hud = Game.guiController!;
        var result = GameObject.Find("run distance")!.GetComponent<TextLabel>()!.Text;
        Assert.Equal((int)Rules._distance + " m", result);
        Assert.Equal((int)Rules._distance, hud.distance!.Value);
        Assert.Equal((int)Rules.m_currentSpeed, hud.speed!.Value);
    }
}
