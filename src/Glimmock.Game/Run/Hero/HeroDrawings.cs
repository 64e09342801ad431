using System.Numerics;
using Glimmock.Engine;
using static Glimmock.Game.Run.Hero.HeroPaint;

namespace Glimmock.Game.Run.Hero;

/// <summary>The drawings every skin shares the plan of: the round body with its big eyes, hands, boots and the clone.</summary>
internal static class HeroDrawings
{
    private static readonly Color Pupil = Color.FromHex("#141a33");

    public static VectorDrawing Frame() => new(HeroFrame.Width, HeroFrame.Height) { Pivot = HeroFrame.Pivot };

    public static VectorDrawing Body(HeroSkin skin)
    {
        var c = HeroFrame.Center;
        var d = Frame();
        d.Add(Circle(c, HeroFrame.Radius, Ball(c, HeroFrame.Radius, skin.Light, skin.Dark), InkLine()));
        Face(d);
        skin.Dress?.Invoke(d);
        return d;
    }

    /// <summary>Big eyes looking ahead, a small smile: the face reads at speed from its eyes alone.</summary>
    public static void Face(VectorDrawing d)
    {
        d.Add(Ellipse(V(66, 62), V(10.5f, 12), Solid(Color.White), 0, InkLine(2)));
        d.Add(Ellipse(V(86, 61), V(9, 11), Solid(Color.White), 0, InkLine(2)));
        d.Add(Circle(V(69.5f, 60.5f), 5.5f, Solid(Pupil)));
        d.Add(Circle(V(89, 60), 5, Solid(Pupil)));
        d.Add(Circle(V(71.2f, 63), 1.9f, Solid(Color.White)));
        d.Add(Circle(V(90.5f, 62.5f), 1.7f, Solid(Color.White)));
        d.Add(Arc(V(79, 47), 4.5f, 7, 205, 330, Solid(Ink)));
    }

    /// <summary>A round mitten floating below the shoulder (the pivot); the hand's animator swings it round the shoulder.</summary>
    public static VectorDrawing Hand(HeroSkin skin)
    {
        var d = new VectorDrawing(26, 34) { Pivot = new Vector2(0.5f, 0.88f) };
        d.Add(Circle(V(13, 12), 8.5f, Ball(V(13, 12), 8.5f, skin.Hands, Color.Lerp(skin.Hands, Color.Black, 0.4f)), InkLine(3)));
        return d;
    }

    public static VectorDrawing Foot(HeroSkin skin)
    {
        var d = new VectorDrawing(28, 16);
        d.Add(Ellipse(V(15, 8), V(11, 6), Vertical(2, 14, Color.Lerp(skin.Boots, Color.Black, 0.4f), skin.Boots), 0, InkLine(2.5f)));
        return d;
    }

    /// <summary>The shield's clone: the hero's outline in shield blue, glowing, running a step behind.</summary>
    public static VectorDrawing Clone()
    {
        var shield = Color.FromHex("#7fd8ff");
        var d = new VectorDrawing(110, 110) { Pivot = new Vector2(0.5f, 57f / 110f) };
        d.WithGlow(new GlowHalo(shield.WithAlpha(0.45f), V(55, 57), 54));
        d.Add(Ellipse(V(44, 17), V(11, 6), Solid(shield.WithAlpha(0.7f))));
        d.Add(Ellipse(V(68, 17), V(11, 6), Solid(shield.WithAlpha(0.7f))));
        d.Add(Circle(V(55, 57), 36, Fill.Radial(V(45, 70), 50, Color.FromHex("#d8f6ff").WithAlpha(0.8f), shield.WithAlpha(0.55f)), new Outline(Color.FromHex("#e6fbff"), 3)));
        d.Add(Ellipse(V(61, 64), V(9, 10.5f), Solid(Color.White.WithAlpha(0.85f))));
        d.Add(Ellipse(V(80, 63), V(7.5f, 9.5f), Solid(Color.White.WithAlpha(0.85f))));
        return d;
    }
}
