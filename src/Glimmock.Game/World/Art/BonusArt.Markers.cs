/*
 * Draws the letter tile, four seasonal specials and the distance marker as vector shapes and
 * registers them by name. RegisterMarkers, called from Register, runs one drawing method for each
 * name and hands the result to Put. A drawing lays its glow first and then adds shapes from back
 * to front, so the order of the Add calls decides what covers what. Coordinates are measured from
 * the pivot with y upward; Round takes its centre, Rect its lower left corner.
 */
using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World.Art;

/// <summary>The letter tile, the seasonal specials and the best-distance marker.</summary>
public static partial class BonusArt
{
    private static void RegisterMarkers()
    {
        Put(Letter, LetterDrawing());
        Put(Special1, PresentDrawing());
        Put(Special2, CandyCaneDrawing());
        Put(Special3, SnowflakeDrawing());
        Put(Special4, BaubleDrawing());
        Put(Rip, RipDrawing());
    }

    /// <summary>A warm tile with an empty face: the game writes the letter on it.</summary>
    private static VectorDrawing LetterDrawing()
    {
        var s = Haloed(ArtPalette.Warm, 48, 0.5f);
        // Added first and shifted by (2, -3), so it shows only as a thick edge at the right and
        // bottom of the tile that covers it.
        s.Add(Ink.Round(2, -3, 56, 56, 12, Ink.Solid(Ink.Hex("#8a5a20"))));
        s.Add(Ink.Round(0, 0, 56, 56, 12, Ink.Vertical(-28, 28, Ink.Hex("#e8c880"), Ink.Hex("#fff0c8"))).Inked(3));
        // The 44-unit face leaves a 6-unit rim inside the 56-unit tile. A character of
        // LetterTextHeight 34 centred on it keeps 5 units clear above and below, so check that
        // height when resizing the face.
        s.Add(Ink.Round(0, 0, 44, 44, 8, Ink.Vertical(-22, 22, Ink.Hex("#fff8e4"), Ink.Hex("#f4e0b0"))).Stroked(Ink.Hex("#d8b070"), 2));
        return s.Build(0, 0);
    }

    private static VectorDrawing PresentDrawing()
    {
        var s = Haloed(Ink.Hex("#ff9aa0"), 44, 0.45f);
        // Shared by the band and the bow. The gradient is set in drawing coordinates, not per
        // shape, so its shades run on from one piece to the next.
        var ribbon = Ink.Vertical(-20, 20, Ink.Hex("#d8a020"), Ink.Hex("#ffe27a"));
        s.Add(Ink.Round(0, -6, 36, 30, 3, Ink.Across(-18, 18, Ink.Hex("#ff6a7a"), Ink.Hex("#b81a3a"))).Inked(2.5f));
        s.Add(Ink.Round(0, 11, 42, 10, 3, Ink.Across(-21, 21, Ink.Hex("#ff7a8a"), Ink.Hex("#c82a4a"))).Inked(2.5f));
        // Runs from the foot of the box at y = -21 to the top of the lid at y = 16, so it has to
        // come after both.
        s.Add(Ink.Rect(-4, -21, 8, 37, ribbon));
        s.Add(Ink.Poly(ribbon, 0, 16, -14, 26, -12, 16).Inked(2));
        s.Add(Ink.Poly(ribbon, 0, 16, 14, 26, 12, 16).Inked(2));
        s.Add(Ink.Circle(0, 17, 3.5f, ribbon).Inked(1.5f));
        return s.Build(0, 0);
    }

    private static VectorDrawing CandyCaneDrawing()
    {
        var s = Haloed(Ink.Hex("#ffb0b8"), 44, 0.45f);
        var path = new PathPen(6, -26).To(6, 10).Quad(6, 22, -4, 22).Quad(-14, 22, -14, 12).Points();
        // The same points are stroked twice, 14 wide and then 10 wide, which leaves a 2-unit dark
        // rim on both sides. In the other order the wide stroke would hide the narrow one.
        s.Add(Ink.Line(14, Ink.Solid(Outline), path));
        s.Add(Ink.Line(10, Ink.Solid(Ink.Hex("#fff6f0")), path));
        // Red stripes wound round the cane.
        for (var y = -22f; y < 8; y += 9)
            s.Add(Ink.Line(4, Ink.Solid(Ink.Hex("#e0243a")), 1.5f, y - 2, 10.5f, y + 3));
        // The hook curves away from the straight part the loop steps along, so its stripes are
        // placed by hand.
        s.Add(Ink.Line(4, Ink.Solid(Ink.Hex("#e0243a")), 4, 16, 8, 20));
        s.Add(Ink.Line(4, Ink.Solid(Ink.Hex("#e0243a")), -6, 22, -4, 17));
        s.Add(Ink.Line(4, Ink.Solid(Ink.Hex("#e0243a")), -14, 14, -9, 13));
        return s.Build(0, 0);
    }

