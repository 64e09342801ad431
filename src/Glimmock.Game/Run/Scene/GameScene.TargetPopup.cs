using System.Globalization;
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Kit;

namespace Glimmock.Game.Run.Scene;

public static partial class GameScene
{
    public const string TargetPopupTemplate = "hud/target_popup";

    /// <summary>How long the reminder takes to grow in, seconds.</summary>
    public const float TargetPopupGrowTime = 0.25f;

    /// <summary>
    /// The reminder of the 5000 m target: a small panel over the upper middle of the run with the trophy, the
    /// distance and the coins it pays. It grows in and, on "hide", shrinks away; it takes no taps, so the run's
    /// flips go on under it.
    /// </summary>
    private static GameObject BuildTargetPopup()
    {
        KitArt.EnsureRegistered();
        var root = SceneKit.Child(null, "target popup", new Vector3(0, 120, -0.5f), Layers.Ui);
        var body = SceneKit.Child(root.Transform, "body", Vector3.Zero, Layers.Ui);
        SceneKit.Sprite(body.Transform, "panel", Vector3.Zero, KitArt.Panel(520, 150), SortOrder.Window, Layers.Ui);
        UiKit.Icon(body.Transform, "trophy", new Vector3(-200, 0, UiKit.Nearer), KitIcon.Trophy, 72);
        UiKit.Label(body.Transform, "target", new Vector3(30, 26, UiKit.Nearer), "Run 5000 m", TextStyle.Title);
        var reward = Logic.Reward5000Coins.ToString(CultureInfo.InvariantCulture);
        UiKit.Label(body.Transform, "reward", new Vector3(-10, -30, UiKit.Nearer), "and win " + reward, TextStyle.Body);
        UiKit.Icon(body.Transform, "coin", new Vector3(100, -30, UiKit.Nearer), KitIcon.Coin, 30);
        var animator = body.AddComponent<Animator>(a => a.Controller = TargetPopupAnimations());
        root.AddComponent<UITargetPopup>(p => p.animator = animator);
        return root;
    }

    private static AnimatorController TargetPopupAnimations()
    {
        var grow = new AnimationClipBuilder("show", TargetPopupGrowTime)
            .Scale("", 0, 0.2f).Scale("", TargetPopupGrowTime, 1, KeyInterpolation.EaseInOut).Build();
        var shrink = new AnimationClipBuilder("hide", UITargetPopup.HideTime)
            .Scale("", 0, 1).Scale("", UITargetPopup.HideTime, 0, KeyInterpolation.EaseInOut).Build();
        return new AnimatorControllerBuilder("target popup")
            .Trigger(UITargetPopup.HideTrigger)
            .State("show", grow).Default()
            .State("hide", shrink)
            .FromAnyState("hide").When(UITargetPopup.HideTrigger)
            .Build();
    }
}
