/*
 * Feeds bonuses and crashes straight into a running game, through Rules.onBonusCollide and Hit,
 * and checks the money, battery, speed and flags that come out. Most tests begin with StartRun;
 * stored values such as the chosen skin are written before the scene loads. After a crash
 * Rules.onLifePay(false) carries the run on, and 3.1 s are stepped before the next hit so that it
 * counts again. Where a test reads a value without stepping a frame, the effect has to be
 * immediate.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.Run;
using Glimmock.Game.Social;
using Glimmock.Game.World;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Runs;

public class BonusAndHitTests : RunTest
{
    [Fact]
    public void Coins_arrive_with_their_flying_copies_and_count_for_the_missions()
    {
        StartRun();
        var missions = new GameObject("missions").AddComponent<Achivments>();
        var money = Rules._money;

        // The pick-up alone pays nothing. The money moves with the two calls below, which together
        // bring 40 to the purse, the run's coin count and the missions.
        Rules.onBonusCollide(Bonus.BonusType.COIN, null);
        Assert.Equal(money, Rules._money);

        Rules.AddCoins();
        Rules.WordCollected();
        Assert.Equal(money + 40, Rules._money);
        Assert.Equal(40, Rules.coinsCount);
        Assert.Equal(40, missions.coins);
        StepFrames(1);
        Assert.Equal(money + 40, Game.guiController!.money!.Value);
    }

    [Fact]
    public void A_full_battery_pick_up_ends_at_100_and_counts_one_battery()
    {
        StartRun();
        var missions = new GameObject("missions").AddComponent<Achivments>();
        Rules.batteryLevel = 15;

        Rules.onBonusCollide(Bonus.BonusType.BATTERY, null);
        // One refill step of 1.2 at once, then the 60 of the bonus, then steps again up to 100.
        Assert.Equal(15 + 1.2f + 60, Rules.batteryLevel, 0.001f);
        StepUntil(() => !Light.lightUpdate, 2, "the refill to finish");

        // The last step starts below 100 and adds 1.2, so it may overshoot by less than one step.
        // From 76.2, nineteen steps reach 99 and the twentieth 100.2.
        Assert.InRange(Rules.batteryLevel, 100f, 101.2f);
        Assert.Equal(1, Rules.batteryCount);
        Assert.Equal(1, missions.battary);
    }

    [Fact]
    public void Boots_outrun_slow_downs_and_a_shield_cannot_be_picked_up_in_the_final_sprint()
    {
        StartRun();
        // With the blue boots a fatal hit starts the final sprint, the state in which both
        // pick-ups below must do nothing.
        BoostsController.instance!.blueBootsUsed = true;
        Hit();
        Assert.True(Game.finalBootsUsing);
        var speed = Rules._currentSpeed;

        Rules.onBonusCollide(Bonus.BonusType.SLOW_50, null);
        Rules.onBonusCollide(Bonus.BonusType.DEF, null);

        Assert.Equal(-1, Rules.speedVal);
        // No frame passes between reading the speed and this check, so any difference could only
        // come from the slow-down itself.
        Assert.Equal(speed, Rules._currentSpeed);
        Assert.False(Logic.hasDefence);
    }

    [Fact]
    public void The_speed_bonus_sprints_for_220_m_at_red_boots_level_0_and_a_reset_ends_it_cleanly()
    {
        StartRun();
        var from = Rules._distance;

        Rules.onBonusCollide(Bonus.BonusType.SPEED, null);
        StepFrames(1);
        Assert.True(Game.bootsUsing);
        Assert.False(Game.startBootsUsing);

        // The speed is also under the top while the sprint builds up, so the distance condition is
        // needed to catch the easing off at the end. The boots still count as in use during it.
        StepUntil(() => Rules._currentSpeed < RunGame.BootsTopSpeed && Rules._distance - from >= 220, 20, "the bonus sprint to ease off");
        Assert.True(Game.bootsUsing);

        // A reset of the rules (a restart) stops the rules' own routines, the sprint among them, and its flags with it.
        Rules.reset(true);
        Assert.False(Game.bootsUsing);
        Assert.Equal(0, Hero.speedDefence!.Alpha);
        StepSeconds(1);
        // The reset must not leave the run stuck at its starting speed: a second later it is
        // climbing again.
        Assert.True(Rules._currentSpeed > Rules.startSpeed);
    }

    [Fact]
    public void Groovy_survives_its_first_fatal_hit_once_per_run()
    {
        // Skin 3 is the one with the extra life, and the choice has to be stored before the run
        // starts.
        Stored("ChoosenSkinIndex", 3);
        StartRun();
        Assert.True(Logic.groovyExtraLife);

        Hit();
        Assert.True(Logic.isGameStarted);
        Assert.False(Logic.groovyExtraLife);
        Assert.True(Rules.isInvulnerable);

        // Outlasts the invulnerability that the spent extra life gave; a hit during it would not
        // be fatal and would prove nothing.
        StepSeconds(3.1f);
        Hit();
        Assert.False(Logic.isGameStarted);
    }

    [Fact]
    public void Crashes_past_150_m_ease_the_speed_after_the_second_one_until_the_next_location()
    {
        StartRun();
        // Set by hand to be past 150 m, where crashes begin to count towards the easing.
        Rules._distance = 200;
        Hit();
        Assert.False(Rules.speedIndulgenceActive);
        Rules.onLifePay(false);
        StepSeconds(3.1f);
        Hit();
        Assert.True(Rules.speedIndulgenceActive);

        // The ground runs at 0.8 of the speed while the distance still counts the full speed.
        Rules.onLifePay(false);
        StepFrames(1);
        // At a speed of 100 the ground would move at 5 × 0.8 × 100 = 400 instead of 500.
        Assert.Equal(5 * Logic.SPEED_INDULGENCE_K * Rules._currentSpeed, ParallaxController.main!._ground!.speed, 1f);

        LocationsController.instance!.SetLocation(LocationsController.LocationType.CITY);
        Assert.False(Rules.speedIndulgenceActive);
        // The crash count starts over with the location, so one crash in the new place is not
        // taken for the second.
        Assert.Equal(0, Rules.loosesDuringOneLocationAndOneRun);

        // Reaching the cave ends the easing for good.
        LocationsController.instance.SetLocation(LocationsController.LocationType.CAVE);
        Assert.False(Rules.checkSpeedIndulgence);
        // Read with a default of 1, so only a stored 0 passes: the end of the easing outlives this
        // run.
        Assert.Equal(0, Prefs.GetInt(Logic.PREFS_SPEED_INDULGENCE_FLAG, 1));
    }

    [Fact]
    public void A_new_best_distance_is_stored_with_the_crash()
    {
        StartRun();
        Rules._distance = 321.7f;

        Hit();

        // The fraction is cut off, not rounded: 321.7 m is stored as 321.
        Assert.Equal(321, SaveManager.Instance!.Score);
    }

    [Fact]
    public void The_best_distance_at_scene_start_is_the_higher_of_the_profile_and_the_pushed_score()
    {
        Stored(SaveManager.BestDistanceKey, 400);
        Stored(LeaderBoardManager.STORAGE_SCORE, 650);

        Load();

        Assert.Equal(650, Logic._bestDistance);
        // The higher pushed score is also written back to the profile, which held 400.
        Assert.Equal(650, SaveManager.Instance!.Score);
    }

    [Fact]
    public void A_hero_at_rest_nudged_out_of_its_column_is_put_back()
    {
        StartRun();
        var t = HeroObject.Transform;
        // Only X is shifted, by 30 units; a single frame has to bring it back.
        t.LocalPosition = new Vector3(t.LocalPosition.X + 30, t.LocalPosition.Y, t.LocalPosition.Z);

        StepFrames(1);

        Assert.Equal(GameScenePositions.HeroColumn, t.LocalPosition.X, 0.01f);
    }

    private static class GameScenePositions
    {
        public const float HeroColumn = Glimmock.Game.Run.Scene.GameScene.HeroColumnX;
    }
}
