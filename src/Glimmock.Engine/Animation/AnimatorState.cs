namespace Glimmock.Engine;

/// <summary>A state of a controller: a clip played at <see cref="Speed"/> times its own pace, and its ways out.</summary>
public sealed class AnimatorState
{
    private AnimatorTransition[] transitions = Array.Empty<AnimatorTransition>();

    internal AnimatorState(string name, AnimationClip? clip, float speed, int index)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Index = index;
    }

    public string Name { get; }

    /// <summary>Null for an empty state: it poses nothing and counts as ended at once (normalized time 1).</summary>
    public AnimationClip? Clip { get; }

    public float Speed { get; }

    public int Index { get; }

    /// <summary>In the order they are tried.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    internal AnimatorTransition[] TransitionArray => transitions;

    /// <summary>Per track of <see cref="Clip"/>: the pose slot it writes (see <see cref="AnimatorBindingLayout"/>).</summary>
    internal int[] TrackSlots { get; set; } = Array.Empty<int>();

    internal void SetTransitions(AnimatorTransition[] value) => transitions = value;

    public override string ToString() => Name;
}
