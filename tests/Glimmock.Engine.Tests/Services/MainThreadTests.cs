/*
 * Checks the queue that brings work to the frame thread: MainThread.Post adds a callback and a
 * stepped frame runs what is waiting. The test's own thread acts as the frame thread, so nothing
 * runs until the test steps.
 */
namespace Glimmock.Engine.Tests;

public sealed class MainThreadTests : EngineTest
{
    [Fact]
    public void Work_posted_from_other_threads_runs_in_order_on_the_frame_thread_at_the_next_frame()
    {
        var ran = new List<(int Value, int Thread)>();
        var worker = new Thread(() =>
        {
            for (var i = 0; i < 5; i++)
            {
                // The lambdas run after the loop has ended; sharing i, they would all add 5.
                var n = i;
                MainThread.Post(() => ran.Add((n, Environment.CurrentManagedThreadId)));
            }
        });
        worker.Start();
        // Joining first puts all five posts in the queue before the frame, so the empty list shows
        // that posting runs nothing by itself.
        Assert.True(worker.Join(TimeSpan.FromSeconds(5)));
        Assert.Empty(ran);

        StepFrames(1);

        Assert.Equal([0, 1, 2, 3, 4], ran.ConvertAll(r => r.Value));
        Assert.All(ran, r => Assert.Equal(Environment.CurrentManagedThreadId, r.Thread));
        Assert.True(MainThread.IsCurrent);
    }

    [Fact]
    public void Work_posted_while_the_queue_runs_waits_for_the_next_frame()
    {
        var order = new List<string>();
        MainThread.Post(() =>
        {
            order.Add("first");
            MainThread.Post(() => order.Add("second"));
        });

        StepFrames(1);
        Assert.Equal(["first"], order);
        StepFrames(1);
        Assert.Equal(["first", "second"], order);
    }

    [Fact]
    public void A_failing_callback_is_reported_and_the_rest_still_run()
    {
        // With rethrowing off, the exception is logged instead of leaving StepFrames and ending
        // the test.
        Runtime.RethrowExceptions = false;
        var ran = false;
        MainThread.Post(() => throw new InvalidOperationException("boom"));
        MainThread.Post(() => ran = true);

        StepFrames(1);

        Assert.True(ran);
        Assert.True(Log.Memory.Contains("boom"));
    }

    [Fact]
    public void Running_an_empty_queue_allocates_nothing()
    {
        // These frames come first to keep first-use allocations out of the measurement.
        StepFrames(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
            MainThread.RunPending();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
