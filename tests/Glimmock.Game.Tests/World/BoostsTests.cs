using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Run;
using Glimmock.Game.Services;
using Glimmock.Game.Ui;
using Glimmock.Game.World;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.World;

/// <summary>The start-boosts window's buy, use and free-boost buttons, the icons that carry the armed boosts to
/// the HUD, and the run that the window's "Run!" starts.</summary>
public class BoostsTests : WorldTest
{
    private static readonly string[] Kinds = [BoostsController.RedBoots, BoostsController.BlueBoots, BoostsController.Shield];
    private static readonly string[] CountKeys = [BoostsController.PREFS_RED_BOOTS_COUNT, BoostsController.PREFS_BLUE_BOOTS_COUNT, BoostsController.PREFS_SHIELDS_COUNT];

    private BoostsController Boosts => BoostsController.instance ?? throw new InvalidOperationException("no boosts");

    private bool Armed(int kind) => kind switch { 0 => Boosts.redBootsUsed, 1 => Boosts.blueBootsUsed, _ => Boosts.shieldUsed };

    private int Count(int kind) => kind switch { 0 => Boosts.redBootsCount, 1 => Boosts.blueBootsCount, _ => Boosts.shieldsCount };

    /// <summary>Which of the kind's three buttons shows.</summary>
    private string ButtonShown(int kind)
        => Windows.boostsUsedButtons[kind].ActiveSelf ? "used" : Windows.boostsUseButtons[kind].ActiveSelf ? "use" : Windows.boostsBuyButtons[kind].ActiveSelf ? "buy" : "none";

    /// <summary>The sound manager's pooled players busy with <paramref name="clip"/>.</summary>
    private static int Playing(string clip)
        => SoundManager.main!.sfxObjectsPool!.objectsList.Count(p => p.GameObject.ActiveSelf && p.source!.Clip == clip);

    private List<string> Logged => Log.Memory.Lines.Select(l => l.Message).ToList();

    /// <summary>A player past the first launch holding these boosts, at the boosts window before a run.</summary>
    private void AtTheBoostsWindow(int red = 0, int blue = 0, int shields = 0)
    {
        VeteranProfile();
        Stored(RunGame.PREFS_FIRST_LAUNCH, 1);
        Stored(CountKeys[0], red);
        Stored(CountKeys[1], blue);
        Stored(CountKeys[2], shields);
        Load();
        PressPlay();
        WaitForBoostsWindow();
    }

    private void PressRun() => Press(Windows.boostsWindow!.Transform.Find("run")!.GameObject);

    /// <summary>Five coins buy a boost and arm it at once (it is not kept in stock); with fewer the not-enough-coins
    /// window says how many are missing and nothing changes.</summary>
    [Theory]
    // coins held; the kind bought; coins left; the not-enough window's words ("" for none)
    [InlineData(5, 0, 0, "")]
    [InlineData(12, 2, 7, "")]
    [InlineData(4, 1, 4, "not enough 1 coins!")]
    [InlineData(0, 2, 0, "not enough 5 coins!")]
    public void Buying_takes_five_coins_and_arms_the_boost_or_says_how_many_are_missing(int coins, int kind, int left, string missing)
    {
        AtTheBoostsWindow();
        Rules._money = coins;
        Assert.Equal("buy", ButtonShown(kind));

        Press(Windows.boostsBuyButtons[kind]);

        var bought = missing.Length == 0;
        Assert.Equal(1, Playing(bought ? "buyBoost" : "buyDeny"));
        Assert.Equal(left, Rules._money);
        Assert.Equal(bought, Armed(kind));
        Assert.Equal(bought ? "used" : "buy", ButtonShown(kind));
        Assert.Equal(0, Count(kind));
        Assert.Equal(0, SPlayerPrefs.GetInt(CountKeys[kind], 0));
        Assert.Equal(!bought, Boosts.notEnoughtMoneyWindowOpened);
        if (bought)
        {
            Assert.Equal(left, SaveManager.GetMoneyCount());
            Assert.Contains(Kinds[kind] + " additem 1", Logged);
            return;
        }
        WaitFor(Windows.enoutMoneyWindow);
        Assert.Equal(missing, Windows.enoutMoneyText!.Text);
        // Its close goes back to the boosts window, still open and unchanged.
        PressClose(Windows.enoutMoneyWindow);
        StepSeconds(0.6f);
        Assert.True(Windows.boostsWindow!.ActiveSelf);
        Assert.Equal("buy", ButtonShown(kind));
    }

    [Fact]
    public void A_shield_armed_twice_is_armed_once_and_takes_one_from_the_stock()
    {
        AtTheBoostsWindow(shields: 2);
        Assert.Equal("x2", Windows.boostsCounts[2]!.Text);

        Press(Windows.boostsUseButtons[2]);
        Boosts.UseItem(BoostsController.Shield);

        Assert.True(Boosts.shieldUsed);
        Assert.Equal(1, Boosts.shieldsCount);
        Assert.Equal(1, SPlayerPrefs.GetInt(BoostsController.PREFS_SHIELDS_COUNT, 0));
        Assert.Equal("used", ButtonShown(2));
        Assert.Single(Logged, l => l.Contains("start_boost_clicked", StringComparison.Ordinal));
    }

