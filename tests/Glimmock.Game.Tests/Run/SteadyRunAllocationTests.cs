using Glimmock.Game.Progression;

namespace Glimmock.Game.Tests.Runs;

public class SteadyRunAllocationTests : RunTest
{
    [Fact]
    public void Ten_thousand_fixed_steps_of_a_live_run_allocate_nothing()
    {
        // A profile that has had its 5000 m reward: paying it is a one-time event, not a step of the run.
        Stored(Achivments.PREFS_TASK_5000M, 1);
        StartRun();
        // Past the first of everything that happens once: both distance notices, every battery band, the empty battery.
        StepSeconds(60);
        Assert.True(Glimmock.Game.Run.Logic.isGameStarted);

        var before = GC.GetAllocatedBytesForCurrentThread();
        StepFrames(10_000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(Glimmock.Game.Run.Logic.isGameStarted);
        Assert.Equal(0, allocated);
        Assert.True(Rules._distance > 5000);
    }

    [Fact]
    public void Shields_taken_and_spent_all_run_long_allocate_nothing()
    {
        Stored(Achivments.PREFS_TASK_5000M, 1);
        StartRun();
        StepSeconds(60);
        // The first shield's blink pays its first-use costs.
        Glimmock.Game.Run.Logic.hasDefence = true;
        StepFrames(2);
        Hit();
        StepSeconds(0.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            Glimmock.Game.Run.Logic.hasDefence = true;
            StepFrames(2);
            Hit();
            StepSeconds(0.5f);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(Glimmock.Game.Run.Logic.isGameStarted);
        Assert.Equal(0, allocated);
    }
}
