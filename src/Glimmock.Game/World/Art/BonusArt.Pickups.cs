/*
 * Builds the sprites of the collectable bonuses and registers them: RegisterPickups pairs names
 * with drawings, and the methods for coin, slow-down and battery take a parameter so that one
 * method serves several sprites. A drawing starts from Haloed, adds shapes from back to front
 * round the origin and ends in Build(0, 0), so paint order is what hides joints and leaves rims.
 * Coordinates have y upward, and angles are in degrees counterclockwise from the right.
 */
using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World.Art;

/// <summary>The pick-ups: coin, slow-downs, batteries, shield, cherry, lighter, speed and diamond.</summary>
public static partial class BonusArt
{
    private static readonly Color GoldLight = Color.FromHex("#fff2a8");
    private static readonly Color GoldDeep = Color.FromHex("#b87a0a");

    private static void RegisterPickups()
    {
        Put(Coin, CoinDrawing(0));
        // Six frames at 30-degree steps run from 0 to 150. A 180-degree frame would repeat the
        // face, so the sequence can start over after the last one.
        for (var i = 0; i < CoinFrames.Length; i++)
            Put(CoinFrames[i], CoinDrawing(i * 30));
        // Paired with Slows by index: entry i is the number painted on the sprite named Slows[i].
        // Both lists must keep the same order, and a longer list here would run past the end of
        // Slows.
        int[] values = [20, 30, 40, 50, 60, 70, 80];
        for (var i = 0; i < values.Length; i++)
            Put(Slows[i], SlowDrawing(values[i]));
        Put(Battery, BatteryDrawing(3));
        Put(BatteryOnePart, BatteryDrawing(1));
        Put(BatteryTwoPart, BatteryDrawing(2));
        Put(Shield, ShieldDrawing());
        Put(Cherry, CherryDrawing());
        Put(Lighter, LighterDrawing());
        Put(Speed, SpeedDrawing());
        Put(Diamond, DiamondDrawing());
    }

    /// <summary>The coin turned by <paramref name="degrees"/> about its upright axis (0 face on, 90 edge on).</summary>
    private static VectorDrawing CoinDrawing(float degrees)
    {
        const float R = 22;
        var s = Haloed(ArtPalette.Coin, 42, 0.5f);
        var rad = degrees * MathF.PI / 180;
        // Width of the face as a share of its full size: 1 face on, 0.87 at 30 degrees, 0.5 at 60.
        // Past 90 the cosine turns negative, and the absolute value lets the face widen again.
        var sx = MathF.Abs(MathF.Cos(rad));
        // How much rim shows, and on which side: 5.2 at 60 degrees but -5.2 at 120. Without the
        // change of sign the second half of the turn would look like the first played backwards.
        var edge = 6 * MathF.Sin(rad) * (degrees <= 90 ? 1 : -1);
        var rx = MathF.Max(R * sx, 0.01f);
        // A threshold, not a test for zero, since the cosine of 90 degrees in floats is not
        // exactly 0. Among the frames only the edge-on one comes here.
        if (sx < 0.05f)
        {
            s.Add(Ink.Round(0, 0, 7, 2 * R, 3.5f, Ink.Across(-4, 4, GoldLight, GoldDeep)).Inked(2));
            s.Add(Ink.Line(1.5f, Ink.Solid(GoldDeep), 0, -R + 4, 0, R - 4));
            return s.Build(0, 0);
        }
        // The rim seen from the side as the coin turns, then its face.
        s.Add(Ink.Ellipse(edge * 0.5f, 0, rx + MathF.Abs(edge) * 0.5f, R, Ink.Solid(GoldDeep)).Inked(2));
        // At 60 degrees the rim spans x = -11 to 16.2 and this face about -12 to 10, so some 6
        // units of rim stay visible on the right; at 120 it is mirrored.
        s.Add(Ink.Ellipse(-edge * 0.2f, 0, rx, R, Ink.Radial(-8 * sx, 8, 30, GoldLight, ArtPalette.Coin)).Inked(2));
        s.Add(Ink.Ellipse(-edge * 0.2f, 0, rx * 0.76f, R * 0.76f, Fill.None).Stroked(Ink.Hex("#d89a1a"), 2.2f));
        var star = PolygonShape.Star(Vector2.Zero, 11, 4.6f, 5).Points;
        var face = new Vector2[star.Length];
        var shadow = new Vector2[star.Length];
        for (var i = 0; i < star.Length; i++)
        {
            // The star must be squeezed and shifted exactly as the face is, or it would slide off
            // centre: at 60 degrees a point at x = 10 lands at 5 - 1.04 = 3.96.
            face[i] = new Vector2(star[i].X * sx - edge * 0.2f, star[i].Y);
            shadow[i] = face[i] + new Vector2(1.2f * sx, -1.2f);
        }
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#c8860c")), shadow));
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#fff6c8")), face));
        // This arc is not squeezed, so it fits only a wide face. At 60 degrees the face is 11
        // units to a side and the arc, at 18.5, would stick out; at 30 degrees the face has 19 and
        // holds it.
        if (sx > 0.6f)
            s.Add(Ink.Ring(-edge * 0.2f, 0, 16.5f, 18.5f, Ink.Solid(Color.White.WithAlpha(0.55f)), 110, 160));
        return s.Build(0, 0);
    }

