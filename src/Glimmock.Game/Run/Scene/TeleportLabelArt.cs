using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Run.Scene;

/// <summary>
/// The diamond label at the bottom of the run: a node at its left end, a grey diamond for every diamond the next
/// teleport needs, joined by grey lines that fill violet as diamonds come, and at the right end the teleport's
/// icon in its location's colour with the number of diamonds beside it. The lines are pivoted on their left end,
/// so a line grows to the right as its x scale does; a line at scale 2.5 spans the gap between two diamonds.
/// </summary>
public static class TeleportLabelArt
{
    public const string Start = "run/hud/label/start";
    public const string GreyDiamond = "run/hud/label/diamond-grey";
    public const string Diamond = "run/hud/label/diamond";
    public const string GreyLine = "run/hud/label/line-grey";
    public const string Line = "run/hud/label/line";
    public const string FinalLine = "run/hud/label/line-final";

    /// <summary>A line's length at scale 1; the label scales it to 2.5, the final bar to 4.76.</summary>
    public const float LineLength = 40;

    public const float FinalLineLength = 16;

    /// <summary>The three icons, in the label's order: 0 forest and cemetery, 1 cave, 2 city.</summary>
    public static readonly string[] Icons = ["run/hud/label/portal-0", "run/hud/label/portal-1", "run/hud/label/portal-2"];

    /// <summary>The plate behind the whole label, per length (1 to 4 segments), drawn from the label's left end.</summary>
    public static readonly string[] Plates = ["run/hud/label/plate-1", "run/hud/label/plate-2", "run/hud/label/plate-3", "run/hud/label/plate-4"];

    /// <summary>The digits 1 to 4.</summary>
    public static readonly string[] Digits = ["run/hud/label/digit-1", "run/hud/label/digit-2", "run/hud/label/digit-3", "run/hud/label/digit-4"];

    private static readonly Color Violet = Ink.Hex("#b48cff");
    private static readonly Color Grey = Ink.Hex("#3a3f5c");
    private static readonly Color Warm = Ink.Hex("#fff2c0");

    public static void Register()
    {
        SpriteLibrary.Register(Start, StartDrawing());
        SpriteLibrary.Register(GreyDiamond, DiamondDrawing(Grey, Ink.Hex("#5a6080"), Grey.WithAlpha(0)));
        SpriteLibrary.Register(Diamond, DiamondDrawing(Ink.Hex("#dcd0ff"), Ink.Hex("#6a4ad0"), Color.Lerp(Violet, ArtPalette.CaveAccent, 0.5f).WithAlpha(0.6f)));
        SpriteLibrary.Register(GreyLine, LineDrawing(LineLength, Ink.Solid(Grey.WithAlpha(0.85f))));
        SpriteLibrary.Register(Line, LineDrawing(LineLength, Ink.Across(0, LineLength, Ink.Hex("#8a6ae8"), Ink.Hex("#dcd0ff"))));
        SpriteLibrary.Register(FinalLine, LineDrawing(FinalLineLength, Ink.Across(0, FinalLineLength, Ink.Hex("#ffd36b"), Warm)));
        Color[] accents = [ArtPalette.ForestAccent, ArtPalette.CaveAccent, ArtPalette.CityAccent];
        for (var i = 0; i < Icons.Length; i++)
            SpriteLibrary.Register(Icons[i], IconDrawing(accents[i]));
        for (var i = 0; i < Plates.Length; i++)
            SpriteLibrary.Register(Plates[i], PlateDrawing(i + 1));
        for (var i = 0; i < Digits.Length; i++)
            SpriteLibrary.Register(Digits[i], DigitDrawing((char)('1' + i)));
    }

    private static VectorDrawing StartDrawing()
    {
        var s = new Sketch();
        s.Add(Ink.Circle(0, 0, 13, Ink.Solid(Ink.Hex("#0b1026").WithAlpha(0.75f))).Stroked(Warm.WithAlpha(0.6f), 3));
        s.Add(Ink.Circle(0, 0, 5, Ink.Solid(Violet)));
        return s.Build(0, 0);
    }

    /// <summary>A dark translucent rounded plate with a light border, like the run's other panels, from a little left
    /// of the node to a little right of the icon.</summary>
    private static VectorDrawing PlateDrawing(int segments)
    {
        var right = segments * Glimmock.Game.World.TeleportLabel.SegmentStep + Glimmock.Game.World.TeleportLabel.IconGap + 40;
        const float left = -34;
        var s = new Sketch();
        s.Add(Ink.Round((left + right) / 2, 0, right - left, 68, 30, Ink.Solid(Ink.Hex("#0b1026").WithAlpha(0.55f))).Stroked(Warm.WithAlpha(0.4f), 2.5f));
        return s.Build(0, 0);
    }

    private static VectorDrawing DiamondDrawing(Color light, Color deep, Color halo)
    {
        var s = new Sketch();
        if (halo.A > 0)
            s.Glow(halo, 0, 0, 34);
        var outline = Ink.Hex("#161a2e");
        s.Add(Ink.Poly(Ink.Across(-20, 20, light, deep), -20, 5, -10, 14, 10, 14, 20, 5, 0, -18).Stroked(outline, 2.5f));
        s.Add(Ink.Line(1.5f, Ink.Solid(outline.WithAlpha(0.7f)), -20, 5, 20, 5));
        s.Add(Ink.Line(1.5f, Ink.Solid(outline.WithAlpha(0.7f)), -10, 14, -5, 5, 0, -18, 5, 5, 10, 14));
        return s.Build(0, 0);
    }

    private static VectorDrawing LineDrawing(float length, Fill fill)
    {
        var s = new Sketch();
        s.Add(Ink.Round(length / 2, 0, length, 6, 3, fill));
        return s.Build(0, 0, 1);
    }

    /// <summary>A small gate: a ring with a bright core, the teleport as the label shows it.</summary>
    private static VectorDrawing IconDrawing(Color accent)
    {
        var s = new Sketch().Glow(accent.WithAlpha(0.5f), 0, 0, 40);
        s.Add(Ink.Circle(0, 0, 26, Ink.Solid(Ink.Hex("#0b1026").WithAlpha(0.8f))));
        s.Add(Ink.Ring(0, 0, 20, 27, Ink.Radial(0, 0, 27, Ink.Stop(0.7f, ArtPalette.Shade(accent, 0.5f)), Ink.Stop(1, accent))).Stroked(Warm.WithAlpha(0.5f), 2));
        s.Add(Ink.Circle(0, 0, 14, Ink.Radial(0, 0, 14, Ink.Stop(0, Color.White), Ink.Stop(0.5f, Color.Lerp(accent, Color.White, 0.5f)), Ink.Stop(1, accent.WithAlpha(0.3f)))));
        return s.Build(0, 0);
    }

    /// <summary>A bold digit in a dark round badge, so it reads over any scenery.</summary>
    private static VectorDrawing DigitDrawing(char digit)
    {
        var s = new Sketch();
        s.Add(Ink.Circle(0, 0, 15, Ink.Solid(Ink.Hex("#0b1026").WithAlpha(0.85f))).Stroked(Violet, 2.5f));
        s.Add(StrokeFont.Centered(digit.ToString(), 0, 0, 16, 3.2f, Ink.Solid(Warm)));
        return s.Build(0, 0);
    }
}
