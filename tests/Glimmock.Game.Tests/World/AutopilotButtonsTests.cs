using Glimmock.Engine;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.Tests.Runs;
using Glimmock.Game.World;

namespace Glimmock.Game.Tests.World;

public class AutopilotButtonsTests : RunTest
{
    /// <summary>
    /// The autopilot plays a new player's game by the buttons: play from the menu and the boosts window's "Run!",
    /// and after its crash the close of each window the run's end brings (the shop, the ranking, the trial hero)
    /// and "Run again". It never flips a dead hero or taps beside a window.
    /// </summary>
    [Fact]
    public void The_autopilot_presses_play_then_closes_every_window_after_a_run_and_runs_again()
    {
        GameBoot.Autoplay = true;
        Load(GameSceneOptions.Default);
        var pilot = GameObject.FindObjectOfType<Autopilot>()!;
        var seen = new HashSet<string>();

        StepUntil(() =>
        {
            foreach (var w in new[] { Windows.boostsWindow!, Windows.shopWindow!, Windows.rankingWindow!, Windows.useTrialCharacterWindow!.GameObject, Windows.loseWindow! })
            {
                if (w.ActiveSelf)
                    seen.Add(w.Name);
            }
            return pilot.runs == 2 && Glimmock.Game.Run.Logic.isGameStarted;
        }, 900, "a second run");

        Assert.Equal(["boosts window", "ranking", "run end", "shop", "trial hero"], seen.Order());
        Assert.Equal(0, Log.Memory.Count(LogLevel.Error));
        Assert.False(Game.trialSpeedyCharacterActive);
    }
}
