using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Run.Scene;

/// <summary>
/// The menu's pictures. What the menu's camera looks at, half a view below the corridor: the deep earth under the
/// floor and the lantern that lights it, whose glow goes out as a run starts. And the interface's own: the warm pool
/// of light the idle hero stands in, the ledge of earth under it, and the red stroke that crosses out a switched-off
/// sound.
/// </summary>
public static class MenuArt
{
    public const string Earth = "menu/earth";
    public const string Lantern = "menu/lantern";
    public const string Glow = "menu/glow";
    public const string Flame = "menu/flame";
    public const string Light = "ui/menu/light";
    public const string CrossOut = "ui/menu/cross-out";
    public const string Ground = "ui/menu/ground";

    /// <summary>The earth is one ground segment wide and repeats without a seam.</summary>
    public const float EarthWidth = LocationArt.SegmentWidth;
    public const float EarthHeight = 600;

    public const float GlowRadius = 460;

    private const int Salt = 7300;

    // The floor strip's own bottom colour, so the deep earth carries on from it without a line.
    private static readonly Color StripBottom = Ink.Hex("#08080a");
    private static readonly Color Deep = Ink.Hex("#040407");

    public static void Register()
    {
        SpriteLibrary.Register(Earth, EarthDrawing());
        SpriteLibrary.Register(Lantern, LanternDrawing());
        SpriteLibrary.Register(Glow, GlowDrawing());
        SpriteLibrary.Register(Flame, FlameDrawing());
        SpriteLibrary.Register(Light, LightDrawing());
        SpriteLibrary.Register(CrossOut, CrossOutDrawing());
        SpriteLibrary.Register(Ground, GroundDrawing());
    }

    /// <summary>Hangs from its top edge: stones and old roots in the dark, fewer the deeper it goes.</summary>
    private static VectorDrawing EarthDrawing()
    {
        var d = new VectorDrawing(EarthWidth, EarthHeight) { Pivot = new Vector2(0.5f, 1) };
        d.Add(Ink.Rect(0, 0, EarthWidth, EarthHeight, Ink.Vertical(0, EarthHeight, Deep, StripBottom)));
        for (var i = 0; i < 9; i++)
        {
            var x = ArtNoise.Range(i, Salt, 0, EarthWidth);
            var y = EarthHeight - ArtNoise.Range(i, Salt + 1, 40, 320);
            var len = ArtNoise.Range(i, Salt + 2, 120, 260);
            var root = Ink.Solid(Ink.Hex("#1a160f").WithAlpha(ArtNoise.Range(i, Salt + 3, 0.5f, 0.9f)));
            Tiling.AddWrapped(d, Ink.Line(ArtNoise.Range(i, Salt + 4, 3, 6), root,
                new PathPen(x, y).Cubic(x + len * 0.3f, y - 26, x + len * 0.65f, y + 24, x + len, y - 12, 12).Points()), EarthWidth);
        }
        for (var i = 0; i < 46; i++)
        {
            var depth = ArtNoise.Next(i, Salt + 10);
            var r = ArtNoise.Range(i, Salt + 11, 4, 12) * (1 - 0.4f * depth);
            var x = Math.Clamp(ArtNoise.Range(i, Salt + 12, 0, EarthWidth), r * 1.5f + 4, EarthWidth - r * 1.5f - 4);
            // Clear of the top edge, which lies under the floor strip.
            var y = EarthHeight - 50 - depth * depth * (EarthHeight - 90);
            var stone = Color.Lerp(Ink.Hex("#2a281e"), Ink.Hex("#121109"), depth);
            d.Add(Ink.Ellipse(x, y, r * 1.5f, r, Ink.Vertical(y - r, y + r, Color.Lerp(stone, Deep, 0.5f), stone)));
        }
        return d;
    }

    /// <summary>A small lantern on a cord, drawn from the cord's top (its pivot) down.</summary>
    private static VectorDrawing LanternDrawing()
    {
        const float w = 64, h = 150;
        var d = new VectorDrawing(w, h) { Pivot = new Vector2(0.5f, 1) };
        var metal = Ink.Hex("#3a3426");
        var rim = Ink.Hex("#6b5a36");
        d.Add(Ink.Line(2.5f, Ink.Solid(Ink.Hex("#2a2418")), w / 2, h, w / 2 + 3, 70, w / 2, 62));
        d.Add(Ink.Ring(w / 2, 58, 5, 8, Ink.Solid(rim)));
        d.Add(Ink.Poly(Ink.Solid(metal), 14, 44, 50, 44, 42, 54, 22, 54).Stroked(rim, 2));
        d.Add(Ink.Round(w / 2, 27, 30, 34, 6, Ink.Vertical(10, 44, Ink.Hex("#ffb347"), Ink.Hex("#fff2c0"))).Stroked(rim, 2.5f));
        d.Add(Ink.Line(2, Ink.Solid(metal), w / 2, 10, w / 2, 44));
        d.Add(Ink.Round(w / 2, 8, 36, 7, 3, Ink.Solid(metal)).Stroked(rim, 1.5f));
        return d;
    }

