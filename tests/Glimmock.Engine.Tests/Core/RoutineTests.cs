/*
 * Checks when coroutines run, wait and stop. Each test starts iterators on a Host behaviour and
 * steps frames of 0.02 s, while the iterators write to the shared log, whose order is then
 * compared. StartCoroutine runs the body up to its first wait before it returns, and later parts
 * run as frames go by. A routine belongs to its host, so deactivating or destroying the host's
 * object ends it.
 */
using System.Collections;

namespace Glimmock.Engine.Tests.Core;

public class RoutineTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the log starts empty.
    /// </summary>
    private readonly List<string> log = new();

    private Host NewHost(string name = "host") => new GameObject(name).AddComponent<Host>();

    [Fact]
    public void Runs_to_the_first_wait_at_once_then_once_per_frame()
    {
        var h = NewHost();
        h.StartCoroutine(Frames(3));
        Assert.Equal(new[] { "f0" }, log);
        StepFrames(1);
        Assert.Equal(new[] { "f0", "f1" }, log);
        // Two frames would do: one logs f2 and the next ends the loop and logs done. The extra
        // ones show that a finished routine is not run again and leaves the active count.
        StepFrames(5);
        Assert.Equal(new[] { "f0", "f1", "f2", "done" }, log);
        Assert.Equal(0, Runtime.Routines.ActiveCount);
    }

    [Fact]
    public void Game_seconds_wait_counts_game_time_not_frames()
    {
        var h = NewHost();
        h.StartCoroutine(After(new WaitForSeconds(0.1f), "woke"));
        // 0.02 s frames: 0.10 s has passed after the 5th frame.
        StepFrames(4);
        Assert.Empty(log);
        StepFrames(1);
        Assert.Equal(new[] { "woke" }, log);
    }

    [Fact]
    public void Wall_clock_wait_runs_while_game_time_is_frozen()
    {
        var h = NewHost();
        h.StartCoroutine(After(new WaitForSeconds(0.2f), "game"));
        h.StartCoroutine(After(new WaitForSecondsRealtime(0.2f), "wall"));
        // Frames still add to the wall clock at scale 0, so 20 of them pass 0.4 s there and 0 s of
        // game time. The game wait can end only after the scale is back at 1.
        Time.TimeScale = 0;
        StepFrames(20);
        Assert.Equal(new[] { "wall" }, log);
        Time.TimeScale = 1;
        StepFrames(20);
        Assert.Equal(new[] { "wall", "game" }, log);
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_drawing_in_the_same_frame()
    {
        var h = NewHost();
        // This frame runs before the routine exists and so logs a draw alone; in the second frame
        // the draw must come before the wake-up.
        Runtime.Frame(0.02f, draw: () =>
        {
            log.Add("draw");
        });
        h.StartCoroutine(After(WaitForEndOfFrame.Instance, "eof"));
        Runtime.Frame(0.02f, draw: () => log.Add("draw"));
        Assert.Equal(new[] { "draw", "draw", "eof" }, log);
    }

    [Fact]
    public void Condition_and_nested_routines()
    {
        var h = NewHost();
        var gate = false;
        // The lambda captures the variable and not its value, so setting gate later in the test
        // opens the wait.
        h.StartCoroutine(Outer(() => gate));
        StepFrames(3);
        Assert.Equal(new[] { "outer", "f0", "f1", "done" }, log);
        gate = true;
        // The until-wait ends this frame; the while-wait that follows is first checked on the next.
        StepFrames(2);
        Assert.Equal(new[] { "outer", "f0", "f1", "done", "gate", "end" }, log);
    }

    [Fact]
    public void Waiting_on_another_routine()
    {
        var h = NewHost();
        var inner = h.StartCoroutine(Frames(2));
        // The waiter yields the running routine's handle, not a new iterator, so Frames runs once
        // and after must follow its last entry.
        h.StartCoroutine(WaitFor(inner));
        StepFrames(4);
        Assert.Equal(new[] { "f0", "f1", "done", "after" }, log);
    }

    [Fact]
    public void Stopped_by_hand_by_deactivation_and_by_destruction()
    {
        var a = NewHost("a");
        var b = NewHost("b");
        var c = NewHost("c");
        var ra = a.StartCoroutine(Forever("a"));
        b.StartCoroutine(Forever("b"));
        c.StartCoroutine(Forever("c"));
        // Each routine has already logged once on starting; clearing leaves just what happens
        // after the stops.
        log.Clear();

        a.StopCoroutine(ra);
        b.GameObject.SetActive(false);
        EngineObject.Destroy(c.GameObject);
        StepFrames(3);
        // c still had the frame of its destruction.
        Assert.Equal(new[] { "c" }, log);
        Assert.True(ra.IsDone);

        // Reactivation does not revive a routine that deactivation ended, so b stays silent.
        b.GameObject.SetActive(true);
        StepFrames(2);
        Assert.Equal(new[] { "c" }, log);
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused_with_a_log_line()
    {
        var h = NewHost();
        h.GameObject.SetActive(false);
        // The refused start still returns a routine, already done, so a caller can wait on it
        // without a null check. The empty log shows that the body never began.
        var r = h.StartCoroutine(Frames(1));
        Assert.True(r.IsDone);
        Assert.Empty(log);
        Assert.Contains(Log.Memory.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("inactive"));
    }

    /// <summary>
    /// Logs f0 to f(n−1) with a one-frame wait after each, then done. For n = 2 that takes two
    /// frames: f0 at the start, f1 in the first frame, done in the second.
    /// </summary>
    private IEnumerator Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            log.Add("f" + i);
            yield return null;
        }
        log.Add("done");
    }

    private IEnumerator After(object wait, string what)
    {
        yield return wait;
        log.Add(what);
    }

    /// <summary>
    /// Chains three kinds of wait: a nested iterator that has to finish first, a wait until the
    /// gate opens, and a wait while it is closed. The last one ends at its first check, as the gate
    /// is open by then.
    /// </summary>
    private IEnumerator Outer(Func<bool> gate)
    {
        log.Add("outer");
        yield return Frames(2);
        yield return new WaitUntil(gate);
        log.Add("gate");
        yield return new WaitWhile(() => !gate());
        log.Add("end");
    }

    private IEnumerator WaitFor(Routine r)
    {
        yield return r;
        log.Add("after");
    }

    /// <summary>
    /// Has no end of its own, so its entries stop just when something outside stops the routine.
    /// </summary>
    private IEnumerator Forever(string what)
    {
        while (true)
        {
            log.Add(what);
            yield return null;
        }
    }

    private sealed class Host : Behaviour
    {
    }
}
