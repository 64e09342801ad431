using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.Run;
using Glimmock.Game.Run.Scene;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Runs;

public class WholeRunTests : RunTest
{
    [Fact]
    public void A_new_players_run_starts_flips_speeds_up_ends_on_a_hit_goes_through_the_windows_and_starts_again()
    {
        Load();
        Assert.True(Game.inMenu);
        Assert.False(Logic.isGameStarted);

        // The play button, then the boosts window's "Run!", start the run: the hero drops from the ceiling's
        // height onto the floor.
        PressPlay();
        Assert.False(Game.inMenu);
        PressRunInBoostsWindow();
        StepSeconds(1);
        Assert.True(Logic.isGameStarted);
        AssertHeroSide(RunGame.CharacterPosition.UP);
        Assert.Contains("CURRENT LOCATION: 0", Log.Memory.Lines.Select(l => l.Message));

        // Taps flip it to the ceiling and back; gravity carries it across in well under a second.
        Tap();
        AssertHeroSide(RunGame.CharacterPosition.DOWN, landed: false);
        StepSeconds(0.6f);
        AssertHeroSide(RunGame.CharacterPosition.DOWN);
        Tap();
        StepSeconds(0.6f);
        AssertHeroSide(RunGame.CharacterPosition.UP);

        // Speed and distance grow; the HUD shows them (refreshed every seventh step).
        var speedBefore = Rules._currentSpeed;
        StepSeconds(5);
        Assert.True(Rules._currentSpeed > speedBefore);
        Assert.True(Rules._distance > 40, $"ran only {Rules._distance} m");
        Assert.InRange(Game.guiController!.distance!.Value, (int)Rules._distance - 2, (int)Rules._distance);
        Assert.True(Rules.batteryLevel < 100);

        // An obstacle on the hero ends the run: the world stops and the save-me offer comes up.
        ObstacleOnHero();
        StepFrames(2);
        Assert.False(Logic.isGameStarted);
        Assert.True(Game.characterIsDied);
        Assert.Contains("Script: Game, Hero die", Log.Memory.Lines.Select(l => l.Message));
        Assert.True(Windows.saveMeWindow!.ActiveSelf);
        var died = HeroObject;

        // With no offer taken, the dead hero is thrown off the screen. A new player's first run end shows the
        // shop's upgrades, then the ranking, then the trial hero, and only then the run's result.
        WaitFor(Windows.shopWindow);
        Assert.True(ShopManager.main!.upgradeObjects[0].ActiveSelf);
        PressClose(Windows.shopWindow);
        WaitFor(Windows.rankingWindow);
        PressClose(Windows.rankingWindow);
        WaitFor(Windows.useTrialCharacterWindow!.GameObject);
        PressClose(Windows.useTrialCharacterWindow.GameObject);
        WaitFor(Windows.loseWindow);
        Assert.False(died.Exists());
        Assert.Equal((int)Rules._distance + " M", Windows.loseWindow!.Transform.Find("content/run distance")!.GetComponent<TextLabel>()!.Text);
        Assert.Equal(1, SPlayerPrefs.GetInt(SaveMeWindowController.PREFS_FIRST_DEATH_AFTER_TUTOR));

        // "Run again" restarts: a fresh hero runs in under the fade, the run is live again and the boosts window
        // slides in over it.
        PressMain(Windows.loseWindow);
        StepSeconds(2.5f);
        Assert.True(Logic.isGameStarted);
        Assert.False(Game.characterIsDied);
        Assert.Equal(GameScene.HeroColumnX, HeroObject.Transform.Position.X, 1f);
        AssertHeroSide(RunGame.CharacterPosition.UP);
        Assert.False(Windows.loseWindow.ActiveSelf);
        Assert.False(Game.restartFade!.GameObject.ActiveSelf);
        Assert.Equal(1, Game.loosesNumberOnCurrentLocation);
        Assert.True(Windows.boostsWindow!.ActiveSelf);
    }
}