    /// <summary>The warm light the lantern throws round itself, brightest at the lantern. It fades out with a soft
    /// tail: a light that stopped in a straight ramp would leave its rim showing as a line across the dark.</summary>
    private static VectorDrawing GlowDrawing()
    {
        const float s = GlowRadius * 2;
        var d = new VectorDrawing(s, s);
        var amber = Ink.Hex("#ffb347");
        d.Add(Ink.Circle(s / 2, s / 2, GlowRadius, Ink.Radial(s / 2, s / 2, GlowRadius,
            Ink.Stop(0, ArtPalette.Warm.WithAlpha(0.42f)), Ink.Stop(0.2f, amber.WithAlpha(0.2f)), Ink.Stop(0.45f, amber.WithAlpha(0.08f)),
            Ink.Stop(0.7f, amber.WithAlpha(0.025f)), Ink.Stop(1, amber.WithAlpha(0)))));
        return d;
    }

    private static VectorDrawing FlameDrawing()
    {
        var d = new VectorDrawing(48, 48);
        d.Glow = new GlowHalo(ArtPalette.Warm.WithAlpha(0.9f), new Vector2(24, 24), 24);
        d.Add(Ink.Ellipse(24, 22, 5, 9, Ink.Radial(24, 20, 9, Color.White, Ink.Hex("#ffd36b"))));
        return d;
    }

    /// <summary>The headlamp's warmth on the dark: bright in the middle, fading out to nothing.</summary>
    private static VectorDrawing LightDrawing()
    {
        var d = new VectorDrawing(420, 420);
        d.Add(Ink.Circle(210, 210, 208, Ink.Radial(210, 210, 208,
            Ink.Stop(0f, ArtPalette.Warm.WithAlpha(0.5f)),
            Ink.Stop(0.45f, ArtPalette.Warm.WithAlpha(0.18f)),
            Ink.Stop(1f, ArtPalette.Warm.WithAlpha(0f)))));
        return d;
    }

    /// <summary>How wide the ledge the idle hero stands on is, and how far its top lies below the drawing's top.</summary>
    public const float LedgeWidth = 380;
    private const float LedgeHeight = 70;
    private const float LedgeLip = 12;

    /// <summary>
    /// The ledge of packed earth the idle hero stands on in the den under the floor: a flat top lit from above
    /// with a brighter lip, its body darkening downwards, a few pebbles, and the hero's soft shadow. Its ends fade
    /// into the dark, so it never shows an edge whatever the window's width. The pivot is the middle of its top.
    /// </summary>
    private static VectorDrawing GroundDrawing()
    {
        const float w = LedgeWidth, h = LedgeHeight, top = h - LedgeLip;
        var d = new VectorDrawing(w, h) { Pivot = new Vector2(0.5f, top / h) };
        var lit = Ink.Hex("#8a6b3c");
        var earth = Ink.Hex("#4a3b24");
        d.Add(Ink.Ellipse(w / 2, top - 20, w / 2 - 2, 26, Ink.Radial(w / 2, top, w / 2,
            Ink.Stop(0, earth), Ink.Stop(0.55f, Ink.Hex("#2c2416").WithAlpha(0.9f)), Ink.Stop(1, StripBottom.WithAlpha(0)))));
        d.Add(Ink.Ellipse(w / 2, top, w / 2 - 16, 9, Ink.Radial(w / 2, top, w / 2 - 16,
            Ink.Stop(0, Ink.Hex("#b08a4e")), Ink.Stop(0.5f, lit.WithAlpha(0.9f)), Ink.Stop(1, earth.WithAlpha(0)))));
        d.Add(Ink.Ellipse(w / 2, top - 3, w / 2 - 40, 5, Ink.Radial(w / 2, top - 3, w / 2 - 40,
            Ink.Stop(0, Ink.Hex("#6e5532")), Ink.Stop(1, earth.WithAlpha(0)))));
        for (var i = 0; i < 7; i++)
        {
            var x = w / 2 + ArtNoise.Range(i, Salt + 40, -130, 130);
            var y = top - ArtNoise.Range(i, Salt + 41, 12, 34);
            var r = ArtNoise.Range(i, Salt + 42, 3, 7);
            var fade = 1 - MathF.Abs(x - w / 2) / (w / 2);
            d.Add(Ink.Ellipse(x, y, r * 1.4f, r, Ink.Solid(Ink.Hex("#5c4a2e").WithAlpha(0.8f * fade))));
        }
        // Where the hero's feet meet the ledge.
        d.Add(Ink.Ellipse(w / 2, top + 1, 46, 6, Ink.Radial(w / 2, top + 1, 46, Ink.Stop(0, Color.Black.WithAlpha(0.45f)), Ink.Stop(1, Color.Black.WithAlpha(0)))));
        return d;
    }

    /// <summary>A bold red stroke from corner to corner with a dark rim, readable over any icon.</summary>
    private static VectorDrawing CrossOutDrawing()
    {
        var d = new VectorDrawing(64, 64);
        d.Add(Ink.Line(11, Ink.Solid(Ink.Hex("#3a0d0d")), new Vector2(12, 12), new Vector2(52, 52)));
        d.Add(Ink.Line(7, Ink.Solid(Ink.Hex("#ff4d4d")), new Vector2(12, 12), new Vector2(52, 52)));
        return d;
    }
}
