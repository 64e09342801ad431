/*
 * Turns the label's text into styled runs grouped by line, then gives each run a size and a place
 * around the label's origin. EnsureLayout is the gate: it parses only when parseDirty is set, and
 * lays out after a parse, when layoutDirty is set or when the text measurer's version has moved.
 * While Parse scans, Apply changes the open styles and Flush cuts the pending characters into a
 * run carrying the style in force. Lines refer to runs by index range, so the run list must be
 * complete and in order before Layout reads it.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;

namespace Glimmock.Engine;

/// <summary>Parsing the tags into runs and laying the runs out.</summary>
public sealed partial class TextLabel
{
    private readonly List<TextRun> runs = new();
    private readonly List<TextLine> lines = new();
    private readonly List<Color> colorStack = new();
    /// <summary>
    /// Innermost open size last, in the signed form TryParseSize produces: positive is absolute,
    /// negative is a fraction of the label's font size.
    /// </summary>
    private readonly List<float> sizeStack = new();
    private StringBuilder? pending;
    private RenderBounds bounds;
    private bool parseDirty = true;
    private bool layoutDirty = true;
    private int measuredWith = -1;

    private void EnsureLayout()
    {
        if (parseDirty)
        {
            Parse();
            parseDirty = false;
            // New runs have no sizes or positions yet, so a parse must force a layout. The reverse
            // is not needed: a measurer change alone keeps the runs.
            layoutDirty = true;
        }
        if (layoutDirty || measuredWith != TextMeasurement.Version)
        {
            Layout();
            layoutDirty = false;
            measuredWith = TextMeasurement.Version;
        }
    }

    private void Parse()
    {
        runs.Clear();
        lines.Clear();
        colorStack.Clear();
        sizeStack.Clear();
        pending ??= new StringBuilder();
        pending.Clear();
        int boldDepth = 0, italicDepth = 0, line = 0, lineStart = 0;
        var s = text;
        var i = 0;
        while (i < s.Length)
        {
            var c = s[i];
            if (c == '\n')
            {
                // Ends the run so that none spans two lines. The depths and stacks are left alone,
                // so an open tag carries on into the next line.
                Flush(line, boldDepth, italicDepth);
                lines.Add(new TextLine(lineStart, runs.Count - lineStart, 0, 0, 0, 0));
                line++;
                lineStart = runs.Count;
                i++;
                continue;
            }
            // Dropped, so "\r\n" counts as one break.
            if (c == '\r')
            {
                i++;
                continue;
            }
            if (c == '<' && richText && global::Glimmock.Engine.RichText.TryReadTag(s, i, out var end, out var name, out var value)
                && Apply(name, value, line, ref boldDepth, ref italicDepth))
            {
                i = end;
                continue;
            }
            // Not a tag we understand (or a value we cannot read): it shows as typed.
            pending.Append(c);
            i++;
        }
        Flush(line, boldDepth, italicDepth);
        // The last line has no newline to close it. Empty text therefore still yields one line,
        // with no runs.
        lines.Add(new TextLine(lineStart, runs.Count - lineStart, 0, 0, 0, 0));
    }

    /// <summary>Applies a tag; false when its value is unreadable, so the tag stays visible as text.</summary>
    private bool Apply(string name, string value, int line, ref int boldDepth, ref int italicDepth)
    {
        switch (name)
        {
            case "color" or "colour":
                // Checked before Flush, so a rejected tag leaves the pending text whole and its
                // characters join the same run.
                if (!Color.TryParse(value, out var color))
                    return false;
                // Text gathered so far belongs to the old style, so it must be flushed before the
                // stack changes.
                Flush(line, boldDepth, italicDepth);
                colorStack.Add(color);
                return true;
            case "/color" or "/colour":
                Flush(line, boldDepth, italicDepth);
                if (colorStack.Count > 0)
                    colorStack.RemoveAt(colorStack.Count - 1);
                return true;
            case "size":
                if (!TryParseSize(value, out var sizeSpec))
                    return false;
                Flush(line, boldDepth, italicDepth);
                sizeStack.Add(sizeSpec);
                return true;
            case "/size":
                Flush(line, boldDepth, italicDepth);
                if (sizeStack.Count > 0)
                    sizeStack.RemoveAt(sizeStack.Count - 1);
                return true;
            case "b" or "/b":
                Flush(line, boldDepth, italicDepth);
                // Counting depth keeps text bold until the outermost tag closes. The floor at zero
                // stops a stray closing tag from cancelling a later opening one.
                boldDepth = Math.Max(0, boldDepth + (name == "b" ? 1 : -1));
                return true;
            case "i" or "/i":
                Flush(line, boldDepth, italicDepth);
                italicDepth = Math.Max(0, italicDepth + (name == "i" ? 1 : -1));
                return true;
            default:
                return false;
        }
    }

    private static bool TryParseSize(string value, out float sizeSpec)
    {
        var percent = value.EndsWith('%');
        var number = percent ? value.AsSpan(0, value.Length - 1) : value.AsSpan();
        // Written as !(v > 0) so that NaN is refused along with zero and negatives.
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !(v > 0) || float.IsInfinity(v))
        {
            sizeSpec = 0;
            return false;
        }
        // The sign marks the unit: "50%" becomes -0.5, which Layout turns into 10 at font size 20.
        // Zero stays free to mean no size tag.
        sizeSpec = percent ? -v / 100f : v;
        return true;
    }

    private void Flush(int line, int boldDepth, int italicDepth)
    {
        if (pending is null || pending.Length == 0)
            return;
        var hasColor = colorStack.Count > 0;
        runs.Add(new TextRun
        {
            // A label without tags or line breaks shows its text as one run: reuse the string, so a HUD label
            // fed cached strings lays out without allocating.
            Text = pending.Length == text.Length ? text : pending.ToString(),
            Line = line,
            HasColor = hasColor,
            Color = hasColor ? colorStack[^1] : Color.White,
            TagBold = boldDepth > 0,
            Italic = italicDepth > 0,
            SizeSpec = sizeStack.Count > 0 ? sizeStack[^1] : 0,
        });
        pending.Clear();
    }

    private void Layout()
    {
        var measurer = TextMeasurement.Measurer;
        // Gives refs into the list's own storage so runs are updated in place; runs must not be
        // added or removed while it is in use.
        var span = CollectionsMarshal.AsSpan(runs);
        var blockWidth = 0f;
        var blockHeight = 0f;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = 0f;
            var height = 0f;
            for (var r = line.FirstRun; r < line.FirstRun + line.RunCount; r++)
            {
                ref var run = ref span[r];
                run.Size = run.SizeSpec > 0 ? run.SizeSpec : run.SizeSpec < 0 ? -run.SizeSpec * fontSize : fontSize;
                run.Bold = run.TagBold || bold;
                run.X = x;
                run.Width = measurer.MeasureWidth(run.Text, run.Size, run.Bold);
                x += run.Width;
                height = MathF.Max(height, run.Size);
            }
            // An empty line has no run to take a height from, yet must still occupy space.
            if (line.RunCount == 0)
                height = fontSize;
            lines[l] = line with { Width = x, Height = height };
            blockWidth = MathF.Max(blockWidth, x);
            // Spacing scales every line but the first: two lines of height 10 at spacing 1.5 make
            // 10 + 15 = 25.
            blockHeight += l == 0 ? height : height * lineSpacing;
        }

        // The share of the width lying left of the origin: centred, a block 8 wide spans -4 to 4.
        var k = alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => 1f, _ => 0.5f };
        var top = verticalAnchor switch { TextVerticalAnchor.Top => 0f, TextVerticalAnchor.Bottom => blockHeight, _ => blockHeight / 2 };
        bounds = new RenderBounds(new Vector2(-blockWidth * k, top - blockHeight), new Vector2(blockWidth * (1 - k), top));
        var lineTop = top;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            // Adds only the extra gap, as the full height comes off at the loop's end. With the
            // 25-high block anchored at top 0, the second line starts at -10 - 5 = -15 and ends at
            // -25, matching the bounds.
            if (l > 0)
                lineTop -= line.Height * (lineSpacing - 1);
            // Uses the line's own width, not the block's, so each line is aligned separately.
            var lineX = -line.Width * k;
            lines[l] = line with { X = lineX, Top = lineTop };
            for (var r = line.FirstRun; r < line.FirstRun + line.RunCount; r++)
            {
                ref var run = ref span[r];
                run.X += lineX;
                // Smaller runs stand on the line's bottom edge, like words on a baseline.
                run.Top = lineTop - (line.Height - run.Size);
            }
            lineTop -= line.Height;
        }
    }
}
