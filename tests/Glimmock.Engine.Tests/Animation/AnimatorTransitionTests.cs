/*
 * Pins down when an animator changes state and what it does with triggers, exit times, any-state
 * transitions and cross-fades. Tests build a small controller, set parameters, step frames and
 * read the current state. A frame first advances the state's time and then tests transitions, so a
 * state entered in a frame is still at time 0 when that frame ends. Frames of 0.125 s are used
 * where timing matters, because their sums are exact in binary floating point.
 */
namespace Glimmock.Engine.Tests.Animation;

public sealed class AnimatorTransitionTests : AnimatorTest
{
    [Fact]
    public void A_trigger_fires_one_transition_and_is_used_up()
    {
        // A -go-> B -go-> C: one SetTrigger must move one step, not run through both.
        var animator = Animate(new AnimatorControllerBuilder()
            .State("A", Hold("a")).State("B", Hold("b")).State("C", Hold("c"))
            .Transition("A", "B").When("go")
            .Transition("B", "C").When("go")
            .Build());
        StepFrames(1);

        // Five frames leave ample room for a second step, so ending in B shows that the first
        // transition cleared the trigger. GetBool reads a trigger's set state.
        animator.SetTrigger("go");
        StepFrames(5);

        Assert.True(animator.IsInState("B"));
        Assert.False(animator.GetBool("go"));
    }

    [Fact]
    public void A_trigger_no_transition_tests_stays_set_until_one_does()
    {
        var animator = Animate(new AnimatorControllerBuilder()
            .State("A", Hold("a")).State("B", Hold("b")).State("C", Hold("c"))
            .Transition("A", "B").When("open", true)
            .Transition("B", "C").When("go")
            .Build());
        // A's transition tests only "open", so "go" is neither used nor dropped while the animator
        // waits in A.
        animator.SetTrigger("go");
        StepFrames(3);
        Assert.True(animator.IsInState("A"));
        Assert.True(animator.GetBool("go"));

        animator.SetBool("open", true);
        // "go" is already set when B is entered, yet C comes only with the next frame: one frame
        // takes one transition here, not a chain of them.
        StepFrames(1);
        Assert.True(animator.IsInState("B"));
        StepFrames(1);
        Assert.True(animator.IsInState("C"));
    }

    /// <summary>
    /// Each comparison has a row that holds and one that doesn't. Equal values must fail for the
    /// greater and less tests, which are strict: 0.5 is not greater than 0.5.
    /// </summary>
    [Theory]
    [InlineData("float>", 0.5, 0.6, true)]
    [InlineData("float>", 0.5, 0.5, false)]
    [InlineData("float<", 0.5, 0.4, true)]
    [InlineData("float<", 0.5, 0.5, false)]
    [InlineData("int==", 2, 2, true)]
    [InlineData("int==", 2, 3, false)]
    [InlineData("int!=", 2, 3, true)]
    [InlineData("int!=", 2, 2, false)]
    [InlineData("int>", 2, 3, true)]
    [InlineData("int>", 2, 2, false)]
    [InlineData("int<", 2, 1, true)]
    [InlineData("int<", 2, 2, false)]
    [InlineData("bool", 0, 1, true)]
    [InlineData("bool", 0, 0, false)]
    [InlineData("!bool", 0, 0, true)]
    [InlineData("!bool", 0, 1, false)]
    public void Conditions_compare_the_parameter_with_the_threshold(string test, double threshold, double value, bool fires)
    {
        // The condition is attached to the A to B transition just added. In the row "int!=" with 2
        // and 3, "p" becomes an Int tested against 2; setting it to 3 makes the condition hold,
        // and one frame later the state is B.
        var b = new AnimatorControllerBuilder().State("A", Hold("a")).State("B", Hold("b")).Transition("A", "B");
        // The "!bool" case starts from true so that it is the value set below, not the default, that decides.
        b = test switch
        {
            "float>" => b.WhenGreater("p", (float)threshold),
            "float<" => b.WhenLess("p", (float)threshold),
            "int==" => b.WhenEquals("p", (int)threshold),
            "int!=" => b.WhenNotEquals("p", (int)threshold),
            "int>" => b.WhenGreater("p", (int)threshold),
            "int<" => b.WhenLess("p", (int)threshold),
            "bool" => b.When("p", true),
            _ => b.Bool("p", true).When("p", false),
        };
        var animator = Animate(b.Build());
        // "p" is the only parameter, so it has index 0. Its type follows from the condition or
        // declaration above, including which WhenGreater or WhenLess overload the cast selects,
        // and the setter has to match that type.
        switch (animator.GetParameter(0).Type)
        {
            case AnimatorParameterType.Float:
                animator.SetFloat("p", (float)value);
                break;
            case AnimatorParameterType.Int:
                animator.SetInteger("p", (int)value);
                break;
            default:
                animator.SetBool("p", value != 0);
                break;
        }

        StepFrames(1);

        Assert.Equal(fires ? "B" : "A", animator.CurrentStateName);
    }

