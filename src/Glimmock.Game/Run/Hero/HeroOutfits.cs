/*
 * Paints the clothes, back pieces and headwear of hero skins as vector shapes in the shared hero
 * frame, where y grows upward. Each method only appends shapes to the drawing it is handed, later
 * ones over earlier ones, so the order of the Add calls is the layering. HeroSkins stores the
 * Back, Dress and Hat painters as delegates, and the hats finish with Lamp. The lens point a hat
 * passes to Lamp is repeated as that skin's Lamp value, from which HeroTemplates places the glow
 * and the beam, so the two must change together.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Run.Hero;

/// <summary>The outfits and signature pieces of the skins, in frame units (body centre 60, 55; radius 36).</summary>
internal static partial class HeroOutfits
{
    private static readonly Vector2 C = HeroFrame.Center;
    private const float R = HeroFrame.Radius;

    /// <summary>A headlamp: a small housing and a lit lens facing forward.</summary>
    public static void Lamp(VectorDrawing d, Vector2 lens, Color light)
    {
        // The housing is centred 4 behind the lens and is 15 wide, so it ends 3.5 in front of the
        // lens centre; the lens, radius 5.5, sticks out 2 further and must be added second.
        d.Add(Ink.Round(lens + new Vector2(-4, 0), 15, 12, 4, Ink.Solid("#4a4f5c")).Inked(2));
        d.Add(Ink.Circle(lens, 5.5f, Ink.Radial(lens, 5.5f, Color.White, light)).Inked(1.5f));
    }

    /// <summary>A band around the forehead that carries the lamp for those without a hat.</summary>
    public static void Headband(VectorDrawing d, string color)
        => d.Add(Ink.Ring(C, 31, 37, Ink.Solid(color), 28, 152).Inked(2));

    // ---- 0: the miner, ochre with a hard hat ----
    public static void MinerDress(VectorDrawing d)
    {
        // The trousers are the part of the body circle below y 36, so they follow its outline; the
        // straps start at that same height and end under the two buttons.
        d.Add(Ink.Poly(Ink.Solid("#3d5a80"), Ink.Segment(C, R, 36, below: true)).Inked(2));
        d.Add(Ink.Line(4, Ink.Solid("#3d5a80"), 46, 36, 44, 50));
        d.Add(Ink.Line(4, Ink.Solid("#3d5a80"), 76, 36, 78, 46));
        d.Add(Ink.Circle(44, 49, 2.6f, Ink.Solid("#ffcc33")));
        d.Add(Ink.Circle(78, 45, 2.6f, Ink.Solid("#ffcc33")));
    }

    public static void MinerHat(VectorDrawing d)
    {
        var yellow = Ink.Vertical(86, 114, Ink.Hex("#c9901a"), Ink.Hex("#ffd84a"));
        d.Add(Ink.Poly(yellow, Ink.Dome(new Vector2(60, 88), 33, 25)).Inked());
        d.Add(Ink.Line(3, Ink.Solid("#e8b02a"), 60, 111, 60, 92));
        // The brim goes on after the dome to cover its flat base at y 88. Its centre is 3 forward
        // of the body's, so it reaches from x 20 to 106.
        d.Add(Ink.Round(63, 88, 86, 9, 4.5f, Ink.Solid("#e0a424")).Inked());
        Lamp(d, new Vector2(93, 99), Ink.Hex("#fff2c0"));
    }

    // ---- 1: Ammon, a cherry with a leaf hat ----
    public static void AmmonDress(VectorDrawing d)
        => d.Add(Ink.Ellipse(45, 75, 9, 5, Ink.Solid(Color.White.WithAlpha(0.45f)), 35));

    public static void AmmonHat(VectorDrawing d)
    {
        Headband(d, "#2f6b2a");
        d.Add(Ink.Line(4.5f, Ink.Solid("#5a3a1c"), 58, 89, 61, 103, 68, 115));
        d.Add(Ink.Ellipse(82, 112, 15, 6.5f, Ink.Solid("#6fd44f"), 18).Inked(2));
        d.Add(Ink.Line(1.5f, Ink.Solid("#2f6b2a"), 70, 109, 94, 115));
        d.Add(Ink.Ellipse(47, 107, 11, 5, Ink.Solid("#3f9f36"), -28).Inked(2));
        Lamp(d, new Vector2(90, 84), Ink.Hex("#fff2c0"));
    }

    // ---- 2: Furer, in a fur hood ----
    public static void FurerBack(VectorDrawing d)
        => d.Add(Ink.Star(C + new Vector2(0, 5), 46, 40, 22, Ink.Solid("#efe4cf")).Inked(2));

    public static void FurerDress(VectorDrawing d)
    {
        d.Add(Ink.Poly(Ink.Vertical(19, 36, Ink.Hex("#4e321c"), Ink.Hex("#7a5230")), Ink.Segment(C, R, 35, below: true)).Inked(2));
        // Eight tufts, x 32 to 88, hide the coat's straight top edge. The row sags slightly
        // outward: y is 35 at x 60 and 33.88 at either end.
        for (var x = 32f; x <= 88; x += 8)
            d.Add(Ink.Circle(x, 35 - MathF.Abs(x - 60) * 0.04f, 4.2f, Ink.Solid("#efe4cf")));
    }

    public static void FurerHat(VectorDrawing d)
    {
        // The hood is one closed band: 27 points along the outer arc at radius 42, then 27 back
        // along the inner arc at 29. The second loop has to run backwards, or the outline would
        // cross itself.
        var hood = new List<Vector2>();
        for (var a = 12f; a <= 168; a += 6)
            hood.Add(C + new Vector2(MathF.Cos(a * MathF.PI / 180), MathF.Sin(a * MathF.PI / 180)) * 42);
        for (var a = 168f; a >= 12; a -= 6)
            hood.Add(C + new Vector2(MathF.Cos(a * MathF.PI / 180), MathF.Sin(a * MathF.PI / 180)) * 29);
        d.Add(Ink.Poly(Ink.Vertical(70, 100, Ink.Hex("#6b4424"), Ink.Hex("#9a6a3e")), [.. hood]).Inked(2));
        // Steps of 13 degrees from 24 give eleven tufts, the last at 154, set along the hood's
        // inner edge.
        for (var a = 24f; a <= 156; a += 13)
            d.Add(Ink.Circle(C + new Vector2(MathF.Cos(a * MathF.PI / 180), MathF.Sin(a * MathF.PI / 180)) * 29.5f, 4.6f, Ink.Solid("#efe4cf")));
        d.Add(Ink.Ellipse(27, 60, 7, 15, Ink.Solid("#8a5c34"), 8).Inked(2));
        Lamp(d, new Vector2(91, 90), Ink.Hex("#fff2c0"));
    }

    // ---- 3: Groovy, disco colours and an afro ----
    public static void GroovyBack(VectorDrawing d)
    {
        var hair = Ink.Solid("#2a1438");
        var puffs = Ink.Pts(60, 94, 34, 84, 86, 88, 44, 106, 76, 106, 60, 114, 28, 98);
        // Paired by index with the seven points above; a puff added there needs a radius here, or
        // the loops run past the end.
        float[] radii = [27, 20, 19, 18, 18, 15, 14];
        for (var i = 0; i < puffs.Length; i++)
            d.Add(Ink.Circle(puffs[i], radii[i], hair).Inked(2));
        // A second loop, because a highlight added along with its puff could be covered by the
        // next puff.
        for (var i = 0; i < puffs.Length; i++)
            d.Add(Ink.Circle(puffs[i] + new Vector2(-4, 5), radii[i] * 0.35f, Ink.Solid(Ink.Hex("#5b2d7a").WithAlpha(0.8f))));
    }

    public static void GroovyDress(VectorDrawing d)
    {
        string[] bands = ["#3de0c8", "#ffd23d", "#ff8a3d"];
        for (var i = 0; i < bands.Length; i++)
        {
            var y = 24f + i * 6;
            // Below the body's centre the circle narrows downward, so the width is taken at the
            // band's lower edge, where it is tightest. For the first band, y 24, that edge is 33.5
            // below the centre: half the chord is about 13.2, less 1.5 for half the outline's
            // width leaves 11.7.
            var half = Ink.Chord(R, C.Y - (y - 2.5f)) - 1.5f;
            d.Add(Ink.Round(60, y, half * 2, 5, 2.5f, Ink.Solid(bands[i])));
        }
        // Unfilled, this only draws the body's outline again on top of the bands.
        d.Add(Ink.Circle(C, R, Fill.None).Inked());
        d.Add(Ink.Circle(56, 44, 5, Ink.Radial(55, 45, 5, Ink.Hex("#fff2c0"), Ink.Hex("#ffcc33"))).Inked(1.5f));
    }

    public static void GroovyHat(VectorDrawing d)
    {
        Headband(d, "#ff3d9a");
        d.Add(Ink.Line(3, Ink.Solid("#ffcc33"), 74, 108, 84, 127));
        d.Add(Ink.Line(3, Ink.Solid("#ffcc33"), 78, 108, 88, 125));
        Lamp(d, new Vector2(90, 84), Ink.Hex("#fff2c0"));
    }
}
