/*
 * Builds the welcome scene in code. Register prepares the drawings and hands Build to
 * SceneManager; Build makes the world, then the interface root and its camera adapter, which the
 * later pieces need as parent and as the measure of the window's edges. The lamp button, sky
 * button and swipe pad know their receivers only as a target object plus a method name. Build ends
 * by giving DemoController the sky, the texts and the adapter it works on.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Demo;

/// <summary>
/// The welcome scene shown until the game's own scene exists: a night forest seen by the world camera, and over
/// it an interface 640 units high with the name, a lamp button, a sky button with a press look, and a swipe area
/// under everything. The interface sits far from the world so the two cameras never see each other's objects.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>The layer the interface is drawn and hit on.</summary>
    public const int UiLayer = 5;

    /// <summary>
    /// Both cameras fix their visible height to this, so a unit has the same size on screen in the
    /// world and in the interface; only the visible width follows the window.
    /// </summary>
    public const int ReferenceHeight = 640;

    /// <summary>Where the interface lives in the world.</summary>
    public static readonly Vector3 UiOrigin = new(0, 10000, 0);

    private static readonly Color Warm = Color.FromHex("#fff2c0");
    private static readonly Color Shadow = Color.FromHex("#05070f").WithAlpha(0.8f);

    public static void Register()
    {
        DemoArt.Register();
        SceneManager.Register(Name, Build);
    }

    private static void Build()
    {
        var sky = BuildWorld();
        var ui = BuildInterface(out var uiAdapter);

        // Created before the sky button and the swipe pad because both take it as the target of
        // their messages.
        var demo = new GameObject("demo");
        var controller = demo.AddComponent<DemoController>();

        var title = Text(ui, "title", "Glimmock", 96, Warm, restrictHeight: 120);
        title.GameObject.AddComponent<Anchor>(a => Pin(a, uiAdapter, Anchor.EdgeHor.Center, Anchor.EdgeVert.Top, new Vector2(0, -90)));

        // The text is a child of this holder, so the pop in DemoController.ShowSwipe scales the
        // holder and leaves the text's own transform alone.
        var swipeHolder = Piece("swipe line", ui);
        swipeHolder.AddComponent<Anchor>(a => Pin(a, uiAdapter, Anchor.EdgeHor.Center, Anchor.EdgeVert.Top, new Vector2(0, -170)));
        var swipeLine = Text(swipeHolder.Transform, "swipe text", "Swipe anywhere: left, right, up or down", 30, Color.FromHex("#a8d8ff"), restrictHeight: 40);

        var caption = Text(ui, "caption", "Click the lamp", 34, Color.FromHex("#9be15d"), restrictHeight: 44);
        caption.Transform.LocalPosition = new Vector3(0, -110, 0);

        var hint = Text(ui, "hint", "The button in the corner changes the sky", 24, Color.FromHex("#c8d6ff"), restrictHeight: 32);
        hint.GameObject.AddComponent<Anchor>(a => Pin(a, uiAdapter, Anchor.EdgeHor.Center, Anchor.EdgeVert.Bottom, new Vector2(0, 30)));

        var lamp = Piece("lamp", ui);
        lamp.AddComponent<SpriteRenderer>(s =>
        {
            s.SpriteName = DemoArt.Lamp;
            s.SortingOrder = 10;
        });
        lamp.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(120, 120));
        // DemoLamp.Awake looks for a SpriteRenderer on its own object, so the renderer is added
        // before it.
        lamp.AddComponent<DemoLamp>(l => l.caption = caption);
        lamp.AddComponent<ButtonMessage>(b =>
        {
            b.target = lamp;
            b.methodName = DemoLamp.SwitchMessage;
        });

        BuildSkyButton(ui, uiAdapter, demo);
        BuildSwipeArea(ui, uiAdapter, demo);

        // With these set, FitTexts can limit each listed text to the visible width less 24 on each
        // side: 360 visible units leave 312. A new text that should shrink on narrow windows must
        // join fittedTexts.
        controller.uiCamera = uiAdapter;
        controller.sky = sky;
        controller.fittedTexts = [title, swipeLine, caption, hint];
        controller.swipeLine = swipeLine;
        controller.swipeHolder = swipeHolder.Transform;
    }

    /// <summary>The world camera, the sky and the pines; returns the sky so the sky button can tint it.</summary>
    private static SpriteRenderer BuildWorld()
    {
        var camGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        camGo.AddComponent<Camera>(c =>
        {
            c.BackgroundColor = Color.FromHex("#0b1026");
            // Layer 5 gives the bit 1 << 5 = 32; the complement shows every layer except the
            // interface's, and the interface camera uses the same bit alone.
            c.CullingMask = ~(1 << UiLayer);
        });
        var worldAdapter = camGo.AddComponent<FlexibleCamera>(f =>
        {
            f.fixedBy = FlexibleCamera.FixedBy.Height;
            f.fixedHeight = ReferenceHeight;
        });

        var skyGo = new GameObject("sky");
        skyGo.Transform.LocalPosition = new Vector3(0, 0, 50);
        var sky = skyGo.AddComponent<SpriteRenderer>(s =>
        {
            s.SpriteName = DemoArt.Sky;
            s.Size = new Vector2(4000, 700);
            s.SortingOrder = -10;
        });
        skyGo.AddComponent<StretchByCamera>(s =>
        {
            s.flexibleCamera = worldAdapter;
            s.baseWidth = 4000;
            s.baseHeight = 700;
        });

        var pines = new GameObject("pines");
        // The view is 640 high and centred on y = 0, so -320 is its bottom edge; the drawing's
        // bottom pivot puts the trees' feet exactly there. The division is on integers, so an odd
        // height would lose half a unit.
        pines.Transform.LocalPosition = new Vector3(0, -ReferenceHeight / 2, 10);
        pines.AddComponent<SpriteRenderer>(s =>
        {
            s.SpriteName = DemoArt.Pines;
            s.Size = new Vector2(1600, 300);
            s.SortingOrder = -5;
        });
        // Wide windows get wider pines; the row stands on the bottom edge either way.
        pines.AddComponent<StretchByCamera>(s =>
        {
            s.flexibleCamera = worldAdapter;
            s.baseWidth = 1600;
            // The view's height, not the sprite's own 300 as the sky's pairing of Size and base
            // size might suggest.
            s.baseHeight = ReferenceHeight;
        });
        return sky;
    }

    /// <summary>
    /// Returns the root that interface pieces hang from; the adapter goes out separately because
    /// Anchor, Stretch and DemoController measure the window through it.
    /// </summary>
    private static Transform BuildInterface(out FlexibleCamera adapter)
    {
        var root = new GameObject("ui") { Layer = UiLayer };
        root.Transform.LocalPosition = UiOrigin;

        var camGo = Piece("Interface Camera", root.Transform);
        camGo.Transform.LocalPosition = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>(c =>
        {
            // Depth 1 and a depth-only clear lay the interface over the picture of the world
            // camera; clearing colour here would wipe out the forest.
            c.Depth = 1;
            c.ClearFlags = CameraClearFlags.DepthOnly;
            c.CullingMask = 1 << UiLayer;
        });
        adapter = camGo.AddComponent<FlexibleCamera>(f =>
        {
            f.fixedBy = FlexibleCamera.FixedBy.Height;
            f.fixedHeight = ReferenceHeight;
            f.isUICamera = true;
        });

        var gui = new GameObject("gui");
        gui.AddComponent<GuiHandle>(g => g.guiCamera = cam);
        return root.Transform;
    }

    private static void BuildSkyButton(Transform ui, FlexibleCamera adapter, GameObject demo)
    {
        var button = Piece("sky button", ui);
        // The camera looks from z = -10, so the button at -1 is nearest, the lamp at 0 comes next
        // and the swipe pad at 5 lies behind both.
        button.Transform.LocalPosition = new Vector3(0, 0, -1);
        button.AddComponent<SpriteRenderer>(s =>
        {
            s.SpriteName = DemoArt.Button;
            s.SortingOrder = 10;
        });
        button.AddComponent<BoxCollider2D>(b => b.Size = DemoArt.ButtonSize);
        // Half the button's width plus 24 puts its centre 124 units left of the right edge, which
        // leaves a gap of 24 beside it.
        button.AddComponent<Anchor>(a => Pin(a, adapter, Anchor.EdgeHor.Right, Anchor.EdgeVert.Bottom, new Vector2(-DemoArt.ButtonSize.X / 2 - 24, 90)));
        button.AddComponent<ButtonScale>(b => b.pressScale = 0.9f);
        button.AddComponent<ButtonMessage>(b =>
        {
            b.target = demo;
            b.methodName = DemoController.SkyMessage;
        });
        // A child of the button, so it shrinks with it when pressed; sorting order 11 keeps it
        // above the button's 10.
        var label = Piece("label", button.Transform);
        label.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
        label.AddComponent<TextLabel>(t =>
        {
            t.Text = "Next sky";
            t.FontSize = 28;
            t.Color = Warm;
            t.SortingOrder = 11;
        });
    }

    /// <summary>An invisible pad under the whole interface: drags that start on it become swipes.</summary>
    private static void BuildSwipeArea(Transform ui, FlexibleCamera adapter, GameObject demo)
    {
        var pad = Piece("swipe area", ui);
        pad.Transform.LocalPosition = new Vector3(0, 0, 5);
        // No SpriteName is set, so the renderer has a size but no picture. Keep its size equal to
        // the collider's, as the one Stretch serves the whole object.
        pad.AddComponent<SpriteRenderer>(s => s.Size = new Vector2(100, 100));
        pad.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(100, 100));
        pad.AddComponent<Stretch>(s =>
        {
            s.byCoord = Stretch.ByCoord.Stretch;
            s.flexibleCamera = adapter;
        });
        pad.AddComponent<Swipe>(s =>
        {
            s.target = demo;
            s.OnDragLeft = nameof(DemoController.SwipedLeft);
            s.OnDragRight = nameof(DemoController.SwipedRight);
            s.OnDragUp = nameof(DemoController.SwipedUp);
            s.OnDragDown = nameof(DemoController.SwipedDown);
        });
    }

    /// <summary>A text with a soft shadow, shrunk to fit its box.</summary>
    private static TextMeshSet Text(Transform parent, string name, string text, float size, Color color, float restrictHeight)
    {
        var go = Piece(name, parent);
        // The shadow hangs under the text, so it follows when the text is moved, anchored or
        // scaled; order 19 against 20 keeps it behind.
        var shadow = Piece("shadow", go.Transform);
        shadow.Transform.LocalPosition = new Vector3(2, -2, 0.1f);
        var back = shadow.AddComponent<TextLabel>(t =>
        {
            t.FontSize = size;
            t.Color = Shadow;
            t.SortingOrder = 19;
        });
        var front = go.AddComponent<TextLabel>(t =>
        {
            t.FontSize = size;
            t.Color = color;
            t.SortingOrder = 20;
        });
        return go.AddComponent<TextMeshSet>(s =>
        {
            s.textmeshes = [front, back];
            s.restrict = true;
            // A width of 10000 is practically no limit, so at first only the height restricts the
            // text. DemoController.FitTexts later replaces X with the available width and keeps Y,
            // for instance 312 by 120 for the title.
            s.restrictSize = new Vector2(10000, restrictHeight);
            s.text = text;
        });
    }

    /// <summary>
    /// Sets the layer on each object explicitly: on another layer it would be culled by the
    /// interface camera, and the world camera is 10000 units away.
    /// </summary>
    private static GameObject Piece(string name, Transform parent) => new(name, parent) { Layer = UiLayer };

    /// <summary>
    /// The indent is an offset from the chosen edge: negative x goes left from the right edge,
    /// negative y goes down from the top.
    /// </summary>
    private static void Pin(Anchor a, FlexibleCamera adapter, Anchor.EdgeHor hor, Anchor.EdgeVert vert, Vector2 indent)
    {
        a.flexibleCamera = adapter;
        a.hor = hor;
        a.vert = vert;
        a.indent = indent;
    }
}
