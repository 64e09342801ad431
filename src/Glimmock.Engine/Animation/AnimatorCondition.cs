namespace Glimmock.Engine;

/// <summary>One test a transition needs to pass; a transition fires only when all of its conditions hold.</summary>
public sealed class AnimatorCondition
{
    internal AnimatorCondition(AnimatorControllerParameter parameter, AnimatorConditionMode mode, float threshold)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    public AnimatorControllerParameter Parameter { get; }

    public AnimatorConditionMode Mode { get; }

    /// <summary>Compared with float and int parameters; unused by bools and triggers.</summary>
    public float Threshold { get; }

    public override string ToString() => $"{Parameter.Name} {Mode} {Threshold}";
}
