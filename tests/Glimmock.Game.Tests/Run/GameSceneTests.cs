using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.Ui;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Runs;

public class GameSceneTests : RunTest
{
    [Fact]
    public void The_interface_camera_draws_over_the_game_camera_which_waits_at_the_menus_height()
    {
        Stored(RunGame.PREFS_FIRST_LAUNCH, 1);
        Load();

        var game = Camera.Main!;
        var ui = FlexibleCamera.UICamera!.GetComponent<Camera>()!;
        Assert.Same(game, Game.cameraFlex!.GetComponent<Camera>());
        // Half a view below the run's height: a start lifts it by that much.
        Assert.Equal(GameScene.MenuCameraY, game.Transform.Position.Y);
        Assert.Equal(GameScene.RunCameraY - GameScene.HalfHeight, GameScene.MenuCameraY);
        // Both are fitted by height: 640 units high in any window.
        Assert.Equal(GameScene.HalfHeight, game.OrthographicSize);
        Assert.Equal(GameScene.HalfHeight, ui.OrthographicSize);
        Assert.True(ui.Depth > game.Depth);
        Assert.False(game.SeesLayer(Layers.Ui));
        Assert.True(ui.SeesLayer(Layers.Ui));
        // The tap catcher waits for the run; the menu's tap starts it.
        Assert.False(Game.tapCatcher!.ActiveSelf);
        Assert.True(Game.menu!.ActiveSelf);
    }

    [Fact]
    public void A_flip_carries_the_hero_across_the_corridor_in_under_half_a_second()
    {
        StartRun();

        Tap();
        var frames = 0;
        while (HeroObject.Transform.LocalPosition.Y < RunGame.UpFlipHeight - 0.5f && frames < 100)
        {
            StepFrames(1);
            frames++;
        }

        Assert.InRange(frames * 0.02f, 0.2f, 0.5f);
        AssertHeroSide(RunGame.CharacterPosition.DOWN);
    }
}
