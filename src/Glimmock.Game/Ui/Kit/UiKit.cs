using System.Globalization;
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Ui.Windows;

namespace Glimmock.Game.Ui.Kit;

/// <summary>
/// The interface kit: the builders a window is described with, on top of <see cref="SceneKit"/> and in its
/// argument order (parent, name, local position, what it shows). Everything goes on the interface layer at the
/// windows' sorting order, so depth and build order decide what is drawn over what: later pieces over earlier
/// ones, nearer (lower z) over farther.
/// </summary>
public static partial class UiKit
{
    /// <summary>How much nearer a window's buttons and content stand than its panel, so taps find them first.</summary>
    public const float Nearer = -0.01f;

    /// <summary>Big enough to cover any window shape the interface camera can show.</summary>
    public static readonly Vector2 ScreenCover = new(4000, 4000);

    public static TextLabel Label(Transform? parent, string name, Vector3 at, string text, TextStyle style, TextAlignment alignment = TextAlignment.Center)
        => Label(parent, name, at, text, KitText.Size(style), KitText.ColorOf(style), KitText.Bold(style), alignment);

    public static SpriteRenderer Icon(Transform? parent, string name, Vector3 at, KitIcon icon, float size = KitArt.IconSize)
    {
        KitArt.EnsureRegistered();
        var s = SceneKit.Sprite(parent, name, at, KitArt.Icon(icon), SortOrder.Window, Layers.Ui);
        if (size != KitArt.IconSize)
            s.Size = new Vector2(size, size);
        return s;
    }

    /// <summary>The coin and a price after it, starting at <paramref name="at"/> (the coin's centre); set the
    /// returned number's text when the price changes.</summary>
    public static TextLabel PriceTag(Transform? parent, string name, Vector3 at, int price, TextStyle style = TextStyle.Number)
    {
        var root = SceneKit.Child(parent, name, at, Layers.Ui);
        var size = KitText.Size(style);
        Icon(root.Transform, "coin", Vector3.Zero, KitIcon.Coin, size);
        return Label(root.Transform, "price", new Vector3(size * 0.62f, 0, 0), price.ToString(CultureInfo.InvariantCulture), style, TextAlignment.Left);
    }

    /// <summary>An on/off switch that flips on a tap and sends <paramref name="message"/>.</summary>
    public static KitToggle Toggle(Transform? parent, string name, Vector3 at, bool on, KitMessage message)
    {
        KitArt.EnsureRegistered();
        var go = SceneKit.Child(parent, name, at, Layers.Ui);
        var look = SceneKit.Draw(go, KitArt.ToggleOff, SortOrder.Window);
        go.AddComponent<BoxCollider>(b => b.Size = new Vector3(look.Size, 1));
        go.AddComponent<ButtonScale>(b => b.pressScale = 0.94f);
        var toggle = go.AddComponent<KitToggle>(t => t.look = look);
        toggle.SetOn(on);
        Send(go, message, ButtonMessage.ButtonSound.Standard);
        return toggle;
    }

    /// <summary>The shared darkening sprite windows raise behind themselves: black and clear until a window opens.</summary>
    public static SpriteRenderer BackFade(Transform? parent, Vector3 at = default)
    {
        KitArt.EnsureRegistered();
        var fade = SceneKit.Sprite(parent, UIWindow.BackFadeName, at, KitArt.Fade, SortOrder.Window, Layers.Ui);
        fade.Size = ScreenCover;
        fade.Color = Color.Black.WithAlpha(0);
        return fade;
    }

    private static TextLabel Label(Transform? parent, string name, Vector3 at, string text, float size, Color color, bool bold, TextAlignment alignment)
    {
        var label = SceneKit.Label(parent, name, at, text, size, color, alignment, SortOrder.Window, Layers.Ui);
        label.Bold = bold;
        return label;
    }

    private static ButtonMessage Send(GameObject go, KitMessage message, ButtonMessage.ButtonSound sound)
        => go.AddComponent<ButtonMessage>(b =>
        {
            b.target = message.Target;
            b.methodName = message.Method;
            b.methodValue = message.Value;
            b.soundType = sound;
        });
}
