using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Run.Scene;

/// <summary>The tutorial's pointing hand (a white glove, its finger pointing down to where a tap goes) and its tap,
/// and the warm mark that says the shop has something new once the tutorial is done.</summary>
public static class TutorialArt
{
    public const string Hand = "ui/tutorial/hand";
    public const string Mark = "ui/tutorial/mark";
    public const float MarkSize = 28;
    public const string PicturePath = "picture";
    public const string TapState = "tap";
    public const string HiddenState = "hidden";

    public static readonly Vector2 HandSize = new(96, 128);

    private static readonly Color Glove = Ink.Hex("#f4f0ff");
    private static readonly Color Shade = Ink.Hex("#c8c0e0");
    private static readonly Color Line = Ink.Hex("#2a2450");

    public static void Register()
    {
        SpriteLibrary.Register(Hand, HandDrawing());
        SpriteLibrary.Register(Mark, MarkDrawing());
    }

    private static VectorDrawing MarkDrawing()
    {
        var c = MarkSize / 2;
        var d = new VectorDrawing(MarkSize, MarkSize);
        d.Add(Ink.Circle(c, c, c - 2, Ink.Radial(c - 3, c + 3, c, Ink.Hex("#ffd36b"), Ink.Hex("#f08a24"))).Stroked(Line, 2.5f));
        d.Add(Ink.Round(c, c + 3, 4.5f, 11, 2.2f, Ink.Solid(Color.White)));
        d.Add(Ink.Circle(c, c - 6, 2.4f, Ink.Solid(Color.White)));
        return d;
    }

    private static VectorDrawing HandDrawing()
    {
        var d = new VectorDrawing(HandSize.X, HandSize.Y);
        d.Glow = new GlowHalo(Color.White.WithAlpha(0.35f), new Vector2(40, 18), 26);
        // The cuff at the top, the fist under it, the finger pointing down from its left side.
        d.Add(Ink.Round(52, 114, 50, 20, 6, Ink.Solid(Shade)).Stroked(Line, 3));
        d.Add(Ink.Round(52, 80, 62, 52, 18, Ink.Vertical(54, 106, Shade, Glove)).Stroked(Line, 3));
        for (var i = 0; i < 3; i++)
            d.Add(Ink.Line(2.5f, Ink.Solid(Line.WithAlpha(0.6f)), 50 + i * 12, 58, 50 + i * 12, 72));
        d.Add(Ink.Round(82, 82, 16, 30, 8, Ink.Solid(Glove), -25).Stroked(Line, 3));
        d.Add(Ink.Round(40, 40, 20, 66, 10, Ink.Vertical(8, 72, Shade, Glove)).Stroked(Line, 3));
        return d;
    }

    /// <summary>The hand taps in a loop until it is told to hide; then it fades and goes.</summary>
    public static AnimatorController Animations()
    {
        var tap = new AnimationClipBuilder(TapState, 1f).Looping()
            .Position(PicturePath, 0, 0, 0)
            .Position(PicturePath, 0.35f, 0, -22, KeyInterpolation.EaseInOut)
            .Position(PicturePath, 0.5f, 0, -22)
            .Position(PicturePath, 1f, 0, 0, KeyInterpolation.EaseInOut)
            .Scale(PicturePath, 0.35f, 1).Scale(PicturePath, 0.42f, 0.9f).Scale(PicturePath, 0.55f, 1)
            .Build();
        var hide = new AnimationClipBuilder(HiddenState, 0.3f)
            .Alpha(PicturePath, 0, 1).Alpha(PicturePath, 0.3f, 0)
            .Active(PicturePath, 0.3f, false)
            .Build();
        return new AnimatorControllerBuilder("tutorial hand")
            .Trigger(cutSceneController.HideTrigger)
            .State(TapState, tap).Default()
            .State(HiddenState, hide)
            .FromAnyState(HiddenState).When(cutSceneController.HideTrigger)
            .Build();
    }
}