    [Fact]
    public void Every_condition_of_a_transition_must_hold()
    {
        var animator = Animate(new AnimatorControllerBuilder()
            .State("Run", Hold("run")).State("Die", Hold("die"))
            .Transition("Run", "Die").When("dead", true).WhenGreater("speed", 1f)
            .Build());
        animator.SetBool("dead", true);
        // "speed" was never set, so it is at its default of 0 and fails the test for more than 1;
        // "dead" alone must not be enough.
        StepFrames(2);
        Assert.True(animator.IsInState("Run"));

        animator.SetFloat("speed", 2f);
        StepFrames(1);
        Assert.True(animator.IsInState("Die"));
    }

    [Fact]
    public void An_exit_time_without_conditions_fires_on_reaching_it()
    {
        // 1 s clip, exit at 0.5, frames of 0.125 s: 0.375 still A, 0.5 B.
        var animator = Animate(new AnimatorControllerBuilder()
            .State("A", Hold("a")).State("B", Hold("b"))
            .Transition("A", "B").ExitTime(0.5f)
            .Build());
        StepFrames(3, 0.125f);
        Assert.True(animator.IsInState("A"));
        StepFrames(1, 0.125f);
        Assert.True(animator.IsInState("B"));
        // The new state starts at 0 and gets no time in the frame that enters it.
        Assert.Equal(0f, animator.NormalizedTime);
    }

    [Fact]
    public void An_exit_time_with_conditions_waits_for_both()
    {
        var animator = Animate(new AnimatorControllerBuilder()
            .State("A", Hold("a")).State("B", Hold("b"))
            .Transition("A", "B").ExitTime(0.5f).When("go", true)
            .Build());
        // The nine frames before the last run to 1.125 s, past the end of a clip that doesn't
        // loop. The exit time still counts as reached there, so turning the condition on fires in
        // the very next frame.
        animator.SetBool("go", true);
        StepFrames(3, 0.125f);
        Assert.True(animator.IsInState("A")); // conditions hold, exit time not reached

        animator.SetBool("go", false);
        StepFrames(6, 0.125f);
        Assert.True(animator.IsInState("A")); // past the exit time (and the end), condition off

        animator.SetBool("go", true);
        StepFrames(1, 0.125f);
        Assert.True(animator.IsInState("B")); // a clip that has ended stays past its exit time
    }

    [Fact]
    public void On_a_looping_state_the_exit_point_comes_round_each_pass()
    {
        // Looping 1 s, exit at 0.5. The condition turns on at 1.25 (second pass, before its exit point).
        //   0 ──── 0.5 ──── 1 ── 1.25 ── 1.5
        //                        go on   fires
        var animator = Animate(new AnimatorControllerBuilder()
            .State("Loop", Hold("loop", loop: true)).State("Out", Hold("out"))
            .Transition("Loop", "Out").ExitTime(0.5f).When("go", true)
            .Build());
        // Ten frames reach 1.25, and the exit point at 0.5 went by with the condition off. That
        // passing isn't remembered: frame eleven at 1.375 stays in Loop, and frame twelve at 1.5
        // leaves.
        StepFrames(10, 0.125f);
        animator.SetBool("go", true);
        StepFrames(1, 0.125f);
        Assert.True(animator.IsInState("Loop"));
        // NormalizedTime keeps counting whole passes on a looping state, so it reads 1.375 and not
        // 0.375.
        Assert.Equal(1.375f, animator.NormalizedTime, 4);
        StepFrames(1, 0.125f);
        Assert.True(animator.IsInState("Out"));
    }

