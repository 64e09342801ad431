/*
 * Checks that AnimationController can halt and resume the animators and field movers registered
 * with it. StopAll saves animator speeds in values, sets them to zero and stops the movers;
 * StartAll puts both back. PauseAll and UnpauseAll switch just the movers, so animations play on.
 * Destroyed animators have to drop out of the lists, which the tests check on both the stop and
 * the start.
 */
using Glimmock.Engine;
using Glimmock.Game.World;

namespace Glimmock.Game.Tests.World;

public class AnimationControllerTests : GameTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so registrations and saved speeds
    /// don't carry over.
    /// </summary>
    private readonly AnimationController registry;

    public AnimationControllerTests() => registry = new GameObject("registry").AddComponent<AnimationController>();

    private static Animator Animated(string name, float speed)
    {
        // One looping turn per second at speed 1 gives the pause test a visible motion to look
        // for. The speeds passed in are nonzero, so a stopped animator can be told from a running
        // one.
        var clip = new AnimationClipBuilder("spin", 1).Looping().Rotation("", 0, 0).Rotation("", 1, 360).Build();
        var controller = new AnimatorControllerBuilder(name).State("spin", clip).Build();
        var a = new GameObject(name).AddComponent<Animator>(x => x.Controller = controller);
        a.Speed = speed;
        return a;
    }

    private static FieldMover Mover() => new GameObject("layer").AddComponent<FieldMover>();

    [Fact]
    public void A_full_stop_saves_each_speed_and_a_start_gives_it_back()
    {
        var hero = Animated("hero", 4);
        var saw = Animated("saw", 1.5f);
        var ground = Mover();
        registry.Register(hero);
        registry.Register(saw);
        // Registering hero twice must leave one entry, hence the count of 2 below. A second entry
        // could save the speed again after it was zeroed and lose the 4.
        registry.Register(hero);
        registry.Register(ground);
        ground.canMove = true;

        registry.StopAll();
        Assert.Equal(2, registry.animators.Count);
        Assert.Equal(0, hero.Speed);
        Assert.Equal(0, saw.Speed);
        Assert.False(ground.canMove);

        registry.StartAll();
        Assert.Equal(4, hero.Speed);
        Assert.Equal(1.5f, saw.Speed);
        Assert.True(ground.canMove);
    }

    [Fact]
    public void An_animation_registered_after_the_last_stop_keeps_its_speed_on_start()
    {
        // This stop runs while nothing is registered, so no speed is saved for the later animator
        // and the start must not overwrite its 2.5.
        registry.StopAll();
        var late = Animated("late", 2.5f);
        registry.Register(late);

        registry.StartAll();

        Assert.Equal(2.5f, late.Speed);
    }

    [Fact]
    public void A_destroyed_obstacle_is_dropped_at_the_next_full_stop_and_never_touched_again()
    {
        var obstacle = Animated("crow", 3);
        registry.Register(obstacle);
        EngineObject.Destroy(obstacle.GameObject);
        // The frame lets the destruction take effect before the stop looks at the list. The speed
        // staying at 3 shows that the stop skipped the destroyed animator instead of zeroing it.
        StepFrames(1);

        registry.StopAll();

        Assert.Empty(registry.animators);
        Assert.Equal(3, obstacle.Speed);
        registry.StartAll();
        Assert.Equal(3, obstacle.Speed);
    }

    [Fact]
    public void A_destroyed_animation_takes_its_saved_speed_with_it()
    {
        var kept = Animated("hero", 4);
        var gone = Animated("crow", 3);
        registry.Register(kept);
        registry.Register(gone);
        registry.StopAll();
        Assert.Equal(2, registry.values.Count);

        // Here the animator goes between stop and start, so its speed is already saved. The start
        // must remove that entry, or values would keep holding a destroyed object.
        EngineObject.Destroy(gone.GameObject);
        StepFrames(1);
        registry.StartAll();

        Assert.Equal([kept], registry.values.Keys);
        Assert.Equal(4, kept.Speed);
    }

    [Fact]
    public void A_pause_stops_only_the_scrolling_the_animations_play_on()
    {
        var hero = Animated("hero", 4);
        var ground = Mover();
        registry.Register(hero);
        registry.Register(ground);
        ground.canMove = true;

        registry.PauseAll();
        Assert.False(ground.canMove);
        Assert.Equal(4, hero.Speed);
        // Five frames of 0.02 s at speed 4 cover at most 0.4 of a turn, so the rotation can't have
        // come round to 0 again.
        StepFrames(5);
        Assert.NotEqual(0, hero.Transform.LocalRotation);

        registry.UnpauseAll();
        Assert.True(ground.canMove);
        Assert.Single(registry.fieldMovers);
    }

    [Fact]
    public void The_start_after_a_pause_still_gives_back_speeds_saved_by_an_earlier_stop()
    {
        var hero = Animated("hero", 4);
        registry.Register(hero);
        registry.StopAll();
        registry.PauseAll();
        // Changing the speed by hand separates a real restore from a value merely left alone: the
        // start must bring back the 4 saved before the pause.
        hero.Speed = 1;

        registry.StartAll();

        Assert.Equal(4, hero.Speed);
    }
}