    /// <summary>A slow-down: a round gauge with as many lit segments as its tenths, and its number in the middle.</summary>
    private static VectorDrawing SlowDrawing(int value)
    {
        // Maps 20 to 0, 50 to 0.5 and 80 to 1, so stronger slow-downs shift from yellow to orange.
        var t = (value - 20) / 60f;
        var accent = Color.Lerp(Ink.Hex("#ffe680"), Ink.Hex("#ff8a3a"), t);
        var s = Haloed(accent, 46, 0.45f);
        s.Add(Ink.Circle(0, 0, 27, Ink.Radial(-6, 8, 34, Ink.Hex("#3a3466"), Ink.Hex("#14122a"))).Inked(3));
        var lit = value / 10;
        for (var k = 0; k < 10; k++)
        {
            // Clockwise from the top, like a clock running down.
            var a0 = 90 - k * 36 - 3;
            // Each of the ten segments owns 36 degrees and fills 30, leaving 3 free at both ends:
            // the first runs from 87 down to 57. Ring gets the smaller angle first.
            var a1 = a0 - 30;
            var on = k < lit;
            s.Add(Ink.Ring(0, 0, 21, 26, Ink.Solid(on ? accent : Ink.Hex("#2e2a4e")), a1, a0));
        }
        var text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A darker, thicker copy set slightly right and down, which the lighter number then covers
        // except for an edge.
        s.Add(StrokeFont.Centered(text, 0.6f, 1.4f, 15, 4.4f, Ink.Solid(ArtPalette.Shade(accent, 0.65f))));
        s.Add(StrokeFont.Centered(text, 0, 2.2f, 15, 3.2f, Ink.Solid(Color.Lerp(ArtPalette.Warm, accent, 0.3f))));
        s.Add(Ink.Poly(Ink.Solid(accent), -4, -10, 4, -10, 0, -15));
        return s.Build(0, 0);
    }

    private static VectorDrawing BatteryDrawing(int bars)
    {
        var cell = Ink.Hex("#c8f05a");
        // A battery with parts missing gets a fainter halo than the full one.
        var s = Haloed(ArtPalette.Warm, 44, bars == 3 ? 0.5f : 0.35f);
        s.Add(Ink.Round(0, 26, 14, 8, 2, Ink.Across(-7, 7, Ink.Hex("#d8dce6"), Ink.Hex("#6a6e7a"))).Inked(2));
        // The body's top at y = 24 covers the lowest 2 units of the terminal, which starts at 22,
        // so no gap shows between them.
        s.Add(Ink.Round(0, -2, 34, 52, 7, Ink.Across(-17, 17, Ink.Hex("#4a4e60"), Ink.Hex("#1c1e28"))).Inked(3));
        for (var k = 0; k < 3; k++)
        {
            // Slots fill from the bottom, at y = -17, -3 and 11: with one bar only the lowest is
            // lit. The dark ones are still drawn, so a partial battery shows what it lacks.
            var on = k < bars;
            var y = -17 + k * 14;
            s.Add(Ink.Round(0, y, 24, 11, 3, on ? Ink.Across(-12, 12, Color.Lerp(cell, Color.White, 0.4f), cell) : Ink.Solid(Ink.Hex("#2a2c38"))));
        }
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#fff8d0")), 3, 12, -7, -3, -1, -3, -4, -16, 7, 1, 1, 1).Inked(1.5f));
        s.Add(Ink.Line(2, Ink.Solid(Color.White.WithAlpha(0.35f)), -12, 18, -12, -16));
        return s.Build(0, 0);
    }

