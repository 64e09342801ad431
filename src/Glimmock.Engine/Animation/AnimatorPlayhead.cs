namespace Glimmock.Engine;

/// <summary>Where one state is in its clip: time in the current pass, passes completed, and the next event of the
/// pass still to fire. Plain data so an animator can hold two of them (a cross-fade) without allocating.</summary>
internal struct AnimatorPlayhead
{
    public int State;
    public float Time;
    public int Loops;
    public int NextEvent;

    /// <summary>A playhead at <paramref name="normalizedTime"/>; events at exactly that time are still to fire.</summary>
    public static AnimatorPlayhead At(AnimatorState state, float normalizedTime)
    {
        var p = new AnimatorPlayhead { State = state.Index };
        var clip = state.Clip;
        if (clip is null || clip.Length <= 0f || !(normalizedTime > 0f))
            return p;
        if (clip.Loops)
        {
            p.Loops = (int)MathF.Floor(normalizedTime);
            p.Time = (normalizedTime - p.Loops) * clip.Length;
        }
        else
            p.Time = normalizedTime * clip.Length;
        var events = clip.EventArray;
        while (p.NextEvent < events.Length && events[p.NextEvent].Time < p.Time)
            p.NextEvent++;
        return p;
    }

    /// <summary>1 is the end of the first pass; a looping state keeps counting (2.25: a quarter into its third pass).
    /// A state without a clip, or with a clip of length 0, has ended as soon as it starts.</summary>
    public readonly float Normalized(AnimatorState state)
    {
        var clip = state.Clip;
        if (clip is null || clip.Length <= 0f)
            return 1f;
        return clip.Loops ? Loops + Time / clip.Length : Time / clip.Length;
    }
}
