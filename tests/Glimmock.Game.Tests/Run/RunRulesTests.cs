/*
 * Checks the rules of a live run: speed, battery, distance notice, buy-backs, shield and winter
 * event. Tests start a run through RunTest, write values straight into Logic to reach an edge
 * without playing up to it, then step a few frames and read the result. Hits and pick-ups go
 * directly to their handlers, so no obstacle or bonus has to meet the hero. Because the run goes
 * on while frames are stepped, drain, gain and the 3 s of grace after a hit or buy-back have to be
 * stopped or waited out where they would disturb a check.
 */
using Glimmock.Engine;
using Glimmock.Game.Run;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.World;

namespace Glimmock.Game.Tests.Runs;

public class RunRulesTests : RunTest
{
    [Fact]
    public void A_slow_down_of_80_at_speed_90_aims_for_20_and_then_normal_gain_resumes()
    {
        StartRun();
        Rules._currentSpeed = 90;

        Rules.onBonusCollide(Bonus.BonusType.SLOW_80, null);

        // 90 − 80 would be 10: the floor of 20 wins. The first 5 comes off at once.
        Assert.Equal(20, Rules.speedVal);
        // Read before any frame has passed, so this is the handler's own first step and not the
        // run's.
        Assert.Equal(85, Rules._currentSpeed);
        // 85 and 80 are not below 80: the normal gain holds while the slow-down runs.
        StepFrames(4);
        Assert.Equal(85, Rules._currentSpeed);

        var lowest = float.MaxValue;
        // The condition is evaluated before each frame, so it also serves to sample the lowest
        // speed on the way. A speedVal of -1 means that no slow-down is running.
        StepUntil(() =>
        {
            lowest = MathF.Min(lowest, Rules._currentSpeed);
            return Rules.speedVal == -1;
        }, 30, "the slow-down to end");
        // Below 80 the gain only slows the descent; it ends once the speed is no longer above 20.
        Assert.InRange(lowest, 15f, 20f);
        var ended = Rules._currentSpeed;
        StepSeconds(0.5f);
        // More than 10 in half a second is a gain of over 20 a second.
        Assert.True(Rules._currentSpeed > ended + 10, "the normal gain (five times below 60) takes over");
    }

    [Fact]
    public void Before_the_tutorial_is_done_speed_stops_at_150_hits_only_blink_and_the_battery_keeps()
    {
        // Replaces the finished tutorial that the base constructor stores, and must come before
        // the start, which then shows no boosts window.
        NewProfile();
        StartRun();
        Assert.Equal(0, Game.TutorialCompleted);

        StepSeconds(30);
        Assert.Equal(150, Rules._currentSpeed);
        // With the tutorial done, the ordinary skin drains 10 in 5 s, so these 30 s would have
        // cost about 60.
        Assert.Equal(100, Rules.batteryLevel);

        Hit();
        Assert.True(Logic.isGameStarted);
        Assert.True(Rules.isInvulnerable);
        Assert.False(Game.characterIsDied);
        // Just past the 3 s of grace.
        StepSeconds(3.1f);
        Assert.False(Rules.isInvulnerable);
    }

    /// <summary>
    /// The bands begin at 10, 30, 50, 70 and 90, each edge belonging to the band above it. The
    /// light is 20 times the HUD level: 29.99 gives 1 and 20, while 30 gives 2 and 40.
    /// </summary>
    [Theory]
    // battery, HUD level, light level
    [InlineData(9.99f, 0, 0)]
    [InlineData(10f, 1, 20)]
    [InlineData(29.99f, 1, 20)]
    [InlineData(30f, 2, 40)]
    [InlineData(50f, 3, 60)]
    [InlineData(70f, 4, 80)]
    [InlineData(89.99f, 4, 80)]
    [InlineData(90f, 5, 100)]
    public void The_battery_picks_the_higher_band_at_its_edges(float battery, int hud, int light)
    {
        StartRun();
        // At the usual 2 a second, the 0.2 s below would take 10 down to 9.6 and into the band
        // beneath.
        Rules.batteryDegradationPerSec = 0;
        Rules.batteryLevel = battery;

        StepSeconds(0.2f);

        Assert.Equal(HudArt.Battery(hud), Game.guiController!.batteryRenderer!.SpriteName);
        Assert.True(light == Light.currentBatteryLevel, $"light {Light.currentBatteryLevel}, shown {Light.ShownLevel}, changing {Light.IsChanging}");
    }

