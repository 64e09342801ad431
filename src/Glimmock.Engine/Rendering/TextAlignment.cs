namespace Glimmock.Engine;

/// <summary>Where lines sit across the label's origin.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
