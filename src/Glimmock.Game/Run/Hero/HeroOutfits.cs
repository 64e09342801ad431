using System.Numerics;
using Glimmock.Engine;
using static Glimmock.Game.Run.Hero.HeroPaint;

namespace Glimmock.Game.Run.Hero;

/// <summary>The outfits and signature pieces of the skins, in frame units (body centre 60, 55; radius 36).</summary>
internal static partial class HeroOutfits
{
    private static readonly Vector2 C = HeroFrame.Center;
    private const float R = HeroFrame.Radius;

    /// <summary>A headlamp: a small housing and a lit lens facing forward.</summary>
    public static void Lamp(VectorDrawing d, Vector2 lens, Color light)
    {
        d.Add(Rounded(lens + V(-4, 0), V(15, 12), 4, Solid("#4a4f5c"), InkLine(2)));
        d.Add(Circle(lens, 5.5f, Fill.Radial(lens, 5.5f, Color.White, light), InkLine(1.5f)));
    }

    /// <summary>A band around the forehead that carries the lamp for those without a hat.</summary>
    public static void Headband(VectorDrawing d, string color)
        => d.Add(Arc(C, 31, 37, 28, 152, Solid(color), InkLine(2)));

    // ---- 0: the miner, ochre with a hard hat ----
    public static void MinerDress(VectorDrawing d)
    {
        d.Add(Polygon(Solid("#3d5a80"), InkLine(2), Segment(C, R, 36, below: true)));
        d.Add(Line(4, Color.FromHex("#3d5a80"), V(46, 36), V(44, 50)));
        d.Add(Line(4, Color.FromHex("#3d5a80"), V(76, 36), V(78, 46)));
        d.Add(Circle(V(44, 49), 2.6f, Solid("#ffcc33")));
        d.Add(Circle(V(78, 45), 2.6f, Solid("#ffcc33")));
    }

    public static void MinerHat(VectorDrawing d)
    {
        var yellow = Vertical(86, 114, Color.FromHex("#c9901a"), Color.FromHex("#ffd84a"));
        d.Add(Polygon(yellow, InkLine(), Dome(V(60, 88), 33, 25)));
        d.Add(Line(3, Color.FromHex("#e8b02a"), V(60, 111), V(60, 92)));
        d.Add(Rounded(V(63, 88), V(86, 9), 4.5f, Solid("#e0a424"), InkLine()));
        Lamp(d, V(93, 99), Color.FromHex("#fff2c0"));
    }

    // ---- 1: Ammon, a cherry with a leaf hat ----
    public static void AmmonDress(VectorDrawing d)
        => d.Add(Ellipse(V(45, 75), V(9, 5), Solid(Color.White.WithAlpha(0.45f)), 35));

    public static void AmmonHat(VectorDrawing d)
    {
        Headband(d, "#2f6b2a");
        d.Add(Line(4.5f, Color.FromHex("#5a3a1c"), V(58, 89), V(61, 103), V(68, 115)));
        d.Add(Ellipse(V(82, 112), V(15, 6.5f), Solid("#6fd44f"), 18, InkLine(2)));
        d.Add(Line(1.5f, Color.FromHex("#2f6b2a"), V(70, 109), V(94, 115)));
        d.Add(Ellipse(V(47, 107), V(11, 5), Solid("#3f9f36"), -28, InkLine(2)));
        Lamp(d, V(90, 84), Color.FromHex("#fff2c0"));
    }

    // ---- 2: Furer, in a fur hood ----
    public static void FurerBack(VectorDrawing d)
        => d.Add(Polygon(Solid("#efe4cf"), InkLine(2), PolygonShape.Star(C + V(0, 5), 46, 40, 22).Points));

    public static void FurerDress(VectorDrawing d)
    {
        d.Add(Polygon(Vertical(19, 36, Color.FromHex("#4e321c"), Color.FromHex("#7a5230")), InkLine(2), Segment(C, R, 35, below: true)));
        for (var x = 32f; x <= 88; x += 8)
            d.Add(Circle(V(x, 35 - MathF.Abs(x - 60) * 0.04f), 4.2f, Solid("#efe4cf")));
    }

    public static void FurerHat(VectorDrawing d)
    {
        var hood = new List<Vector2>();
        for (var a = 12f; a <= 168; a += 6)
            hood.Add(C + new Vector2(MathF.Cos(a * MathF.PI / 180), MathF.Sin(a * MathF.PI / 180)) * 42);
        for (var a = 168f; a >= 12; a -= 6)
            hood.Add(C + new Vector2(MathF.Cos(a * MathF.PI / 180), MathF.Sin(a * MathF.PI / 180)) * 29);
        d.Add(Polygon(Vertical(70, 100, Color.FromHex("#6b4424"), Color.FromHex("#9a6a3e")), InkLine(2), [.. hood]));
        for (var a = 24f; a <= 156; a += 13)
            d.Add(Circle(C + new Vector2(MathF.Cos(a * MathF.PI / 180), MathF.Sin(a * MathF.PI / 180)) * 29.5f, 4.6f, Solid("#efe4cf")));
        d.Add(Ellipse(V(27, 60), V(7, 15), Solid("#8a5c34"), 8, InkLine(2)));
        Lamp(d, V(91, 90), Color.FromHex("#fff2c0"));
    }

    // ---- 3: Groovy, disco colours and an afro ----
    public static void GroovyBack(VectorDrawing d)
    {
        var hair = Solid("#2a1438");
        Vector2[] puffs = [V(60, 94), V(34, 84), V(86, 88), V(44, 106), V(76, 106), V(60, 114), V(28, 98)];
        float[] radii = [27, 20, 19, 18, 18, 15, 14];
        for (var i = 0; i < puffs.Length; i++)
            d.Add(Circle(puffs[i], radii[i], hair, InkLine(2)));
        for (var i = 0; i < puffs.Length; i++)
            d.Add(Circle(puffs[i] + V(-4, 5), radii[i] * 0.35f, Solid(Color.FromHex("#5b2d7a").WithAlpha(0.8f))));
    }

    public static void GroovyDress(VectorDrawing d)
    {
        string[] bands = ["#3de0c8", "#ffd23d", "#ff8a3d"];
        for (var i = 0; i < bands.Length; i++)
        {
            var y = 24f + i * 6;
            var half = Chord(R, C.Y - (y - 2.5f)) - 1.5f;
            d.Add(Rounded(V(60, y), V(half * 2, 5), 2.5f, Solid(bands[i])));
        }
        d.Add(Circle(C, R, Fill.None, InkLine()));
        d.Add(Circle(V(56, 44), 5, Fill.Radial(V(55, 45), 5, Color.FromHex("#fff2c0"), Color.FromHex("#ffcc33")), InkLine(1.5f)));
    }

    public static void GroovyHat(VectorDrawing d)
    {
        Headband(d, "#ff3d9a");
        d.Add(Line(3, Color.FromHex("#ffcc33"), V(74, 108), V(84, 127)));
        d.Add(Line(3, Color.FromHex("#ffcc33"), V(78, 108), V(88, 125)));
        Lamp(d, V(90, 84), Color.FromHex("#fff2c0"));
    }
}