    /// <summary>
    /// The notice needs a frame that ends from 500 up to 502 while distanceTask is set. Showing it
    /// clears the flag, which keeps it from showing again on each frame in that stretch.
    /// </summary>
    [Fact]
    public void The_500_m_notice_skips_a_step_past_502_and_rearms_only_between_510_and_990()
    {
        StartRun();
        var earned = new List<string>();
        Achievements_Master.Instance!.EventEarnAchievement += earned.Add;
        var notice = Game.guiController!.TaskComplidet!;

        // 499.99 → 502.15 in one step: no notice.
        Rules._distance = 499.99f;
        Rules.m_currentSpeed = 1200;
        StepFrames(1);
        Assert.True(Rules._distance >= 502);
        Assert.Empty(earned);
        Assert.False(notice.ActiveSelf);

        // A second pass over 500 (re-armed in between) shows it once; 505 does not re-arm it, 511 does.
        Rules._distance = 600;
        // Slow again, so that the two frames from 500 stay short of 502.
        Rules.m_currentSpeed = 100;
        StepFrames(1);
        Rules._distance = 500;
        StepFrames(2);
        Assert.Equal([Achievements.Run_500_meters], earned);
        Assert.True(notice.ActiveSelf);
        Assert.Equal("500 M", Game.guiController.TaskComplidetText!.Text);

        Rules._distance = 505;
        StepFrames(1);
        Assert.False(Rules.distanceTask);
        // Beyond 990 the notice is not re-armed either, so the flag stays cleared until the
        // distance is back at 511.
        Rules._distance = 995;
        StepFrames(1);
        Assert.False(Rules.distanceTask);
        Rules._distance = 511;
        StepFrames(1);
        Assert.True(Rules.distanceTask);

        // The notice goes after 1.3 s.
        StepSeconds(1.25f);
        // The frames stepped since the notice appeared count towards its time, so 1.25 s more is
        // enough.
        Assert.False(notice.ActiveSelf);
    }

    /// <summary>
    /// The price goes from 0 to 1 and then doubles. Ten coins become 10, 9, 7 and 3, and the fifth
    /// offer would cost 8.
    /// </summary>
    [Fact]
    public void Buy_backs_on_a_fresh_profile_cost_0_then_1_2_4_and_resume_the_same_run()
    {
        StartRun();
        Rules._money = 10;
        int[] prices = [0, 1, 2, 4];
        var money = 10;
        foreach (var price in prices)
        {
            // Taken before the hit, because a buy-back must go on from here while speed and
            // battery start afresh.
            var distance = Rules._distance;
            Hit();
            Assert.False(Logic.isGameStarted);
            Assert.Equal(price, Rules.deathPrice);

            Rules.onLifePay(true);

            money -= price;
            Assert.Equal(money, Rules._money);
            Assert.True(Logic.isGameStarted);
            Assert.True(Rules.buyBackNow);
            Assert.True(Rules.isInvulnerable);
            Assert.Equal(distance, Rules._distance);
            Assert.Equal(Rules.startSpeed, Rules._currentSpeed);
            Assert.Equal(100, Rules.batteryLevel);
            // Waits out the grace, during which the next hit would not kill and no price would be
            // asked.
            StepSeconds(3.1f);
            Assert.False(Rules.buyBackNow);
        }
        Assert.Equal(8, Rules.deathPrice);
    }

