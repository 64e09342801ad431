using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Run.Hero;

/// <summary>
/// The headlight's pictures: the beam, the glow at the lens and the darkness mask around the hero, plus the
/// boots shield and the seasonal pieces.
/// </summary>
internal static class HeroLightArt
{
    public const float BeamLength = 720;

    /// <summary>The mask reaches this far left and right of the hero: the hero runs near the left edge of the screen.</summary>
    public const float MaskLeft = 1400;
    public const float MaskRight = 2800;
    public const float MaskHalfHeight = 800;

    private static readonly Color Night = Color.FromHex("#02040c");

    /// <summary>A beam of soft wedges ahead of the lens (the pivot): brightest along its axis, fading with distance.</summary>
    public static VectorDrawing Beam(Color light)
    {
        var half = BeamLength * MathF.Tan(19 * MathF.PI / 180) + 4;
        var d = new VectorDrawing(BeamLength, half * 2) { Pivot = new Vector2(0, 0.5f) };
        var apex = new Vector2(0, half);
        (float Angle, float Alpha)[] wedges = [(18, 0.06f), (12, 0.09f), (7, 0.12f), (3, 0.12f)];
        foreach (var (angle, alpha) in wedges)
        {
            var spread = BeamLength * MathF.Tan(angle * MathF.PI / 180);
            d.Add(Ink.Poly(Ink.Radial(apex, BeamLength, light.WithAlpha(alpha), light.WithAlpha(0)),
                apex, new Vector2(BeamLength, half + spread), new Vector2(BeamLength, half - spread)));
        }
        return d;
    }

    public static VectorDrawing Glow(Color light)
    {
        var d = new VectorDrawing(90, 90);
        d.Glow = new GlowHalo(light.WithAlpha(0.85f), new Vector2(45, 45), 45);
        d.Add(Ink.Circle(45, 45, 4, Ink.Solid(Color.White)));
        return d;
    }

    /// <summary>
    /// A full-screen darkening with a soft round hole around the hero and a lighter cone ahead. It is painted as
    /// nested layers: the first covers everything with the darkness along the beam; each next one covers only the
    /// angles outside a slightly wider cone and adds just enough to reach its own darkness there. Every layer lies
    /// on the ones before it, so the steps between them blend without seams.
    /// </summary>
    public static VectorDrawing Mask()
    {
        var d = new VectorDrawing(MaskLeft + MaskRight, MaskHalfHeight * 2) { Pivot = new Vector2(MaskLeft / (MaskLeft + MaskRight), 0.5f) };
        var p = new Vector2(MaskLeft, MaskHalfHeight);
        const float reach = 3400;
        float[] edges = [3, 5, 7, 9, 11, 13, 15];
        d.Add(Ink.Circle(p, reach, Darkness(p, 0, 0)));
        for (var k = 1; k < edges.Length; k++)
        {
            var before = (k - 1f) / (edges.Length - 1);
            var now = (float)k / (edges.Length - 1);
            d.Add(Ink.Ring(p, 0, reach, Darkness(p, now, before), edges[k - 1], 360 - edges[k - 1]));
        }
        return d;
    }

    /// <summary>
    /// The darkness a layer adds on top of the ones below: <paramref name="w"/> runs from 0 along the beam to 1 away
    /// from it, <paramref name="under"/> is what the layers below already give there.
    /// </summary>
    private static Fill Darkness(Vector2 center, float w, float under)
    {
        const float radius = 1400;
        float[] r = [0, 80, 110, 150, 260, 400, 700, 1000, 1400];
        var stops = new GradientStop[r.Length];
        for (var i = 0; i < r.Length; i++)
        {
            var want = Lerp(Along(r[i]), Around(r[i]), w);
            var have = Lerp(Along(r[i]), Around(r[i]), under);
            // Where it should be fully dark, a layer is fully dark: in between stops it would otherwise let light through.
            var add = w == 0 || want >= 0.999f ? want : Math.Clamp((want - have) / (1 - have), 0, 1);
            stops[i] = Ink.Stop(r[i] / radius, Night.WithAlpha(add));
        }
        return Ink.Radial(center, radius, stops);
    }

