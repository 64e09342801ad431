namespace Glimmock.Engine;

/// <summary>A named parameter of a controller with the value an animator starts from (and returns to on a reset).</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorParameterType type, int index)
    {
        Name = name;
        Type = type;
        Index = index;
    }

    public string Name { get; }

    public AnimatorParameterType Type { get; }

    /// <summary>Place in the controller's parameter list (and in every animator's value arrays).</summary>
    public int Index { get; }

    public float DefaultFloat { get; internal set; }

    public int DefaultInt { get; internal set; }

    public bool DefaultBool { get; internal set; }

    public override string ToString() => $"{Name} ({Type})";
}
