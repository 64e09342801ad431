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
        NoTeleports();
        // Past the first of everything that happens once: both distance notices, every battery band, the empty
        // battery, and a slow-down's first delayed step (whether the field brings one early is the run's luck).
        SlowDownOnce();
        StepSeconds(60);
        Assert.True(Glimmock.Game.Run.Logic.isGameStarted);

        var (allocated, saving) = StepCountingAllocations(10_000);

        Assert.True(Glimmock.Game.Run.Logic.isGameStarted);
        Assert.Equal(0, allocated);
        Assert.InRange(saving, 0, 10);
        Assert.True(Rules._distance > 5000);
    }

    [Fact]
    public void Shields_taken_and_spent_all_run_long_allocate_nothing()
    {
        Stored(Achivments.PREFS_TASK_5000M, 1);
        StartRun();
        SlowDownOnce();
        StepSeconds(60);
        // The first shield's blink pays its first-use costs.
        Glimmock.Game.Run.Logic.hasDefence = true;
        StepFrames(2);
        Hit();
        StepSeconds(0.5f);

        long allocated = 0;
        for (var i = 0; i < 20; i++)
        {
            // A letter found on the way is written to the protected store: an event of the run, left out.
            var flushes = Store.FlushCount;
            var word = WordState();
            var before = GC.GetAllocatedBytesForCurrentThread();
            Glimmock.Game.Run.Logic.hasDefence = true;
            StepFrames(2);
            Hit();
            StepSeconds(0.5f);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (Store.FlushCount == flushes && !WordEventBetween(word, WordState()))
                allocated += bytes;
        }

        Assert.True(Glimmock.Game.Run.Logic.isGameStarted);
        Assert.Equal(0, allocated);
    }
}
