using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Ui.Windows;

namespace Glimmock.Game.Ui.Kit;

public static partial class UiKit
{
    private const float TitleBand = 92f;
    private const float MainBand = 112f;
    private const float Margin = 24f;
    private const float CornerInset = 50f;

    /// <summary>
    /// The one window frame: the panel, the title on top, the close cross at the top right, the content area, the
    /// main action as a wide warm button at the bottom, and its <see cref="UIWindow"/>. The panel catches the taps
    /// that miss the window's buttons (beside it too, for a modal window), so nothing behind is hit. The window is
    /// built closed; activating its root opens it.
    /// </summary>
    public static KitWindow Window(Transform? parent, WindowFrame frame)
    {
        KitArt.EnsureRegistered();
        var w = frame.Size.X;
        var h = frame.Size.Y;
        var root = SceneKit.Child(parent, frame.Name, frame.At, Layers.Ui);
        // Closed before anything wakes: the window comes to life on its first opening, which then grows from nothing.
        root.SetActive(false);

        var panel = SceneKit.Sprite(root.Transform, "panel", Vector3.Zero, KitArt.Panel(w, h), SortOrder.Window, Layers.Ui);
        var blocks = frame.Modal ? ScreenCover : new Vector2(w, h);
        panel.GameObject.AddComponent<BoxCollider>(b => b.Size = new Vector3(blocks, 1));
        if (frame.Fading)
        {
            // After the panel, so the panel is the sprite the fade follows; farther, so it is drawn behind.
            var back = SceneKit.Sprite(root.Transform, UIWindow.BackSpriteName, new Vector3(0, 0, 0.05f), KitArt.Fade, SortOrder.Window, Layers.Ui);
            back.Size = ScreenCover;
            back.Color = Color.Black.WithAlpha(0);
        }

        var title = Label(root.Transform, "title", new Vector3(0, h / 2 - 46, Nearer), frame.Title, TextStyle.Title);
        var window = root.AddComponent<UIWindow>(u =>
        {
            u.fadeWindow = frame.Fading;
            u.fadeOnly = frame.FadeOnly;
            u.alpha = frame.BackAlpha;
        });
        if (frame.HidesTapCatchers)
            root.AddComponent<UIBackTapCatchersToggler>();

        KitButton? close = null;
        if (!frame.NoClose)
        {
            var at = new Vector3(w / 2 - CornerInset, h / 2 - CornerInset, Nearer);
            var message = frame.Close ?? new KitMessage(null, nameof(UIDeactiveWindow.DeactiveWindow));
            close = IconButton(root.Transform, "close", at, KitIcon.Close, message, ButtonMessage.ButtonSound.Close);
            if (frame.Close is null)
            {
                close.GameObject.AddComponent<UIDeactiveWindow>(d => d.window = window);
                close.message!.target = close.GameObject;
            }
        }

        KitButton? main = null;
        if (frame.Main is { } action)
        {
            main = Button(root.Transform, "main", new Vector3(0, -h / 2 + 58, Nearer), ButtonStyle.Primary, frame.MainLabel, action, w - 96);
            main.GameObject.AddComponent<DefaultButton>();
        }

        var top = h / 2 - TitleBand;
        var bottom = -h / 2 + (main is null ? Margin : MainBand);
        var content = SceneKit.Child(root.Transform, "content", new Vector3(0, (top + bottom) / 2, Nearer), Layers.Ui);
        return new KitWindow
        {
            Root = root,
            Window = window,
            Title = title,
            Content = content.Transform,
            ContentSize = new Vector2(w - 2 * Margin, top - bottom),
            CloseButton = close,
            MainButton = main,
        };
    }
}
