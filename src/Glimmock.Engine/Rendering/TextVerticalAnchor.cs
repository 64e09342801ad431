namespace Glimmock.Engine;

/// <summary>Which edge of the text block sits on the label's origin.</summary>
public enum TextVerticalAnchor
{
    Top,
    Middle,
    Bottom,
}
