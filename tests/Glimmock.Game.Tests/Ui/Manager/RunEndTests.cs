using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.Run;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Tests.Ui.Manager;

public class RunEndTests : ManagerTest
{
    /// <summary>
    /// The counter of run ends, as stored before this one: at 2 and 4 (the 3rd and 5th run end) the shop opens on
    /// its upgrades, at 6 and 8 on its heroes; closing it schedules the run-end window, since the run is over.
    /// </summary>
    [Theory]
    // stored counter, the tab the shop opens on ("" for no shop)
    [InlineData(0, "")]
    [InlineData(1, "")]
    [InlineData(2, "upgrades")]
    [InlineData(3, "")]
    [InlineData(4, "upgrades")]
    [InlineData(6, "heroes")]
    [InlineData(8, "heroes")]
    [InlineData(9, "")]
    public void Some_run_ends_show_the_shop_first_and_closing_it_schedules_the_run_end(int counter, string tab)
    {
        VeteranProfile();
        Stored(UIManager.PREFS_SHOW_SHOP_AT_RUN_END_COUNTER, counter);
        StartRun();

        Hit();
        StepUntil(() => Windows.shopWindow!.ActiveSelf || Windows.loseWindow!.ActiveSelf, 4, "a window after the run");

        Assert.Equal(counter + 1, SPlayerPrefs.GetInt(UIManager.PREFS_SHOW_SHOP_AT_RUN_END_COUNTER));
        if (tab.Length == 0)
        {
            Assert.False(Windows.shopWindow!.ActiveSelf);
            return;
        }
        Assert.True(Windows.shopWindow!.Transform.Find("content/" + tab + " goods")!.GameObject.ActiveSelf);
        Assert.True(Windows.shopWindow.Transform.Find("content/" + tab + " tab")!.GetComponent<Glimmock.Game.Ui.Kit.KitButton>()!.Selected);
        WaitFor(Windows.shopWindow);
        PressClose(Windows.shopWindow);
        StepSeconds(UIManager.WindowDelay - 0.04f);
        Assert.False(Windows.loseWindow!.ActiveSelf);
        Assert.Same(Windows.loseWindow, Windows.window);
        StepSeconds(0.06f);
        Assert.True(Windows.loseWindow.ActiveSelf);
    }

    /// <summary>
    /// The pause's shop button closes the pause and schedules the shop in one frame; the pending shop keeps the
    /// back fade dark all the way until it opens, and the shop's close brings the pause back the same way.
    /// </summary>
    [Fact]
    public void Closing_a_window_and_scheduling_the_next_in_one_frame_keeps_the_back_fade_dark()
    {
        StartPausedRun();
        Assert.Equal(0.7f, BackFadeAlpha, 3);

        Press(Windows.pauseWindow!.Transform.Find("content/shop")!.GameObject);
        var darkest = 1f;
        StepUntil(() =>
        {
            darkest = MathF.Min(darkest, BackFadeAlpha);
            return Open(Windows.shopWindow);
        }, 2, "the shop");
        Assert.False(Windows.pauseWindow.ActiveSelf);

        PressClose(Windows.shopWindow);
        StepUntil(() =>
        {
            darkest = MathF.Min(darkest, BackFadeAlpha);
            return Open(Windows.pauseWindow);
        }, 2, "the pause");

        Assert.Equal(0.7f, darkest, 3);
        Assert.True(UIWindowBackFadeShows());
    }

    [Fact]
    public void A_scheduled_window_closed_before_its_delay_never_opens()
    {
        VeteranProfile();
        StartRun();

        Windows.ShowLoseWindow();
        StepSeconds(0.2f);
        Windows.HideLoseWindow();
        StepSeconds(1);

        Assert.False(Windows.loseWindow!.ActiveSelf);
        Assert.Null(Windows.window);
    }

