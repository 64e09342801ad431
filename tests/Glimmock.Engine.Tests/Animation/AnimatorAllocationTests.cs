/*
 * Measures the managed memory that animator updates allocate once they have warmed up. Two hundred
 * objects share one controller, and a ParameterDriver on each keeps changing parameters so that
 * transitions, a cross-fade and an any-state jump run during the measurement. The zero means
 * something only if those states were entered, so the drivers' flags are checked too.
 */
namespace Glimmock.Engine.Tests.Animation;

public sealed class AnimatorAllocationTests : AnimatorTest
{
    [Fact]
    public void A_thousand_frames_of_two_hundred_animators_allocate_nothing()
    {
        var run = new AnimationClipBuilder("run", 0.4f).Looping()
            .Position("body", 0f, 0f, 0f).Position("body", 0.2f, 0f, 6f, KeyInterpolation.EaseInOut).Position("body", 0.4f, 0f, 0f)
            .Rotation("body/hand", 0f, -20f).Rotation("body/hand", 0.2f, 20f).Rotation("body/hand", 0.4f, -20f)
            .Build();
        var jump = new AnimationClipBuilder("jump", 0.3f)
            .Scale("body", 0f, 1f).Scale("body", 0.15f, 1.2f).Scale("body", 0.3f, 1f)
            .Alpha("body", 0f, 1f).Alpha("body", 0.3f, 0.5f, KeyInterpolation.Constant)
            .Active("body/hand", 0f, false).Active("body/hand", 0.2f, true)
            .Build();
        var controller = new AnimatorControllerBuilder("runner")
            .State("Run", run).State("Jump", jump).State("Blink", run, speed: 2f)
            .Transition("Run", "Jump").When("jump").WhenGreater("speed", 0.1f).Duration(0.05f)
            .Transition("Jump", "Run").ExitTime(1f).Duration(0.1f)
            .Transition("Blink", "Run").ExitTime(0.5f)
            .FromAnyState("Blink").When("blink", true)
            .Build();
        var drivers = new List<ParameterDriver>();
        for (var i = 0; i < 200; i++)
        {
            var animator = Animate(controller);
            var body = Child(animator.GameObject, "body");
            body.AddComponent<AlphaProbe>();
            Child(body, "hand");
            drivers.Add(animator.GameObject.AddComponent<ParameterDriver>(d => d.Target = animator));
        }
        // Warm-up: whatever is allocated once, such as first-use buffers and JIT work, must happen
        // before the first reading, or it would count against the 1000 frames.
        StepFrames(100);

        // The counter covers the calling thread only, so allocations by other test threads don't
        // disturb the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        StepFrames(1000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(drivers, d => Assert.True(d.SawJump && d.SawBlink));
    }
}
