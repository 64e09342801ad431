using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Kit;
using Glimmock.Game.World;

namespace Glimmock.Game.Run.Scene;

public static partial class GameScene
{
    private sealed record BoostsParts(GameObject Window, GameObject[] Labels, GameObject[] Buy, GameObject[] Use, GameObject[] Used, TextLabel[] Counts, Transform TapText);

    /// <summary>The kinds in the window's order, by the names the boosts know them by.</summary>
    private static readonly string[] BoostKinds = [BoostsController.RedBoots, BoostsController.BlueBoots, BoostsController.Shield];

    /// <summary>
    /// The start-boosts window, a plain panel shown and hidden directly: red boots, blue boots, the shield and the
    /// free boost, each kind with its buy button (the coin price), its use button and its armed state, of which the
    /// window manager shows one; the owned count on the icon, the pulsing words and the button that starts the run.
    /// </summary>
    private static BoostsParts BuildBoostsWindow(GameObject ui, FlexibleCamera adapter, GameObject boosts)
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
        var counts = new TextLabel[3];
        for (var i = 0; i < kinds.Length; i++)
        {
            // Built where the window first shows them, with no video to offer; the window manager moves them.
            var label = SceneKit.Child(root.Transform, "boost " + i, new Vector3(i < 3 ? -270 + 270 * i : 390, 40, UiKit.Nearer), Layers.Ui);
            UiKit.Icon(label.Transform, "icon", new Vector3(0, 40, 0), kinds[i].Icon, 72);
            UiKit.Label(label.Transform, "name", new Vector3(0, -14, 0), kinds[i].Name, TextStyle.Body);
            labels[i] = label;
            if (i == 3)
            {
                UiKit.Button(label.Transform, "watch", new Vector3(0, -80, 0), ButtonStyle.Secondary, "Watch", new KitMessage(boosts, nameof(BoostsController.FreeBoost)), 200);
                continue;
            }
            counts[i] = UiKit.Label(label.Transform, "count", new Vector3(46, 18, 0), "", TextStyle.Caption, TextAlignment.Left);
            buy[i] = BuyButton(label.Transform, new KitMessage(boosts, nameof(BoostsController.BuyItem), BoostKinds[i]));
            use[i] = UiKit.Button(label.Transform, "use", new Vector3(0, -80, 0), ButtonStyle.Secondary, "Use", new KitMessage(boosts, nameof(BoostsController.UseItem), BoostKinds[i]), 200).GameObject;
            used[i] = ArmedMark(label.Transform, new KitMessage(ui, nameof(UIManager.UpdateBoostsWindow)));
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
        root.AddComponent<UIStartBoostMenu>(m => m.targetPopupPrefab = Templates.Get(TargetPopupTemplate));
        root.SetActive(false);
        return new BoostsParts(root, labels, buy, use, used, counts, tap.Transform);
    }

    /// <summary>"Buy" with the coin and the price after it.</summary>
    private static GameObject BuyButton(Transform label, KitMessage message)
    {
        var button = UiKit.Button(label, "buy", new Vector3(0, -80, 0), ButtonStyle.Secondary, "Buy", message, 200);
        button.label!.Transform.LocalPosition = new Vector3(-36, 0, 0);
        UiKit.PriceTag(button.face, "price", new Vector3(16, 0, 0), BoostsController.BoostPrice, TextStyle.Body);
        return button.GameObject;
    }

    /// <summary>An armed kind: a state, not an action, so its button takes no tap but keeps its words warm, with a check.</summary>
    private static GameObject ArmedMark(Transform label, KitMessage message)
    {
        var done = UiKit.Button(label, "used", new Vector3(0, -80, 0), ButtonStyle.Secondary, "Armed", message, 200);
        done.Interactable = false;
        done.label!.Color = KitText.Warm;
        done.label.Transform.LocalPosition = new Vector3(16, 0, 0);
        UiKit.Icon(done.face, "check", new Vector3(-52, 0, 0), KitIcon.CheckOn, 30);
        return done.GameObject;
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
