using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Run.Hero;

/// <summary>The drawings every skin shares the plan of: the round body with its big eyes, hands, boots and the shield's bubble.</summary>
internal static class HeroDrawings
{
    private static readonly Color Pupil = Color.FromHex("#141a33");

    public static VectorDrawing Frame() => new(HeroFrame.Width, HeroFrame.Height) { Pivot = HeroFrame.Pivot };

    /// <summary>The body with its face: the everyday one, or the one it pulls when it crashes.</summary>
    public static VectorDrawing Body(HeroSkin skin, bool hurt = false)
    {
        var c = HeroFrame.Center;
        var d = Frame();
        d.Add(Ink.Circle(c, HeroFrame.Radius, HeroPaint.Ball(c, HeroFrame.Radius, skin.Light, skin.Dark)).Inked());
        if (hurt)
            HurtFace(d);
        else
            Face(d);
        skin.Dress?.Invoke(d);
        return d;
    }

    /// <summary>The crash: eyes squeezed shut where the big eyes were, and a mouth open in an ouch.</summary>
    public static void HurtFace(VectorDrawing d)
    {
        d.Add(Ink.Line(3.4f, Ink.Solid(HeroPaint.Outline), 60, 68, 70, 62, 60, 56));
        d.Add(Ink.Line(3.4f, Ink.Solid(HeroPaint.Outline), 92, 67, 82, 61, 92, 55));
        d.Add(Ink.Line(2.5f, Ink.Solid(HeroPaint.Outline), 58, 76, 70, 72));
        d.Add(Ink.Line(2.5f, Ink.Solid(HeroPaint.Outline), 94, 75, 83, 71));
        d.Add(Ink.Ellipse(78, 45, 6, 5, Ink.Vertical(40, 50, Ink.Hex("#7a1e2a"), Ink.Hex("#3a0a12"))).Inked(2));
        d.Add(Ink.Ellipse(78, 42.5f, 3, 1.6f, Ink.Solid(Ink.Hex("#e0606a"))));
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

    /// <summary>
    /// The one-hit shield: a bubble of shield light round the whole hero, clear in the middle so the hero shows
    /// through, with a bright rim, a glint on its lit side and a soft halo outside.
    /// </summary>
    public static VectorDrawing ShieldBubble()
    {
        var shield = ArtPalette.Shield;
        const float r = ShieldRadius;
        var size = 2 * r + 24;
        var c = new Vector2(size / 2, size / 2);
        var d = new VectorDrawing(size, size) { Pivot = new Vector2(0.5f, 0.5f) };
        // The halo is a ring of its own: a glow from the centre would cloud the hero inside.
        d.Add(Ink.Ring(c, r, size / 2, Ink.Radial(c, size / 2, Ink.Stop(r / (size / 2), shield.WithAlpha(0.35f)), Ink.Stop(1, shield.WithAlpha(0)))));
        d.Add(Ink.Circle(c, r, Ink.Radial(c, r, Ink.Stop(0, shield.WithAlpha(0.03f)), Ink.Stop(0.7f, shield.WithAlpha(0.1f)), Ink.Stop(1, shield.WithAlpha(0.38f)))));
        d.Add(Ink.Ring(c, r - ShieldRim, r, Ink.Solid(shield.WithAlpha(0.9f))));
        d.Add(Ink.Ring(c, r - ShieldRim - 1.5f, r - ShieldRim, Ink.Solid(Color.White.WithAlpha(0.35f))));
        d.Add(Ink.Ring(c, r - 14, r - 8, Ink.Solid(Color.White.WithAlpha(0.55f)), 108, 158));
        d.Add(Ink.Ring(c, r - 11, r - 8, Ink.Solid(Color.White.WithAlpha(0.3f)), 292, 326));
        d.Add(Ink.Star(c + new Vector2(-r * 0.62f, r * 0.5f), 7, 1.6f, 4, Ink.Solid(Color.White.WithAlpha(0.9f)), 90));
        d.Add(Ink.Star(c + new Vector2(r * 0.7f, -r * 0.42f), 4.5f, 1.2f, 4, Ink.Solid(Color.White.WithAlpha(0.75f)), 90));
        return d;
    }

    /// <summary>The bubble's radius: the hero from its boots to the top of its tallest hat, with room to spare.</summary>
    public const float ShieldRadius = 66;

    /// <summary>The width of the bubble's bright rim.</summary>
    public const float ShieldRim = 4;

    /// <summary>Where the bubble's centre sits on the hero's root: a little above the body's centre, for the hats.</summary>
    public static readonly Vector2 ShieldCenter = new(2, 16);
}
