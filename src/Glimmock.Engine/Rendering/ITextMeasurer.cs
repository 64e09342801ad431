namespace Glimmock.Engine;

/// <summary>Tells how wide a piece of text is at a size (the height of a line, in the caller's units).</summary>
public interface ITextMeasurer
{
    float MeasureWidth(string text, float size, bool bold);
}