    /// <summary>The free boost's button shows with a video to watch; a watched video arms one kind not armed yet,
    /// at random, as a gift (the stock stays as it was); all three armed, or the video left early, it gives nothing.</summary>
    [Theory]
    // kinds armed before (red, blue, shield); whether the video is watched to its end; how many kinds it arms
    [InlineData("000", true, 1)]
    [InlineData("101", true, 1)]
    [InlineData("111", true, 0)]
    [InlineData("000", false, 0)]
    public void The_free_boost_arms_one_kind_not_yet_armed_after_a_watched_video(string armed, bool watched, int gifts)
    {
        AdsManager.isReady = true;
        AtTheBoostsWindow(red: 1, blue: 1, shields: 1);
        var videos = ScriptedVideos.Install(watched);
        var free = Windows.boostsLabels[3];
        Assert.True(free.ActiveSelf);
        for (var i = 0; i < 3; i++)
        {
            if (armed[i] == '1')
                Press(Windows.boostsUseButtons[i]);
        }
        var before = Enumerable.Range(0, 3).Select(Count).ToArray();

        Press(free.Transform.Find("watch")!.GameObject);
        StepFrames(2);

        Assert.Equal(1, videos.Shown);
        Assert.Contains("video_ad_show_clicked", Logged.Single(l => l.Contains("video_ad_show_clicked", StringComparison.Ordinal)));
        var newlyArmed = Enumerable.Range(0, 3).Where(i => armed[i] == '0' && Armed(i)).ToArray();
        Assert.Equal(gifts, newlyArmed.Length);
        Assert.Equal(before, Enumerable.Range(0, 3).Select(Count).ToArray());
        Assert.Equal(gifts, Logged.Count(l => l.StartsWith("FreeBoost 1 ", StringComparison.Ordinal)));
        Assert.Equal(gifts, Logged.Count(l => l.Contains("boost = FreeBoost", StringComparison.Ordinal)));
        // A watched video takes the offer away; a gift refreshes the window, which offers the next video.
        Assert.Equal(!watched || gifts > 0, free.ActiveSelf);
    }

    [Fact]
    public void A_restart_disarms_every_boost_and_the_next_window_offers_them_again()
    {
        AtTheBoostsWindow(blue: 2, shields: 2);
        Press(Windows.boostsUseButtons[1]);
        Press(Windows.boostsUseButtons[2]);
        PressRun();
        StepSeconds(1);
        Assert.True(Boosts.blueBootsUsed && Boosts.shieldUsed);

        Press(Windows.PauseButton!);
        WaitFor(Windows.pauseWindow);
        Press(Windows.pauseWindow!.Transform.Find("content/restart")!.GameObject);

        Assert.False(Boosts.redBootsUsed || Boosts.blueBootsUsed || Boosts.shieldUsed);
        WaitForBoostsWindow();
        Assert.Equal("buy use use", string.Join(' ', Enumerable.Range(0, 3).Select(ButtonShown)));
    }

    /// <summary>
    /// Closing the window sends each armed kind's icon from its label, as the window stood, over the interface to
    /// its place at the top left: the boots above the screen (a fifth of the way across, 1.1 of the height), the
    /// shield under the speed panel (0.8 of the height). Each sets its HUD flag, or the shield, only as it lands.
    /// </summary>
    [Fact]
    public void The_armed_boosts_icons_fly_from_their_labels_and_land_where_the_HUD_shows_them()
    {
        AtTheBoostsWindow(blue: 1, shields: 1);
        Rules._money = 5;
        Press(Windows.boostsBuyButtons[0]);
        Press(Windows.boostsUseButtons[1]);
        Press(Windows.boostsUseButtons[2]);
        var starts = Windows.boostsLabels.Take(3).Select(l => l.Transform.TransformPoint(BoostsController.FlyStart)).ToArray();
        Logic.hasDefence = false;

        PressRun();

        var icons = GameObject.FindObjectsOfType<FlyingBoost>();
        Assert.Equal(3, icons.Count);
        var names = new[] { "boost_Start", "boost_End", "boost_Shield" };
        var ui = FlexibleCamera.UICamera!.GetComponent<Camera>()!;
        var view = ui.PixelRect;
        var landed = new bool[3];
        for (var i = 0; i < 3; i++)
        {
            var icon = icons.Single(f => f.GameObject.BaseName == names[i]);
            Assert.Equal(starts[i], icon.startPosition);
            var target = ui.ScreenToWorldPoint(new Vector3(view.X + ui.PixelWidth * 0.22f, view.Y + ui.PixelHeight * (i == 2 ? 0.8f : 1.1f), 0));
            Assert.Equal(new Vector3(target.X, target.Y, starts[i].Z), icon.endPosition);
        }
        var flights = icons.ToDictionary(f => f.GameObject.BaseName, f => f.GetComponent<FieldObject>()!);
        StepUntil(() =>
        {
            var flags = BonusesUI.instance!.showBonuse;
            var now = new[] { flags[0], flags[1], Logic.hasDefence };
            for (var i = 0; i < 3; i++)
            {
                // Nothing before its icon is gone.
                Assert.Equal(flights[names[i]].inPool, now[i]);
                landed[i] |= now[i];
            }
            return landed.All(l => l);
        }, 5, "the three icons to land");
    }

    /// <summary>
    /// "Run!" starts the run once: the field it fills is the one the run gets. A new player's first run brings its
    /// shield in the third slot, and a seasonal run is counted once.
    /// </summary>
    [Fact]
    public void Run_starts_the_run_once_and_keeps_the_field_it_filled()
    {
        LocalClock.SetFixed(new DateTime(2027, 12, 20, 12, 0, 0));
        Load();
        PressPlay();
        PressRunInBoostsWindow();

        var placed = Ground.fields.SelectMany(Content).OrderBy(Number).ToList();
        Assert.Equal(1, Number(placed[0]));
        Assert.Equal("def", placed[2].BaseName);
        Assert.Equal(1, SPlayerPrefs.GetInt(Logic.PREFS_SPECIAL_EVENT_RUNS_COUNT, 0));
        Assert.True(Logic.isGameStarted);
    }
}
