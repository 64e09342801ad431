namespace Glimmock.Engine;

/// <summary>A transition as the builder collects it, by names; resolved into an <see cref="AnimatorTransition"/> on Build.</summary>
internal sealed class AnimatorTransitionDraft(string? from, string to)
{
    /// <summary>Null: from any state.</summary>
    public string? From { get; } = from;

    public string To { get; } = to;

    public List<(string Parameter, AnimatorConditionMode Mode, float Threshold, AnimatorParameterType ImpliedType)> Conditions { get; } = new();

    public float? ExitTime { get; set; }

    public float Duration { get; set; }

    public bool CanTransitionToSelf { get; set; }

    public string Describe() => $"{From ?? "Any State"} -> {To}";
}
