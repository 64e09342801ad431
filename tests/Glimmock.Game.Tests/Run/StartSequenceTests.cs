using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Run;
using Glimmock.Game.Run.Scene;
using Glimmock.Game.Ui;
using Glimmock.Game.World;
using RunGame = Glimmock.Game.Run.Game;

namespace Glimmock.Game.Tests.Runs;

/// <summary>
/// What a start from the menu looks like frame by frame: the camera's rise from the menu's height, the menu's
/// drop, the boosts window's slide and, for a start in another location, the fade through black.
/// </summary>
public class StartSequenceTests : RunTest
{
    private float CameraY => Game.cameraFlex!.Transform.LocalPosition.Y;

    private Anchor BoostsAnchor => Game.boostsWindow!.GetComponent<Anchor>()!;

    /// <summary>
    /// No tutorial yet: the camera rises the whole half view at 1500 a second, 30 units a frame, the last frame
    /// taking what is left, and the run begins on the next frame, with no boosts window at any point.
    /// </summary>
    [Fact]
    public void Without_the_tutorial_the_run_starts_as_soon_as_the_camera_has_risen()
    {
        Stored(RunGame.PREFS_FIRST_LAUNCH, 1);
        NewProfile();
        Load();
        Assert.Equal(GameScene.MenuCameraY, CameraY);
        PressPlay();

        var heights = new List<float>();
        while (!Logic.isGameStarted && heights.Count < 50)
        {
            Assert.False(Game.boostsWindow!.ActiveSelf);
            Assert.False(Game.tapCatcher!.ActiveSelf);
            heights.Add(CameraY);
            StepFrames(1);
        }

        for (var i = 1; i < heights.Count; i++)
            Assert.InRange(heights[i] - heights[i - 1], 0f, 30.001f);
        // It arrives, and the next frame, finding nothing left to rise, starts the run.
        Assert.Equal(RunGame.RunCameraY, heights[^1]);
        Assert.True(heights[^2] < RunGame.RunCameraY);
        Assert.Equal(RunGame.RunCameraY, CameraY);
        Assert.True(Game.tapCatcher!.ActiveSelf);
        Assert.True(Game.menuDropped);
        StepSeconds(1);
        Assert.False(Game.boostsWindow!.ActiveSelf);
        Assert.False(Game.menu!.ActiveSelf);
        Assert.False(Game.lightPart!.ActiveSelf);
    }

    /// <summary>
    /// A forest start: the boosts window slides down from 800 above its place at 2000 a second while the camera
    /// stops 150 short of the run height; nothing runs until the window closes, then the camera rises the rest
    /// of the way and the HUD comes up.
    /// </summary>
    [Fact]
    public void A_forest_start_waits_under_the_boosts_window_then_rises_the_rest_of_the_way()
    {
        Load();
        PressPlay();

        var indents = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            indents.Add(BoostsAnchor.indent.Y);
            StepFrames(1);
        }

        // 40 lower every frame, until a step would take it below its place: then it is at its place.
        Assert.True(indents[0] > 600, "the window started at " + indents[0]);
        for (var i = 1; i < indents.Count; i++)
        {
            var step = indents[i - 1] - indents[i];
            Assert.True(MathF.Abs(step - 40) < 0.01f || (indents[i] == 0 && step < 40), $"frame {i}: the window went from {indents[i - 1]} to {indents[i]}");
        }
        Assert.Equal(0, indents[^1]);
        Assert.Equal(RunGame.RunCameraY - RunGame.BoostsCameraRise, CameraY);
        Assert.True(Game.boostsWindow!.ActiveSelf);
        Assert.False(Logic.isGameStarted);
        Assert.False(Game.guiController!.gui!.ActiveSelf);
        Assert.False(Game.menu!.ActiveSelf);
        Assert.False(Game.lightPart!.ActiveSelf);

