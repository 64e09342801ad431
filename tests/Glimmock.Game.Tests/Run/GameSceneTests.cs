/*
 * Checks the loaded scene's geometry: how the two cameras are stacked and sized, how long a flip
 * takes, and whether particles keep between floor and ceiling. The camera test only loads the
 * menu; the other two start a run and step it frame by frame, at 0.02 s each, measuring positions
 * as they go.
 */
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
        // Without this the scene would open with the first launch's pan, and the game camera would
        // not yet be at the menu's height.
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
        // The interface layer is left to the upper camera alone, so it is not drawn twice.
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
        // The limit of 100 frames, or 2 s, makes a hero that never arrives fail the range below
        // instead of hanging the test. The range itself allows 10 to 25 frames.
        while (HeroObject.Transform.LocalPosition.Y < RunGame.UpFlipHeight - 0.5f && frames < 100)
        {
            StepFrames(1);
            frames++;
        }

        Assert.InRange(frames * 0.02f, 0.2f, 0.5f);
        // The names do not follow the height: DOWN is the side at the greater Y, reached by
        // flipping up from the floor.
        AssertHeroSide(RunGame.CharacterPosition.DOWN);
    }

    [Fact]
    public void Snow_and_speed_lines_stay_inside_the_corridor_whatever_the_zoom()
    {
        StartRun();
        ParticleEmitter[] emitters = [Rules.snowParticlesEmitter!, Rules.snowParticlesEmitterMainMenu!, Game.speedEffect!];
        foreach (var e in emitters)
        {
            e.GameObject.SetActive(true);
            e.Play();
        }
        var floor = GameObject.FindIncludingInactive("floor collider")!.Transform;
        var ceiling = GameObject.FindIncludingInactive("ceiling collider")!.Transform;
        var zooms = new HashSet<float>();
        var seen = 0;

        // Long enough for every particle born at the start to live out its time while the run speeds up.
        for (var frame = 0; frame < 600; frame++)
        {
            StepFrames(1);
            var bottom = floor.Position.Y;
            var top = ceiling.Position.Y;
            // Rounded to two decimals, so that tiny differences in scale do not count as separate
            // zooms.
            zooms.Add(MathF.Round(floor.LossyScale.Y, 2));
            foreach (var e in emitters)
            {
                // Half the particle's size in world units. The scale's sign is dropped, as a
                // mirrored emitter would otherwise give a negative half and loosen the check.
                var half = e.StartSize / 2 * MathF.Abs(e.Transform.LossyScale.Y);
                foreach (var p in e.Particles)
                {
                    var y = e.GetWorldPosition(p).Y;
                    Assert.True(y - half >= bottom && y + half <= top, $"{e.Name}: a particle at {y} outside {bottom}..{top} on frame {frame}");
                    seen++;
                }
            }
        }
        // Guards against an empty pass: over 600 frames this asks for about 17 live particles a
        // frame.
        Assert.True(seen > 10000);
        Assert.True(zooms.Count > 3, "the run's zoom should have moved");
    }
}
