namespace Glimmock.Engine;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that the transition it fires switches off again.</summary>
    Trigger,
}
