/*
 * Checks countdown timers at three levels: BaseTimer stepped by hand, RealTimeTimer read from the
 * wall clock, and TimersManager driving pooled timers from the frame loop. The hand-stepped tests
 * watch the answer of Update, which is true only on the step that finishes the timer and leaves it
 * idle. The manager tests step frames instead and count callbacks. GameTest resets the static
 * manager before each test, so each starts without one.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Tests.Core;

public class TimerTests : GameTest
{
    /// <summary>
    /// The elapsed time runs 0.4, 0.8, 1.2, so the third step passes one second. Further updates of
    /// the finished timer answer false and call nothing.
    /// </summary>
    [Fact]
    public void A_one_second_timer_stepped_by_four_tenths_fires_on_the_third_step()
    {
        var fired = 0;
        var timer = new BaseTimer(1f, true, () => fired++);

        Assert.False(timer.Update(0.4f));
        Assert.False(timer.Update(0.4f));
        Assert.Equal(0.8f, timer.progress, 5);
        Assert.True(timer.Update(0.4f));

        Assert.Equal(1, fired);
        Assert.False(timer.isActive);
        Assert.True(timer.canBeUsed);
        Assert.False(timer.Update(0.4f));
        Assert.Equal(1, fired);
    }

    /// <summary>
    /// The second 0.3 step passes 0.5 and runs the callback, which starts the timer again. Update
    /// then answers false because the timer is active, and the 0.1 of overshoot is dropped: the
    /// full 0.5 is left.
    /// </summary>
    [Fact]
    public void A_timer_restarted_by_its_callback_does_not_answer_finished()
    {
        // Declared before it is built because the callback captures the variable and calls Start
        // on the same timer.
        BaseTimer? timer = null;
        var fired = 0;
        timer = new BaseTimer(0.5f, true, () =>
        {
            if (++fired == 1)
                timer!.Start();
        });

        Assert.False(timer.Update(0.3f));
        Assert.False(timer.Update(0.3f)); // fired, restarted
        Assert.True(timer.isActive);
        Assert.Equal(0.5f, timer.timeLeft, 5);
        Assert.True(timer.Update(0.5f)); // fired again, not restarted
        Assert.Equal(2, fired);
    }

    /// <summary>
    /// Start also replaces the length: the timer was built with one second, yet a 0.1 step finishes
    /// it. Callbacks run in the order they were added.
    /// </summary>
    [Fact]
    public void Start_with_a_callback_replaces_the_callbacks_and_AddCallback_appends()
    {
        var log = new List<string>();
        var timer = new BaseTimer(1f, false, () => log.Add("old"));
        timer.Start(0.1f, () => log.Add("new"));
        timer.AddCallback(() => log.Add("more"));

        Assert.True(timer.Update(0.1f));

        Assert.Equal(["new", "more"], log);
        Assert.Equal(0.1f, timer.getTime);
    }

    /// <summary>
    /// The 5 second step would finish the timer many times over if the pause let any of it through.
    /// </summary>
    [Fact]
    public void A_paused_timer_stands_still_until_resumed()
    {
        var timer = new BaseTimer(1f, true, null);
        timer.Update(0.5f);
        timer.Pause();

        Assert.False(timer.Update(5f));
        Assert.Equal(0.5f, timer.timeLeft, 5);

        timer.Resume();
        Assert.True(timer.Update(0.5f));
    }

    /// <summary>
    /// Update takes no step here, as the timer reads the clock itself. Three frames of 0.2 s give
    /// 0.6 although the time scale is zero, and the 0.4 added by hand completes the second without
    /// a frame.
    /// </summary>
    [Fact]
    public void A_real_time_timer_follows_the_wall_clock_even_with_game_time_frozen()
    {
        var fired = 0;
        var timer = new RealTimeTimer(1f, true, () => fired++);
        Time.TimeScale = 0f;

        StepFrames(3, 0.2f);
        Assert.False(timer.Update());
        Assert.Equal(0.6f, timer.progress, 4);
        Assert.Equal(0.4f, timer.timeLeft, 4);

        Clock.Advance(0.4);
        Assert.True(timer.Update());
        Assert.Equal(1, fired);
        Assert.False(timer.Update());
    }

    [Fact]
    public void The_manager_fires_a_timer_on_the_third_frame_of_four_tenths()
    {
        var fired = 0;
        TimersManager.AddTimer(1f, () => fired++);
        // Frames are capped at a quarter second; doubling game time gives 0.4 s a frame.
        Time.TimeScale = 2f;

        // game time: 0.4  0.8 | 1.2 fires
        StepFrames(2, 0.2f);
        Assert.Equal(0, fired);
        StepFrames(1, 0.2f);
        Assert.Equal(1, fired);
        // One more second of frames or more shows that the timer does not repeat.
        StepFrames(5, 0.2f);
        Assert.Equal(1, fired);
    }

    /// <summary>
    /// The third timer is asked for while both pooled ones are running, so the pool grows to three.
    /// </summary>
    [Fact]
    public void The_pool_starts_with_two_grows_when_all_are_busy_and_reuses_idle_timers()
    {
        var manager = TimersManager.Instance;
        Assert.Equal("TimerManager", manager.GameObject.Name);
        Assert.Equal(2, manager.timersPool.objectsList.Count);

        var first = TimersManager.AddTimer(0.1f, () => { });
        TimersManager.AddTimer(0.1f, () => { });
        TimersManager.AddTimer(0.1f, () => { });
        Assert.Equal(3, manager.timersPool.objectsList.Count);

        // Ten frames of 0.02 s outlast the 0.1 s timers and make them idle. The next request gets
        // the first object back, so a kept reference may later stand for another caller's timer.
        StepFrames(10);
        var again = TimersManager.AddTimer(0.1f, () => { });

        Assert.Same(first, again);
        Assert.Equal(3, manager.timersPool.objectsList.Count);
    }

    /// <summary>
    /// The amounts 1, 10 and 100 make a wrong total show which timer fired. One frame is only 0.02
    /// s, so the other two are still running when StopAllTimers is called.
    /// </summary>
    [Fact]
    public void Stopped_timers_never_call_back()
    {
        var fired = 0;
        TimersManager.AddTimer(0.1f, () => fired++);
        var stop = TimersManager.AddTimerAndReturnStopHandler(0.1f, () => fired += 10);
        TimersManager.AddTimer(0.1f, () => fired += 100);

        stop();
        StepFrames(1);
        TimersManager.StopAllTimers();
        StepFrames(20);

        Assert.Equal(0, fired);
    }

    [Fact]
    public void Pausing_a_missing_manager_makes_it_first_and_holds_its_timers()
    {
        // Reads the field, because reading Instance would create the manager.
        Assert.Null(TimersManager._instance);

        TimersManager.TogglePauseState(true);
        Assert.True(TimersManager._instance!.paused);

        var fired = 0;
        TimersManager.AddTimer(0.1f, () => fired++);
        StepFrames(20);
        Assert.Equal(0, fired);

        TimersManager.TogglePauseState(false);
        // Six frames are 0.12 s, just past the timer's length; the paused frames counted for
        // nothing.
        StepFrames(6);
        Assert.Equal(1, fired);
    }

    /// <summary>
    /// The newcomer gives way and the first stays. After a scene load Instance must not hand out
    /// the destroyed manager, so it makes another.
    /// </summary>
    [Fact]
    public void A_second_manager_removes_itself_and_a_new_scene_gets_a_fresh_one()
    {
        SceneManager.Register("Next", () => new GameObject("scenery"));
        var first = TimersManager.Instance;
        var second = new GameObject("Another").AddComponent<TimersManager>();
        StepFrames(1);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, TimersManager.Instance);

        SceneManager.LoadSceneNow("Next");

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, TimersManager.Instance);
        Assert.False(TimersManager.Instance.IsDestroyed);
    }
}
