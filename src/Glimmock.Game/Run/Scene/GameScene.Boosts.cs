using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Kit;

namespace Glimmock.Game.Run.Scene;

public static partial class GameScene
{
    private sealed record BoostsParts(GameObject Window, GameObject[] Labels, GameObject[] Buy, GameObject[] Use, GameObject[] Used, Transform TapText);

    /// <summary>
    /// The start-boosts window, a plain panel shown and hidden directly: red boots, blue boots, the shield and the
    /// free boost, each with its buy, use and used buttons (which one shows is the window manager's choice), the
    /// pulsing words and the button that starts the run. Boosts are neither sold nor armed here, so the buy and use
    /// buttons are grey.
    /// </summary>
    private static BoostsParts BuildBoostsWindow(GameObject ui, FlexibleCamera adapter)
    {
        var root = SceneKit.Child(ui.Transform, "boosts window", new Vector3(0, 0, -1), Layers.Ui);
        // Three labels across, within the narrowest window's width; the free boost's fourth shows only with a video to watch.
        var size = new Vector2(840, 420);
        var panel = SceneKit.Sprite(root.Transform, "panel", Vector3.Zero, KitArt.Panel(size.X, size.Y), SortOrder.Window, Layers.Ui);
        panel.GameObject.AddComponent<BoxCollider>(b => b.Size = new Vector3(size, 1));
        UiKit.Label(root.Transform, "title", new Vector3(0, size.Y / 2 - 46, UiKit.Nearer), "Boosts for this run", TextStyle.Title);

        var kinds = new (string Name, KitIcon Icon)[] { ("Red boots", KitIcon.Boots), ("Blue boots", KitIcon.BlueBoots), ("Shield", KitIcon.Shield), ("Free boost", KitIcon.Play) };
        var labels = new GameObject[4];
        var buy = new GameObject[3];
        var use = new GameObject[3];
        var used = new GameObject[3];
        for (var i = 0; i < kinds.Length; i++)
        {
            var label = SceneKit.Child(root.Transform, "boost " + i, new Vector3(-390 + 260 * i, 40, UiKit.Nearer), Layers.Ui);
            UiKit.Icon(label.Transform, "icon", new Vector3(0, 40, 0), kinds[i].Icon, 72);
            UiKit.Label(label.Transform, "name", new Vector3(0, -14, 0), kinds[i].Name, TextStyle.Body);
            labels[i] = label;
            if (i == 3)
            {
                Grey(UiKit.Button(label.Transform, "watch", new Vector3(0, -80, 0), ButtonStyle.Secondary, "Watch", new KitMessage(ui, nameof(UIManager.UpdateBoostsWindow)), 200));
                continue;
            }
            var price = UiKit.Button(label.Transform, "buy", new Vector3(0, -80, 0), ButtonStyle.Secondary, "Buy 5", new KitMessage(ui, nameof(UIManager.UpdateBoostsWindow)), 200);
            UiKit.Icon(price.face, "coin", new Vector3(58, 0, 0), KitIcon.Coin, 30);
            buy[i] = Grey(price);
            use[i] = Grey(UiKit.Button(label.Transform, "use", new Vector3(0, -80, 0), ButtonStyle.Secondary, "Use", new KitMessage(ui, nameof(UIManager.UpdateBoostsWindow)), 200));
            var done = UiKit.Button(label.Transform, "used", new Vector3(0, -80, 0), ButtonStyle.Secondary, "Armed", new KitMessage(ui, nameof(UIManager.UpdateBoostsWindow)), 200);
            done.Interactable = false;
            // Armed is a state, not a greyed action: its words stay warm.
            done.label!.Color = KitText.Warm;
            used[i] = done.GameObject;
            buy[i].SetActive(false);
            use[i].SetActive(false);
            used[i].SetActive(false);
        }
        var tap = UiKit.Label(root.Transform, "tap text", new Vector3(0, -98, UiKit.Nearer), "Click Run when you are ready", TextStyle.Caption);
        UiKit.Button(root.Transform, "run", new Vector3(0, -size.Y / 2 + 58, UiKit.Nearer), ButtonStyle.Primary, "Run!", new KitMessage(ui, nameof(UIManager.CloseBoostsWindow)), 400)
            .GameObject.AddComponent<DefaultButton>();
        root.AddComponent<Anchor>(a =>
        {
            a.flexibleCamera = adapter;
            a.hor = Anchor.EdgeHor.Center;
            a.vert = Anchor.EdgeVert.Center;
        });
        root.SetActive(false);
        return new BoostsParts(root, labels, buy, use, used, tap.Transform);
    }

    /// <summary>No tap reaches a grey button; were one to, it would only refresh the window.</summary>
    private static GameObject Grey(KitButton button)
    {
        button.Interactable = false;
        return button.GameObject;
    }

    /// <summary>The pause button in the HUD's top left corner, under the speed; nearer than the tap catcher, which
    /// covers the whole screen, so a click on it pauses rather than flips.</summary>
    private static GameObject BuildPauseButton(GameObject hud, GameObject ui, FlexibleCamera adapter)
    {
        var button = UiKit.IconButton(hud.Transform, "pause button", new Vector3(0, 0, -0.5f), KitIcon.Pause, new KitMessage(ui, nameof(UIManager.OnPause)));
        button.GameObject.AddComponent<Anchor>(a => Pin(a, adapter, Anchor.EdgeHor.Left, new Vector2(54, -134)));
        button.GameObject.SetActive(false);
        return button.GameObject;
    }
}
