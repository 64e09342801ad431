namespace Glimmock.Engine;

// Time, events and transitions.
public sealed partial class Animator
{
    // A pathological clip (a looping sliver of a millisecond at high speed) must not stall a frame firing events.
    private const int MaxPassesPerStep = 1000;

    private void Step(float dt)
    {
        if (!(dt > 0f))
            dt = 0f;
        var states = controller!.StateArray;
        previousNormalized = current.Normalized(states[current.State]);
        if (dt > 0f)
        {
            var v = version;
            Advance(ref current, dt * states[current.State].Speed);
            if (v != version || !Live)
            {
                WritePose();
                return;
            }
            if (inTransition)
            {
                Advance(ref next, dt * states[next.State].Speed);
                if (v != version || !Live)
                {
                    WritePose();
                    return;
                }
                blendElapsed += dt;
                if (blendElapsed >= blendDuration)
                {
                    current = next;
                    inTransition = false;
                    previousNormalized = current.Normalized(states[current.State]);
                    version++;
                }
            }
            poseDirty = true;
        }
        if (!inTransition)
            TryTransitions();
        WritePose();
    }

    /// <summary>Moves a playhead on by <paramref name="dt"/> seconds of clip time, firing each event it reaches once
    /// per pass, however far a single step jumps. Stops early when a handler makes playback jump.</summary>
    private void Advance(ref AnimatorPlayhead p, float dt)
    {
        var clip = controller!.StateArray[p.State].Clip;
        if (clip is null)
            return;
        if (dt > 0f)
            p.Time += dt;
        var events = clip.EventArray;
        var length = clip.Length;
        var v = version;
        for (var pass = 0; ; pass++)
        {
            var reached = p.Time < length ? p.Time : length;
            while (p.NextEvent < events.Length && events[p.NextEvent].Time <= reached)
            {
                var e = events[p.NextEvent++];
                GameObject.SendMessage(e.FunctionName, e.Argument, SendMessageOptions.DontRequireReceiver);
                if (v != version || !Live)
                    return;
            }
            if (!clip.Loops || p.Time < length)
                return;
            p.Time -= length;
            p.Loops++;
            p.NextEvent = 0;
            if (pass == MaxPassesPerStep)
            {
                var skipped = (int)(p.Time / length);
                p.Loops += skipped;
                p.Time -= skipped * length;
                while (p.NextEvent < events.Length && events[p.NextEvent].Time < p.Time)
                    p.NextEvent++;
                return;
            }
        }
    }

    private void TryTransitions()
    {
        var any = controller!.AnyStateArray;
        for (var i = 0; i < any.Length; i++)
        {
            var t = any[i];
            if (!t.CanTransitionToSelf && t.Destination.Index == current.State)
                continue;
            if (ConditionsHold(t))
            {
                Begin(t);
                return;
            }
        }
        var own = controller.StateArray[current.State].TransitionArray;
        for (var i = 0; i < own.Length; i++)
        {
            var t = own[i];
            if (ExitReached(t) && ConditionsHold(t))
            {
                Begin(t);
                return;
            }
        }
    }

    /// <summary>
    /// Has the current state played far enough? A state that does not loop stays past its exit time once there.
    /// A looping one meets its exit point again each pass (2.25 and then at 3.25, 4.25…) and may leave from there to
    /// the end of that pass; an exit time on a whole pass (1, 2…) is met only as that pass ends.
    /// </summary>
    private bool ExitReached(AnimatorTransition t)
    {
        if (!t.HasExitTime || t.ExitTime <= 0f)
            return true;
        var state = controller!.StateArray[current.State];
        var now = current.Normalized(state);
        if (now < t.ExitTime)
            return false;
        if (state.Clip is not { Loops: true })
            return true;
        var point = t.ExitTime - MathF.Floor(t.ExitTime);
        var crossed = MathF.Floor(now - point) > MathF.Floor(previousNormalized - point);
        return crossed || point > 0f && now - MathF.Floor(now) >= point;
    }

    private void Begin(AnimatorTransition t)
    {
        ConsumeTriggers(t);
        if (t.Duration <= 0f)
        {
            EnterState(t.Destination.Index, 0f);
            return;
        }
        next = AnimatorPlayhead.At(t.Destination, 0f);
        inTransition = true;
        blendElapsed = 0f;
        blendDuration = t.Duration;
        version++;
        poseDirty = true;
    }
}
