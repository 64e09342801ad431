/*
 * Checks the tweens that move or scale a Transform over time, and the easing curves that shape
 * them. The tests start tweens, advance the game with StepFrames and compare the transform with
 * values worked out by hand. A frame is 0.02 seconds at normal time scale, so a tween of 0.1
 * seconds takes five frames. Tween.ActiveCount and the completion callbacks show whether a tween
 * has ended, and how.
 */
using System.Numerics;

namespace Glimmock.Engine.Tests.Tweening;

public class TweenTests : EngineTest
{
    private readonly Transform target;

    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own target, created after the
    /// base constructor has run.
    /// </summary>
    public TweenTests() => target = new GameObject("target").Transform;

    [Fact]
    public void A_tween_waits_its_delay_then_moves_from_where_the_object_is_then_and_completes_once()
    {
        var completions = 0;
        Tween.MoveTo(target, new Vector3(100, 0, 0), 0.1f, Ease.Linear, delay: 0.04f, onComplete: () => completions++);
        // The object moves during the delay; the tween starts from where it is when the delay ends.
        target.LocalPosition = new Vector3(-100, 0, 0);

        //  frame:   1     2     3     4     5     6     7
        //  time:  .02   .04   .06   .08   .10   .12   .14
        //         delay─┘     20%   40%   60%   80%   done
        StepFrames(3);
        // The move covers 200 units, from -100 to 100. At 20% that is -100 + 0.2 × 200 = -60, and
        // at 80%, three frames later, -100 + 0.8 × 200 = 60.
        Assert.Equal(-60f, target.LocalPosition.X, 3);
        StepFrames(3);
        Assert.Equal(60f, target.LocalPosition.X, 3);
        Assert.Equal(0, completions);
        StepFrames(1);

        Assert.Equal(new Vector3(100, 0, 0), target.LocalPosition);
        Assert.Equal(1, completions);
        // Further frames must not run the callback again.
        StepFrames(5);
        Assert.Equal(1, completions);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void Scale_and_world_moves_run_together_in_game_time()
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 10, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        target.SetParent(parent);
        Tween.ScaleTo(target, new Vector3(3, 3, 3), 0.2f);
        // The goal is a world position. Under a parent at (10, 10) scaled by 2, it means a local
        // position of (20, 10), since (50 - 10) / 2 = 20 and (30 - 10) / 2 = 10.
        Tween.MoveTo(target, new Vector3(50, 30, 0), 0.2f);

        // At time scale 0 the ten frames add no game time, so neither tween advances. The ten
        // after it add 0.2 seconds, the whole duration.
        Time.TimeScale = 0;
        StepFrames(10);
        Assert.Equal(Vector3.One, target.LocalScale);
        Time.TimeScale = 1;
        StepFrames(10);

        Assert.Equal(new Vector3(3, 3, 3), target.LocalScale);
        Assert.Equal(50f, target.Position.X, 3);
        Assert.Equal(30f, target.Position.Y, 3);
    }

