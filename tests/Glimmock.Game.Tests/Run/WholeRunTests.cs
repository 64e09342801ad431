using Glimmock.Engine;
using Glimmock.Game.Run;
using Glimmock.Game.Run.Scene;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Runs;

public class WholeRunTests : RunTest
{
    [Fact]
    public void A_run_starts_flips_speeds_up_and_ends_on_a_hit_then_starts_again()
    {
        Load();
        Assert.True(Game.inMenu);
        Assert.False(Logic.isGameStarted);

        // The menu's tap starts the run: the hero drops from the ceiling's height onto the floor.
        Tap();
        Assert.False(Game.inMenu);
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
        var died = HeroObject;

        // With no offer taken, the dead hero is thrown off the screen and the restart prompt shows.
        StepSeconds(3);
        Assert.False(died.Exists());
        var prompt = GameObject.Find("run end");
        Assert.NotNull(prompt);

        // A tap there restarts: a fresh hero runs in under the fade and the run is live again.
        Tap();
        StepSeconds(2.5f);
        Assert.True(Logic.isGameStarted);
        Assert.False(Game.characterIsDied);
        Assert.Equal(GameScene.HeroColumnX, HeroObject.Transform.Position.X, 1f);
        AssertHeroSide(RunGame.CharacterPosition.UP);
        Assert.Null(GameObject.Find("run end"));
        Assert.False(Game.restartFade!.GameObject.ActiveSelf);
        Assert.Equal(1, Game.loosesNumberOnCurrentLocation);
    }
}
