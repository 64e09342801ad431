/*
 * Runs routines, the enumerators that spread a behaviour's work over frames, from one list in
 * start order. Start runs a body at once to its first wait; Advance does the stepping and records
 * on the Routine what it now waits for. RunFrameWaits, RunEndOfFrame and RunAfterFixedStep each
 * check those records at their own point and call Advance for the routines that are ready. Stop
 * only marks a routine done, so the list keeps its positions while a pass walks it, and Compact
 * drops the marked ones at the end of the frame.
 */
using System.Collections;

namespace Glimmock.Engine;

/// <summary>
/// Steps every routine at the right point of the frame. A routine runs to its first wait when started; a wait
/// begun in one frame is never finished in that same frame (except the end-of-frame wait, which is what it is for).
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameRuntime rt;
    private readonly List<Routine> routines = new();
    /// <summary>
    /// Shared by passes and new waits, so comparing two numbers tells which came first, even within
    /// one frame.
    /// </summary>
    private long ticket;
    private bool anyDone;

    internal RoutineScheduler(GameRuntime rt) => this.rt = rt;

    /// <summary>Routines not yet finished (for tests and diagnostics).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var r in routines)
            {
                if (!r.IsDone)
                    n++;
            }
            return n;
        }
    }

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        // Made before the check so that a refused start still returns a routine, already done,
        // that callers can hold or yield.
        var r = new Routine(owner, body);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Error($"Routine couldn't be started because the object '{owner.Name}' is inactive");
            r.IsDone = true;
            return r;
        }
        // Listed before its first step, so a stop by owner or body made from inside that step
        // finds it.
        routines.Add(r);
        Advance(r);
        return r;
    }

    internal void Stop(Routine r)
    {
        if (r.IsDone)
            return;
        r.IsDone = true;
        anyDone = true;
    }

    internal void Stop(Behaviour owner, IEnumerator body)
    {
        foreach (var r in routines)
        {
            // Compares the enumerator instance given to Start: a fresh call of the same method, or
            // a nested enumerator, matches nothing.
            if (!r.IsDone && r.Owner == owner && r.Root == body)
                Stop(r);
        }
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in routines)
        {
            if (!r.IsDone && r.Owner == owner)
                Stop(r);
        }
    }

    internal void StopEverything()
    {
        foreach (var r in routines)
            r.IsDone = true;
        routines.Clear();
    }

    /// <summary>Step 4 of the frame: next-frame, game-time, wall-clock, condition and routine waits.</summary>
    internal void RunFrameWaits()
    {
        var frame = rt.FrameCount;
        // Routines started during the pass are appended beyond this count and are not visited
        // until a later pass.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            // A wait begun in frame 10 is first tested in frame 11, so even a zero-second wait
            // takes a frame.
            if (r.IsDone || r.WaitFrame >= frame)
                continue;
            // End-of-frame and fixed-step waits fall to false here because RunKind resumes them. A
            // routine waiting on another resumes in this same pass if the other finished earlier
            // in it, otherwise in the next frame.
            var ready = r.Kind switch
            {
                Routine.WaitKind.NextFrame => true,
                Routine.WaitKind.GameTime => rt.GameTimeSeconds >= r.WakeTime - GameRuntime.TimeEpsilon,
                Routine.WaitKind.RealTime => rt.RealtimeSeconds >= r.WakeTime - GameRuntime.TimeEpsilon,
                Routine.WaitKind.Condition => EvaluateCondition(r),
                Routine.WaitKind.Routine => r.AwaitedRoutine is null || r.AwaitedRoutine.IsDone,
                _ => false,
            };
            if (ready)
                Advance(r);
        }
    }

    internal void RunEndOfFrame() => RunKind(Routine.WaitKind.EndOfFrame);

    internal void RunAfterFixedStep() => RunKind(Routine.WaitKind.FixedStep);

    private void RunKind(Routine.WaitKind kind)
    {
        // If this pass takes 8, a wait begun during it gets at least 9 and is skipped; the next
        // pass takes a higher number and resumes it. Frame numbers could not separate two passes
        // within one frame.
        var pass = ++ticket;
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsDone && r.Kind == kind && r.WaitTicket < pass)
                Advance(r);
        }
    }

    /// <summary>End of frame: forget finished routines.</summary>
    internal void Compact()
    {
        if (!anyDone)
            return;
        routines.RemoveAll(static r => r.IsDone);
        anyDone = false;
    }

    private bool EvaluateCondition(Routine r)
    {
        try
        {
            var holds = r.Condition!();
            return r.ConditionWhile ? !holds : holds;
        }
        catch (Exception e)
        {
            // A throwing condition ends its routine, so it is reported once and not again each
            // frame.
            rt.ReportException(e, r.Owner, "routine condition");
            Stop(r);
            return false;
        }
    }

    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            if (r.Owner.IsDestroyed)
            {
                Stop(r);
                return;
            }
            // The innermost nested enumerator runs; those below it stay suspended until it ends.
            var top = r.Stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                rt.ReportException(e, r.Owner, "routine");
                // Ends the whole stack: an enclosing enumerator gets no chance to catch a nested
                // one's exception.
                Stop(r);
                return;
            }
            if (r.IsDone)
                return; // it stopped itself (or its owner went away) while running
            if (!moved)
            {
                r.Stack.RemoveAt(r.Stack.Count - 1);
                if (r.Stack.Count == 0)
                {
                    Stop(r);
                    return;
                }
                continue; // the enclosing routine carries on at once
            }
            r.WaitFrame = rt.FrameCount;
            r.WaitTicket = ++ticket;
            r.Condition = null;
            r.AwaitedRoutine = null;
            // Wait lengths are read here, once, so changing a reused instance's Seconds later does
            // not move a wait already begun. A nested enumerator is pushed and stepped at once,
            // without costing a frame; any unrecognised value waits one frame, like null.
            switch (top.Current)
            {
                case null:
                    r.Kind = Routine.WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    r.Kind = Routine.WaitKind.GameTime;
                    r.WakeTime = rt.GameTimeSeconds + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.Kind = Routine.WaitKind.RealTime;
                    r.WakeTime = rt.RealtimeSeconds + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    r.Kind = Routine.WaitKind.EndOfFrame;
                    return;
                case WaitForFixedUpdate:
                    r.Kind = Routine.WaitKind.FixedStep;
                    return;
                case WaitUntil u:
                    r.Kind = Routine.WaitKind.Condition;
                    r.Condition = u.Condition;
                    r.ConditionWhile = false;
                    return;
                case WaitWhile w:
                    r.Kind = Routine.WaitKind.Condition;
                    r.Condition = w.Condition;
                    r.ConditionWhile = true;
                    return;
                case Routine other:
                    r.Kind = Routine.WaitKind.Routine;
                    r.AwaitedRoutine = other;
                    return;
                case IEnumerator nested:
                    r.Stack.Add(nested);
                    continue;
                default:
                    r.Kind = Routine.WaitKind.NextFrame;
                    return;
            }
        }
    }
}
