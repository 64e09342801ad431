using System.Globalization;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.Run;
using Glimmock.Game.Services;
using Glimmock.Game.Tests.Ui.Manager;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Runs;

/// <summary>The save-me offer after a death, played through its buttons: buy-backs, shortages, videos, the skip,
/// and the windows that follow when it runs out.</summary>
public class SaveMeTests : ManagerTest
{
    private SaveMeWindowController Offer => SaveMeWindowController.main!;

    private GameObject OfferWindow => Windows.saveMeWindow!;

    private GameObject Part(string path) => OfferWindow.Transform.Find(path)!.GameObject;

    private string ShownPrice => Part("content/coins/face/price").GetComponent<TextLabel>()!.Text;

    private bool HandShows => Part("content/hand").ActiveSelf;

    private bool VideoShows => Part("content/video place/video").ActiveSelf;

    private bool RunIsOver => Windows.dead;

    /// <summary>The countdown's bar, as a share of its whole length.</summary>
    private float Bar => Part("content/countdown/fill").Transform.LocalScale.X;

    /// <summary>A profile that has used the offer before and finished a run, so its buy-back is no longer free.</summary>
    private static void PayingProfile()
    {
        VeteranProfile();
        Stored(RunGame.PREFS_FIRST_DEATH, 0);
        Stored(SaveMeWindowController.PREFS_RESTART_COUNT, 1);
    }

    [Fact]
    public void The_first_death_is_free_under_the_pointing_hand_and_the_price_then_doubles_within_the_run()
    {
        VeteranProfile();
        StartRun();
        Rules._money = 10;
        var money = 10;
        int[] prices = [0, 1, 2];
        foreach (var price in prices)
        {
            var distance = Rules._distance;
            Hit();
            Assert.True(OfferWindow.ActiveSelf);
            Assert.Equal(price.ToString(CultureInfo.InvariantCulture), ShownPrice);
            // Only the free one, before the player has used the offer.
            Assert.Equal(price == 0, HandShows);
            Assert.False(VideoShows);

            Press(Part("content/coins"));
            money -= price;
            Assert.True(Logic.isGameStarted);
            Assert.Equal(money, Rules._money);
            Assert.Equal(distance, Rules._distance);
            Assert.Equal(0, SPlayerPrefs.GetInt(RunGame.PREFS_FIRST_DEATH));
            StepUntil(() => !OfferWindow.ActiveSelf, 1, "the offer to close");
            Assert.False(RunIsOver);
            StepSeconds(3.1f);
        }
        Assert.Equal(4, Rules.deathPrice);
        Assert.Contains("DP: 2   M: 9", Log.Memory.Lines.Select(l => l.Message));
    }

    /// <summary>Enter buys the run back as the coin button would; Space and the controller's A, which a player may
    /// still be hitting to flip as the offer comes up, never spend coins.</summary>
    [Fact]
    public void Only_enter_buys_the_run_back_from_the_keyboard()
    {
        PayingProfile();
        StartRun();
        Rules._money = 10;
        Hit();
        Assert.True(OfferWindow.ActiveSelf);
        StepUntil(() => Glimmock.Game.Ui.ButtonMessage.interactable, 1, "the double-press guard to open");

        foreach (var key in new[] { Key.Space, Key.PadSouth })
        {
            Driver.PressKey(key);
            Driver.ReleaseKey(key);
        }
        Assert.Equal(10, Rules._money);
        Assert.False(Logic.isGameStarted);

        Driver.PressKey(Key.Enter);
        Driver.ReleaseKey(Key.Enter);
        Assert.True(Logic.isGameStarted);
        Assert.True(Rules._money < 10);
    }

    /// <summary>
    /// Short of coins, the offer closes in its first frame, unless a video is offered: then its countdown is 5 s
    /// long, and its two countdowns take it down in 2.5 s of game time. The window rises over the video offer.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Short_of_coins_the_offer_closes_at_once_or_waits_for_a_video(bool video)
    {
        PayingProfile();
        StartRun();
        if (video)
            VideoAds.Install();
        Rules._money = 0;

        Hit();
        Assert.Equal(video, VideoShows);
        Assert.Equal(Color.Red, Offer.payBtnCoins!.Color);
        Assert.Equal(video ? SaveMeWindowController.AdsLabelIndent : 0, OfferWindow.Transform.LocalPosition.Y);
        StepFrames(1);
        if (!video)
        {
            Assert.False(OfferWindow.ActiveSelf);
            Assert.True(RunIsOver);
            return;
        }
        StepSeconds(2.44f);
        Assert.True(OfferWindow.ActiveSelf);
        Assert.InRange(Bar, 0.001f, 0.03f);
        StepSeconds(0.06f);
        Assert.False(OfferWindow.ActiveSelf);
        Assert.True(RunIsOver);
    }

