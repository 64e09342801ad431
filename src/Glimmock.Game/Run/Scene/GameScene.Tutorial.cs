using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Kit;
using Glimmock.Game.World;
using Glimmock.Game.World.Scene;

namespace Glimmock.Game.Run.Scene;

public static partial class GameScene
{
    /// <summary>The group of items the tutorial hangs in each container; its name keeps it from the director's
    /// clearing ahead.</summary>
    public const string TutorialItemsTemplate = "tutorial/TutorialItems";

    /// <summary>Where the caption sits: over the ceiling, where no HUD panel is during the tutorial.</summary>
    public const float CaptionY = 200;

    /// <summary>How far apart the items of a group are: all of them are past the hero once the group is past
    /// <see cref="cutSceneController.ItemsPassedX"/>, at the run's widest zoom too.</summary>
    public const float TutorialItemsGap = 220;

    private sealed record TutorialParts(GameObject Root, TextLabel Caption, GameObject TapArea, KitButton Skip, GameObject AltPause, Animator Hand);

    private static void RegisterTutorial()
    {
        TutorialArt.Register();
        Templates.Register(TutorialItemsTemplate, BuildTutorialItems);
    }

    /// <summary>A coin, a slow-down and a battery in a row, each a tutorial item.</summary>
    private static GameObject BuildTutorialItems()
    {
        var root = SceneKit.Child(null, "TutorialItems");
        string[] kinds = [BonusTemplates.Coin, BonusTemplates.Slows[0], BonusTemplates.BatteryTwoPart];
        for (var i = 0; i < kinds.Length; i++)
        {
            var item = Templates.Instantiate(kinds[i], root.Transform);
            item.Transform.LocalPosition = new Vector3(i * TutorialItemsGap, 0, item.Transform.LocalPosition.Z);
            item.GetComponent<Bonus>()!.tutorialItem = true;
        }
        return root;
    }

    /// <summary>
    /// The tutorial: its interface (the caption, the flip step's full-screen tap area, the pointing hand, the skip
    /// button and the tutorial run's own pause button), hidden until the hero has been out for a moment, and the
    /// controller, wired to the window manager, the HUD, the keys and the ground.
    /// </summary>
    private static void BuildTutorial(InterfaceParts ui, FieldMover ground, GameObject game)
    {
        var parts = BuildTutorialInterface(ui.Hud.Transform.Parent!.GameObject, ui.Camera);
        var controller = SceneKit.Child(null, "Tutorial");
        controller.AddComponent<cutSceneController>(t =>
        {
            t.inputTextTutorial = parts.Caption;
            t.tapToFlipTrriget = parts.TapArea;
            t.skipTutorial = parts.Skip.GameObject;
            t.skipTutorialText = parts.Skip.label;
            t.altPause = parts.AltPause;
            t.handAnimator = parts.Hand;
            // The segment furthest along the row at the start: the one the obstacle step is likeliest to find ahead.
            t.startGround = ground.fields.Length > 0 ? ground.fields[^1] : null;
            t.TutorialItems = Templates.Get(TutorialItemsTemplate);
        });
        parts.TapArea.GetComponent<ButtonMessage>()!.target = controller;

        var manager = ui.Hud.Transform.Parent!.GameObject.GetComponent<UIManager>()!;
        manager.altPause = parts.AltPause;
        if (ui.Menu.Transform.Find("shop") is { } shop)
            manager.shopAttentions = [ShopMark(shop)];
        game.GetComponent<GuiController>()!.CutSeneWindow = parts.Root;
        var keys = ui.Hud.Transform.Parent!.Find("input")!.GameObject.GetComponent<DesktopKeys>()!;
        keys.tutorialFlipTarget = parts.TapArea;
        keys.tutorialPauseTarget = parts.AltPause;
    }

    private static TutorialParts BuildTutorialInterface(GameObject ui, FlexibleCamera adapter)
    {
        var root = SceneKit.Child(ui.Transform, "tutorial", Vector3.Zero, Layers.Ui);
        var caption = UiKit.Label(root.Transform, "caption", new Vector3(0, CaptionY, -0.5f), "", TextStyle.Title);
        caption.Color = Color.White.WithAlpha(0);

        // In front of the run's tap catcher, behind the buttons: the flip step's tap lands here.
        var area = SceneKit.Child(root.Transform, "tap to flip", new Vector3(0, 0, -0.2f), Layers.Ui);
        area.AddComponent<BoxCollider>(b => b.Size = new Vector3(8000, 8000, 1));
        area.AddComponent<ButtonMessage>(b =>
        {
            b.methodName = nameof(cutSceneController.TapToFlip);
            b.ignoreDelay = true;
            b.sound = false;
        });
        area.AddComponent<BackTapCatcher>();
        area.SetActive(false);

        var hand = SceneKit.Child(root.Transform, "hand", new Vector3(0, 40, -0.4f), Layers.Ui);
        var picture = SceneKit.Sprite(hand.Transform, TutorialArt.PicturePath, Vector3.Zero, TutorialArt.Hand, SortOrder.Window, Layers.Ui);
        picture.Size = TutorialArt.HandSize;
        picture.Pivot = new Vector2(0.42f, 0.05f);
        var animator = hand.AddComponent<Animator>(a => a.Controller = TutorialArt.Animations());
        hand.AddComponent<TutorialHand>();

        var skip = UiKit.Button(root.Transform, "skip", new Vector3(0, 0, -0.5f), ButtonStyle.Secondary, "Skip", new KitMessage(ui, nameof(UIManager.TapSkipTutorial)), 200);
        skip.GameObject.AddComponent<Anchor>(a => Corner(a, adapter, Anchor.EdgeHor.Right, Anchor.EdgeVert.Bottom, new Vector2(-130, 60)));
        skip.GameObject.SetActive(false);

        var pause = UiKit.IconButton(root.Transform, "pause", new Vector3(0, 0, -0.5f), KitIcon.Pause, new KitMessage(ui, nameof(UIManager.OnPause)));
        pause.GameObject.AddComponent<Anchor>(a => Corner(a, adapter, Anchor.EdgeHor.Left, Anchor.EdgeVert.Top, new Vector2(54, -54)));
        // Each time the tutorial's pause button comes back (after the countdown), so do the words the pause hid.
        pause.GameObject.AddComponent<DisableInMainMenu>(d => d.disableObjects = [caption.GameObject, skip.label!.GameObject]);

        root.SetActive(false);
        return new TutorialParts(root, caption, area, skip, pause.GameObject, animator);
    }

    /// <summary>A mark on the menu's shop button that the end of the tutorial puts up; it stays away before then, and
    /// the shop's opening takes it down.</summary>
    private static GameObject ShopMark(Transform shop)
    {
        var mark = SceneKit.Sprite(shop, "attention", new Vector3(28, 28, -0.02f), TutorialArt.Mark, SortOrder.Window, Layers.Ui).GameObject;
        mark.AddComponent<EnableOnTutorialComplete>();
        return mark;
    }

    private static void Corner(Anchor a, FlexibleCamera adapter, Anchor.EdgeHor hor, Anchor.EdgeVert vert, Vector2 indent)
    {
        a.flexibleCamera = adapter;
        a.hor = hor;
        a.vert = vert;
        a.indent = indent;
    }
}
