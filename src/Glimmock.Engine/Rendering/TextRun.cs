namespace Glimmock.Engine;

/// <summary>
/// A piece of one line in one style. <see cref="X"/> and <see cref="Top"/> place its top-left corner in the
/// label's local units; runs of a line share its bottom edge.
/// </summary>
public struct TextRun
{
    public string Text { get; internal set; }

    public int Line { get; internal set; }

    /// <summary>False: the run shows in the label's own colour.</summary>
    public bool HasColor { get; internal set; }

    public Color Color { get; internal set; }

    public bool Bold { get; internal set; }

    public bool Italic { get; internal set; }

    /// <summary>Line height of the run, in local units.</summary>
    public float Size { get; internal set; }

    public float X { get; internal set; }

    public float Top { get; internal set; }

    public float Width { get; internal set; }

    // What the size tag asked for: 0 the label's size, > 0 that size, < 0 a factor of the label's size.
    internal float SizeSpec;

    // Bold from tags; the label's own Bold is added at layout.
    internal bool TagBold;
}
