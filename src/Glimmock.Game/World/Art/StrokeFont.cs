/*
 * Turns short texts into line shapes from a small table of hand-placed strokes. Build fills the
 * table once, using P for straight runs, Oval for arcs and Join to link them into one stroke. Text
 * scales the strokes and steps a pen along by Advance; Centered finds its start from Width, which
 * must keep to the same spacing. Glyph coordinates run from the bottom-left, with y upwards.
 */
using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World.Art;

/// <summary>
/// The few characters the world's art writes itself (the slow-downs' numbers, the marker's RIP), as round
/// strokes on a 10 × 16 box: bold, plain, and readable at a glance in the dark.
/// </summary>
internal static class StrokeFont
{
    public const float GlyphWidth = 10;
    public const float GlyphHeight = 16;

    private static readonly Dictionary<char, Vector2[][]> glyphs = Build();

    /// <summary>The strokes of <paramref name="text"/> with its bottom-left at (x, y), <paramref name="height"/> units tall.</summary>
    public static IEnumerable<LineShape> Text(string text, float x, float y, float height, float stroke, Fill fill)
    {
        var s = height / GlyphHeight;
        var pen = x;
        foreach (var ch in text)
        {
            // A character missing from the table, such as a space or a lower-case letter, draws
            // nothing but still moves the pen, leaving a gap.
            if (glyphs.TryGetValue(ch, out var lines))
            {
                foreach (var line in lines)
                {
                    var pts = new Vector2[line.Length];
                    for (var i = 0; i < pts.Length; i++)
                        pts[i] = new Vector2(pen + line[i].X * s, y + line[i].Y * s);
                    yield return Ink.Line(stroke, fill, pts);
                }
            }
            pen += Advance(height, stroke);
        }
    }

    /// <summary>Text centred on (cx, cy).</summary>
    public static IEnumerable<LineShape> Centered(string text, float cx, float cy, float height, float stroke, Fill fill)
        => Text(text, cx - Width(text, height, stroke) / 2, cy - height / 2, height, stroke, fill);

    /// <summary>
    /// Takes off the gap after the last character. At height 32 and stroke 2 a glyph is 20 wide and
    /// the advance 23.4, so two characters measure 46.8 − 3.4 = 43.4. Empty text is handled apart,
    /// as the formula would go negative.
    /// </summary>
    public static float Width(string text, float height, float stroke)
        => text.Length == 0 ? 0 : text.Length * Advance(height, stroke) - (Advance(height, stroke) - GlyphWidth * height / GlyphHeight);

    /// <summary>
    /// Strokes overhang the box by half their width on each side, which uses up one stroke of the
    /// gap and leaves 0.7 of it clear.
    /// </summary>
    private static float Advance(float height, float stroke) => GlyphWidth * height / GlyphHeight + stroke * 1.7f;

    private static Dictionary<char, Vector2[][]> Build() => new()
    {
        ['0'] = [Oval(5, 8, 5, 8, 0, 360, 28)],
        ['1'] = [P(1.5f, 12.5f, 6, 16, 6, 0)],
        ['2'] = [Join(Oval(5, 11.2f, 4.8f, 4.8f, 165, -35, 12), P(0, 0, 10, 0))],
        ['3'] = [Join(Oval(5, 12, 4.4f, 4, 155, -90, 12), Oval(5, 4.4f, 5, 4.4f, 90, -150, 12))],
        ['4'] = [P(7.5f, 0, 7.5f, 16, 0, 4.5f, 10, 4.5f)],
        ['5'] = [Join(P(9.5f, 16, 1.2f, 16, 0.6f, 9), Oval(4.8f, 5.2f, 5.2f, 5.2f, 118, -150, 14))],
        ['6'] = [Join(Oval(9, 10, 8.5f, 7, 60, 180, 10), Oval(5, 5, 5, 5, 180, 540, 24))],
        ['7'] = [P(0, 16, 10, 16, 3.5f, 0)],
        ['8'] = [Oval(5, 12.2f, 3.9f, 3.8f, -90, 270, 22), Oval(5, 4.4f, 5, 4.4f, 90, 450, 24)],
        ['9'] = [Join(Oval(1, 6, 8.5f, 7, 240, 360, 10), Oval(5, 11, 5, 5, 0, 360, 24))],
        ['R'] = [Join(P(0, 0, 0, 16, 5, 16), Oval(5, 12, 4.5f, 4, 90, -90, 10), P(0, 8)), P(4.5f, 8, 10, 0)],
        ['I'] = [P(5, 0, 5, 16), P(2, 16, 8, 16), P(2, 0, 8, 0)],
        ['P'] = [Join(P(0, 0, 0, 16, 5, 16), Oval(5, 12, 4.5f, 4, 90, -90, 10), P(0, 8))],
        ['%'] = [P(9, 16, 1, 0), Oval(2.2f, 13, 2.2f, 2.6f, 0, 360, 14), Oval(7.8f, 3, 2.2f, 2.6f, 0, 360, 14)],
    };

    private static Vector2[] P(params float[] xy) => Ink.Pts(xy);

    /// <summary>
    /// Gives steps + 1 points, both ends included. Going from a larger angle to a smaller one runs
    /// clockwise, and a span of 360 closes the loop.
    /// </summary>
    private static Vector2[] Oval(float cx, float cy, float rx, float ry, float fromDeg, float toDeg, int steps)
    {
        var pts = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>
    /// The pen stays down between parts, so a straight line links one's end to the next one's
    /// start: in R, the final point (0, 8) draws the bowl back to the stem.
    /// </summary>
    private static Vector2[] Join(params Vector2[][] parts)
    {
        var all = new List<Vector2>();
        foreach (var p in parts)
            all.AddRange(p);
        return all.ToArray();
    }
}
