using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Run.Scene;

/// <summary>The save-me window's own pictures: the hand that points at the free buy-back, and the teleport at the
/// end of its progress bar.</summary>
public static class SaveMeArt
{
    public const string Hand = "ui/saveme/hand";
    public const string Portal = "ui/saveme/portal";

    private static readonly Color Skin = Ink.Hex("#ffe2b8");
    private static readonly Color SkinShade = Ink.Hex("#f0b982");
    private static readonly Color Outline = Ink.Hex("#7a4f12");

    /// <summary>The builder asks for them, so a scene built without the boot's registration still has them.</summary>
    public static void EnsureRegistered()
    {
        if (SpriteLibrary.Contains(Hand))
            return;
        SpriteLibrary.Register(Hand, HandDrawing());
        SpriteLibrary.Register(Portal, PortalDrawing());
    }

    /// <summary>A gloved fist with its index finger out to the left, towards what it points at.</summary>
    private static VectorDrawing HandDrawing()
    {
        var d = new VectorDrawing(72, 56);
        var skin = Ink.Vertical(8, 48, SkinShade, Skin);
        d.Add(Ink.Round(12, 5, 30, 10, 5, skin).Stroked(Outline, 2.5f));
        d.Add(Ink.Round(42, 26, 32, 34, 10, skin).Stroked(Outline, 2.5f));
        d.Add(Ink.Round(22, 36, 40, 11, 5.5f, skin).Stroked(Outline, 2.5f));
        d.Add(Ink.Ellipse(36, 16, 10, 6, skin, -20).Stroked(Outline, 2f));
        d.Add(Ink.Round(63, 26, 12, 38, 4, Ink.Vertical(7, 45, Ink.Hex("#3b6fd8"), Ink.Hex("#6f9bff"))).Stroked(Ink.Hex("#1d2f66"), 2.5f));
        return d;
    }

    /// <summary>A small swirling gate in the teleports' violet, glowing.</summary>
    private static VectorDrawing PortalDrawing()
    {
        var d = new VectorDrawing(56, 56);
        var c = new Vector2(28, 28);
        d.Glow = new GlowHalo(Ink.Hex("#b27bff").WithAlpha(0.55f), c, 28);
        d.Add(Ink.Circle(c, 16, Ink.Radial(c, 16, Ink.Hex("#f4e8ff"), Ink.Hex("#6a3fd0"))));
        d.Add(Ink.Ring(c, 15, 20, Ink.Solid(Ink.Hex("#d9c2ff"))));
        d.Add(Ink.Ring(c, 8, 10, Ink.Solid(Ink.Hex("#ffffff").WithAlpha(0.7f)), 30, 250));
        return d;
    }
}
