/*
 * Registers the templates of the flying copies, reward coins and the extra life, and builds each
 * on demand. RegisterFlying, called at the end of Register, only stores factories under names; a
 * factory makes its objects when it runs. Most factories go through Flying or FlyingBoostIcon,
 * which put a sprite child under a bare root and the flight component on the root. Pick-ups look
 * up the coin, cherry, lighter, diamond and special names while they are being built, so a changed
 * name must change there too. The coin pick-up and the coins built here share one spin controller.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Ui.Kit;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.World.Scene;

public static partial class BonusTemplates
{
    public const string FlyingCoinTemplate = "effect/flying_coin";
    public const string FlyingCherryTemplate = "effect/flying_cherry";
    public const string FlyingLighterTemplate = "effect/flying_lighter";
    public const string FlyingDiamondTemplate = "effect/flying_diamond";
    public const string FlyingSpecialTemplate = "effect/flying_special";
    public const string RewardCoinTemplate = "effect/reward_coin";
    public const string ExtraLifeTemplate = "effect/extra_life";

    /// <summary>The flying boost icons, by the names their flight reads: the start boots, the final boots, the shield.</summary>
    public static readonly string[] FlyingBoostTemplates = ["effect/boost_Start", "effect/boost_End", "effect/boost_Shield"];

    /// <summary>As big as the boosts window draws its icons.</summary>
    public const float FlyingBoostSize = 72;

    private static AnimatorController? coinSpin;

    /// <summary>A coin turning about its upright axis: squeezed to its edge and opened again, mirrored on the way.</summary>
    internal static AnimatorController CoinSpin => coinSpin ??= BuildCoinSpin();

    /// <summary>
    /// The next read of CoinSpin builds a new controller; animators already set up keep the one
    /// they were given.
    /// </summary>
    internal static void ResetStatics() => coinSpin = null;

    private static AnimatorController BuildCoinSpin()
    {
        const KeyInterpolation ease = KeyInterpolation.EaseInOut;
        // Width runs 1, -1, 1 at 0, 0.6 and 1.2 s, passing zero halfway between keys, at 0.3 and
        // 0.9 s. The first and last keys match, so the loop has no jump.
        var clip = new AnimationClipBuilder("spin", 1.2f).Looping()
            .Key("", AnimatedProperty.ScaleX, 0, 1, ease).Key("", AnimatedProperty.ScaleX, 0.6f, -1, ease).Key("", AnimatedProperty.ScaleX, 1.2f, 1, ease)
            .Build();
        return new AnimatorControllerBuilder("coin spin").State("spin", clip).Build();
    }

    private static void RegisterFlying()
    {
        Templates.Register(FlyingCoinTemplate, () => Flying<FlyingCoin>("flying coin", BonusArt.Coin, spin: true));
        Templates.Register(FlyingCherryTemplate, () => Flying<FlyingCherry>("flying cherry", BonusArt.Cherry));
        // The lighter flies with the cherry's component; only its name and sprite differ.
        Templates.Register(FlyingLighterTemplate, () => Flying<FlyingCherry>("flying lighter", BonusArt.Lighter));
        Templates.Register(FlyingDiamondTemplate, () => Flying<FlyingDiamond>("flying diamond", BonusArt.Diamond));
        for (var i = 0; i < Specials.Length; i++)
        {
            // Taken into a local of the loop body so each factory keeps its own sprite; a factory
            // reading i later would find it past the end. Names count from 1, so i = 0 registers
            // "effect/flying_special_1", the name a SPECIAL_BONUS_1 pick-up asks for.
            var sprite = BonusArt.Specials[i];
            Templates.Register(FlyingSpecialTemplate + "_" + (i + 1), () => Flying<FlyingSpecial>("flying special", sprite));
        }
        Templates.Register(FlyingBoostTemplates[0], () => FlyingBoostIcon("boost_Start", KitIcon.Boots));
        Templates.Register(FlyingBoostTemplates[1], () => FlyingBoostIcon("boost_End", KitIcon.BlueBoots));
        Templates.Register(FlyingBoostTemplates[2], () => FlyingBoostIcon("boost_Shield", KitIcon.Shield));
        Templates.Register(RewardCoinTemplate, BuildRewardCoin);
        Templates.Register(ExtraLifeTemplate, BuildExtraLife);
    }

    /// <summary>
    /// The sprite sits on a child, so the spin squeezes the face and leaves the root's scale to the
    /// flight.
    /// </summary>
    private static GameObject Flying<T>(string name, string sprite, bool spin = false) where T : FlyingObject, new()
    {
        var root = SceneKit.Child(null, name, Vector3.Zero, Layers.Bonuses);
        root.AddComponent<FieldObject>();
        var face = SceneKit.Sprite(root.Transform, "face", Vector2.Zero, sprite, SortOrder.Flying, Layers.Bonuses);
        if (spin)
            face.GameObject.AddComponent<Animator>(a => a.Controller = CoinSpin);
        root.AddComponent<T>();
        return root;
    }

    /// <summary>A boost's icon as the boosts window and the HUD show it, flying over the interface under the windows.</summary>
    private static GameObject FlyingBoostIcon(string name, KitIcon icon)
    {
        KitArt.EnsureRegistered();
        var root = SceneKit.Child(null, name, Vector3.Zero, Layers.Ui);
        root.AddComponent<FieldObject>();
        var face = SceneKit.Sprite(root.Transform, "face", Vector2.Zero, KitArt.Icon(icon), SortOrder.HudFlying, Layers.Ui);
        face.Size = new Vector2(FlyingBoostSize, FlyingBoostSize);
        root.AddComponent<FlyingBoost>();
        return root;
    }

    /// <summary>
    /// Carries no FieldObject and no flight component, unlike the flying coin: the animator turns
    /// its face, but nothing attached here moves the root.
    /// </summary>
    private static GameObject BuildRewardCoin()
    {
        var root = SceneKit.Child(null, "reward coin", Vector3.Zero, Layers.Bonuses);
        var face = SceneKit.Sprite(root.Transform, "face", Vector2.Zero, BonusArt.Coin, SortOrder.Flying, Layers.Bonuses);
        face.GameObject.AddComponent<Animator>(a => a.Controller = CoinSpin);
        return root;
    }

    private static GameObject BuildExtraLife()
    {
        var root = SceneKit.Child(null, "extra life", Vector3.Zero, Layers.Bonuses);
        var glow = SceneKit.Sprite(root.Transform, "glow", Vector2.Zero, BonusArt.Shield, SortOrder.Flying, Layers.Bonuses);
        // Scaled on the child, so the root keeps a scale of 1.
        glow.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        root.AddComponent<ExtraLifeFlyingBoost>();
        return root;
    }
}
