using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Run.Scene;

/// <summary>The menu's own pictures: the warm pool of light the idle hero stands in, the lit patch of floor under
/// it, and the red stroke that crosses out a switched-off sound.</summary>
public static class MenuArt
{
    public const string Light = "ui/menu/light";
    public const string CrossOut = "ui/menu/cross-out";
    public const string Ground = "ui/menu/ground";

    public static void Register()
    {
        SpriteLibrary.Register(Light, LightDrawing());
        SpriteLibrary.Register(CrossOut, CrossOutDrawing());
        SpriteLibrary.Register(Ground, GroundDrawing());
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

    /// <summary>A soft-lit patch of floor under the hero's feet, so it stands on something.</summary>
    private static VectorDrawing GroundDrawing()
    {
        var d = new VectorDrawing(300, 40);
        d.Add(Ink.Ellipse(150, 20, 146, 16, Ink.Radial(150, 20, 146, Ink.Hex("#4a4530").WithAlpha(0.9f), Ink.Hex("#2b2a1f").WithAlpha(0f))));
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
