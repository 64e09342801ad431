/*
 * Covers what happens to an animator's time, pose, state and parameters when it is paused,
 * disabled, deactivated, rebound or asked for parameters it lacks. Most tests start from Machine,
 * step frames of 0.25 s and read the result from NormalizedTime or the object's X. Disabling the
 * component only pauses it, whereas deactivating the object or a parent resets it unless
 * KeepStateOnDisable is set.
 */
using System.Numerics;

namespace Glimmock.Engine.Tests.Animation;

public sealed class AnimatorLifecycleTests : AnimatorTest
{
    /// <summary>
    /// X runs linearly from 0 to 10 over one second, so X is ten times the fraction of the pass:
    /// 0.25 s gives 2.5. The empty path animates the animator's own object.
    /// </summary>
    private static readonly AnimationClip Slide = new AnimationClipBuilder("slide", 1f).Looping().Position("", 0f, 0f, 0f).Position("", 1f, 10f, 0f).Build();

    /// <summary>Idle (sliding) -go-> Busy; a float "level" to see parameters kept or reset.</summary>
    private static Animator Machine() => Animate(new AnimatorControllerBuilder()
        .Float("level", 1f)
        .State("Idle", Slide).Default()
        .State("Busy", Slide)
        .Transition("Idle", "Busy").When("go")
        .Build());

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Speed_zero_or_a_disabled_animator_freezes_time_and_pose_and_lets_code_move_the_object(bool bySpeed)
    {
        // Two frames reach 0.5. Four frozen frames add nothing, so the one after resuming reaches
        // 0.75 and X is 7.5; had time run on unseen, it would differ.
        var animator = Machine();
        StepFrames(2, 0.25f);
        if (bySpeed)
            animator.Speed = 0f;
        else
            animator.Enabled = false;
        var frozenAt = animator.NormalizedTime;
        // 99 lies outside the clip's range, so it survives only if the frozen animator writes no
        // pose at all.
        animator.Transform.LocalPosition = new Vector3(99f, 0f, 0f);

        StepFrames(4, 0.25f);
        Assert.Equal(frozenAt, animator.NormalizedTime);
        Assert.Equal(99f, animator.Transform.LocalPosition.X);

        if (bySpeed)
            animator.Speed = 1f;
        else
            animator.Enabled = true;
        StepFrames(1, 0.25f);
        Assert.Equal(7.5f, animator.Transform.LocalPosition.X, 4); // resumes from where it stopped
    }

    [Fact]
    public void A_trigger_still_switches_state_at_speed_zero_but_time_stands_still()
    {
        // The first frame leaves X at 2.5. Finding 0 at the end shows that Busy's first pose was
        // written even though time doesn't advance.
        var animator = Machine();
        StepFrames(1, 0.25f);
        animator.Speed = 0f;
        animator.SetTrigger("go");
        StepFrames(3, 0.25f);
        Assert.True(animator.IsInState("Busy"));
        Assert.Equal(0f, animator.NormalizedTime);
        Assert.Equal(0f, animator.Transform.LocalPosition.X);
    }

    [Theory]
    [InlineData(false, "Idle", 1f)]
    [InlineData(true, "Busy", 5f)]
    public void Deactivating_the_object_starts_over_unless_state_is_kept(bool keep, string stateAfter, float levelAfter)
    {
        var animator = Machine();
        animator.KeepStateOnDisable = keep;
        animator.SetTrigger("go");
        animator.SetFloat("level", 5f);
        // The first frame fires the transition after its time step, so Busy starts at 0; the
        // second takes it to 0.25, the time expected back when state is kept.
        StepFrames(2, 0.25f);
        Assert.True(animator.IsInState("Busy"));

        animator.GameObject.SetActive(false);
        StepFrames(2, 0.25f);
        animator.GameObject.SetActive(true);

        Assert.Equal(stateAfter, animator.CurrentStateName);
        Assert.Equal(levelAfter, animator.GetFloat("level"));
        Assert.Equal(keep ? 0.25f : 0f, animator.NormalizedTime, 4);
    }

    [Fact]
    public void Deactivating_a_parent_resets_too_but_disabling_the_component_does_not()
    {
        var root = new GameObject("segment");
        // Machine is called only for its controller here; the animator under test is a second one,
        // parented to root.
        var animator = Animate(Machine().Controller!, root.Transform);
        animator.SetTrigger("go");
        StepFrames(1, 0.25f);

        animator.Enabled = false;
        animator.Enabled = true;
        Assert.True(animator.IsInState("Busy"));

        // No frame is stepped between the calls, so the reset must be done by the time
        // SetActive(true) returns.
        root.SetActive(false);
        root.SetActive(true);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Rebind_goes_back_to_the_default_state_and_values()
    {
        var animator = Machine();
        animator.SetTrigger("go");
        animator.SetFloat("level", 3f);
        StepFrames(3, 0.25f);

        animator.Rebind();

        // No frame has run since Rebind, so state and parameters must be back at once; "level"
        // returns to its declared 1, not to 0. One more frame then gives 2.5, which shows that
        // time restarted as well.
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(1f, animator.GetFloat("level"));
        StepFrames(1, 0.25f);
        Assert.Equal(2.5f, animator.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_parameter_the_controller_lacks_is_warned_about_once_and_changes_nothing()
    {
        var animator = Machine();
        for (var i = 0; i < 50; i++)
        {
            animator.SetFloat("levle", 2f);
            StepFrames(1);
        }
        animator.SetBool("levle", true);
        animator.SetInteger("level", 4); // a float parameter set as an int: a different mistake, also warned once
        animator.SetInteger("level", 4);

        Assert.Equal(1, Warnings("'levle'"));
        Assert.Equal(1, Warnings("'level'"));
        Assert.Equal(1f, animator.GetFloat("level"));
        Assert.Equal(0f, animator.GetFloat("levle"));
    }

    [Fact]
    public void Parameters_are_listed_with_their_types_for_code_that_saves_and_restores_them()
    {
        var animator = Animate(new AnimatorControllerBuilder()
            .Float("speed")
            .State("Run", Slide).State("Die", Slide).State("Jump", Slide)
            .Transition("Run", "Die").When("dead", true)
            .Transition("Run", "Jump").When("jump").WhenEquals("lane", 1).WhenGreater("speed", 2)
            .Build());

        var listed = new List<string>();
        for (var i = 0; i < animator.ParameterCount; i++)
            listed.Add(animator.GetParameter(i).ToString());
        // Declared parameters come first, then the others in the order the transitions first
        // mention them. The condition gives the type: When with a value makes a Bool, When without
        // one a Trigger, WhenEquals an Int. "speed" stays the declared Float and isn't listed
        // twice, although it is compared with an integer literal.
        Assert.Equal(["speed (Float)", "dead (Bool)", "jump (Trigger)", "lane (Int)"], listed);

        // A trigger reads and writes as a bool, so its set state can be carried across a deactivation.
        animator.SetBool("jump", true);
        Assert.True(animator.GetBool("jump"));
    }
}
