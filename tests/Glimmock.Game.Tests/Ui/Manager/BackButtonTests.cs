using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Ui.Manager;

public class BackButtonTests : ManagerTest
{
    public enum Showing
    {
        AfterAd,
        AfterAd2,
        Boosts,
        RateUs,
        Shop,
        Ranking,
        Missions,
        LevelUp,
        RunEnd,
        Cherry,
        SaveMe,
        TutorialCompleted,
        Pause,
        Nothing,
    }

    /// <summary>
    /// The back key in a run, with one thing showing: the first case that holds acts. Where it goes next shows
    /// 0.6 s later (a scheduled window opens after 0.5 s).
    /// </summary>
    [Theory]
    // what shows; what shows after the press ("" for no window); whether the run is paused after it
    [InlineData(Showing.AfterAd, "run end", false)]
    [InlineData(Showing.AfterAd2, "run end", false)]
    [InlineData(Showing.Boosts, "", false)]
    [InlineData(Showing.RateUs, "run end", false)]
    [InlineData(Showing.Shop, "pause", false)]
    [InlineData(Showing.Ranking, "pause", false)]
    [InlineData(Showing.Missions, "pause", false)]
    [InlineData(Showing.LevelUp, "pause", false)]
    [InlineData(Showing.Cherry, "run end", false)]
    // The manager leaves the offer alone; its own countdown takes the back key and the run ends.
    [InlineData(Showing.SaveMe, "run end", false)]
    [InlineData(Showing.TutorialCompleted, "missions", false)]
    [InlineData(Showing.Pause, "", true)]
    [InlineData(Showing.Nothing, "pause", true)]
    public void The_back_key_in_a_run_acts_on_the_first_window_of_its_list(Showing showing, string after, bool paused)
    {
        VeteranProfile();
        StartRun();
        var before = Show(showing);
        StepSeconds(0.6f);

        Back();
        StepSeconds(0.6f);

        if (before is not null && after != before.Name)
            Assert.False(before.ActiveSelf, before.Name + " is still up");
        Assert.Equal(after, ShownWindow());
        Assert.Equal(paused, Game.isPaused);
    }

    [Fact]
    public void With_the_shop_over_the_pause_the_back_key_closes_the_shop_first()
    {
        StartPausedRun();
        Windows.shopWindow!.SetActive(true);
        StepSeconds(0.3f);

        Back();
        StepSeconds(0.6f);

        Assert.False(Windows.shopWindow.ActiveSelf);
        Assert.True(Windows.pauseWindow!.ActiveSelf);
        Assert.True(Game.isPaused);
    }

    [Fact]
    public void The_back_key_on_the_run_end_goes_back_to_the_menu_through_a_reload()
    {
        VeteranProfile();
        StartRun();
        EndRun();
        var game = Game;

        Back();

        Assert.True(UIManager.isLevelLoading);
        StepUntil(() => RunGame() != game, 2, "the scene to reload");
        Assert.True(Game.inMenu);
        Assert.False(UIManager.isLevelLoading);
    }

    [Fact]
    public void A_back_press_while_the_countdown_shows_does_nothing_and_a_second_within_a_second_is_ignored()
    {
        StartPausedRun();
        PressMain(Windows.pauseWindow);
        Assert.Equal("3", CountdownWord);

        // The countdown runs 2 s; a back press at 1.1 s into it is ignored, as is one 0.5 s after an accepted one.
        StepSeconds(1.1f);
        Driver.Back();
        StepSeconds(1f);
        Assert.False(Game.isPaused);
        Assert.False(Windows.pauseWindow!.ActiveSelf);

        Driver.Back();
        Assert.True(Windows.pauseWindow.ActiveSelf);
        StepSeconds(0.5f);
        Driver.Back();
        StepSeconds(0.1f);
        Assert.True(Windows.pauseWindow.ActiveSelf);
    }

    private GameObject? Show(Showing showing)
    {
        var ui = Windows;
        switch (showing)
        {
            case Showing.AfterAd: return On(ui.afterAdWindow);
            case Showing.AfterAd2: return On(ui.afterAdWindow2);
            case Showing.Boosts: return On(ui.boostsWindow);
            case Showing.RateUs:
                ui.ShowRateUsWindow();
                return ui.rateUsWindow!.GameObject;
            case Showing.Shop: return On(ui.shopWindow);
            case Showing.Ranking: return On(ui.rankingWindow);
            case Showing.Missions:
                ui.TapMissions();
                return ui.missionWindowOnStart;
            case Showing.LevelUp: return On(ui.levelUpWindow);
            case Showing.RunEnd: return On(ui.loseWindow);
            case Showing.Cherry:
                // After a death, with the run end put away: the cherries' window hands on to the chain.
                EndRun();
                ui.HideLoseWindow();
                StepSeconds(0.3f);
                return On(ui.cherryAndLighterCongratulationWindow);
            case Showing.SaveMe:
                Hit();
                return ui.saveMeWindow;
            case Showing.TutorialCompleted: return On(ui.TutorialCompletedWindow);
            case Showing.Pause:
                Press(ui.PauseButton!);
                return ui.pauseWindow;
            default: return null;
        }
    }

    private static GameObject On(GameObject? window)
    {
        window!.SetActive(true);
        return window;
    }

    /// <summary>The one window of the run that shows, by name; "" for none.</summary>
    private string ShownWindow()
    {
        var ui = Windows;
        GameObject?[] all =
        [
            ui.afterAdWindow, ui.afterAdWindow2, ui.boostsWindow, ui.rateUsWindow?.GameObject, ui.shopWindow, ui.rankingWindow,
            ui.missionWindowOnStart, ui.levelUpWindow, ui.loseWindow, ui.cherryAndLighterCongratulationWindow, ui.saveMeWindow,
            ui.TutorialCompletedWindow, ui.pauseWindow,
        ];
        var shown = all.Where(w => w is { ActiveSelf: true }).Select(w => w!.Name).ToArray();
        Assert.True(shown.Length <= 1, "more than one window shows: " + string.Join(", ", shown));
        return shown.Length == 1 ? shown[0] : "";
    }

    private static Glimmock.Game.Run.Game? RunGame() => Glimmock.Game.Run.Game.instance;
}
