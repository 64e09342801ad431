using Glimmock.Engine;

namespace Glimmock.Game.Ui.Kit;

/// <summary>
/// Sizes and colours of the interface's texts, in interface units: the interface is 640 units high, so at
/// 1280 × 720 a unit is 1.125 px and the smallest text (<see cref="MinimumSize"/>, 18 px) is 16 units.
/// </summary>
public static class KitText
{
    /// <summary>The smallest line height that is still 18 px at 1280 × 720.</summary>
    public const float MinimumSize = 16f;

    public const float TitleSize = 44f;
    public const float BodySize = 28f;
    public const float NumberSize = 48f;
    public const float CaptionSize = 20f;

    public static readonly Color Warm = World.Art.ArtPalette.Warm;
    public static readonly Color Soft = Color.FromHex("#e8e4f4");
    public static readonly Color Quiet = Color.FromHex("#b8b4d0");

    /// <summary>Words on the warm main button.</summary>
    public static readonly Color OnWarm = Color.FromHex("#3a2208");

    /// <summary>Words on a disabled button.</summary>
    public static readonly Color Greyed = Color.FromHex("#a4a8b4");

    public static float Size(TextStyle style) => style switch
    {
        TextStyle.Title => TitleSize,
        TextStyle.Number => NumberSize,
        TextStyle.Caption => CaptionSize,
        _ => BodySize,
    };

    public static Color ColorOf(TextStyle style) => style switch
    {
        TextStyle.Title or TextStyle.Number => Warm,
        TextStyle.Caption => Quiet,
        _ => Soft,
    };

    public static bool Bold(TextStyle style) => style is TextStyle.Title or TextStyle.Number;
}