    [Fact]
    public void An_exit_time_of_one_on_a_looping_state_waits_for_the_end_of_the_pass()
    {
        var animator = Animate(new AnimatorControllerBuilder()
            .State("Loop", Hold("loop", loop: true)).State("Out", Hold("out"))
            .Transition("Loop", "Out").ExitTime(1f).When("go", true)
            .Build());
        StepFrames(10, 0.125f); // 1.25: the first end went by with the condition off
        animator.SetBool("go", true);
        // Five more frames reach 1.875, still short of the second end at 2.0, so the condition
        // alone must not fire.
        StepFrames(5, 0.125f);
        Assert.True(animator.IsInState("Loop"));
        StepFrames(1, 0.125f); // 2.0
        Assert.True(animator.IsInState("Out"));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 10)]
    public void An_any_state_transition_restarts_its_own_state_only_when_allowed(bool canTransitionToSelf, int entries)
    {
        // The "Hurt" state announces each entry with an event at its start; "hurt" stays on for ten frames.
        var hurt = new AnimationClipBuilder("hurt", 1f).Event(0f, nameof(MessageProbe.Step)).Build();
        // If restarting is allowed, the condition sends Hurt back to its start on each frame. The
        // first frame enters it from Run, and the event at time 0 goes out when the following
        // frame advances, so eleven frames deliver ten events. If not, Hurt is entered once and
        // sends one.
        var animator = Animate(new AnimatorControllerBuilder()
            .State("Run", Hold("run")).State("Hurt", hurt)
            .FromAnyState("Hurt").When("hurt", true).CanTransitionToSelf(canTransitionToSelf)
            .Build());
        animator.SetBool("hurt", true);

        StepFrames(11);

        Assert.True(animator.IsInState("Hurt"));
        Assert.Equal(entries, Received(animator).Count);
    }

    [Fact]
    public void Any_state_transitions_are_tried_before_the_states_own()
    {
        // Run's own transition is declared first and its condition holds too, so Die wins by being
        // an any-state transition, not by order of declaration.
        var animator = Animate(new AnimatorControllerBuilder()
            .State("Run", Hold("run")).State("Jump", Hold("jump")).State("Die", Hold("die"))
            .Transition("Run", "Jump").When("jump")
            .FromAnyState("Die").When("dead", true)
            .Build());
        animator.SetTrigger("jump");
        animator.SetBool("dead", true);
        StepFrames(1);
        Assert.True(animator.IsInState("Die"));
        Assert.True(animator.GetBool("jump")); // not used: its transition never fired
    }

    [Fact]
    public void A_cross_fade_blends_the_two_poses_linearly_and_then_hands_over()
    {
        // One key per clip gives each a constant pose, so a position in between can come only from
        // the blend weight.
        var left = new AnimationClipBuilder("left", 1f).Looping().Position("", 0f, 0f, 0f).Build();
        var right = new AnimationClipBuilder("right", 1f).Looping().Position("", 0f, 10f, 4f).Build();
        var animator = Animate(new AnimatorControllerBuilder()
            .State("Left", left).State("Right", right)
            .Transition("Left", "Right").When("go").Duration(0.5f)
            .Build());
        StepFrames(1, 0.125f);
        animator.SetTrigger("go");
        StepFrames(1, 0.125f); // the transition starts at the end of this frame's step
        Assert.True(animator.IsInTransition);

        // The fade begins with no progress in the frame that fires it. Two more frames make 0.25
        // of 0.5 s, a weight of one half: (0, 0) and (10, 4) mix to (5, 2).
        StepFrames(2, 0.125f); // 0.25 s into 0.5 s
        Assert.Equal(new System.Numerics.Vector3(5f, 2f, 0f), animator.Transform.LocalPosition);
        // Until the fade is over, the state being left remains the current one and the target
        // shows up only as NextState.
        Assert.True(animator.IsInState("Left"));
        Assert.Equal("Right", animator.NextState?.Name);

        StepFrames(2, 0.125f);
        Assert.False(animator.IsInTransition);
        Assert.True(animator.IsInState("Right"));
        Assert.Equal(new System.Numerics.Vector3(10f, 4f, 0f), animator.Transform.LocalPosition);
    }

    [Fact]
    public void Play_jumps_to_a_state_and_time_and_an_unknown_state_is_warned_about_once()
    {
        var animator = Animate(new AnimatorControllerBuilder().State("A", Hold("a")).State("B", Hold("b", 2f)).Build());
        // Play takes effect without a frame being stepped. Its second argument is a fraction of
        // the clip, not seconds: on B's 2 s clip, 0.5 s would read back as 0.25.
        animator.Play("B", 0.5f);
        Assert.True(animator.IsInState("B"));
        Assert.Equal(0.5f, animator.NormalizedTime);

        animator.Play("Nope");
        animator.Play("Nope");
        Assert.True(animator.IsInState("B"));
        Assert.Equal(1, Warnings("Nope"));
        Assert.True(animator.HasState("A"));
        Assert.False(animator.HasState("Nope"));
    }
}
