using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Run.Hero;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Kit;

namespace Glimmock.Game.Run.Scene;

public static partial class GameScene
{
    private static readonly Vector2 SaveMeSize = new(620, 380);

    /// <summary>The countdown bar's length, and the teleport bar's (the marker's whole way).</summary>
    private const float CountdownTravel = 340;

    /// <summary>
    /// The offer after a death: how close the next teleport was (the hero on a bar towards it), the coin button
    /// with the price, the countdown bar under it, the skip, and beside it the video offer, which shows only with a
    /// video to watch. A hand points at the coin button while the buy-back is free.
    /// </summary>
    private static KitWindow SaveMe(Transform parent)
    {
        SaveMeArt.EnsureRegistered();
        var w = UiKit.Window(parent, new WindowFrame("save me", SaveMeSize, "Save me?")
        {
            Close = new KitMessage(null, nameof(SaveMeWindowController.CloseButton)),
        });
        var root = w.Root;
        w.CloseButton!.message!.target = root;
        var c = w.Content;

        var teleport = SceneKit.Child(c, "teleport progress", new Vector3(0, 104, 0), Layers.Ui).Transform;
        var teleportFill = Bar(teleport, SaveMeWindowController.TeleportMarkerStart, SaveMeWindowController.TeleportMarkerTravel);
        SceneKit.Sprite(teleport, "teleport", new Vector3(SaveMeWindowController.TeleportMarkerStart + SaveMeWindowController.TeleportMarkerTravel + 30, 0, 0), SaveMeArt.Portal, SortOrder.Window, Layers.Ui);
        var marker = SceneKit.Sprite(teleport, "hero", new Vector3(SaveMeWindowController.TeleportMarkerStart, 4, 0), HeroSkins.All[0].Sprite("body"), SortOrder.Window, Layers.Ui);
        marker.Size = new Vector2(HeroFrame.Width, HeroFrame.Height) * 0.36f;

        var pay = UiKit.Button(c, "coins", new Vector3(0, 26, 0), ButtonStyle.Primary, "Save me", new KitMessage(root, nameof(SaveMeWindowController.onBtnPay), "3"), CountdownTravel);
        pay.message!.soundType = ButtonMessage.ButtonSound.SaveMe;
        pay.GameObject.AddComponent<DefaultButton>(d => d.spends = true);
        pay.label!.Transform.LocalPosition += new Vector3(-50, 0, 0);
        var lift = KitArt.PressDepth(ButtonStyle.Primary) / 2;
        UiKit.Icon(pay.face, "coin", new Vector3(66, lift, 0), KitIcon.Coin, 36);
        var price = UiKit.Label(pay.face, "price", new Vector3(88, lift, 0), "0", TextStyle.Body, TextAlignment.Left);
        price.Color = KitText.OnWarm;

        var countdown = SceneKit.Child(c, "countdown", new Vector3(0, -44, 0), Layers.Ui).Transform;
        var countdownFill = Bar(countdown, -CountdownTravel / 2, CountdownTravel);

        var skip = UiKit.Button(c, "skip", SaveMeWindowController.SkipBesideVideo, ButtonStyle.Secondary, "No, thanks", new KitMessage(null, nameof(UISaveMeButtonSkip.OnClick)), 180);
        skip.message!.target = skip.GameObject;
        skip.message.soundType = ButtonMessage.ButtonSound.SaveMe;
        skip.GameObject.AddComponent<UISaveMeButtonSkip>();

        var handRoot = SceneKit.Child(c, "hand", new Vector3(CountdownTravel / 2 + 46, 26, 0), Layers.Ui);
        SceneKit.Sprite(handRoot.Transform, "picture", Vector3.Zero, SaveMeArt.Hand, SortOrder.Window, Layers.Ui);
        var hand = handRoot.AddComponent<Animator>(a => a.Controller = PointingHand());

        // Its own place, so that the video offer's fixed spot lies beside the skip.
        var videoPlace = SceneKit.Child(c, "video place", new Vector3(120, 16.5f, 0), Layers.Ui).Transform;
        var video = UiKit.Button(videoPlace, "video", SaveMeWindowController.AdsLabelAt, ButtonStyle.Secondary, "Watch a video", new KitMessage(root, nameof(SaveMeWindowController.onBtnPay), "4"), 260);
        video.message!.soundType = ButtonMessage.ButtonSound.SaveMe;
        video.label!.Transform.LocalPosition += new Vector3(20, 0, 0);
        UiKit.Icon(video.face, "play", new Vector3(-100, 0, 0), KitIcon.Play, 30);
        video.GameObject.SetActive(false);

        var anchor = root.AddComponent<Anchor>(a =>
        {
            a.hor = Anchor.EdgeHor.Center;
            a.vert = Anchor.EdgeVert.Center;
        });
        root.AddComponent<SaveMeWindowController>(s =>
        {
            s.win = w.Window;
            s.coinPrice = price;
            s.progressBar = countdownFill;
            s.tutorialHandAnimator = hand;
            s.clickOnAdsLabel = video.GameObject;
            s.payBtnCoins = pay.up;
            s.skipLabel = skip.GameObject;
            s.teleportProgress = teleportFill;
            s.teleportProgressHero = marker.Transform;
            s.maxTeleportProgressScale = 1;
            s.anchor = anchor;
        });
        return w;
    }

    /// <summary>A bar drawn with the slider's pieces: the track, the round start, and the warm fill under a holder
    /// at its start whose horizontal scale 1 is the whole length.</summary>
    private static Transform Bar(Transform parent, float start, float length)
    {
        SceneKit.Sprite(parent, "track", new Vector3(start + length / 2, 0, 0), KitArt.SliderTrack(length), SortOrder.Window, Layers.Ui);
        SceneKit.Sprite(parent, "cap", new Vector3(start, 0, 0), KitArt.SliderCap, SortOrder.Window, Layers.Ui);
        var holder = SceneKit.Child(parent, "fill", new Vector3(start, 0, 0), Layers.Ui).Transform;
        var fill = SceneKit.Sprite(holder, "bar", Vector3.Zero, KitArt.SliderFill, SortOrder.Window, Layers.Ui);
        fill.Size = new Vector2(length, KitArt.SliderFillHeight);
        return holder;
    }

    /// <summary>The hand taps towards the coin button and back, twice a second.</summary>
    private static AnimatorController PointingHand()
    {
        const KeyInterpolation ease = KeyInterpolation.EaseInOut;
        var clip = new AnimationClipBuilder("point", 0.5f).Looping()
            .Key("picture", AnimatedProperty.PositionX, 0, 0, ease)
            .Key("picture", AnimatedProperty.PositionX, 0.25f, -14, ease)
            .Key("picture", AnimatedProperty.PositionX, 0.5f, 0, ease)
            .Build();
        return new AnimatorControllerBuilder("pointing hand").State("point", clip).Build();
    }
}