    /// <summary>The bar towards the next teleport fills by the diamonds found over one more than the label's
    /// segments, and the hero stands at the fill's end.</summary>
    [Theory]
    // diamonds found, segments of the label
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    public void The_offer_shows_how_close_the_next_teleport_was(int found, int segments)
    {
        VeteranProfile();
        StartRun();
        var label = Glimmock.Game.World.TeleportLabel.instance ?? new GameObject("teleport label").AddComponent<Glimmock.Game.World.TeleportLabel>();
        label.segmentsCount = segments;
        label.currentSegment = found;

        Hit();

        var e = found / (float)(segments + 1);
        Assert.Equal(e, Part("content/teleport progress/fill").Transform.LocalScale.X, 4);
        Assert.Equal(e * 457 - 250, Part("content/teleport progress/hero").Transform.LocalPosition.X, 3);
    }

    /// <summary>The coin button with too few coins: only the first use of the offer is stored; the countdown runs on.</summary>
    [Fact]
    public void The_coin_button_with_too_few_coins_changes_nothing_but_the_first_use()
    {
        Stored(SaveMeWindowController.PREFS_RESTART_COUNT, 1);
        VeteranProfile();
        StartRun();
        VideoAds.Install();
        Rules._money = 2;
        Rules.SetBuyBackPrice(5);

        Hit();
        Assert.True(HandShows);
        StepSeconds(0.5f);
        var bar = Bar;
        Press(Part("content/coins"));

        Assert.Equal(0, SPlayerPrefs.GetInt(RunGame.PREFS_FIRST_DEATH));
        Assert.Equal(2, Rules._money);
        Assert.Equal(5, Rules.deathPrice);
        Assert.False(Logic.isGameStarted);
        Assert.False(Offer.timerFreezed);
        Assert.True(OfferWindow.ActiveSelf);
        Assert.True(Bar < bar);
        StepUntil(() => RunIsOver, 2.5f, "the countdown to run out");
    }

    /// <summary>
    /// A video saves the hero once it has been watched (its reward comes a frame later) and counts for the level's
    /// report. The shortage had made that offer 5 s long; the next offer, which the player can pay, is back to the
    /// configured 2 s, one second of game time.
    /// </summary>
    [Fact]
    public void A_watched_video_saves_the_hero_and_a_later_offer_the_player_can_pay_has_its_full_length()
    {
        PayingProfile();
        StartRun();
        var ads = VideoAds.Install();
        Rules._money = 0;

        Hit();
        Assert.Equal(SaveMeWindowController.VideoOnlyWaitTime, Offer.waitTime);
        Press(Part("content/video place/video"));
        Assert.Equal(1, ads.Shown);
        StepFrames(1);
        Assert.True(Logic.isGameStarted);
        Assert.Equal(1, AppMetricaManager.Instance!.adsCount);
        Assert.Contains(Log.Memory.Lines, l => l.Message.Contains("save_me_success", StringComparison.Ordinal) && l.Message.Contains("VideoAd", StringComparison.Ordinal));
        StepUntil(() => !OfferWindow.ActiveSelf, 1, "the offer to close");
        StepSeconds(3.1f);

        Rules._money = 10;
        Hit();
        Assert.Equal(2, Offer.waitTime);
        Assert.Equal(Color.White, Offer.payBtnCoins!.Color);
        StepSeconds(0.96f);
        Assert.True(OfferWindow.ActiveSelf);
        StepSeconds(0.06f);
        Assert.False(OfferWindow.ActiveSelf);
        Assert.True(RunIsOver);
    }

    [Fact]
    public void Without_a_video_ready_the_video_code_asks_for_nothing_and_the_countdown_goes_on()
    {
        VeteranProfile();
        StartRun();
        Hit();

        Offer.onBtnPay("4");
        StepFrames(1);

        Assert.False(Logic.isGameStarted);
        Assert.True(OfferWindow.ActiveSelf);
        Assert.Contains(Log.Memory.Lines, l => l.Message.Contains("video_ad_show_clicked", StringComparison.Ordinal));
        Assert.Equal(0, SPlayerPrefs.GetInt(RunGame.PREFS_FIRST_DEATH));
    }

    /// <summary>The skip and the close cross end the countdown at its next step, and the run is over.</summary>
    [Theory]
    [InlineData("content/skip")]
    [InlineData("close")]
    public void The_skip_and_the_close_end_the_offer_at_once(string button)
    {
        VeteranProfile();
        StartRun();
        Hit();
        StepSeconds(0.1f);

        Press(Part(button));
        StepFrames(1);

        Assert.False(OfferWindow.ActiveSelf);
        Assert.True(RunIsOver);
        Assert.Equal(1, SPlayerPrefs.GetInt(RunGame.PREFS_FIRST_DEATH, 1));
    }

    public enum Chain
    {
        FirstAfterTutorial,
        TaskDone,
        Trial,
        NewRecord,
        RateUs,
        Plain,
    }