    private static VectorDrawing ShieldDrawing()
    {
        var blue = ArtPalette.Shield;
        var s = Haloed(blue, 46, 0.55f);
        // Almost clear in the middle and dense at the rim, which makes the disc read as a bubble
        // round the emblem.
        s.Add(Ink.Circle(0, 0, 28, Ink.Radial(0, 0, 28, Ink.Stop(0, blue.WithAlpha(0.12f)), Ink.Stop(0.75f, blue.WithAlpha(0.35f)), Ink.Stop(1, blue.WithAlpha(0.85f)))).Stroked(Ink.Hex("#2a6a90"), 2.5f));
        var shape = new PathPen(0, 17).Quad(8, 13, 15, 14).Quad(15, -6, 0, -18).Quad(-15, -6, -15, 14).Quad(-8, 13, 0, 17).Points();
        s.Add(Ink.Poly(Ink.Across(-15, 15, Ink.Hex("#e8f8ff"), Ink.Hex("#7fbfe8")), shape).Stroked(Ink.Hex("#2a6a90"), 2.5f));
        s.Add(Ink.Line(3, Ink.Solid(Ink.Hex("#2a6a90")), 0, 13, 0, -13));
        s.Add(Ink.Line(3, Ink.Solid(Ink.Hex("#2a6a90")), -10, 4, 10, 4));
        s.Add(Ink.Ring(0, 0, 21, 24, Ink.Solid(Color.White.WithAlpha(0.7f)), 115, 160));
        return s.Build(0, 0);
    }

    private static VectorDrawing CherryDrawing()
    {
        var s = Haloed(Ink.Hex("#ff9aa0"), 44, 0.45f);
        var stem = Ink.Solid(Ink.Hex("#4a7a2a"));
        // Both stems end at (4, 22), where the leaf starts too. Their lower ends lie inside the
        // fruits, which are added later and hide them.
        s.Add(Ink.Line(3, stem, new PathPen(-10, -6).Quad(-8, 10, 4, 22).Points()));
        s.Add(Ink.Line(3, stem, new PathPen(12, -10).Quad(10, 8, 4, 22).Points()));
        s.Add(Ink.Poly(Ink.Across(2, 22, Ink.Hex("#8ad05a"), Ink.Hex("#3a7a2a")), new PathPen(4, 22).Quad(12, 30, 22, 24).Quad(14, 16, 4, 22).Points()).Inked(2));
        foreach (var (x, y) in new[] { (-11f, -12f), (11f, -15f) })
        {
            // The bright centre is given in drawing coordinates, so it has to be worked out from
            // the position of each fruit; the highlight below uses the same offset.
            s.Add(Ink.Circle(x, y, 11, Ink.Radial(x - 4, y + 4, 14, Ink.Hex("#ff7a7a"), Ink.Hex("#b0102a"))).Inked(2.5f));
            s.Add(Ink.Ellipse(x - 4, y + 4, 3, 2, Ink.Solid(Color.White.WithAlpha(0.8f)), 30));
        }
        return s.Build(0, 0);
    }

