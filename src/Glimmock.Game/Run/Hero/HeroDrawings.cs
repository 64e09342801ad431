using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World.Art;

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
        d.Add(Ink.Circle(c, HeroFrame.Radius, HeroPaint.Ball(c, HeroFrame.Radius, skin.Light, skin.Dark)).Inked());
        Face(d);
        skin.Dress?.Invoke(d);
        return d;
    }

    /// <summary>Big eyes looking ahead, a small smile: the face reads at speed from its eyes alone.</summary>
    public static void Face(VectorDrawing d)
    {
        d.Add(Ink.Ellipse(66, 62, 10.5f, 12, Ink.Solid(Color.White)).Inked(2));
        d.Add(Ink.Ellipse(86, 61, 9, 11, Ink.Solid(Color.White)).Inked(2));
        d.Add(Ink.Circle(69.5f, 60.5f, 5.5f, Ink.Solid(Pupil)));
        d.Add(Ink.Circle(89, 60, 5, Ink.Solid(Pupil)));
        d.Add(Ink.Circle(71.2f, 63, 1.9f, Ink.Solid(Color.White)));
        d.Add(Ink.Circle(90.5f, 62.5f, 1.7f, Ink.Solid(Color.White)));
        d.Add(Ink.Ring(79, 47, 4.5f, 7, Ink.Solid(HeroPaint.Outline), 205, 330));
    }

    /// <summary>A round mitten floating below the shoulder (the pivot); the hand's animator swings it round the shoulder.</summary>
    public static VectorDrawing Hand(HeroSkin skin)
    {
        var d = new VectorDrawing(26, 34) { Pivot = new Vector2(0.5f, 0.88f) };
        var c = new Vector2(13, 12);
        d.Add(Ink.Circle(c, 8.5f, HeroPaint.Ball(c, 8.5f, skin.Hands, Color.Lerp(skin.Hands, Color.Black, 0.4f))).Inked(3));
        return d;
    }

    public static VectorDrawing Foot(HeroSkin skin)
    {
        var d = new VectorDrawing(28, 16);
        d.Add(Ink.Ellipse(15, 8, 11, 6, Ink.Vertical(2, 14, Color.Lerp(skin.Boots, Color.Black, 0.4f), skin.Boots)).Inked(2.5f));
        return d;
    }

    /// <summary>The shield's clone: the hero's outline in shield blue, glowing, running a step behind.</summary>
    public static VectorDrawing Clone()
    {
        var shield = Color.FromHex("#7fd8ff");
        var d = new VectorDrawing(110, 110) { Pivot = new Vector2(0.5f, 57f / 110f) };
        d.Glow = new GlowHalo(shield.WithAlpha(0.45f), new Vector2(55, 57), 54);
        d.Add(Ink.Ellipse(44, 17, 11, 6, Ink.Solid(shield.WithAlpha(0.7f))));
        d.Add(Ink.Ellipse(68, 17, 11, 6, Ink.Solid(shield.WithAlpha(0.7f))));
        d.Add(Ink.Circle(55, 57, 36, Ink.Radial(45, 70, 50, Ink.Hex("#d8f6ff").WithAlpha(0.8f), shield.WithAlpha(0.55f))).Stroked("#e6fbff", 3));
        d.Add(Ink.Ellipse(61, 64, 9, 10.5f, Ink.Solid(Color.White.WithAlpha(0.85f))));
        d.Add(Ink.Ellipse(80, 63, 7.5f, 9.5f, Ink.Solid(Color.White.WithAlpha(0.85f))));
        return d;
    }
}
