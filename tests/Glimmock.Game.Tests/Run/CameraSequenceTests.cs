using System.Numerics;
using Glimmock.Game.Run;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.Ui;
using Glimmock.Game.World;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Runs;

/// <summary>The first launch's pan to the menu and the shake of a sprint.</summary>
public class CameraSequenceTests : RunTest
{
    private Vector3 GameCamera => Game.cameraFlex!.Transform.Position;

    private Vector3 InterfaceCamera => FlexibleCamera.UICamera!.Transform.Position;

    /// <summary>
    /// A device's first launch holds both cameras up on the forest for 0.75 s, the interface camera a whole view
    /// above the menu, then pans them down to the menu; any later launch opens on the menu at once.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_launch_pans_from_the_forest_down_to_the_menu(bool firstLaunch)
    {
        if (!firstLaunch)
            Stored(RunGame.PREFS_FIRST_LAUNCH, 1);
        Load();
        var menuGame = new Vector3(0, GameScene.MenuCameraY, -10);
        var menuInterface = new Vector3(GameScene.UiOrigin.X, GameScene.UiOrigin.Y, -10);

        StepSeconds(0.7f);
        if (firstLaunch)
        {
            Assert.Equal(RunGame.RunCameraY, GameCamera.Y);
            Assert.Equal(GameScene.UiOrigin.Y + 2 * GameScene.HalfHeight, InterfaceCamera.Y);
            StepSeconds(0.1f + MenuAnimations.PanTime / 2);
            Assert.InRange(GameCamera.Y, GameScene.MenuCameraY + 1, RunGame.RunCameraY - 1);
            Assert.InRange(InterfaceCamera.Y, GameScene.UiOrigin.Y + 1, GameScene.UiOrigin.Y + 2 * GameScene.HalfHeight - 1);
            StepSeconds(MenuAnimations.PanTime / 2 + 0.1f);
        }
        Assert.Equal(menuGame, GameCamera);
        Assert.Equal(menuInterface, InterfaceCamera);
        Assert.Equal(1, SPlayerPrefsValue(RunGame.PREFS_FIRST_LAUNCH));
    }

    /// <summary>A start in the middle of the first launch's pan puts the cameras back at the menu first, so the
    /// rise still ends at the run height and the HUD is where the interface camera looks. Early in the pan the play
    /// button is still off the screen, and only its message can start the run; late in it the button is pressed.</summary>
    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(2f, false)]
    [InlineData(3.4f, true)]
    public void A_start_during_the_first_launch_still_rises_to_the_run_height(float startAfter, bool playOnScreen)
    {
        Load();
        StepSeconds(startAfter);
        var play = ScreenOf(MainMenuController.MAIN!.playButton!);
        Assert.Equal(playOnScreen, play.Y > 0 && play.Y < Runtime.ScreenHeight);
        if (playOnScreen)
            PressPlay();
        else
            Game.playGame("");
        PressRunInBoostsWindow();
        StepSeconds(2);

        Assert.Equal(RunGame.RunCameraY, GameCamera.Y);
        Assert.Equal(GameScene.UiOrigin.Y, InterfaceCamera.Y);
        Assert.True(Logic.isGameStarted);
    }

    /// <summary>
    /// The red boots' sprint shakes the camera once the speed reaches 200 and until it falls back: never below
    /// 200, only round where the camera stood (targets 5 either way), and back exactly there at the end. With
    /// the speed held under 200 the camera never moves at all.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shake_waits_for_200_and_puts_the_camera_back_where_it_started(bool heldUnder200)
    {
        Load();
        BoostsController.instance!.redBootsUsed = true;
        PressPlay();
        PressRunInBoostsWindow();
        StepSeconds(0.5f);
        Assert.True(Game.startBootsUsing);
        var start = Game.cameraFlex!.Transform.LocalPosition;
        Assert.Equal(RunGame.RunCameraY, start.Y);

        var reached200 = false;
        var moved = false;
        for (var frame = 0; heldUnder200 ? frame < 100 : Game.bootsUsing && frame < 3000; frame++)
        {
            if (heldUnder200)
                Rules._currentSpeed = MathF.Min(Rules._currentSpeed, 190);
            StepFrames(1);
            var at = Game.cameraFlex.Transform.LocalPosition;
            reached200 |= Rules._currentSpeed >= RunGame.ShakeSpeed;
            if (!reached200)
                Assert.Equal(start, at);
            Assert.InRange(at.X - start.X, -5f, 4f);
            Assert.InRange(at.Y - start.Y, -5f, 4f);
            Assert.Equal(start.Z, at.Z);
            moved |= at != start;
        }

        Assert.Equal(!heldUnder200, moved);
        if (heldUnder200)
            return;
        Assert.False(Game.bootsUsing);
        StepFrames(2);
        Assert.Equal(start, Game.cameraFlex.Transform.LocalPosition);
    }

    private static int SPlayerPrefsValue(string key) => Glimmock.Game.Core.SPlayerPrefs.GetInt(key, 0);
}
