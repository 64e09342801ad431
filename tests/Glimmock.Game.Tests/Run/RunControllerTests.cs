/*
 * Checks how a run starts, pauses, restarts and ends by playing the real game scene headless
 * through the helpers of RunTest. A test loads the scene, stores profile values or sets boosts
 * where it needs them, acts by a click or by a direct call on the game, then steps frames of 0.02
 * s until the result must show. The scene, the stored values, the log and the achievement events
 * are shared state, so values a start depends on are set before it, and listeners are added once
 * the scene is loaded.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Run;
using Glimmock.Game.World;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Runs;

public class RunControllerTests : RunTest
{
    /// <summary>
    /// The run flips the hero first, so the restart has a changed side, gravity and mirror to undo;
    /// without the tap the test would pass even if the restart reset nothing.
    /// </summary>
    [Fact]
    public void A_new_hero_always_starts_on_the_floor_with_gravity_down()
    {
        StartRun();
        Tap();
        StepSeconds(0.6f);
        AssertHeroSide(RunGame.CharacterPosition.DOWN);

        // Whatever side the last hero was on, the next one drops onto the floor.
        Game.RestartAllButton("pauseMenu");
        StepSeconds(3);

        // UP is the upright hero: gravity is -GRAVITY, the mirror is 1 and the hero rests on the
        // floor.
        AssertHeroSide(RunGame.CharacterPosition.UP);
    }

    [Fact]
    public void A_tap_while_paused_or_before_the_run_flips_nothing_but_counts_for_the_achievement()
    {
        Load();
        var taps = 0;
        Achievements_Master.Instance!.EventIncrementAchievement += (name, steps) =>
        {
            if (name == Achievements.Ravadozuz)
                taps += steps;
        };

        // Called directly while no hero exists yet: the tap must count without needing one.
        Game.onTap();
        Assert.Equal(1, taps);
        Assert.Null(Game.character);

        RunFromTheMenu();
        Game.Pause();
        Tap();
        Assert.Equal(2, taps);
        AssertHeroSide(RunGame.CharacterPosition.UP);

        Game.UnPause();
        Tap();
        Assert.Equal(3, taps);
        // Checked straight after the tap, while the hero is still crossing: side, gravity and
        // mirror change at once, the resting height comes later.
        AssertHeroSide(RunGame.CharacterPosition.DOWN, landed: false);
    }

    /// <summary>
    /// From location 2 the fourth loss steps back to 1 and clears the count. Location 0 has nothing
    /// before it, so the start stays and the count reaches 4.
    /// </summary>
    [Theory]
    // stored start location, location after four lost runs, losses counted there
    [InlineData(2, 1, 0)]
    [InlineData(0, 0, 4)]
    public void Four_lost_runs_in_a_location_step_the_start_back_except_in_the_forest(int start, int after, int losses)
    {
        Stored(RunGame.PREFS_LAST_PlAYED_LVL_INDEX, start);
        StartRun();
        for (var i = 0; i < 4; i++)
        {
            // The 3 s after the hit outlast the save-me countdown, so the loss is final before the
            // restart.
            Hit();
            StepSeconds(3);
            Game.RestartAllButton("runEndMenu");
            StepSeconds(2);
        }

        Assert.Equal(after, Game.currentLocationIndex);
        Assert.Equal(losses, Game.loosesNumberOnCurrentLocation);
        // The step back is stored too, so it also holds for a later load of the scene.
        Assert.Equal(after, SPlayerPrefs.GetInt(RunGame.PREFS_LAST_PlAYED_LVL_INDEX));
        Assert.Equal((LocationsController.LocationType)after, LocationsController.instance!.currentLocation);
    }

    [Theory]
    [InlineData("1", LocationsController.LocationType.CITY)]
    [InlineData("2", LocationsController.LocationType.CAVE)]
    public void A_run_started_in_a_location_starts_there(string location, LocationsController.LocationType expected)
    {
        Load();
        Game.playGame(location);
        PressRunInBoostsWindow();
        StepSeconds(1);

        Assert.Equal(expected, LocationsController.instance!.currentLocation);
        Assert.True(Logic.isGameStarted);
    }

    [Fact]
    public void A_second_start_in_the_same_scene_is_refused()
    {
        Load();
        Game.playGame("");
        var hero = Game.character;
        Game.playGame("");

        Assert.Contains("Double Tap", Log.Memory.Lines.Select(l => l.Message));
        // The same object must remain: a second start that got through would have put a new hero
        // in its place.
        Assert.Same(hero, Game.character);
    }

    [Fact]
    public void Red_boots_at_level_2_with_skin_7_sprint_until_the_run_has_covered_500_m()
    {
        Stored("red_boots_upgrade", 2);
        Stored("ChoosenSkinIndex", 7);
        Load();
        BoostsController.instance!.redBootsUsed = true;
        PressPlay();
        PressRunInBoostsWindow();
        StepFrames(3);
        Assert.True(Game.startBootsUsing);
        Assert.Equal(1, Hero.speedDefence!.Alpha);

        StepUntil(() => Rules._currentSpeed >= RunGame.BootsTopSpeed, 10, "the sprint to reach 500");
        // This wait needs the one before it: the speed starts below the top, so on its own the
        // condition would hold at once.
        StepUntil(() => Rules._currentSpeed < RunGame.BootsTopSpeed, 20, "the sprint to ease off");
        // The hold ends on the first frame past 500 m (a frame at 500 covers 2 m).
        Assert.InRange(Rules._distance, 500f, 502.1f);
        // The boots still count as in use while the speed eases off; they end later, at
        // BootsEndSpeed or below.
        Assert.True(Game.bootsUsing);

        StepUntil(() => !Game.bootsUsing, 5, "the boots to end");
        Assert.False(Game.startBootsUsing);
        Assert.True(Rules._currentSpeed <= RunGame.BootsEndSpeed);
        Assert.Equal(0, Hero.speedDefence.Alpha);
        Assert.True(Rules.isInvulnerable, "three seconds of grace after the boots");
    }

    [Fact]
    public void Blue_boots_turn_a_fatal_hit_into_a_sprint_that_ends_in_death_all_the_same()
    {
        StartRun();
        BoostsController.instance!.blueBootsUsed = true;

        Hit();
        Assert.True(Logic.isGameStarted);
        Assert.True(Game.finalBootsUsing);
        // The crash uses the boots up, so they cannot save the hero a second time.
        Assert.False(BoostsController.instance.blueBootsUsed);
        // Nothing is hit during the sprint: it climbs to 250 at 25 a second, then the crash comes.
        StepSeconds(3);
        Assert.True(Logic.isGameStarted);
        // With the 3 s before it this allows 11 s, enough for a climb from 0 to 250 at 25 a
        // second, which takes 10 s.
        StepUntil(() => Game.characterIsDied, 8, "the crash at the end of the sprint");
        Assert.False(Logic.isGameStarted);
        Assert.False(Game.bootsUsing);
        Assert.True(Rules._currentSpeed >= 250);
    }

    [Fact]
    public void Every_sixth_restart_by_button_shows_the_restart_video_and_the_other_restart_does_not_count()
    {
        StartRun();
        var shownAfter = new List<int>();
        for (var i = 1; i <= 12; i++)
        {
            var before = VideoRequests();
            Game.RestartAllButton("pauseMenu");
            if (VideoRequests() > before)
                shownAfter.Add(i);
            // If this restart shared the count, button presses would get the odd numbers and this
            // one the even ones. Every sixth would then fall here, outside the before and after
            // check, and the list would stay empty.
            Game.RestartAll("pauseMenu");
            // Carries the next press past the half second in which restarts are dropped.
            StepSeconds(0.6f);
        }

        Assert.Equal([6, 12], shownAfter);
    }

    /// <summary>
    /// The log keeps growing over the test, so callers compare the count before and after a
    /// restart.
    /// </summary>
    private static int VideoRequests() => Log.Memory.Lines.Count(l => l.Message == "Ads: restart video requested");

    [Fact]
    public void Restarts_closer_than_half_a_second_are_dropped()
    {
        StartRun();
        var crazy = 0;
        Achievements_Master.Instance!.EventIncrementAchievement += (name, _) =>
        {
            if (name == Achievements.Crazy_Ambition)
                crazy++;
        };

        Game.RestartAllButton("pauseMenu");
        StepSeconds(0.4f);
        Game.RestartAllButton("pauseMenu");
        Assert.Equal(1, crazy);
        StepSeconds(0.2f);
        // This press comes 0.6 s after the accepted restart but 0.2 s after the dropped one. That
        // it counts shows that a dropped press does not start the half second again.
        Game.RestartAllButton("pauseMenu");
        Assert.Equal(2, crazy);
    }

    [Fact]
    public void A_death_while_paused_opens_no_offer()
    {
        StartRun();
        Game.Pause();

        Game.die();

        // The call is ignored as a whole: the hero is not marked dead, so no run is lost behind
        // the pause.
        Assert.False(Game.characterIsDied);
        Assert.False(Game.guiController!.SaveMeWindow!.ActiveSelf);
    }

    [Fact]
    public void The_trial_skin_is_offered_after_a_loss_and_runs_as_speedy_without_the_fade()
    {
        StartRun();
        Hit();
        Assert.True(Game.OfferTrialCharacter());
        Game.UnlockTrialCharacter();
        // Once taken, the trial is not offered again.
        Assert.False(Game.OfferTrialCharacter());

        Game.RestartAllButton("runEndMenu");
        StepFrames(1);
        Assert.False(Game.restartFade!.GameObject.ActiveSelf);
        // No "Run!" is pressed, because the boosts window closes by itself for the trial hero.
        StepSeconds(1);

        Assert.Equal(Game._characterSpeedyPrefab, HeroObject.SourceTemplate);
        // The trial brings both boots: the start sprint runs and the blue boots wait for a crash.
        Assert.True(Game.startBootsUsing);
        Assert.True(BoostsController.instance!.blueBootsUsed);

        Game.TrialCharacterUsed();
        Assert.False(Game.trialSpeedyCharacterActive);
        // The stored flag must go together with the one in memory, or the next load could bring
        // the trial back.
        Assert.Equal(0, SPlayerPrefs.GetInt(RunGame.PREFS_TRIAL_CHARACTER_ACTIVE));
    }

    [Fact]
    public void The_end_of_the_death_animation_hands_over_to_the_offer()
    {
        StartRun();
        var body = Hero.animator!;
        // At speed 1 the animation plays at its own pace, so 0.9 s, or 45 frames, is enough to
        // reach its end. No hit is made: the animation alone must lead to the death.
        body.Speed = 1;
        body.SetTrigger(Glimmock.Game.Run.Hero.HeroAnimations.DieTrigger);

        StepSeconds(0.9f);

        Assert.True(Game.characterIsDied);
        Assert.True(Game.guiController!.SaveMeWindow!.ActiveSelf);
    }
}
