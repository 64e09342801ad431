using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.World.Scene;

/// <summary>
/// The bonus templates ("bonus/coin", "bonus/slow20" … "bonus/special_4"), the best-distance marker
/// ("marker/rip") and the flying copies that carry a pick-up to its counter. Pick-ups glow by themselves, so they
/// are drawn above the darkness.
/// </summary>
public static partial class BonusTemplates
{
    public const int BonusLayer = 10;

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
        var root = new GameObject(objectName) { Layer = BonusLayer };
        root.AddComponent<FieldObject>();
        if (type == Bonus.BonusType.LETTER)
        {
            // The letter's character is its first child's text (the word feature writes it).
            var text = TemplateKit.Child("character", root.Transform, BonusArt.LetterTextOffset, BonusLayer);
            text.Transform.LocalPosition = new Vector3(BonusArt.LetterTextOffset, -1);
            text.AddComponent<TextLabel>(t =>
            {
                t.Text = "A";
                t.FontSize = BonusArt.LetterTextHeight * 1.3f;
                t.Bold = true;
                t.Alignment = TextAlignment.Center;
                t.VerticalAnchor = TextVerticalAnchor.Middle;
                t.Color = Color.FromHex("#4a2a08");
                t.SortingOrder = WorldOrder.Pickups + 1;
            });
        }
        // The coin's face turns on a child, so its collider keeps its width.
        var sprite = type == Bonus.BonusType.COIN
            ? TemplateKit.Sprite("face", root.Transform, Vector2.Zero, info.Sprite, WorldOrder.Pickups, BonusLayer)
            : root.AddComponent<SpriteRenderer>(s =>
            {
                s.SpriteName = info.Sprite;
                s.SortingOrder = WorldOrder.Pickups;
            });
        TemplateKit.Box(root, info.Collider);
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

    /// <summary>The best-distance marker: its third child shows the best distance.</summary>
    private static GameObject BuildRip()
    {
        var root = new GameObject("rip") { Layer = BonusLayer };
        root.AddComponent<FieldObject>();
        TemplateKit.Sprite("stone", root.Transform, Vector2.Zero, BonusArt.Rip, WorldOrder.Pickups, BonusLayer);
        var caption = TemplateKit.Child("caption", root.Transform, new Vector2(0, 74), BonusLayer);
        caption.AddComponent<TextLabel>(t =>
        {
            t.Text = "BEST";
            t.FontSize = 20;
            t.Bold = true;
            t.Alignment = TextAlignment.Center;
            t.VerticalAnchor = TextVerticalAnchor.Middle;
            t.Color = Color.FromHex("#fff2c0");
            t.SortingOrder = WorldOrder.Pickups + 1;
        });
        var number = TemplateKit.Child("number", root.Transform, BonusArt.RipTextOffset, BonusLayer);
        number.AddComponent<TextLabel>(t =>
        {
            t.Text = "0";
            t.FontSize = BonusArt.RipTextHeight;
            t.Bold = true;
            t.Alignment = TextAlignment.Center;
            t.VerticalAnchor = TextVerticalAnchor.Middle;
            t.Color = Color.FromHex("#5a3410");
            t.SortingOrder = WorldOrder.Pickups + 1;
        });
        return root;
    }
}
