namespace Glimmock.Engine;

/// <summary>
/// A piece of keyed motion: tracks and events over <see cref="Length"/> seconds. Immutable once built (see
/// <see cref="AnimationClipBuilder"/>), so any number of states and animators can share one clip.
/// </summary>
public sealed class AnimationClip
{
    private readonly AnimationTrack[] tracks;
    private readonly AnimationEvent[] events;

    internal AnimationClip(string name, float length, bool loop, AnimationTrack[] tracks, AnimationEvent[] events)
    {
        Name = name;
        Length = length;
        Loop = loop;
        this.tracks = tracks;
        this.events = events;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    /// <summary>Starts over at the end. A clip of length 0 never loops.</summary>
    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    internal AnimationTrack[] TrackArray => tracks;

    internal AnimationEvent[] EventArray => events;

    internal bool Loops => Loop && Length > 0f;

    public override string ToString() => Name;
}
