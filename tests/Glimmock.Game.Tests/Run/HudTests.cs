using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Progression;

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
        VeteranProfile();
        StartRun();
        StepUntil(() => Rules.updateFramesSkipCounter % Glimmock.Game.Run.Logic.HudRefreshSteps == 0, 1, "a HUD refresh");
        StepSeconds(4);
        StepFrames(stepsAfterARefresh);

        ObstacleOnHero();
        StepUntil(() => GameObject.Find("run distance") is not null, 5, "the result");

        var hud = Game.guiController!;
        var result = GameObject.Find("run distance")!.GetComponent<TextLabel>()!.Text;
        Assert.Equal((int)Rules._distance + " M", result);
        Assert.Equal((int)Rules._distance, hud.distance!.Value);
        Assert.Equal((int)Rules.m_currentSpeed, hud.speed!.Value);
    }

    /// <summary>
    /// The first run past 5000 m pays 50 coins with five coins flying over the HUD from the distance to the
    /// balance, 0.1 s apart; the first one carries the 50, credited when it lands a second later.
    /// </summary>
    [Fact]
    public void The_5000_m_reward_flies_over_the_hud_and_is_credited_when_its_coin_lands()
    {
        StartRun();
        var money = Rules._money;
        Rules._distance = 4999.9f;
        StepUntil(Achivments.IsCompleteMetersTask5000, 1, "the reward");
        Assert.Equal(money, Rules._money);

        var coins = new HashSet<GameObject>();
        var landedAt = -1f;
        for (var frame = 1; frame <= 100; frame++)
        {
            StepFrames(1);
            foreach (var sprite in GameObject.FindObjectsOfType<SpriteRenderer>())
            {
                if (sprite.Transform.Parent?.Name != "hud reward coin")
                    continue;
                Assert.Equal(Layers.Ui, sprite.GameObject.Layer);
                coins.Add(sprite.Transform.Parent.GameObject);
            }
            if (Rules._money != money && landedAt < 0)
            {
                landedAt = frame * 0.02f;
                Assert.Equal(money + Glimmock.Game.Run.Logic.Reward5000Coins, Rules._money);
            }
        }

        Assert.Equal(5, coins.Count);
        Assert.InRange(landedAt, 1f, 1.1f);
        Assert.Equal(money + Glimmock.Game.Run.Logic.Reward5000Coins, Rules._money);
    }
}