    private static VectorDrawing LighterDrawing()
    {
        var s = Haloed(ArtPalette.Warm, 44, 0.55f);
        var flame = new PathPen(0, 30).Quad(9, 20, 7, 12).Quad(5, 6, 0, 5).Quad(-5, 6, -7, 12).Quad(-8, 20, 0, 30).Points();
        s.Add(Ink.Poly(Ink.Vertical(5, 30, Ink.Hex("#ff8a3a"), Ink.Hex("#ffe27a")), flame));
        s.Add(Ink.Ellipse(0, 12, 3, 5, Ink.Solid(Ink.Hex("#fff8e0"))));
        s.Add(Ink.Round(-11, 4, 10, 14, 2, Ink.Across(-16, -6, Ink.Hex("#e0e4ec"), Ink.Hex("#8a8e9a")), -18).Inked(2));
        s.Add(Ink.Round(0, -12, 24, 32, 4, Ink.Across(-12, 12, Ink.Hex("#f0f2f8"), Ink.Hex("#7a7e8c"))).Inked(2.5f));
        s.Add(Ink.Rect(-12, -2, 24, 3, Ink.Solid(Ink.Hex("#5a5e6a"))));
        // Spans y = 1 to 6, across the top of the case at 4 and the foot of the flame at 5, and so
        // covers the gap between them.
        s.Add(Ink.Rect(-6, 1, 12, 5, Ink.Solid(Ink.Hex("#9aa0ac"))).Inked(1.5f));
        s.Add(Ink.Line(2, Ink.Solid(Color.White.WithAlpha(0.7f)), -8, -24, -8, -6));
        return s.Build(0, 0);
    }

    private static VectorDrawing SpeedDrawing()
    {
        var s = Haloed(Ink.Hex("#ffb060"), 46, 0.5f);
        // Only 0.6 of each length is drawn: the middle streak runs from -26 to -12.8 and stops
        // short of the boot's back.
        foreach (var (y, len) in new[] { (8f, 16f), (0f, 22f), (-8f, 14f) })
            s.Add(Ink.Line(3, Ink.Solid(Ink.Hex("#ffe0a0").WithAlpha(0.8f)), -26, y, -26 + len * 0.6f, y));
        var boot = new PathPen(-8, 18).To(6, 18).To(6, -2).Quad(20, -4, 24, -10).To(24, -16).To(-10, -16).Quad(-12, 0, -8, 18).Points();
        s.Add(Ink.Poly(Ink.Across(-12, 24, Ink.Hex("#ff8a5a"), Ink.Hex("#c0301a")), boot).Inked(2.5f));
        s.Add(Ink.Rect(-11, -20, 36, 5, Ink.Solid(Ink.Hex("#3a2018"))).Inked(2));
        s.Add(Ink.Rect(-9, 12, 16, 4, Ink.Solid(Ink.Hex("#fff2c0"))));
        var wing = new PathPen(4, 12).Quad(14, 26, 28, 24).To(22, 20).To(28, 16).To(20, 14).To(24, 8).Quad(12, 6, 4, 8).Points();
        s.Add(Ink.Poly(Ink.Across(4, 28, Color.White, Ink.Hex("#c8d8e8")), wing).Inked(2));
        return s.Build(0, 0);
    }

    private static VectorDrawing DiamondDrawing()
    {
        var violet = Ink.Hex("#b48cff");
        var s = Haloed(Color.Lerp(violet, ArtPalette.CaveAccent, 0.5f), 46, 0.55f);
        var outline = Ink.Hex("#2a1a5a");
        // The whole gem in one gradient. The three facets painted over it leave the two upper side
        // triangles uncovered, so those keep this fill.
        s.Add(Ink.Poly(Ink.Across(-24, 24, Ink.Hex("#dcd0ff"), Ink.Hex("#6a4ad0")), -24, 6, -12, 17, 12, 17, 24, 6, 0, -22).Stroked(outline, 2.5f));
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#f0ecff")), -12, 17, 0, 6, 12, 17));
        s.Add(Ink.Poly(Ink.Solid(ArtPalette.CaveAccent), -24, 6, 0, 6, 0, -22));
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#8a6ae8")), 0, 6, 24, 6, 0, -22));
        s.Add(Ink.Line(1.5f, Ink.Solid(outline), -24, 6, 24, 6));
        // Added after the facets so that they do not cover it: one stroke from the left corner of
        // the top down to the point and back up to the right corner.
        s.Add(Ink.Line(1.5f, Ink.Solid(outline), -12, 17, -6, 6, 0, -22, 6, 6, 12, 17));
        s.Add(Ink.Star(15, 16, 7, 1.8f, 4, Ink.Solid(Color.White), 90));
        return s.Build(0, 0);
    }
}
