/*
 * Builds the kit's buttons as small object trees that KitButton then drives. The public builders
 * both go through Body, which makes the root with its collider and components, three sibling
 * bodies of which one shows at a time, and an empty face; they then hang a label or an icon on
 * that face. Sizes and sprite names come from KitArt, so the collider and the drawings share one
 * width and height.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;

namespace Glimmock.Game.Ui.Kit;

public static partial class UiKit
{
    /// <summary>
    /// A button with words: its three bodies (normal, held, grey), a collider its size, the held look swapped by
    /// <see cref="ButtonUI"/>, and <paramref name="message"/> sent on a tap. <paramref name="width"/> 0 takes the
    /// style's own width.
    /// </summary>
    public static KitButton Button(Transform? parent, string name, Vector3 at, ButtonStyle style, string text, KitMessage message, float width = 0)
    {
        var button = Body(parent, name, at, style, width, message, style == ButtonStyle.Tab ? ButtonMessage.ButtonSound.Tab : ButtonMessage.ButtonSound.Standard);
        var (size, color) = style switch
        {
            ButtonStyle.Primary => (32f, KitText.OnWarm),
            ButtonStyle.Tab => (24f, KitText.Warm),
            _ => (26f, KitText.Warm),
        };
        // The warm face stands on its lip, a little above the body's middle.
        var y = style == ButtonStyle.Primary ? KitArt.PressDepth(style) / 2 : 0;
        // The face drops by the full press depth, so a main button's words move from half the
        // depth above the middle to half below it.
        button.label = Label(button.face, "label", new Vector3(0, y, 0), text, size, color, true, TextAlignment.Center);
        // Kept because disabling greys the label; enabling it again restores this colour.
        button.labelColor = color;
        return button;
    }

    /// <summary>A round button with an icon and no words (the close cross is one, with the closing click).</summary>
    public static KitButton IconButton(Transform? parent, string name, Vector3 at, KitIcon icon, KitMessage message,
        ButtonMessage.ButtonSound sound = ButtonMessage.ButtonSound.Standard)
    {
        var button = Body(parent, name, at, ButtonStyle.Icon, 0, message, sound);
        Icon(button.face, "icon", Vector3.Zero, icon, 40);
        return button;
    }

    public static float DefaultWidth(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => 320f,
        ButtonStyle.Tab => 180f,
        ButtonStyle.Icon => KitArt.ButtonHeight(ButtonStyle.Icon),
        _ => 240f,
    };

    private static KitButton Body(Transform? parent, string name, Vector3 at, ButtonStyle style, float width, KitMessage message, ButtonMessage.ButtonSound sound)
    {
        KitArt.EnsureRegistered();
        // Zero or a negative width falls back to the style's own, so a main button given 0 is 320
        // wide; an icon button ignores the width passed in.
        var w = style == ButtonStyle.Icon || width <= 0 ? DefaultWidth(style) : width;
        var h = KitArt.ButtonHeight(style);
        var go = SceneKit.Child(parent, name, at, Layers.Ui);
        var normal = KitArt.Button(style, ButtonLook.Normal, w);
        var up = SceneKit.Sprite(go.Transform, "up", Vector3.Zero, normal, SortOrder.Window, Layers.Ui);
        var down = SceneKit.Sprite(go.Transform, "down", Vector3.Zero, KitArt.Button(style, ButtonLook.Pressed, w), SortOrder.Window, Layers.Ui).GameObject;
        var off = SceneKit.Sprite(go.Transform, "off", Vector3.Zero, KitArt.Button(style, ButtonLook.Disabled, w), SortOrder.Window, Layers.Ui).GameObject;
        // Matches KitButton's initial interactable state, since its setter is not run here.
        down.SetActive(false);
        off.SetActive(false);
        // A sibling of the bodies, made after them: it stays visible whichever body shows, and
        // draws over them.
        var face = SceneKit.Child(go.Transform, "face", Vector3.Zero, Layers.Ui).Transform;
        var hit = go.AddComponent<BoxCollider>(c => c.Size = new Vector3(w, h, 1));
        var looks = go.AddComponent<ButtonUI>(u =>
        {
            u.normal = up.GameObject;
            u.pressed = down;
        });
        // Handed to KitButton so a caller can set the target later, as Window does for its default
        // close cross.
        var send = Send(go, message, sound);
        return go.AddComponent<KitButton>(k =>
        {
            k.up = up;
            k.down = down;
            k.off = off;
            k.face = face;
            k.pressDepth = KitArt.PressDepth(style);
            k.hit = hit;
            k.looks = looks;
            k.message = send;
            k.normalSprite = normal;
            // Left empty for other styles, which makes Selected keep the normal sprite.
            k.selectedSprite = style == ButtonStyle.Tab ? KitArt.Button(style, ButtonLook.Selected, w) : "";
        });
    }
}
