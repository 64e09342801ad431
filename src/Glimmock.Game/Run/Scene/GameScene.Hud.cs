using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Ui;
using Glimmock.Game.Ui.Kit;

namespace Glimmock.Game.Run.Scene;

public static partial class GameScene
{
    /// <summary>The boots icons' slots, in a row under the speed panel, from the left edge, after the pause button
    /// (which would hide the first).</summary>
    private static readonly float[] BootsSlotX = [134, 224, 314];

    private const float BootsSlotY = -146;

    /// <summary>Three slots under the speed panel for the boots in use. An icon's drawing is one unit square,
    /// so a slot's scale is its size in interface units.</summary>
    private static BonusesUI BootsIcons(GameObject hud, FlexibleCamera adapter)
    {
        var row = SceneKit.Child(hud.Transform, "boots", Vector3.Zero, Layers.Ui);
        var slots = new GameObject[BootsSlotX.Length];
        var sprites = new SpriteRenderer[BootsSlotX.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            var sprite = SceneKit.Sprite(row.Transform, "slot " + i, Vector3.Zero, KitArt.Icon(KitIcon.Boots), SortOrder.HudIcon, Layers.Ui);
            sprite.Size = Vector2.One;
            sprite.Alpha = 0;
            var at = new Vector2(BootsSlotX[i], BootsSlotY);
            sprite.GameObject.AddComponent<Anchor>(a => Pin(a, adapter, Anchor.EdgeHor.Left, at));
            slots[i] = sprite.GameObject;
            sprites[i] = sprite;
        }
        return row.AddComponent<BonusesUI>(b =>
        {
            b.bonusesObjects = slots;
            b.bonusesSprites = sprites;
            b.redBoots = KitArt.Icon(KitIcon.Boots);
            b.blueBoots = KitArt.Icon(KitIcon.BlueBoots);
            b.shield = KitArt.Icon(KitIcon.Shield);
        });
    }

    /// <summary>The coin balance along the menu's top edge, after the free coins' button: the coin, then the number.</summary>
    private static void Balance(GameObject menu, FlexibleCamera adapter)
    {
        var corner = SceneKit.Child(menu.Transform, "balance", Vector3.Zero, Layers.Ui);
        corner.AddComponent<Anchor>(a => Pin(a, adapter, Anchor.EdgeHor.Left, new Vector2(300, -56)));
        SceneKit.Sprite(corner.Transform, "coin", new Vector3(-34, 0, 0), HudArt.Coin, SortOrder.HudIcon, Layers.Ui);
        var number = SceneKit.Label(corner.Transform, "money", new Vector3(-6, 2, 0), "", 40, Warm, TextAlignment.Left, SortOrder.HudText, Layers.Ui);
        number.Bold = true;
        corner.AddComponent<MoneyLaybel>(m => m.text = number);
    }
}
