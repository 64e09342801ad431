/*
 * Builds the run's interface: a camera of its own, the heads-up display, the full-screen flip
 * button, the windows, the menu and the fades, all drawn on the interface layer. BuildInterface
 * works in order of need: the camera adapter comes first because the anchors take it, the windows
 * come before the menu that refers to them, and the UIManager comes last because it is handed the
 * finished pieces. The result goes back as InterfaceParts. Its BindButtons has to be called once
 * the run controller's object exists, since the buttons that send to it are made without a target.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Kit;

namespace Glimmock.Game.Run.Scene;

public static partial class GameScene
{
    private static readonly Color Warm = Color.FromHex("#fff2c0");

    /// <summary>The interface's own reward coin: the world's flying coins are drawn by the game camera, not over the HUD.</summary>
    public const string RewardCoinTemplate = "hud/reward_coin";

    private sealed class InterfaceParts
    {
        public required FlexibleCamera Camera { get; init; }
        public required GameObject Hud { get; init; }
        public required HudNumber Speed { get; init; }
        public required TextLabel SpeedUnit { get; init; }
        public required HudNumber Distance { get; init; }
        public required HudNumber Money { get; init; }
        public required SpriteRenderer Battery { get; init; }
        public required TextLabel Notice { get; init; }
        public required GameObject Menu { get; init; }
        public required GameObject TapCatcher { get; init; }
        /// <summary>
        /// The same object as Windows.SaveMe.Root, repeated here so that a reader of the parts need
        /// not go through the windows.
        /// </summary>
        public required GameObject SaveMe { get; init; }
        public required GameObject BoostsWindow { get; init; }
        public required SpriteRenderer Fade { get; init; }
        /// <summary>
        /// Holds the flip catcher. Window buttons that send to the run controller are kept apart,
        /// in Windows.GameButtons, because they are KitButtons with the message inside.
        /// </summary>
        public required List<ButtonMessage> Buttons { get; init; }
        public required RunWindows Windows { get; init; }
        public required ButtonMessage PlayStart { get; init; }

        /// <summary>The buttons' target is the run controller's object, made after the interface.</summary>
        public void BindButtons(GameObject target)
        {
            // Three sources share the one target: the flip catcher, the windows' game buttons and
            // the second message on the play button. A new button for the run controller must join
            // one of them, or its target is not set here.
            foreach (var button in Buttons)
                button.target = target;
            Windows.BindGameButtons(target);
            PlayStart.target = target;
        }
    }

    private static InterfaceParts BuildInterface(SceneServices services, Transform cameraRig)
    {
        // The root has no parent, while the camera hangs under the rig, so moving the rig shifts
        // the view across the interface and leaves the interface itself in place. Both start from
        // UiOrigin, with the camera ten units nearer on z.
        var root = SceneKit.Child(null, "interface", new Vector3(UiOrigin.X, UiOrigin.Y, 0), Layers.Ui);
        var camGo = SceneKit.Child(cameraRig, MenuAnimations.InterfaceCameraPath, new Vector3(UiOrigin.X, UiOrigin.Y, -10), Layers.Ui);
        var camera = camGo.AddComponent<Camera>(c =>
        {
            // The world's picture stays behind the interface because this camera has depth 1 and
            // clears depth only. The mask has the single bit of Layers.Ui, so an object left on
            // another layer is not drawn by this camera; that is why the builders here pass the
            // layer each time.
            c.OrthographicSize = HalfHeight;
            c.Depth = 1;
            c.ClearFlags = CameraClearFlags.DepthOnly;
            c.CullingMask = 1 << Layers.Ui;
        });
        var adapter = camGo.AddComponent<FlexibleCamera>(f =>
        {
            f.fixedBy = FlexibleCamera.FixedBy.Height;
            // Twice the half height, to match the camera's orthographic size. The cast drops a
            // fraction: a HalfHeight of 320.3 would give 640, not 640.6, so keep it a multiple of
            // one half.
            f.fixedHeight = (int)(HalfHeight * 2);
            f.isUICamera = true;
            f.narrowestAspect = NarrowestAspect;
        });
        var input = SceneKit.Child(root.Transform, "input", Vector3.Zero, Layers.Ui);
        var gui = input.AddComponent<GuiHandle>(g => g.guiCamera = camera);
        var buttons = new List<ButtonMessage>();

        // ---- the heads-up display ----
        var hud = SceneKit.Child(root.Transform, "gui", Vector3.Zero, Layers.Ui);
        // Indents are signed offsets from the chosen edge: x is positive at the left edge and
        // negative at the right to stay inside the window, and y is negative to go down from the
        // top.
        var speedPanel = Panel(hud, "speed panel", adapter, Anchor.EdgeHor.Left, new Vector2(124, -52));
        var speed = Number(speedPanel, "speed", new Vector3(-82, 4, 0), 3, 44, TextAlignment.Left, null);
        var speedUnit = SceneKit.Label(speedPanel.Transform, "speed unit", new Vector3(-20, -2, 0), GuiController.SpeedUnit, 24, Warm.WithAlpha(0.8f), TextAlignment.Left, SortOrder.HudText, Layers.Ui);
        var distancePanel = Panel(hud, "distance panel", adapter, Anchor.EdgeHor.Center, new Vector2(0, -52));
        // Made before the number because Number takes it as the suffix and moves it under its own
        // object. The parent and the zero position given here last only until then.
        var unit = SceneKit.Label(distancePanel.Transform, "distance unit", Vector3.Zero, GuiController.DistanceUnit, 34, Warm, TextAlignment.Left, SortOrder.HudText, Layers.Ui);
        var distance = Number(distancePanel, "distance", new Vector3(-10, 3, 0), 6, 52, TextAlignment.Center, unit);
        var coinPanel = Panel(hud, "coin panel", adapter, Anchor.EdgeHor.Right, new Vector2(-124, -52));
        SceneKit.Sprite(coinPanel.Transform, "coin", new Vector3(-70, 0, 0), HudArt.Coin, SortOrder.HudIcon, Layers.Ui);
        var money = Number(coinPanel, "money", new Vector3(-38, 3, 0), 6, 44, TextAlignment.Left, null);
        var battery = SceneKit.Sprite(hud.Transform, "battery", Vector3.Zero, HudArt.Battery(5), SortOrder.HudIcon, Layers.Ui);
        battery.GameObject.AddComponent<Anchor>(a => Pin(a, adapter, Anchor.EdgeHor.Right, new Vector2(-74, -126)));
        var notice = SceneKit.Label(hud.Transform, "milestone", new Vector3(0, 150, 0), "", 72, Warm, TextAlignment.Center, SortOrder.HudText, Layers.Ui);
        notice.Bold = true;
        notice.GameObject.SetActive(false);
        BootsIcons(hud, adapter);
        WordRow(hud, adapter, camera);
        var record = SceneKit.Label(hud.Transform, "record", Vector3.Zero, "", 24, Warm.WithAlpha(0.85f), TextAlignment.Center, SortOrder.HudText, Layers.Ui);
        record.GameObject.AddComponent<Anchor>(a => Pin(a, adapter, Anchor.EdgeHor.Center, new Vector2(0, -116)));
        record.GameObject.AddComponent<UIShowRecordText>(r => r._text = record);
        hud.SetActive(false);

        // Every tap in the run flips: no click sound over the flip's own, and no double-press guard between flips.
        var tapCatcher = SceneKit.Child(root.Transform, "tap catcher", Vector3.Zero, Layers.Ui);
        // At z 0 the catcher loses to whatever button lies nearer, so a control that must work
        // during the run needs a lower z than this one.
        var flip = Catcher(tapCatcher, "catcher", 0, nameof(Game.onTap), null);
        flip.ignoreDelay = true;
        flip.sound = false;
        tapCatcher.AddComponent<BackTapCatcher>();
        buttons.Add(flip);

        // ---- the windows and the menu ----
        UiKit.BackFade(root.Transform);
        // The windows are built first because BuildMenu copies their roots into the menu's
        // controller. The menu windows' buttons have no target until BuildMenu binds them at its
        // end.
        var windows = BuildWindows(root, services);
        var menuWindows = BuildMenuWindows(root, services);
        var menu = BuildMenu(root, adapter, services, windows, menuWindows);
        var boosts = BuildBoostsWindow(root, adapter, services.Boosts);
        var pause = BuildPauseButton(hud, root, adapter);
        // The keys are given the flip and pause button objects, which exist by now, and not the
        // run controller, which is made later.
        input.AddComponent<DesktopKeys>(k =>
        {
            k.gui = gui;
            k.flipTarget = flip.GameObject;
            k.pauseTarget = pause;
        });

        // At z -8 the fades lie in front of the interface's other layers but still two units
        // before the camera at -10. This one starts transparent and is returned to the caller; the
        // teleport fade starts opaque, is hidden only by being inactive, and goes to the
        // UIManager.
        var fade = SceneKit.Sprite(root.Transform, "restart fade", new Vector3(0, 0, -8), HudArt.Fade, SortOrder.Fade, Layers.Ui);
        fade.Size = new Vector2(4000, 4000);
        fade.Color = Color.Black.WithAlpha(0);
        fade.GameObject.SetActive(false);
        var teleportFade = SceneKit.Sprite(root.Transform, "teleport fade", new Vector3(0, 0, -8), HudArt.Fade, SortOrder.Fade, Layers.Ui);
        teleportFade.Size = fade.Size;
        teleportFade.Color = Color.Black;
        teleportFade.GameObject.SetActive(false);

        root.AddComponent<UIManager>(m =>
        {
            windows.ApplyTo(m);
            m.teleportFade = teleportFade;
            m.boostsWindow = boosts.Window;
            m.boostsLabels = boosts.Labels;
            m.boostsBuyButtons = boosts.Buy;
            m.boostsUseButtons = boosts.Use;
            m.boostsUsedButtons = boosts.Used;
            m.boostsCounts = boosts.Counts;
            m.tapText = boosts.TapText;
            m.MainGameUI = hud;
            m.PauseButton = pause;
            m.soundDisabled = menu.MusicOff;
            m.sfxDisabled = menu.SoundsOff;
            // These three fields take the whole panels. The numbers on them leave by another way,
            // as the HudNumbers in InterfaceParts.
            m.speedLaybel = speedPanel;
            m.distanceLaybel = distancePanel;
            m.coinsLabel = coinPanel;
            // Looked up while the interface is being built, so the template must be known under
            // this name by then.
            m.flyingCoinPrefab = Templates.Get(RewardCoinTemplate);
            // Whole until the last stretch, then it melts into the counter; it swells a little on the way.
            m.coinAlphaCurve = static s => s < 0.85f ? 1 : (1 - s) / 0.15f;
            // Half a sine wave: 1 at both ends and 1.4 at the middle, so the coin leaves and
            // arrives at its own size.
            m.coinScaleCurve = static s => 1 + 0.4f * MathF.Sin(MathF.PI * s);
        });

        return new InterfaceParts
        {
            Camera = adapter,
            Hud = hud,
            Speed = speed,
            SpeedUnit = speedUnit,
            Distance = distance,
            Money = money,
            Battery = battery,
            Notice = notice,
            Menu = menu.Root,
            TapCatcher = tapCatcher,
            SaveMe = windows.SaveMe.Root,
            BoostsWindow = boosts.Window,
            Windows = windows,
            Fade = fade,
            Buttons = buttons,
            PlayStart = menu.Start,
        };
    }

    /// <summary>A coin of the interface, for rewards flying to the coin counter over the HUD.</summary>
    private static GameObject BuildRewardCoin()
    {
        var root = SceneKit.Child(null, "hud reward coin", Vector3.Zero, Layers.Ui);
        var face = SceneKit.Sprite(root.Transform, "face", Vector2.Zero, HudArt.Coin, SortOrder.HudFlying, Layers.Ui);
        // The spin plays on the child, which leaves the root's transform free for whoever moves
        // and scales the coin.
        face.GameObject.AddComponent<Animator>(a => a.Controller = Glimmock.Game.World.Scene.BonusTemplates.CoinSpin);
        return root;
    }

    /// <summary>A HUD panel pinned to the top edge of any window.</summary>
    private static GameObject Panel(GameObject parent, string name, FlexibleCamera adapter, Anchor.EdgeHor edge, Vector2 indent)
    {
        var go = SceneKit.Child(parent.Transform, name, Vector3.Zero, Layers.Ui);
        SceneKit.Draw(go, HudArt.Panel, SortOrder.Hud);
        go.AddComponent<Anchor>(a => Pin(a, adapter, edge, indent));
        return go;
    }

    /// <summary>
    /// Sets the anchor to the top edge and to the adapter's view, so the place follows the window's
    /// shape. Anything that hangs from another vertical edge has to fill in its Anchor itself.
    /// </summary>
    private static void Pin(Anchor a, FlexibleCamera adapter, Anchor.EdgeHor edge, Vector2 indent)
    {
        a.flexibleCamera = adapter;
        a.hor = edge;
        a.vert = Anchor.EdgeVert.Top;
        a.indent = indent;
    }

    /// <summary>
    /// Makes a counter from one label per digit, so the digits argument fixes how many places it
    /// has. The labels start empty and all at zero; HudNumber gets them together with the spacing,
    /// which is derived from the font size: size 44 gives an advance of 27.28 and a suffix gap of
    /// 2.2.
    /// </summary>
    private static HudNumber Number(GameObject parent, string name, Vector3 at, int digits, float size, TextAlignment alignment, TextLabel? suffix)
    {
        var go = SceneKit.Child(parent.Transform, name, at, Layers.Ui);
        var labels = new TextLabel[digits];
        for (var i = 0; i < digits; i++)
        {
            labels[i] = SceneKit.Label(go.Transform, "digit " + i, Vector3.Zero, "", size, Warm, TextAlignment.Center, SortOrder.HudText, Layers.Ui);
            labels[i].Bold = true;
        }
        if (suffix is not null)
        {
            // The parent changes first because the local position is measured from it. The drop of
            // 0.12 of the size lowers the smaller suffix against the digits: 6.24 units at size
            // 52.
            suffix.Transform.SetParent(go.Transform);
            suffix.Transform.LocalPosition = new Vector3(0, -size * 0.12f, 0);
        }
        return go.AddComponent<HudNumber>(n =>
        {
            n.digits = labels;
            // One advance for all digits, each centred on its own place, keeps the number from
            // shifting when a narrow digit replaces a wide one.
            n.advance = size * 0.62f;
            n.alignment = alignment;
            n.suffix = suffix;
            n.suffixGap = size * 0.05f;
        });
    }

    /// <summary>A full-screen button; nearer the camera (lower z) wins over what lies behind.</summary>
    private static ButtonMessage Catcher(GameObject parent, string name, float z, string method, string? value)
    {
        var go = SceneKit.Child(parent.Transform, name, new Vector3(0, 0, z), Layers.Ui);
        go.AddComponent<BoxCollider>(b => b.Size = new Vector3(8000, 8000, 1));
        // No target is set here, so the caller has to bind one, as BuildInterface does by adding
        // the flip to the buttons list.
        return go.AddComponent<ButtonMessage>(b =>
        {
            b.methodName = method;
            b.methodValue = value;
        });
    }
}