    [Fact]
    public void Killing_stops_the_tweens_of_a_transform_with_or_without_their_end()
    {
        var other = new GameObject("other").Transform;
        var ends = new List<string>();
        Tween.MoveLocalTo(target, new Vector3(10, 0, 0), 1f, onComplete: () => ends.Add("move"));
        Tween.ScaleTo(target, new Vector3(2, 2, 2), 1f, onComplete: () => ends.Add("scale"));
        var kept = Tween.ScaleTo(other, new Vector3(2, 2, 2), 1f, onComplete: () => ends.Add("other"));
        StepFrames(5);

        // Counts the move and the scale on target; the tween on other is left running.
        Assert.Equal(2, Tween.Kill(target));
        Assert.False(Tween.IsTweening(target));
        var stoppedAt = target.LocalPosition;
        // 100 frames are 2 seconds, enough for a 1-second tween that was still alive to move the
        // object or call back.
        StepFrames(100);

        Assert.Equal(stoppedAt, target.LocalPosition);
        Assert.Equal(["other"], ends);
        Assert.True(kept.IsComplete);

        Tween.MoveLocalTo(target, new Vector3(-5, 0, 0), 1f, onComplete: () => ends.Add("jump"));
        // With complete set, the object jumps to the end value and the callback runs within this
        // call, without a frame in between.
        Tween.Kill(target, complete: true);
        Assert.Equal(new Vector3(-5, 0, 0), target.LocalPosition);
        Assert.Equal(["other", "jump"], ends);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_silently_and_tweens_outlive_a_scene_load()
    {
        SceneManager.Register("next", () => new GameObject("fresh"));
        var called = false;
        Tween.MoveTo(target, new Vector3(10, 0, 0), 0.1f, onComplete: () => called = true);
        var survivor = new GameObject("survivor");
        EngineObject.DontDestroyOnLoad(survivor);
        Tween.ScaleTo(survivor.Transform, new Vector3(4, 4, 4), 0.1f);
        // One frame of five, so both tweens are still under way when the scene is replaced.
        StepFrames(1);

        SceneManager.LoadSceneNow("next");
        StepFrames(10);

        Assert.False(called);
        Assert.Equal(new Vector3(4, 4, 4), survivor.Transform.LocalScale);
        // Both are gone for different reasons: survivor's tween finished, and target's was dropped
        // with its object, without its callback.
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void A_completion_may_start_the_next_tween_which_begins_a_frame_later()
    {
        // The first tween lasts one frame and the second two. If the second also advanced in the
        // frame that started it, Y would be 10 after frame one; instead it goes 0, 10, 20.
        Tween.MoveLocalTo(target, new Vector3(10, 0, 0), 0.02f, onComplete: () =>
            Tween.MoveLocalTo(target, new Vector3(10, 20, 0), 0.04f));
        StepFrames(1);
        Assert.Equal(new Vector3(10, 0, 0), target.LocalPosition);
        StepFrames(1);
        Assert.Equal(10f, target.LocalPosition.Y, 3);
        StepFrames(1);
        Assert.Equal(new Vector3(10, 20, 0), target.LocalPosition);
    }

    [Fact]
    public void Stepping_running_tweens_allocates_nothing()
    {
        // At 100 seconds each, no tween ends within the 1010 frames (20.2 seconds), so 50 objects
        // with two tweens make the final 100. The 1-second delay ends at frame 50, inside the
        // measured stretch, so the switch from waiting to moving must not allocate either.
        for (var i = 0; i < 50; i++)
        {
            var t = new GameObject("t" + i).Transform;
            Tween.MoveTo(t, new Vector3(1000, 0, 0), 100f, Ease.InOutCubic);
            Tween.ScaleTo(t, new Vector3(2, 2, 2), 100f, Ease.OutElastic, delay: 1f);
        }
        StepFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        StepFrames(1000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(100, Tween.ActiveCount);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void Every_ease_starts_at_0_ends_at_1_and_moves_in_between(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // A progress of NaN counts as the start, which keeps NaN out of the result.
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
        var mid = Easing.Evaluate(ease, 0.5f);
        // The upper bound lies above 1 to leave room for curves that overshoot the end.
        Assert.InRange(mid, 0.05f, 1.5f);
    }

    [Fact]
    public void The_named_eases_have_their_shapes()
    {
        // Worked at the halfway point: 0.5² = 0.25 going in, 1 - 0.5² = 0.75 going out, and 1 -
        // 0.5³ = 0.875 for the cubic. The in-out curve is symmetric, so it passes through 0.5.
        Assert.Equal(0.25f, Easing.Evaluate(Ease.InQuad, 0.5f), 5);
        Assert.Equal(0.75f, Easing.Evaluate(Ease.OutQuad, 0.5f), 5);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutCubic, 0.5f), 5);
        Assert.Equal(0.875f, Easing.Evaluate(Ease.OutCubic, 0.5f), 5);
        // Back overshoots the end before settling; elastic swings past it.
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f) > 1f);
    }
}
