using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.World.Scene;

/// <summary>
/// The bonus templates ("bonus/coin", "bonus/slow20" … "bonus/special_4"), the best-distance marker
/// ("marker/rip") and the flying copies that carry a pick-up to its counter. Pick-ups glow by themselves, so they
/// are drawn above the darkness.
/// </summary>
public static partial class BonusTemplates
{
    public const string Coin = "bonus/coin";
    public const string Battery = "bonus/battery";
    public const string BatteryOnePart = "bonus/battery_one";
    public const string BatteryTwoPart = "bonus/battery_two";
    public const string Def = "bonus/def";
    public const string Cherry = "bonus/cherry";
    public const string Lighter = "bonus/lighter";
    public const string Speed = "bonus/speed";
    public const string Diamond = "bonus/diamond";
    public const string Letter = "bonus/letter";
    public const string Rip = "marker/rip";

    public static readonly string[] Slows = ["bonus/slow20", "bonus/slow30", "bonus/slow40", "bonus/slow50", "bonus/slow60", "bonus/slow70", "bonus/slow80"];
    public static readonly string[] Specials = ["bonus/special_1", "bonus/special_2", "bonus/special_3", "bonus/special_4"];

    public static void Register()
    {
        Put(Coin, "coin", Bonus.BonusType.COIN, 0);
        for (var i = 0; i < Slows.Length; i++)
            Put(Slows[i], "slow", (Bonus.BonusType)i, 1 + i);
        Put(Battery, "battery", Bonus.BonusType.BATTERY, 8);
        Put(BatteryOnePart, "battery", Bonus.BonusType.BATTERY_One_part, 9);
        Put(BatteryTwoPart, "battery", Bonus.BonusType.BATTERY_Two_part, 10);
        Put(Def, "def", Bonus.BonusType.DEF, 11);
        Put(Cherry, "cherry", Bonus.BonusType.CHERRY, 12);
        Put(Lighter, "lighter", Bonus.BonusType.LIGHTER, 13);
        Put(Speed, "speed", Bonus.BonusType.SPEED, 14);
        Put(Diamond, "diamond", Bonus.BonusType.DIAMOND, 15);
        Put(Letter, "letter", Bonus.BonusType.LETTER, 16);
        for (var i = 0; i < Specials.Length; i++)
            Put(Specials[i], "special_bonus", Bonus.BonusType.SPECIAL_BONUS_1 + i, 17 + i);
        Templates.Register(Rip, BuildRip);
        RegisterFlying();
    }

    private static void Put(string template, string objectName, Bonus.BonusType type, int art)
    {
        var info = BonusArt.All[art];
        Templates.Register(template, () => Build(objectName, type, info));
    }

    private static GameObject Build(string objectName, Bonus.BonusType type, BonusArtInfo info)
    {
        var root = Mirrored(SceneKit.Child(null, objectName, Vector3.Zero, Layers.Bonuses));
        root.AddComponent<FieldObject>();
        if (type == Bonus.BonusType.LETTER)
        {
            // The letter's character is its first child's text, written by its Letter once the pick-up is out.
            var letter = SceneKit.Label(root.Transform, "character", new Vector3(BonusArt.LetterTextOffset, -1), "", BonusArt.LetterTextHeight * 1.3f,
                Color.FromHex("#4a2a08"), TextAlignment.Center, SortOrder.PickupText, Layers.Bonuses);
            letter.Bold = true;
            letter.GameObject.AddComponent<Letter>();
        }
        // The coin's face turns on a child, so its collider keeps its width.
        var sprite = type == Bonus.BonusType.COIN
            ? SceneKit.Sprite(root.Transform, "face", Vector2.Zero, info.Sprite, SortOrder.Pickups, Layers.Bonuses)
            : SceneKit.Draw(root, info.Sprite, SortOrder.Pickups);
        SceneKit.Box(root, info.Collider.Size, info.Collider.Offset);
        root.AddComponent<Bonus>(b =>
        {
            b.type = type;
            b.sprite = sprite;
            b.flyingCoin = Templates.Get(FlyingCoinTemplate);
            b.flyingCherry = Templates.Get(type is >= Bonus.BonusType.SPECIAL_BONUS_1 and <= Bonus.BonusType.SPECIAL_BONUS_4
                ? FlyingSpecialTemplate + "_" + (type - Bonus.BonusType.SPECIAL_BONUS_1 + 1)
                : FlyingCherryTemplate);
            b.flyingLighter = Templates.Get(FlyingLighterTemplate);
            b.flyingDiamond = Templates.Get(FlyingDiamondTemplate);
        });
        if (type == Bonus.BonusType.COIN)
            sprite.GameObject.AddComponent<Animator>(a => a.Controller = CoinSpin);
        return root;
    }

    /// <summary>
    /// Both containers of a ground segment are mirrored in y and the director never flips a pick-up, so a
    /// template that starts mirrored reads upright on either side: the slow-downs' numbers, the letter and the
    /// marker's words stay readable, and every pick-up keeps its top up.
    /// </summary>
    private static GameObject Mirrored(GameObject root)
    {
        root.Transform.LocalScale = new Vector3(1, -1, 1);
        return root;
    }

    /// <summary>The best-distance marker: its third child shows the best distance.</summary>
    private static GameObject BuildRip()
    {
        var root = Mirrored(SceneKit.Child(null, "rip", Vector3.Zero, Layers.Bonuses));
        root.AddComponent<FieldObject>();
        SceneKit.Sprite(root.Transform, "stone", Vector2.Zero, BonusArt.Rip, SortOrder.Pickups, Layers.Bonuses);
        var caption = SceneKit.Label(root.Transform, "caption", BonusArt.RipCaptionOffset, "BEST", BonusArt.RipCaptionHeight, Color.FromHex("#fff2c0"),
            TextAlignment.Center, SortOrder.PickupText, Layers.Bonuses);
        caption.Bold = true;
        var number = SceneKit.Label(root.Transform, "number", BonusArt.RipTextOffset, "0", BonusArt.RipTextHeight, Color.FromHex("#5a3410"), TextAlignment.Center, SortOrder.PickupText, Layers.Bonuses);
        number.Bold = true;
        return root;
    }
}