        PressRunInBoostsWindow();
        Assert.False(Game.boostsWindow.ActiveSelf);
        Assert.True(Logic.isGameStarted);
        Assert.True(Game.guiController.gui.ActiveSelf);
        StepSeconds(0.2f);
        Assert.InRange(CameraY, RunGame.RunCameraY - RunGame.BoostsCameraRise + 1, RunGame.RunCameraY - 1);
        StepSeconds(0.2f);
        Assert.Equal(RunGame.RunCameraY, CameraY);
    }

    /// <summary>
    /// A run continued at the cemetery fades to black, 3 alpha a second; only at full black does the world
    /// switch, with the camera put at the run height, and the fade goes out again while the boosts window slides
    /// down. The fade is left hidden and black for the next time.
    /// </summary>
    [Fact]
    public void A_cemetery_start_switches_the_world_in_the_black_and_fades_back_in_over_the_sliding_window()
    {
        Load();
        var fade = UIManager.instance!.teleportFade!;
        Game.playGame("3");

        var sawBlack = false;
        var slidUnderTheFade = false;
        for (var frame = 0; frame < 60; frame++)
        {
            var switched = LocationsController.instance!.currentLocation == LocationsController.LocationType.CEMETERY;
            if (!switched)
            {
                Assert.Equal(GameScene.MenuCameraY, CameraY);
                Assert.False(Game.boostsWindow!.ActiveSelf);
                sawBlack |= fade.Alpha >= 1;
            }
            else
            {
                Assert.True(sawBlack, $"frame {frame}: the world switched before the screen was black");
                Assert.Equal(RunGame.RunCameraY, CameraY);
                Assert.True(Game.boostsWindow!.ActiveSelf);
                slidUnderTheFade |= fade.GameObject.ActiveSelf && fade.Alpha > 0 && BoostsAnchor.indent.Y is > 0 and < RunGame.BoostsWindowDrop;
            }
            StepFrames(1);
        }

        Assert.Equal(LocationsController.LocationType.CEMETERY, LocationsController.instance!.currentLocation);
        Assert.True(slidUnderTheFade, "the boosts window never slid while the fade went out");
        Assert.False(fade.GameObject.ActiveSelf);
        Assert.Equal(Color.Black, fade.Color);
        Assert.Equal(0, BoostsAnchor.indent.Y);
        Assert.False(Logic.isGameStarted);
    }

    /// <summary>
    /// A frame far longer than usual (the engine clamps one to 0.25 s): the rise's last frame takes only what was
    /// left, so the camera still stops exactly at the run height.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.2f)]
    [InlineData(0.1f)]
    public void After_a_very_long_frame_the_rise_still_ends_exactly_at_the_run_height(float longFrame)
    {
        NewProfile();
        Load();
        PressPlay();
        StepFrames(1);
        StepFrames(1, longFrame);
        StepFrames(2, longFrame);

        Assert.Equal(RunGame.RunCameraY, CameraY);
        Assert.True(Logic.isGameStarted);
    }

    /// <summary>
    /// After the boosts the camera rises 150 at 500 a second, 10 a frame, but never takes a frame that would put
    /// it above 284: at 284 it stays, from 134 it arrives exactly, from 200 it stops at 280, the last height a
    /// whole frame's rise reaches without passing it.
    /// </summary>
    [Theory]
    [InlineData(284f, 284f)]
    [InlineData(134f, 284f)]
    [InlineData(200f, 280f)]
    [InlineData(-36f, 114f)]
    public void After_the_boosts_the_camera_rises_at_most_to_the_run_height(float from, float expected)
    {
        Stored(RunGame.PREFS_FIRST_LAUNCH, 1);
        Load();
        Game.cameraFlex!.SetLocalPos(new Vector3(0, from, -10));

        Game.DropCameraAfterBoosts();
        var highest = CameraY;
        for (var i = 0; i < 40; i++)
        {
            StepFrames(1);
            highest = MathF.Max(highest, CameraY);
        }

        Assert.Equal(expected, CameraY, 0.001f);
        Assert.True(highest <= RunGame.RunCameraY, "the camera went up to " + highest);
    }

    /// <summary>
    /// A second start sequence in the same scene (the menu already gone) neither drops the menu again nor plays
    /// the light's fade: both happen once per scene.
    /// </summary>
    [Fact]
    public void The_menu_drops_and_its_light_fades_once_per_scene()
    {
        NewProfile();
        Load();
        PressPlay();
        StepSeconds(1.5f);
        var menu = Game.menu!.Transform.LocalPosition;
        Game.menu.SetActive(true);
        Game.lightPart!.SetActive(true);

        Game.cameraFlex!.SetLocalPos(new Vector3(0, GameScene.MenuCameraY, -10));
        Game.StartCoroutine(Game.MoveWorld(0));
        StepSeconds(1.5f);

        Assert.Equal(menu, Game.menu.Transform.LocalPosition);
        Assert.True(Game.menu.ActiveSelf);
        Assert.True(Game.lightPart.ActiveSelf);
    }
}