    /// <summary>A mission skip costs 5 coins: with fewer, the not-enough-coins window says how many are missing.</summary>
    [Theory]
    // coins held; the window that opens 0.5 s later; its words
    [InlineData(3, "not enough coins", "not enough 2 coins!")]
    [InlineData(0, "not enough coins", "not enough 5 coins!")]
    [InlineData(5, "skip task", "")]
    [InlineData(40, "skip task", "")]
    public void Skipping_a_mission_asks_for_5_coins(int coins, string opens, string text)
    {
        VeteranProfile();
        Load();
        Rules._money = coins;
        Press(Menu.missionButton!);
        WaitFor(Windows.missionWindowOnStart);

        Windows.SkipTask("2");
        StepSeconds(0.6f);

        Assert.Equal(2, ShopManager.main!.skipTaskNum);
        Assert.Contains("Skip task num: 2", Log.Memory.Lines.Select(l => l.Message));
        Assert.False(Windows.missionWindowOnStart!.ActiveSelf);
        var window = opens == "skip task" ? Windows.skipTaskWindow : Windows.enoutMoneyWindow;
        Assert.True(window!.ActiveSelf);
        if (text.Length > 0)
            Assert.Equal(text, Windows.enoutMoneyText!.Text);

        // Closing either goes back to the missions it came from.
        StepSeconds(0.2f);
        PressClose(window);
        StepSeconds(0.6f);
        Assert.True(Windows.missionWindowOnStart.ActiveSelf);
    }

    [Fact]
    public void A_shortfall_of_no_coins_says_so_without_a_number_and_from_the_boosts_closing_goes_nowhere()
    {
        VeteranProfile();
        Load();

        Windows.OpenEnoutMoneyWindow(0, "boosts");
        WaitFor(Windows.enoutMoneyWindow);
        Assert.Equal("not enough coins!", Windows.enoutMoneyText!.Text);
        PressClose(Windows.enoutMoneyWindow);
        StepSeconds(0.6f);

        Assert.Null(Windows.window);
        Assert.False(Windows.missionWindowOnStart!.ActiveSelf);
    }

    /// <summary>
    /// After the last place: the rating window, then the cross-promotion the first time and the coming-soon window
    /// the next, each once the one before has closed.
    /// </summary>
    [Theory]
    // stored before; the second window; stored after
    [InlineData(1, "more games", 0)]
    [InlineData(0, "coming soon", 1)]
    public void The_windows_after_the_last_place_open_one_after_the_other(int stored, string second, int after)
    {
        Load();
        Prefs.SetInt(UIManager.PREFS_WINDOW_AFTER_LAST_LOCATION, stored);

        var queue = Windows.ShowLastLocationWindows();
        var first = Windows.rateUsWindowAfterLastLvl!.GameObject;
        var next = second == "more games" ? Windows.crossPromoWindow!.GameObject : Windows.comingSoonWindow!.GameObject;
        Assert.Equal(after, Prefs.GetInt(UIManager.PREFS_WINDOW_AFTER_LAST_LOCATION));
        Assert.True(first.ActiveSelf);
        Assert.False(next.ActiveSelf);
        StepSeconds(0.3f);

        PressClose(first);
        StepSeconds(0.3f);
        Assert.False(first.ActiveSelf);
        Assert.True(next.ActiveSelf);
        Assert.Equal(second, next.Name);

        PressClose(next);
        StepSeconds(0.3f);
        Assert.False(next.ActiveSelf);
        Assert.False(queue.Update());
    }

    /// <summary>At the 3rd finished run the chain offers a rating instead of the run end; closing it brings the run end.</summary>
    [Fact]
    public void The_third_finished_run_offers_a_rating_whose_close_leads_to_the_run_end()
    {
        VeteranProfile();
        Stored(SaveMeWindowController.PREFS_RESTART_COUNT, 3);
        StartRun();

        Hit();
        StepUntil(() => Windows.rateUsWindow!.isActive, 4, "the rating");
        Assert.Equal(4, SPlayerPrefs.GetInt(SaveMeWindowController.PREFS_RESTART_COUNT));
        Assert.NotEqual("", Prefs.GetString(SaveMeWindowController.PREFS_RATE_US_LAST_TIME));
        StepSeconds(0.3f);

        PressClose(Windows.rateUsWindow!.GameObject);
        WaitFor(Windows.loseWindow);
        Assert.False(Windows.rateUsWindow.isActive);
    }

    [Fact]
    public void Coins_given_show_in_their_window_with_the_coin()
    {
        Load();

        Windows.ShowCoinsReceivedWindow(25);

        Assert.True(Windows.coinsReceivedWindow!.isActive);
        Assert.Equal("+25", Windows.coinsReceivedWindow.text!.Text);
        Assert.NotNull(Windows.coinsReceivedWindow.text.Transform.Parent!.Find("coin"));
    }

    private static bool UIWindowBackFadeShows() => Glimmock.Game.Ui.Windows.UIWindow.backFade!.GameObject.ActiveSelf;
}
