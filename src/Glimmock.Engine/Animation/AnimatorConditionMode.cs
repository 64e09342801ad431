namespace Glimmock.Engine;

/// <summary>Tests a parameter against a threshold. Floats: Greater, Less. Ints: Equals, NotEquals, Greater, Less.
/// Bools: If, IfNot. Triggers: If.</summary>
public enum AnimatorConditionMode
{
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEquals,
}
