namespace Glimmock.Engine;

/// <summary>
/// A way out of a state (or out of any state). It fires when all its conditions hold and, with an exit time, once
/// the source state has played that far (normalized: 1 is the end of the first pass). With
/// <see cref="Duration"/> 0 the destination takes over at once; otherwise the two states play side by side and
/// their poses blend linearly over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorCondition[] conditions;

    internal AnimatorTransition(AnimatorState? source, AnimatorState destination, AnimatorCondition[] conditions, float? exitTime, float duration, bool canTransitionToSelf)
    {
        Source = source;
        Destination = destination;
        this.conditions = conditions;
        HasExitTime = exitTime is not null;
        ExitTime = exitTime ?? 0f;
        Duration = duration;
        CanTransitionToSelf = canTransitionToSelf;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? Source { get; }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public bool HasExitTime { get; }

    /// <summary>Normalized time of the source state from which the transition may fire.</summary>
    public float ExitTime { get; }

    /// <summary>Seconds of cross-fade; 0 switches at once.</summary>
    public float Duration { get; }

    /// <summary>Only for transitions from any state: may it restart the state it leads to while that state plays?</summary>
    public bool CanTransitionToSelf { get; }

    internal AnimatorCondition[] ConditionArray => conditions;

    public override string ToString() => $"{Source?.Name ?? "Any State"} -> {Destination.Name}";
}