    private static float Around(float r) => Ramp(r, (80, 0), (150, 0.55f), (260, 1));

    private static float Along(float r) => Ramp(r, (110, 0), (400, 0.5f), (700, 0.8f), (1000, 1));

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
        d.Add(Ink.Ellipse(124, 75, 78, 62, Ink.Radial(124, 75, 80, gold.WithAlpha(0), gold.WithAlpha(0.28f))));
        d.Add(Ink.Ellipse(124, 75, 78, 62, Fill.None).Stroked(Ink.Hex("#fff2c0").WithAlpha(0.85f), 4));
        (float Y, float From, float To)[] streaks = [(40, 6, 60), (62, 0, 50), (88, 4, 52), (110, 10, 62)];
        foreach (var (y, from, to) in streaks)
            d.Add(Ink.Line(4, Ink.Solid(Color.White.WithAlpha(0.55f)), from, y, to, y));
        return d;
    }

    /// <summary>Plain white, stretched over the whole view for the crash's flash.</summary>
    public static VectorDrawing Flash()
    {
        var d = new VectorDrawing(8, 8);
        d.Add(Ink.Rect(-1, -1, 10, 10, Ink.Solid(Color.White)));
        return d;
    }

    /// <summary>One spark of a crash: a hot white star with an orange-red glow, the danger colour at its rim.</summary>
    public static VectorDrawing Spark()
    {
        var d = new VectorDrawing(24, 24);
        d.Add(Ink.Circle(12, 12, 12, Ink.Radial(12, 12, 12, Ink.Stop(0, Ink.Hex("#ff9a5a")), Ink.Stop(0.45f, ArtPalette.Danger.WithAlpha(0.75f)), Ink.Stop(1, ArtPalette.Danger.WithAlpha(0)))));
        d.Add(Ink.Star(12, 12, 11.5f, 3, 4, Ink.Solid(Ink.Hex("#ffd27a")), 45));
        d.Add(Ink.Star(12, 12, 11.5f, 2.4f, 4, Ink.Solid(Ink.Hex("#fff6e0")), 90));
        d.Add(Ink.Circle(12, 12, 3.2f, Ink.Solid(Color.White)));
        return d;
    }

    /// <summary>The winter cap: small and tilted, perched on top of whatever the skin wears, so every skin stays itself.</summary>
    public static VectorDrawing WinterHat()
    {
        var d = new VectorDrawing(56, 46) { Pivot = new Vector2(0.45f, 0.15f) };
        d.Add(Ink.Poly(Ink.Vertical(10, 38, Ink.Hex("#9a1e26"), Ink.Hex("#e8404a")), 8, 11, 42, 11, 40, 26, 47, 33, 30, 36, 18, 30).Inked(2.5f));
        d.Add(Ink.Round(25, 9, 40, 10, 5, Ink.Solid("#f4f1ea")).Inked(2));
        d.Add(Ink.Circle(48, 33, 6, Ink.Solid("#f4f1ea")).Inked(2));
        return d;
    }

    /// <summary>The winter scarf: wound round the back of the body with one end hanging, leaving the clothes in front to be seen.</summary>
    public static VectorDrawing WinterScarf()
    {
        var d = HeroDrawings.Frame();
        d.Add(Ink.Line(10, Ink.Solid("#1f5a32"), 27, 47, 40, 38, 54, 35));
        d.Add(Ink.Line(7, Ink.Solid("#2f8a4a"), 27, 47, 40, 38, 54, 35));
        d.Add(Ink.Line(9, Ink.Solid("#2f8a4a"), 31, 42, 27, 30, 30, 20));
        d.Add(Ink.Line(2.5f, Ink.Solid("#f4f1ea"), 25, 33, 33, 32));
        d.Add(Ink.Line(2.5f, Ink.Solid("#f4f1ea"), 25, 25, 33, 25));
        d.Add(Ink.Line(2.5f, Ink.Solid("#f4f1ea"), 38, 43, 41, 35));
        return d;
    }
}
