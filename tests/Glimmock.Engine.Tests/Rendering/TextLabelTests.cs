/*
 * Checks how a text label turns tagged text into lines of styled runs, and how those runs are
 * measured, placed and coloured. Tests build a label through one helper and read it back through
 * its public surface: the parsing tests flatten lines and runs into a short notation, the others
 * compare sizes, edges and colours. Expected widths are mostly taken from other labels, not
 * written as numbers, so those tests hold for whatever measurer is in place. The measurer is
 * static state shared by labels, and one test swaps it.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Glimmock.Engine.Tests.Rendering;

public sealed class TextLabelTests : EngineTest
{
    /// <summary>
    /// The default size of 20 is what the expected numbers count on: one line is 20 high, and a
    /// 200% tag gives 40.
    /// </summary>
    private static TextLabel Label(string text, float fontSize = 20)
    {
        var label = new GameObject("label").AddComponent<TextLabel>();
        label.FontSize = fontSize;
        label.Text = text;
        return label;
    }

    /// <summary>Runs as "text", with [rrggbb] for a tag colour, * bold, _ italic, @size when not the label's; lines split by " / ".</summary>
    private static string Describe(TextLabel label)
    {
        var sb = new StringBuilder();
        for (var l = 0; l < label.LineCount; l++)
        {
            if (l > 0)
                sb.Append(" / ");
            // A line holds no runs of its own. It names a slice of the label's single run list,
            // from FirstRun for RunCount entries, so run i of the line is label run FirstRun + i.
            var line = label.GetLine(l);
            for (var i = 0; i < line.RunCount; i++)
            {
                var run = label.GetRun(line.FirstRun + i);
                if (i > 0)
                    sb.Append('|');
                if (run.HasColor)
                    sb.Append('[').Append(Hex(run.Color)).Append(']');
                if (run.Bold)
                    sb.Append('*');
                if (run.Italic)
                    sb.Append('_');
                sb.Append(run.Text);
                // Only a size that differs from the label's is written, so "small@10" shows that a
                // tag took effect and a bare "plain" that the label's size was kept.
                if (run.Size != label.FontSize)
                    sb.Append('@').Append(run.Size.ToString(CultureInfo.InvariantCulture));
            }
        }
        return sb.ToString();
    }

    /// <summary>
    /// Channels are floats from 0 to 1, so each is scaled by 255 and rounded to get back the digits
    /// the tag was written with. Alpha adds two digits only below 1: ffffff80 has alpha 128/255 and
    /// comes back as ffffff80, while opaque red is just ff0000.
    /// </summary>
    private static string Hex(Color c) => string.Create(CultureInfo.InvariantCulture,
        $"{(int)MathF.Round(c.R * 255):x2}{(int)MathF.Round(c.G * 255):x2}{(int)MathF.Round(c.B * 255):x2}{(c.A < 1 ? ((int)MathF.Round(c.A * 255)).ToString("x2", CultureInfo.InvariantCulture) : "")}");

    /// <summary>
    /// A dropped closing tag still ends the run before it, hence "a|b|c", while an unknown tag is
    /// ordinary text and splits nothing. An open colour carries over a line break. \r\n counts as
    /// one break, and an empty line keeps its place as nothing between two separators.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("Score <color=#ffcc33>120</color> coins", "Score |[ffcc33]120| coins")]
    // Nested colours return to the outer one when the inner closes.
    [InlineData("<color=red>a<color=#00ff00>b</color>c</color>d", "[ff0000]a|[00ff00]b|[ff0000]c|d")]
    [InlineData("<color=#ffffff80>ghost</color>", "[ffffff80]ghost")]
    [InlineData("<b>bold <i>both</i></b> none", "*bold |*_both| none")]
    [InlineData("<size=10>small</size> <size=200%>big</size>", "small@10| |big@40")]
    // Tags we do not know, unreadable values and lone brackets show as typed.
    [InlineData("<foo>x</foo>", "<foo>x</foo>")]
    [InlineData("<color=nonsense>x", "<color=nonsense>x")]
    [InlineData("<size=-3>x", "<size=-3>x")]
    [InlineData("a < b", "a < b")]
    [InlineData("a<b", "a<b")]
    // An unclosed tag runs to the end; a stray closing tag is dropped.
    [InlineData("<color=red>open\nstill", "[ff0000]open / [ff0000]still")]
    [InlineData("a</color>b</b></size>c", "a|b|c")]
    [InlineData("one\r\ntwo\n\nfour", "one / two /  / four")]
    [InlineData("", "")]
    public void Parses_tags_into_runs_per_line(string text, string expected)
        => Assert.Equal(expected, Describe(Label(text)));

    [Fact]
    public void Rich_text_off_shows_tags_as_typed_and_on_again_parses()
    {
        var label = Label("<b>hi</b>");
        // Text is not assigned again here, so changing RichText alone has to make the label parse
        // anew, in both directions.
        label.RichText = false;
        Assert.Equal("<b>hi</b>", Describe(label));
        label.RichText = true;
        Assert.Equal("*hi", Describe(label));
        Assert.Equal("hi", label.GetPlainText());
    }

    [Fact]
    public void Measured_width_grows_with_the_text_size_and_boldness()
    {
        var once = Label("Run, hero, run!").GetRenderedSize();
        var twice = Label("Run, hero, run!Run, hero, run!").GetRenderedSize();
        // Doubling the text must double the width exactly (to three decimals), so nothing may be
        // added at the ends or where the two halves meet.
        Assert.Equal(2 * once.X, twice.X, 3);
        // One line is as high as its font size; line spacing adds nothing to a single line.
        Assert.Equal(20f, once.Y, 3);

        var big = Label("Run, hero, run!", fontSize: 40).GetRenderedSize();
        Assert.Equal(2 * once.X, big.X, 3);

        var bold = Label("Run, hero, run!");
        bold.Bold = true;
        Assert.True(bold.GetRenderedSize().X > once.X);
        Assert.True(bold.GetRun(0).Bold);
        // Switching bold off must bring back both the run's style and the first width, so no bold
        // measurement may linger.
        bold.Bold = false;
        Assert.False(bold.GetRun(0).Bold);
        Assert.Equal(once.X, bold.GetRenderedSize().X, 3);

        // Wide letters take more room than narrow ones.
        Assert.True(Label("WWWW").GetRenderedSize().X > 2 * Label("iiii").GetRenderedSize().X);
    }

    [Fact]
    public void Lines_stack_downwards_and_the_widest_sets_the_width()
    {
        var label = Label("short\nthe longest line\n<size=40>tall</size>");
        label.LineSpacing = 1.5f;
        // Measured from a label of its own, so the three-line label is compared with the width of
        // its middle line alone. That line must stay wider than "tall" at size 40 for the test to
        // hold.
        var widest = Label("the longest line").GetRenderedSize().X;

        // 20 + 20×1.5 + 40×1.5
        Assert.Equal(new Vector2(widest, 110), label.GetRenderedSize());
        Assert.Equal(3, label.LineCount);
        Assert.True(label.GetLine(0).Top > label.GetLine(1).Top);
        Assert.True(label.GetLine(1).Top > label.GetLine(2).Top);
        // The spacing of a line lies above it, not below: the last line's top is 70 under the
        // block's top, and its own 40 reaches the bottom edge at 110.
        Assert.Equal(label.RenderedBounds.Min.Y, label.GetLine(2).Top - 40, 3);
    }

    /// <summary>
    /// The four numbers are the block's edges as fractions of its size, with y pointing up. Left
    /// and Top put the origin in the top left corner, so x runs from 0 to 1 and y from -1 to 0.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Left, TextVerticalAnchor.Top, 0f, 1f, -1f, 0f)]
    [InlineData(TextAlignment.Center, TextVerticalAnchor.Middle, -0.5f, 0.5f, -0.5f, 0.5f)]
    [InlineData(TextAlignment.Right, TextVerticalAnchor.Bottom, -1f, 0f, 0f, 1f)]
    public void Alignment_and_anchor_place_the_block_around_the_origin(TextAlignment align, TextVerticalAnchor anchor,
        float minX, float maxX, float minY, float maxY)
    {
        var label = Label("two lines\nhere");
        label.Alignment = align;
        label.VerticalAnchor = anchor;
        var b = label.RenderedBounds;
        var size = b.Size;
        Assert.Equal(minX * size.X, b.Min.X, 3);
        Assert.Equal(maxX * size.X, b.Max.X, 3);
        Assert.Equal(minY * size.Y, b.Min.Y, 3);
        Assert.Equal(maxY * size.Y, b.Max.Y, 3);
        // Each line aligns on its own: the short one hugs the same side as the block.
        var shortLine = label.GetLine(1);
        // X is a line's left edge, so the line starts the share k of its own width left of the
        // origin: 0 for left, half for centre, the full width for right.
        var k = align switch { TextAlignment.Left => 0f, TextAlignment.Right => 1f, _ => 0.5f };
        Assert.Equal(-shortLine.Width * k, shortLine.X, 3);
        Assert.Equal(shortLine.X, label.GetRun(shortLine.FirstRun).X, 3);
    }

    [Fact]
    public void Runs_of_one_line_sit_side_by_side_on_its_bottom_edge()
    {
        var label = Label("a<size=10>b</size>c");
        label.Alignment = TextAlignment.Left;
        label.VerticalAnchor = TextVerticalAnchor.Top;
        var a = label.GetRun(0);
        var b = label.GetRun(1);
        var c = label.GetRun(2);
        Assert.Equal(a.X + a.Width, b.X, 4);
        Assert.Equal(b.X + b.Width, c.X, 4);
        Assert.Equal(0, a.Top, 4);
        // Top minus size is a run's bottom edge. With a at 20 and b at 10, both end at -20, so the
        // smaller b starts at -10 and not at the line's top.
        Assert.Equal(a.Top - a.Size, b.Top - b.Size, 4);
    }

    [Fact]
    public void World_size_follows_scale_and_run_colour_follows_the_tint()
    {
        var label = Label("<color=red>hot</color> cold");
        // The negative y scale mirrors the label, yet its world size must stay positive: the
        // height is multiplied by 3, not -3.
        label.Transform.LocalScale = new Vector3(2, -3, 1);
        var local = label.GetRenderedSize();
        Assert.Equal(new Vector2(local.X * 2, local.Y * 3), label.GetWorldRenderedSize());

        label.Color = new Color(0, 0, 1, 0.5f);
        // A tagged run keeps its own red, green and blue but still fades with the label's alpha;
        // the untagged run takes the label's colour whole.
        Assert.Equal(new Color(1, 0, 0, 0.5f), label.GetRunColor(0));
        Assert.Equal(new Color(0, 0, 1, 0.5f), label.GetRunColor(1));
    }

    [Fact]
    public void A_new_measurer_remeasures_every_label()
    {
        var label = Label("abc");
        // Measuring before the swap matters: the label now has a width it could keep. No property
        // of the label changes afterwards, so the new measurer alone must make it measure again.
        var before = label.GetRenderedSize().X;
        TextMeasurement.Measurer = new FixedWidthMeasurer();
        Assert.Equal(3 * 20f, label.GetRenderedSize().X);
        Assert.NotEqual(before, label.GetRenderedSize().X);
    }

    [Fact]
    public void Setting_the_same_text_again_allocates_nothing_and_keeps_the_runs()
    {
        var label = Label("Distance <color=#ffcc33>1234</color> m");
        // Parsing and measuring happen once here, outside the counted part, so the loop sees only
        // the cost of repeated assignments.
        label.GetRenderedSize();
        var run = label.GetRun(1).Text;
        // A separate string object with equal characters, so a label that compared references only
        // would parse again and fail the test.
        var sameContent = new string("Distance <color=#ffcc33>1234</color> m".AsSpan());

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            label.Text = sameContent;
            label.GetRenderedSize();
            label.GetRunColor(1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The same string object in the run shows that the runs were kept, not rebuilt with equal
        // content.
        Assert.Same(run, label.GetRun(1).Text);
    }

    /// <summary>
    /// Gives every character a width equal to the font size and ignores bold, so "abc" at 20 is
    /// exactly 60 wide.
    /// </summary>
    private sealed class FixedWidthMeasurer : ITextMeasurer
    {
        public float MeasureWidth(string text, float size, bool bold) => text.Length * size;
    }
}
