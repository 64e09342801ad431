using System.Globalization;
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Ui.Kit;

public static partial class KitArt
{
    public const string SliderKnob = "ui/slider/knob";
    public const string SliderFill = "ui/slider/fill";
    public const string SliderCap = "ui/slider/cap";

    /// <summary>How tall the slider's track is drawn; its ends are round, half this beyond the knob's travel.</summary>
    public const float SliderTrackHeight = 20f;

    /// <summary>How tall the warm filled part is, inside the track's border.</summary>
    public const float SliderFillHeight = 12f;

    /// <summary>The knob's side: a circle a little taller than the track, so it covers the filled part's end.</summary>
    public const float SliderKnobSize = 40f;

    private static readonly Color FillTop = Ink.Hex("#ffd36b");
    private static readonly Color FillBottom = Ink.Hex("#ff9f1c");

    /// <summary>A slider's track for a knob that travels <paramref name="travel"/> units (whole units).</summary>
    public static string SliderTrack(float travel)
    {
        var t = Whole(travel);
        var name = string.Create(CultureInfo.InvariantCulture, $"ui/slider/track/{t}");
        if (!SpriteLibrary.Contains(name))
            SpriteLibrary.Register(name, SliderTrackDrawing(t));
        return name;
    }

    private static void RegisterSlider()
    {
        SpriteLibrary.Register(SliderKnob, SliderKnobDrawing());
        SpriteLibrary.Register(SliderCap, SliderCapDrawing());
        SpriteLibrary.Register(SliderFill, SliderFillDrawing());
    }

    /// <summary>A dark rounded groove with the panel's light border, like a switch's track.</summary>
    private static VectorDrawing SliderTrackDrawing(int travel)
    {
        var w = travel + SliderTrackHeight + 4;
        var h = SliderTrackHeight + 4;
        var d = new VectorDrawing(w, h);
        d.Add(Ink.Round(w / 2f, h / 2f, w - 4, SliderTrackHeight, SliderTrackHeight / 2, Ink.Solid(Ink.Hex("#2a2850")))
            .Stroked(Border.WithAlpha(0.5f), 2.5f));
        return d;
    }

    /// <summary>The filled part's body: square-ended, so it stretches to any length without squashing; its pivot is
    /// its left end, and the round cap and the knob close its two ends.</summary>
    private static VectorDrawing SliderFillDrawing()
    {
        var d = new VectorDrawing(16, SliderFillHeight) { Pivot = new Vector2(0, 0.5f) };
        d.Add(Ink.Box(8, SliderFillHeight / 2, 16, SliderFillHeight, Ink.Vertical(0, SliderFillHeight, FillBottom, FillTop)));
        return d;
    }

    /// <summary>The filled part's round left end.</summary>
    private static VectorDrawing SliderCapDrawing()
    {
        var d = new VectorDrawing(SliderFillHeight, SliderFillHeight);
        d.Add(Ink.Circle(SliderFillHeight / 2, SliderFillHeight / 2, SliderFillHeight / 2, Ink.Vertical(0, SliderFillHeight, FillBottom, FillTop)));
        return d;
    }

    /// <summary>A round light knob with a warm rim, lit from above like the switch's.</summary>
    private static VectorDrawing SliderKnobDrawing()
    {
        const float c = SliderKnobSize / 2;
        var d = new VectorDrawing(SliderKnobSize, SliderKnobSize);
        d.Add(Ink.Circle(c, c, c - 3, Ink.Radial(c - 4, c + 6, c, Color.White, Ink.Hex("#e8e4f4"))).Stroked(FillBottom, 3));
        d.Add(Ink.Circle(c, c, 4, Ink.Solid(FillBottom.WithAlpha(0.8f))));
        return d;
    }
}
