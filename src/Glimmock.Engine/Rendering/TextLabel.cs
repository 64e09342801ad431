using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// Text in the world: lines split on '\n', styled by the rich-text tags of <see cref="RichText"/>
/// (colour, bold, italic, size). The parsed runs are kept and rebuilt only when the text changes; layout
/// (positions and widths, through <see cref="TextMeasurement.Measurer"/>) is redone when a size, spacing or
/// alignment changes. Local units: <see cref="FontSize"/> is the height of a line.
/// </summary>
public sealed partial class TextLabel : Renderer
{
    private string text = string.Empty;
    private float fontSize = 32f;
    private TextAlignment alignment = TextAlignment.Center;
    private TextVerticalAnchor verticalAnchor = TextVerticalAnchor.Middle;
    private float lineSpacing = 1f;
    private bool bold;
    private bool richText = true;

    public string Text
    {
        get => text;
        set
        {
            value ??= string.Empty;
            // HUD code sets its text every frame; the same text must cost nothing.
            if (string.Equals(value, text, StringComparison.Ordinal))
                return;
            text = value;
            parseDirty = true;
        }
    }

    /// <summary>Height of a line in local units (world units at scale 1).</summary>
    public float FontSize
    {
        get => fontSize;
        set => SetLayout(ref fontSize, MathF.Max(0, value));
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => SetLayout(ref alignment, value);
    }

    public TextVerticalAnchor VerticalAnchor
    {
        get => verticalAnchor;
        set => SetLayout(ref verticalAnchor, value);
    }

    /// <summary>Distance between lines as a multiple of their height (1: lines touch).</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => SetLayout(ref lineSpacing, MathF.Max(0, value));
    }

    /// <summary>Bold for the whole label, on top of any &lt;b&gt; tags.</summary>
    public bool Bold
    {
        get => bold;
        set => SetLayout(ref bold, value);
    }

    /// <summary>False shows tags as typed.</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (richText == value)
                return;
            richText = value;
            parseDirty = true;
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return lines.Count;
        }
    }

    public int RunCount
    {
        get
        {
            EnsureLayout();
            return runs.Count;
        }
    }

    public TextLine GetLine(int index)
    {
        EnsureLayout();
        return lines[index];
    }

    public TextRun GetRun(int index)
    {
        EnsureLayout();
        return runs[index];
    }

    /// <summary>The colour to draw a run in: its tag colour (times the label's alpha) or the label's colour.</summary>
    public Color GetRunColor(int index)
    {
        EnsureLayout();
        var r = runs[index];
        var tint = Color;
        return r.HasColor ? r.Color.WithAlpha(r.Color.A * tint.A) : tint;
    }

    /// <summary>The box the text covers, in local units around the label's origin.</summary>
    public RenderBounds RenderedBounds
    {
        get
        {
            EnsureLayout();
            return bounds;
        }
    }

    /// <summary>Width and height of the text in local units.</summary>
    public Vector2 GetRenderedSize() => RenderedBounds.Size;

    /// <summary>Width and height of the text in world units (after the object's scale).</summary>
    public Vector2 GetWorldRenderedSize()
    {
        var s = Transform.LossyScale;
        var size = RenderedBounds.Size;
        return new Vector2(size.X * MathF.Abs(s.X), size.Y * MathF.Abs(s.Y));
    }

    /// <summary>The text without its tags, as it reads on screen (allocates; not for every frame).</summary>
    public string GetPlainText()
    {
        EnsureLayout();
        var sb = new System.Text.StringBuilder();
        for (var l = 0; l < lines.Count; l++)
        {
            if (l > 0)
                sb.Append('\n');
            var line = lines[l];
            for (var r = line.FirstRun; r < line.FirstRun + line.RunCount; r++)
                sb.Append(runs[r].Text);
        }
        return sb.ToString();
    }

    private void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        layoutDirty = true;
    }
}
