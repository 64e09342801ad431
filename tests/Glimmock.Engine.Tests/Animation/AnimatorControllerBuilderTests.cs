/*
 * Checks what the controller and clip builders refuse and which state they choose to start in. The
 * error table pairs a fragment of the expected message with a function that adds one mistake to a
 * builder already holding states A and B; a single theory runs them. The remaining tests build
 * small controllers or clips directly.
 */
namespace Glimmock.Engine.Tests.Animation;

public sealed class AnimatorControllerBuilderTests
{
    private static readonly AnimationClip Clip = new AnimationClipBuilder("c", 1f).Build();

    public static TheoryData<string, Func<AnimatorControllerBuilder, AnimatorControllerBuilder>> Mistakes => new()
    {
        { "no state named 'Fly'", b => b.Transition("A", "Fly").When("go") },
        { "cannot be tested with Equals", b => b.Float("speed").Transition("A", "B").WhenEquals("speed", 1) },
        { "cannot be tested with If", b => b.Float("speed").Transition("A", "B").When("speed") },
        { "no exit time", b => b.FromAnyState("B").ExitTime(0.5f).When("go") },
        { "needs a condition or an exit time", b => b.Transition("A", "B") },
        { "already has a state 'A'", b => b.State("A", Clip) },
        { "follows the Transition", b => b.When("go") },
        { "only a transition from any state", b => b.Transition("A", "B").When("go").CanTransitionToSelf() },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void Content_mistakes_throw_when_the_controller_is_built(string message, Func<AnimatorControllerBuilder, AnimatorControllerBuilder> mistake)
    {
        // The mistake is applied inside the asserted lambda, so the test passes whether the
        // builder throws at the faulty call or only in Build.
        var ex = Assert.Throws<InvalidOperationException>(() => mistake(new AnimatorControllerBuilder("hero").State("A", Clip).State("B", Clip)).Build());
        Assert.Contains(message, ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_first_state_is_the_default_unless_another_is_marked()
    {
        Assert.Equal("A", new AnimatorControllerBuilder().State("A").State("B").Build().DefaultState.Name);
        // Default() takes no name: it marks the state added just before it, here B.
        Assert.Equal("B", new AnimatorControllerBuilder().State("A").State("B").Default().Build().DefaultState.Name);
    }

    [Fact]
    public void An_event_past_the_end_of_its_clip_throws()
    {
        // The event at 1.5 s lies beyond the 1 s clip, and Build must run for the check to count.
        var ex = Assert.Throws<InvalidOperationException>(() => new AnimationClipBuilder("die", 1f).Event(1.5f, "End").Build());
        Assert.Contains("past the clip's end", ex.Message, StringComparison.Ordinal);
    }
}