    [Fact]
    public void A_buy_back_with_too_few_coins_buys_nothing_and_holds_the_offer()
    {
        StartRun();
        Hit();
        // The first buy-back is free and raises the price to 1, so that the second offer can be
        // too dear for a player with 0 coins.
        Rules.onLifePay(true);
        StepSeconds(3.1f);
        Hit();
        Rules._money = 0;

        Rules.onLifePay(true);

        Assert.False(Logic.isGameStarted);
        // A refused payment does not double the price.
        Assert.Equal(1, Rules.deathPrice);
        Assert.True(SaveMeWindowController.main!.timerFreezed);
    }

    [Theory]
    // skin, battery drained over 5 s of a live run
    [InlineData(0, 10)]
    [InlineData(6, 0)]
    public void The_space_suit_never_drains_but_still_takes_pick_ups(int skin, float drained)
    {
        Stored("ChoosenSkinIndex", skin);
        StartRun();
        var before = Rules.batteryLevel;

        StepSeconds(5);
        Assert.Equal(drained, before - Rules.batteryLevel, 0.1f);

        // The pick-up has to bring at least 30. The check is a lower bound because skin 0 goes on
        // draining meanwhile.
        Rules.batteryLevel = 40;
        Rules.onBonusCollide(Bonus.BonusType.BATTERY_One_part, null);
        StepSeconds(0.5f);
        Assert.True(Rules.batteryLevel >= 70, $"battery {Rules.batteryLevel}");
    }

    [Fact]
    public void The_shield_takes_one_hit_and_the_next_one_kills()
    {
        StartRun();
        Logic.hasDefence = true;

        Hit();
        Assert.False(Logic.hasDefence);
        Assert.True(Logic.isGameStarted);
        // The shield gives no grace, so the second hit can follow without a frame between and
        // still kill.
        Assert.False(Rules.isInvulnerable);

        Hit();
        Assert.False(Logic.isGameStarted);
        Assert.True(Game.characterIsDied);
    }

    /// <summary>
    /// The event begins between 8 and 10 December and ends between 15 and 27 January. Its start is
    /// later in the calendar than its end, so a plain "from start to end" check within one year
    /// would never be true.
    /// </summary>
    [Theory]
    [InlineData(2027, 1, 15, true)]
    [InlineData(2027, 1, 27, false)]
    [InlineData(2026, 12, 8, false)]
    [InlineData(2026, 12, 10, true)]
    public void The_winter_event_spans_the_turn_of_the_year(int year, int month, int day, bool on)
    {
        // Replaces the summer day of the base constructor before the scene loads, so the hero is
        // made and dressed on this date.
        LocalClock.SetFixed(new DateTime(year, month, day, 12, 0, 0));
        StartRun();

        Assert.Equal(on, Logic.IsSpecialEventEnabled);
        // The seasonal outfit pieces are worn only during the event.
        Assert.Equal(on, HeroObject.Transform.Find("pose/body/winter hat")!.GameObject.ActiveSelf);
        Assert.Equal(on, HeroObject.Transform.Find("pose/body/winter scarf")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_speed_rises_by_bands_to_the_cap_and_zooms_the_world_out()
    {
        StartRun();
        // A teleport would change the location and disturb the climb in speed.
        NoTeleports();
        // Nothing on the field slows the hero down: the bands alone set the speed.
        var director = Rules.playDirector!;
        director.p_b_slow20 = director.p_b_slow30 = director.p_b_slow40 = director.p_b_slow50 = director.p_b_slow60 = director.p_b_slow70 = director.p_b_slow80 = null;
        var scene = Rules.gameScene!;
        var startScale = scene.LocalScale.X;

        StepSeconds(60);

        Assert.Equal(Rules.maxSpeed, Rules._currentSpeed);
        Assert.True(scene.LocalScale.X < startScale);
        // The names run against the numbers: maxGameScale is the smaller scale, with the world
        // zoomed out furthest, so it is the lower bound.
        Assert.InRange(scene.LocalScale.X, Rules.maxGameScale, Rules.minGameScale);
        // At the cap the hero runs at the full run-animation speed: four times 3 for the body, half that for the hands.
        Assert.Equal(12, Hero.allAnimatorsBody[0].Speed, 0.01f);
        Assert.Equal(6, Hero.allAnimatorsHands[0].Speed, 0.01f);
    }
}
