using System.Globalization;
using Glimmock.Engine;

namespace Glimmock.Game.Ui.Kit;

/// <summary>
/// The interface's pictures: the icons, the toggle, the slider, the plain square the fades tint, and the panels,
/// button bodies and slider tracks, which are drawn for their exact size (a stretched rounded box would squash its
/// corners and border), so each size is registered the first time a builder asks for it.
/// </summary>
public static partial class KitArt
{
    public const string Fade = "ui/fade";
    public const string ToggleOn = "ui/toggle/on";
    public const string ToggleOff = "ui/toggle/off";

    /// <summary>An icon drawing's side; icons are centred on their pivot.</summary>
    public const float IconSize = 64f;

    private static readonly string[] iconNames =
    [
        "ui/icon/coin", "ui/icon/battery", "ui/icon/boots", "ui/icon/shield", "ui/icon/trophy", "ui/icon/gear",
        "ui/icon/sound", "ui/icon/music", "ui/icon/pause", "ui/icon/play", "ui/icon/arrow-left", "ui/icon/arrow-right",
        "ui/icon/arrow-up", "ui/icon/arrow-down", "ui/icon/check-on", "ui/icon/check-off", "ui/icon/lock", "ui/icon/close",
        "ui/icon/blue-boots",
    ];

    public static string Icon(KitIcon icon) => iconNames[(int)icon];

    /// <summary>Puts the icons, the toggle, the slider's knob and filled part and the fade square in the library; the host paints them with the rest at start-up.</summary>
    public static void Register()
    {
        foreach (var icon in Enum.GetValues<KitIcon>())
            SpriteLibrary.Register(Icon(icon), IconDrawing(icon));
        SpriteLibrary.Register(ToggleOn, ToggleDrawing(true));
        SpriteLibrary.Register(ToggleOff, ToggleDrawing(false));
        RegisterSlider();
        SpriteLibrary.Register(Fade, new VectorDrawing(16, 16).Add(World.Art.Ink.Box(8, 8, 16, 16, World.Art.Ink.Solid(Color.White))));
    }

    /// <summary>The builders call this, so a scene built without the boot's registration still has its pictures.</summary>
    internal static void EnsureRegistered()
    {
        if (!SpriteLibrary.Contains(Fade))
            Register();
    }

    /// <summary>A window's panel of this size (whole units).</summary>
    public static string Panel(float width, float height)
    {
        var w = Whole(width);
        var h = Whole(height);
        var name = string.Create(CultureInfo.InvariantCulture, $"ui/panel/{w}x{h}");
        if (!SpriteLibrary.Contains(name))
            SpriteLibrary.Register(name, PanelDrawing(w, h));
        return name;
    }

    /// <summary>A button body of this style and look, <paramref name="width"/> wide (icon buttons are round and ignore it).</summary>
    public static string Button(ButtonStyle style, ButtonLook look, float width)
    {
        var w = style == ButtonStyle.Icon ? IconButtonSize : Whole(width);
        var name = string.Create(CultureInfo.InvariantCulture, $"ui/button/{StyleName(style)}/{LookName(look)}/{w}");
        if (!SpriteLibrary.Contains(name))
            SpriteLibrary.Register(name, ButtonDrawing(style, look, w));
        return name;
    }

    /// <summary>How tall a button of the style is drawn.</summary>
    public static float ButtonHeight(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => PrimaryHeight,
        ButtonStyle.Icon => IconButtonSize,
        ButtonStyle.Tab => TabHeight,
        _ => SecondaryHeight,
    };

    /// <summary>How far the face of a pressed button sinks: the words and icon on it go down with it.</summary>
    public static float PressDepth(ButtonStyle style) => style == ButtonStyle.Primary ? PrimaryLip : 0f;

    private static int Whole(float v) => Math.Max(8, (int)MathF.Round(v));

    private static string StyleName(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => "primary",
        ButtonStyle.Icon => "icon",
        ButtonStyle.Tab => "tab",
        _ => "secondary",
    };

    private static string LookName(ButtonLook look) => look switch
    {
        ButtonLook.Pressed => "pressed",
        ButtonLook.Disabled => "disabled",
        ButtonLook.Selected => "selected",
        _ => "normal",
    };
}