    private static VectorDrawing SnowflakeDrawing()
    {
        var ice = Ink.Hex("#d8f0ff");
        var s = Haloed(ArtPalette.Shield, 46, 0.45f);
        for (var k = 0; k < 6; k++)
        {
            // The first arm points straight up and the rest follow at 60-degree steps.
            var a = (90 + k * 60) * MathF.PI / 180;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // A quarter turn from d, so the same sideways offsets serve all six arms.
            var n = new Vector2(-d.Y, d.X);
            var tip = d * 24;
            var b1 = d * 12;
            var b2 = d * 18;
            s.Add(Ink.Line(7, Ink.Solid(Ink.Hex("#2a5a80")), [Vector2.Zero, tip]));
            // For the upright arm d is (0, 1) and n is (-1, 0): the bar bends at (0, 12) and ends
            // at (-7, 16) and (7, 16), a V opening outward.
            s.Add(Ink.Line(7, Ink.Solid(Ink.Hex("#2a5a80")), [b1 + n * 7 + d * 4, b1, b1 - n * 7 + d * 4]));
            s.Add(Ink.Line(6, Ink.Solid(Ink.Hex("#2a5a80")), [b2 + n * 5 + d * 3, b2, b2 - n * 5 + d * 3]));
            s.Add(Ink.Line(3.5f, Ink.Solid(ice), [Vector2.Zero, tip]));
            s.Add(Ink.Line(3.5f, Ink.Solid(ice), [b1 + n * 7 + d * 4, b1, b1 - n * 7 + d * 4]));
            s.Add(Ink.Line(3f, Ink.Solid(ice), [b2 + n * 5 + d * 3, b2, b2 - n * 5 + d * 3]));
        }
        // Comes after the loop to cover the middle, where the arms cross.
        s.Add(Ink.Regular(0, 0, 6, 6, Ink.Solid(Color.White)).Stroked(Ink.Hex("#2a5a80"), 2));
        return s.Build(0, 0);
    }

    private static VectorDrawing BaubleDrawing()
    {
        var s = Haloed(Ink.Hex("#ffd36b"), 44, 0.45f);
        s.Add(Ink.Ring(0, 23, 3, 5.5f, Ink.Solid(Ink.Hex("#d8a020"))));
        s.Add(Ink.Round(0, 17, 12, 8, 2, Ink.Across(-6, 6, Ink.Hex("#ffe27a"), Ink.Hex("#b87a0a"))).Inked(2));
        // The top of the ball, y = 16, overlaps the foot of the cap, y = 13, so the cap looks set
        // into it.
        s.Add(Ink.Circle(0, -4, 20, Ink.Radial(-7, 4, 28, Ink.Hex("#7ae0a0"), Ink.Hex("#0a6a4a"))).Inked(2.5f));
        s.Add(Ink.Line(3, Ink.Solid(Ink.Hex("#ffe27a")), new PathPen(-19, -8).Quad(0, 2, 19, -8, 8).Points()));
        foreach (var x in new[] { -10f, 0f, 10f })
            s.Add(Ink.Circle(x, -13 + MathF.Abs(x) * 0.2f, 2.2f, Ink.Solid(Ink.Hex("#fff2c0"))));
        s.Add(Ink.Ellipse(-8, 4, 5, 3, Ink.Solid(Color.White.WithAlpha(0.75f)), 35));
        return s.Build(0, 0);
    }

    /// <summary>
    /// The best-distance marker: a small gravestone hanging upright on two chains from the ceiling it is placed
    /// under, with RIP cut in it, room for the word BEST and a plaque for the number. The game writes both, the
    /// right way up, on the stone (<see cref="RipCaptionOffset"/>, <see cref="RipTextOffset"/>).
    /// </summary>
    private static VectorDrawing RipDrawing()
    {
        var s = new Sketch().Glow(ArtPalette.Warm.WithAlpha(0.3f), 0, 0, 64);
        var iron = Ink.Hex("#14161e");
        // The chains reach a little past the ceiling's surface, so the stone never hangs from nothing.
        foreach (var x in new[] { -22f, 22f })
        {
            // Links 12 tall start at y = 46, 56, 66 and 76, overlapping by 2; the last ends at 86,
            // past the ceiling at 70. The lowest reaches down to 44, where the stone, added later,
            // hides its foot.
            for (var y = 46f; y < RipHangHeight + 8; y += 10)
                s.Add(Ink.Ellipse(x, y + 4, 3, 6, Fill.None).Stroked(Ink.Hex("#5a606c"), 2.5f));
        }
        var stone = Ink.Across(-38, 38, Ink.Hex("#8a90a0"), Ink.Hex("#3a3e4c"));
        var outline = new PathPen(-38, -48).To(-38, 22).Quad(-38, 52, 0, 52).Quad(38, 52, 38, 22).To(38, -48).Points();
        s.Add(Ink.Poly(stone, outline).Stroked(iron, 3));
        foreach (var x in new[] { -22f, 22f })
            s.Add(Ink.Circle(x, 44, 3.5f, Ink.Solid(Ink.Hex("#8a8e9a"))).Stroked(iron, 1.5f));
        s.Add(StrokeFont.Centered("RIP", 1, 30, 14, 4, Ink.Solid(Ink.Hex("#23262f"))));
        s.Add(StrokeFont.Centered("RIP", 0, 31, 14, 2.8f, Ink.Solid(Ink.Hex("#d8dce6"))));
        // A dark band for the word and a light plaque for the number.
        s.Add(Ink.Round(RipCaptionOffset.X, RipCaptionOffset.Y, 62, RipCaptionHeight + 4, 4, Ink.Solid(Ink.Hex("#2a2e3a").WithAlpha(0.85f))));
        // The plaque is 32 tall and spans y = -36 to -4, below the band's 0 to 20. The gradient's
        // 16 is half that height written out, so it has to follow if RipTextHeight changes.
        s.Add(Ink.Round(RipTextOffset.X, RipTextOffset.Y, 70, RipTextHeight + 10, 5, Ink.Vertical(RipTextOffset.Y - 16, RipTextOffset.Y + 16, Ink.Hex("#f4e0b0"), Ink.Hex("#fff4d8")))
            .Stroked(Ink.Hex("#8a5a20"), 2.5f));
        s.Add(Ink.Line(2, Ink.Solid(Ink.Hex("#3a4a2a")), -34, -40, -30, -32, -26, -40));
        return s.Build(0, 0);
    }
}