    /// <summary>The windows after a run that ended, each closed by its cross, down to the run-end window.</summary>
    [Theory]
    [InlineData(Chain.FirstAfterTutorial, "shop", "ranking", "run end")]
    [InlineData(Chain.TaskDone, "missions", "run end")]
    [InlineData(Chain.Trial, "trial hero", "run end")]
    [InlineData(Chain.NewRecord, "ranking", "run end")]
    [InlineData(Chain.RateUs, "rate us", "run end")]
    [InlineData(Chain.Plain, "run end")]
    public void After_the_countdown_the_chain_of_windows_leads_to_the_run_end(Chain chain, params string[] windows)
    {
        VeteranProfile();
        switch (chain)
        {
            case Chain.FirstAfterTutorial:
                Stored(SaveMeWindowController.PREFS_FIRST_DEATH_AFTER_TUTOR, 0);
                break;
            case Chain.Trial:
                Stored(RunGame.PREFS_TRIAL_CHARACTER_CAN_BE_USED, 1);
                break;
            case Chain.RateUs:
                Stored(SaveMeWindowController.PREFS_RESTART_COUNT, 10);
                break;
        }
        StartRun();
        StepSeconds(1);
        if (chain == Chain.TaskDone)
            LevelWindow.somethingCompleded = true;
        if (chain == Chain.NewRecord)
            // The missions' level; the scene has no missions of its own yet.
            (Achivments.main ?? new GameObject("missions").AddComponent<Achivments>()).currentLevel = 1;
        else
            Logic._bestDistance = 100000;

        Hit();
        foreach (var name in windows)
        {
            var window = WindowNamed(name);
            WaitFor(window, 3);
            if (name == "run end")
                break;
            StepSeconds(0.1f);
            PressClose(window);
        }
        Assert.Equal(1, SPlayerPrefs.GetInt(SaveMeWindowController.PREFS_FIRST_DEATH_AFTER_TUTOR));
    }

    private GameObject WindowNamed(string name) => name switch
    {
        "shop" => Windows.shopWindow!,
        "ranking" => Windows.rankingWindow!,
        "missions" => Windows.missionWindowOnStart!,
        "trial hero" => Windows.useTrialCharacterWindow!.GameObject,
        "rate us" => Windows.rateUsWindow!.GameObject,
        _ => Windows.loseWindow!,
    };

    /// <summary>
    /// At the 10th finished run the rating is offered when it was last offered 20 hours ago or more, or when that
    /// time cannot be read; otherwise the run end opens and the count stays, to be asked again at the next run end.
    /// </summary>
    [Theory]
    // when the rating was last offered; the window that opens; "restart_count" after
    [InlineData("5", "run end", 10)]
    [InlineData("20", "rate us", 11)]
    [InlineData("last spring", "rate us", 11)]
    public void The_rating_at_the_tenth_run_waits_20_hours_after_the_last_one(string last, string opens, int count)
    {
        VeteranProfile();
        Stored(SaveMeWindowController.PREFS_RESTART_COUNT, 10);
        var hours = int.TryParse(last, out var h) ? h : -1;
        Prefs.SetString(SaveMeWindowController.PREFS_RATE_US_LAST_TIME,
            hours >= 0 ? Summer.AddHours(-hours).ToString("o", CultureInfo.InvariantCulture) : last);
        StartRun();

        Hit();
        StepUntil(() => Windows.loseWindow!.ActiveSelf || Windows.rateUsWindow!.isActive, 3, "a window after the run");

        Assert.Equal(opens, Windows.loseWindow!.ActiveSelf ? "run end" : "rate us");
        Assert.Equal(count, SPlayerPrefs.GetInt(SaveMeWindowController.PREFS_RESTART_COUNT));
        Assert.Equal(hours < 0, Log.Memory.Lines.Any(l => l.Message == "Can't parse last RateUsDate: " + last));
    }

    /// <summary>The way back to the menu builds the scene again: its new offer is the one, and it still ends a run.</summary>
    [Fact]
    public void After_a_reload_the_new_offer_is_the_one_and_works()
    {
        VeteranProfile();
        StartRun();
        Hit();
        var first = Offer;
        SceneManager.LoadSceneNow(Glimmock.Game.Run.Scene.GameScene.Name);
        StepFrames(1);
        RunFromTheMenu();

        Hit();
        Assert.True(OfferWindow.ActiveSelf);
        Assert.NotSame(first, Offer);
        Assert.True(Offer.Exists());
        StepUntil(() => RunIsOver, 1.1f, "the countdown to run out");
    }

    [Fact]
    public void The_offers_countdown_allocates_nothing_per_frame()
    {
        PayingProfile();
        StartRun();
        VideoAds.Install();
        // Short of coins with a video offered: the offer's longest countdown, 2.5 s of game time.
        Rules._money = 0;
        Hit();
        // Past the offer's first second: the tutorial's pointing hand, shown once with the run's interface in a
        // profile that has done the tutorial, has taken itself away by then.
        StepSeconds(0.8f);

        var (allocated, _) = StepCountingAllocations(50);

        Assert.True(OfferWindow.ActiveSelf);
        Assert.Equal(0, allocated);
        Assert.Equal(0, allocated);
    }
}
