using System.Numerics;
using Glimmock.Engine;
using static Glimmock.Game.Run.Hero.HeroPaint;

namespace Glimmock.Game.Run.Hero;

/// <summary>
/// The headlight's pictures: the beam, the glow at the lens and the darkness mask around the hero, plus the
/// boots shield and the seasonal pieces.
/// </summary>
internal static class HeroLightArt
{
    public const float BeamLength = 720;

    /// <summary>The mask reaches this far left and right of the hero: the hero runs near the left edge of the screen.</summary>
    public const float MaskLeft = 700;
    public const float MaskRight = 1900;
    public const float MaskHalfHeight = 700;

    private static readonly Color Night = Color.FromHex("#02040c");

    /// <summary>A beam of soft wedges ahead of the lens (the pivot): brightest along its axis, fading with distance.</summary>
    public static VectorDrawing Beam(Color light)
    {
        var half = BeamLength * MathF.Tan(24 * MathF.PI / 180) + 4;
        var d = new VectorDrawing(BeamLength, half * 2) { Pivot = new Vector2(0, 0.5f) };
        var apex = V(0, half);
        (float Angle, float Alpha)[] wedges = [(22, 0.09f), (15, 0.13f), (9, 0.17f), (4, 0.14f)];
        foreach (var (angle, alpha) in wedges)
        {
            var spread = BeamLength * MathF.Tan(angle * MathF.PI / 180);
            d.Add(Polygon(Fill.Radial(apex, BeamLength, light.WithAlpha(alpha), light.WithAlpha(0)), null,
                apex, V(BeamLength, half + spread), V(BeamLength, half - spread)));
        }
        return d;
    }

    public static VectorDrawing Glow(Color light)
    {
        var d = new VectorDrawing(90, 90);
        d.WithGlow(new GlowHalo(light.WithAlpha(0.85f), V(45, 45), 45));
        d.Add(Circle(V(45, 45), 4, Solid(Color.White)));
        return d;
    }

    /// <summary>
    /// A full-screen darkening with a soft round hole around the hero and a lighter cone ahead. The cone is
    /// built from slices that darken step by step away from its axis, painted lightest first and each a little
    /// into the one before, so the dark never shows a seam between two slices.
    /// </summary>
    public static VectorDrawing Mask()
    {
        var d = new VectorDrawing(MaskLeft + MaskRight, MaskHalfHeight * 2) { Pivot = new Vector2(MaskLeft / (MaskLeft + MaskRight), 0.5f) };
        var p = V(MaskLeft, MaskHalfHeight);
        const float reach = 2400;
        float[] edges = [8, 13, 18, 23, 28, 33];
        d.Add(Arc(p, 0, reach, -edges[0], edges[0], Darkness(p, 0)));
        for (var k = 0; k < edges.Length - 1; k++)
        {
            var w = (k + 1f) / edges.Length;
            d.Add(Arc(p, 0, reach, edges[k] - 1.5f, edges[k + 1], Darkness(p, w)));
            d.Add(Arc(p, 0, reach, -edges[k + 1], -edges[k] + 1.5f, Darkness(p, w)));
        }
        var last = edges[^1];
        d.Add(Arc(p, 0, reach, last - 1.5f, 360 - last + 1.5f, Darkness(p, 1)));
        return d;
    }

    /// <summary>How dark the mask is with distance: <paramref name="w"/> 0 along the beam, 1 away from it.</summary>
    private static Fill Darkness(Vector2 center, float w)
    {
        const float radius = 1100;
        float[] r = [0, 80, 90, 150, 260, 620, 1050, 1100];
        var stops = new GradientStop[r.Length];
        for (var i = 0; i < r.Length; i++)
        {
            var a = Lerp(Along(r[i]), Around(r[i]), w);
            stops[i] = new GradientStop(r[i] / radius, Night.WithAlpha(a));
        }
        return Fill.Radial(center, radius, stops);
    }

    private static float Around(float r) => Ramp(r, (80, 0), (150, 0.55f), (260, 1));

    private static float Along(float r) => Ramp(r, (90, 0), (260, 0.18f), (620, 0.45f), (1050, 1));

    private static float Ramp(float x, params (float X, float Y)[] points)
    {
        if (x <= points[0].X)
            return points[0].Y;
        for (var i = 1; i < points.Length; i++)
        {
            if (x <= points[i].X)
                return Lerp(points[i - 1].Y, points[i].Y, (x - points[i - 1].X) / (points[i].X - points[i - 1].X));
        }
        return points[^1].Y;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>The boots shield: a bright bubble with streaks trailing behind.</summary>
    public static VectorDrawing SpeedShield()
    {
        var gold = Color.FromHex("#ffd36b");
        var d = new VectorDrawing(220, 150);
        var c = V(124, 75);
        d.Add(Ellipse(c, V(78, 62), Fill.Radial(c, 80, gold.WithAlpha(0), gold.WithAlpha(0.28f))));
        d.Add(Ellipse(c, V(78, 62), Fill.None, 0, new Outline(Color.FromHex("#fff2c0").WithAlpha(0.85f), 4)));
        (float Y, float From, float To)[] streaks = [(40, 6, 60), (62, 0, 50), (88, 4, 52), (110, 10, 62)];
        foreach (var (y, from, to) in streaks)
            d.Add(Line(4, Color.White.WithAlpha(0.55f), V(from, y), V(to, y)));
        return d;
    }

    /// <summary>The winter cap: small and tilted, perched on top of whatever the skin wears, so every skin stays itself.</summary>
    public static VectorDrawing WinterHat()
    {
        var d = new VectorDrawing(56, 46) { Pivot = new Vector2(0.45f, 0.15f) };
        d.Add(Polygon(Vertical(10, 38, Color.FromHex("#9a1e26"), Color.FromHex("#e8404a")), InkLine(2.5f),
            V(8, 11), V(42, 11), V(40, 26), V(47, 33), V(30, 36), V(18, 30)));
        d.Add(Rounded(V(25, 9), V(40, 10), 5, Solid("#f4f1ea"), InkLine(2)));
        d.Add(Circle(V(48, 33), 6, Solid("#f4f1ea"), InkLine(2)));
        return d;
    }

    /// <summary>The winter scarf: wound round the back of the body with one end hanging, leaving the clothes in front to be seen.</summary>
    public static VectorDrawing WinterScarf()
    {
        var d = HeroDrawings.Frame();
        d.Add(Line(10, Color.FromHex("#1f5a32"), V(27, 47), V(40, 38), V(54, 35)));
        d.Add(Line(7, Color.FromHex("#2f8a4a"), V(27, 47), V(40, 38), V(54, 35)));
        d.Add(Line(9, Color.FromHex("#2f8a4a"), V(31, 42), V(27, 30), V(30, 20)));
        d.Add(Line(2.5f, Color.FromHex("#f4f1ea"), V(25, 33), V(33, 32)));
        d.Add(Line(2.5f, Color.FromHex("#f4f1ea"), V(25, 25), V(33, 25)));
        d.Add(Line(2.5f, Color.FromHex("#f4f1ea"), V(38, 43), V(41, 35)));
        return d;
    }
}
