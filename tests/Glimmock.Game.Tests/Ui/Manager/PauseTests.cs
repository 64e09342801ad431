/*
 * Tests when a run may be paused and how it resumes. Each test brings the game to a state through
 * the inherited helpers, acts through the window manager or the back key, and reads the result
 * from the game's paused flag and the windows' active flags. The states build on one another, so
 * the order of profile, load, run and pause calls matters, and time passes only as the tests and
 * their helpers step frames.
 */
using Glimmock.Game.World;

namespace Glimmock.Game.Tests.Ui.Manager;

public class PauseTests : ManagerTest
{
    /// <summary>
    /// Resume counts down in half seconds, the run held until the end:
    /// <code>
    /// t   0      0.5    1.0    1.5    2.0
    ///     "3"    "2"    "1"    "GO GO GO!!!"   gone: the HUD is back, the run goes on, 3 s of grace
    /// </code>
    /// </summary>
    [Fact]
    public void Resume_counts_3_2_1_go_in_half_seconds_with_the_run_held_and_the_hud_hidden_until_the_end()
    {
        StartPausedRun();
        var distance = Rules._distance;
        Assert.True(Game.isPaused);
        Assert.False(Windows.MainGameUI!.ActiveSelf);

        PressMain(Windows.pauseWindow);
        var seen = new List<string>();
        // The cap of 100 frames keeps a word that never empties from looping forever. If no word
        // shows at all, the loop is skipped and the comparison of the list below fails.
        for (var i = 0; i < 100 && CountdownWord.Length > 0; i++)
        {
            // Only changes are noted, so a word held over many frames counts once, while one that
            // came back later would be added again and break the expected order.
            if (seen.Count == 0 || seen[^1] != CountdownWord)
                seen.Add(CountdownWord);
            Assert.True(Game.isPaused, "the run moved during the countdown");
            Assert.False(Windows.MainGameUI.ActiveSelf);
            StepFrames(1);
        }

        Assert.Equal(["3", "2", "1", "GO GO GO!!!"], seen);
        Assert.False(Game.isPaused);
        Assert.True(Windows.MainGameUI.ActiveSelf);
        Assert.True(Rules.isInvulnerable);
        Assert.False(Windows.pauseWindow!.ActiveSelf);
        Assert.Equal(distance, Rules._distance, 0.01f);
        StepSeconds(0.5f);
        Assert.True(Rules._distance > distance);
    }

    [Fact]
    public void The_countdown_lasts_two_seconds()
    {
        StartPausedRun();
        PressMain(Windows.pauseWindow);

        // 1.96 + 0.06 = 2.02 s, so the two checks pin the end of the countdown to a narrow gap
        // around 2 s.
        StepSeconds(1.96f);
        Assert.True(Game.isPaused);
        StepSeconds(0.06f);
        Assert.False(Game.isPaused);
    }

    /// <summary>
    /// The switch in the test has no default: a value added here without its own case would reach
    /// the checks with no state set up.
    /// </summary>
    public enum Refusal
    {
        SaveMe,
        Boots,
        AfterAdPending,
        DeadBetweenWindows,
    }

    /// <summary>The pause button and the back key alike find the pause refused while these hold.</summary>
    [Theory]
    [InlineData(Refusal.SaveMe)]
    [InlineData(Refusal.Boots)]
    [InlineData(Refusal.AfterAdPending)]
    [InlineData(Refusal.DeadBetweenWindows)]
    public void Pausing_is_refused_during_the_offer_the_boots_a_pending_after_ad_window_and_after_a_death(Refusal why)
    {
        VeteranProfile();
        switch (why)
        {
            case Refusal.SaveMe:
                StartRun();
                Hit();
                Assert.True(Windows.saveMeWindow!.ActiveSelf);
                break;
            case Refusal.Boots:
                Load();
                BoostsController.instance!.redBootsUsed = true;
                PressPlay();
                PressRunInBoostsWindow();
                StepFrames(3);
                Assert.True(Game.bootsUsing);
                break;
            case Refusal.AfterAdPending:
                StartRun();
                // No time is stepped after this call, so the window is still pending when the
                // pause is tried.
                Windows.ShowAfterAdWindow();
                break;
            case Refusal.DeadBetweenWindows:
                StartRun();
                EndRun();
                // With the run over and its end window called off, no window is left to block the
                // pause; the death itself has to.
                Windows.HideLoseWindow();
                StepSeconds(0.3f);
                break;
        }

        Back();
        Windows.OnPause();

        Assert.False(Windows.pauseWindow!.ActiveSelf);
        Assert.False(Game.isPaused);
    }

    [Fact]
    public void The_pause_button_shows_only_while_a_run_is_live()
    {
        VeteranProfile();
        Load();
        Assert.False(Windows.PauseButton!.ActiveInHierarchy);

        // Not over the boosts window either: the run waits for its "Run!".
        PressPlay();
        WaitForBoostsWindow();
        Assert.False(Windows.PauseButton.ActiveInHierarchy);
        PressRunInBoostsWindow();
        StepSeconds(1);
        Assert.True(Windows.PauseButton.ActiveInHierarchy);

        // The hit brings up the offer, as in the SaveMe case above, so the button must go before
        // the run has finally ended.
        Hit();
        Assert.False(Windows.PauseButton.ActiveInHierarchy);
    }
}
