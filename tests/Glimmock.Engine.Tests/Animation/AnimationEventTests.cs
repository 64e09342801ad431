/*
 * Checks when an animator delivers a clip's events to the components on its object. Each test
 * builds a clip and a controller, steps the frames and compares the messages a MessageProbe
 * recorded, in order. Large steps, made by raising the animator's speed, put several events or
 * several loop passes into one frame.
 */
namespace Glimmock.Engine.Tests.Animation;

public sealed class AnimationEventTests : AnimatorTest
{
    private static AnimatorController Single(AnimationClip clip) => new AnimatorControllerBuilder().State("S", clip).Build();

    [Fact]
    public void A_step_that_jumps_over_events_fires_each_once_in_order()
    {
        // The events are added out of time order on purpose: delivery must follow their times 0.2,
        // 0.4 and 0.6, not the order of the calls.
        var clip = new AnimationClipBuilder("c", 1f).Event(0.6f, nameof(MessageProbe.Hit), "late").Event(0.2f, nameof(MessageProbe.Step)).Event(0.4f, nameof(MessageProbe.Hit), "left").Build();
        var animator = Animate(Single(clip));
        // A frame of 0.25 s at speed 4 moves the clip 1 s, its full length.
        animator.Speed = 4f;

        StepFrames(1, 0.25f); // the whole clip in one step
        StepFrames(5, 0.25f); // a clip that does not loop fires nothing more

        Assert.Equal(["Step", "Hit:left", "Hit:late"], Received(animator));
    }

    [Fact]
    public void A_looping_clip_fires_its_events_again_each_pass_even_within_one_step()
    {
        // 0.5 s loop with an event at 0.25; one step of 1.25 s covers passes 1, 2 and the start of 3.
        var clip = new AnimationClipBuilder("c", 0.5f).Looping().Event(0.25f, nameof(MessageProbe.Step)).Build();
        var animator = Animate(Single(clip));
        animator.Speed = 5f;

        StepFrames(1, 0.25f);

        // The event falls due at 0.25, 0.75 and 1.25 s. The last is exactly where the step ends,
        // so the end of a step must count as reached, or there would be two.
        Assert.Equal(3, Received(animator).Count);
        // Normalized time counts whole passes as well: 1.25 s over a 0.5 s clip is 2.5.
        Assert.Equal(2.5f, animator.NormalizedTime, 4);
    }

    [Fact]
    public void The_event_at_the_end_of_a_death_animation_reaches_the_game_component_once()
    {
        var die = new AnimationClipBuilder("die", 1f).Rotation("", 0f, 0f).Rotation("", 1f, -90f).Event(1f, nameof(MessageProbe.OnDieAnimationEnd)).Build();
        var animator = Animate(new AnimatorControllerBuilder()
            .State("Run", Hold("run", loop: true)).State("Die", die)
            .FromAnyState("Die").When("dead", true)
            .Build());
        // The flag stays true for all the frames below, so the any-state transition must not keep
        // restarting Die: it would then never reach its event at 1 s.
        animator.SetBool("dead", true);

        StepFrames(100);

        Assert.Equal(["OnDieAnimationEnd"], Received(animator));
        Assert.Equal(-90f, animator.Transform.LocalRotation);
    }

    [Fact]
    public void An_event_that_makes_playback_jump_ends_the_step_there()
    {
        // The handler of the first event plays another state: the second event of the old pass must not fire.
        var clip = new AnimationClipBuilder("c", 1f).Event(0.2f, nameof(MessageProbe.Step)).Event(0.4f, nameof(MessageProbe.Hit), "stale").Build();
        var animator = Animate(new AnimatorControllerBuilder().State("S", clip).State("Other", Hold("o")).Build());
        var probe = animator.GetComponent<MessageProbe>()!;
        // The handler runs in the middle of the animator's step, which is what lets Play change
        // the state before the event at 0.4 is due.
        probe.OnReceive = what =>
        {
            if (what == "Step")
                animator.Play("Other");
        };
        animator.Speed = 4f;

        StepFrames(1, 0.25f);

        Assert.Equal(["Step"], probe.Received);
        Assert.True(animator.IsInState("Other"));
    }
}
