using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Run.Hero;

/// <summary>
/// The eight hero templates. One body plan: a body on a 2D body and collider, a bobbing body group (back piece,
/// body, hat, lamp and beam), two feet, two hands with their own animators, the darkness mask, the boots
/// shield and the shield's clone.
/// </summary>
public static class HeroTemplates
{
    /// <summary>Physics and cameras know the hero by this layer.</summary>
    public const int HeroLayer = 8;

    // Draw order inside the run: world below 30, the darkness at 30, the beam just above it, then the hero.
    public const int MaskOrder = 30;
    public const int BeamOrder = 31;
    public const int CloneOrder = 38;
    public const int ShieldOrder = 55;

    /// <summary>The template of a skin index, 0 to 7: "hero/default", "hero/ammon" …</summary>
    public static string NameOf(int skin) => "hero/" + HeroSkins.All[Math.Clamp(skin, 0, HeroSkins.All.Length - 1)].Id;

    public static void Register()
    {
        HeroArt.Register();
        foreach (var skin in HeroSkins.All)
        {
            var s = skin;
            Templates.Register("hero/" + s.Id, () => Build(s));
        }
    }

    private static GameObject Build(HeroSkin skin)
    {
        var root = new GameObject("Character") { Tag = Character.CharacterTag, Layer = HeroLayer };
        root.AddComponent<Rigidbody2D>();
        root.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(HeroFrame.ColliderWidth, HeroFrame.ColliderHeight));
        var blinking = new List<SpriteRenderer>();

        var body = Child("body", root.Transform, HeroFrame.BodyOffset);
        if (skin.Back is not null)
            blinking.Add(Sprite("back", body, Vector2.Zero, skin.Sprite("back"), 43));
        if (skin.Streamer is not null)
        {
            var tail = Child("scarf tail", body.Transform, HeroFrame.ToHero(skin.StreamerAnchor) - HeroFrame.BodyOffset);
            blinking.Add(Sprite("Scarf", tail, Vector2.Zero, skin.Sprite("streamer"), 43));
            tail.AddComponent<Animator>(a => a.Controller = HeroAnimations.Streamer);
        }
        blinking.Add(Sprite("skin", body, Vector2.Zero, skin.Sprite("body"), 44));
        blinking.Add(Outfit("winter scarf", body, HeroArt.WinterScarf, 45));
        if (skin.Hat is not null)
            blinking.Add(Sprite("hat", body, Vector2.Zero, skin.Sprite("hat"), 46));
        var cap = Outfit("winter hat", body, HeroArt.WinterHat, 47);
        cap.Transform.LocalPosition = new Vector3(HeroFrame.ToHero(skin.CapSeat) - HeroFrame.BodyOffset, 0);
        cap.Transform.LocalRotation = skin.CapTilt;
        blinking.Add(cap);

        var cold = skin.Index == 6;
        var lens = HeroFrame.ToHero(skin.Lamp) - HeroFrame.BodyOffset;
        var glow = Sprite("lamp glow", body, lens, cold ? HeroArt.GlowCold : HeroArt.Glow, 48);
        // The beam hangs from the root, not the bobbing body: the light stays steady while the hero runs.
        var beam = Sprite("light cone", root, lens + HeroFrame.BodyOffset + new Vector2(2, 0), cold ? HeroArt.BeamCold : HeroArt.Beam, BeamOrder);
        beam.Transform.LocalRotation = -2;

        blinking.Add(Sprite("Foot back", Child(HeroAnimations.BackFootPath, root.Transform, new Vector2(12, -35)), Vector2.Zero, skin.Sprite("foot"), 42));
        blinking.Add(Sprite("Foot front", Child(HeroAnimations.FrontFootPath, root.Transform, new Vector2(-12, -35)), Vector2.Zero, skin.Sprite("foot"), 42));

        var backHand = Child(Character.BackHandName, root.Transform, new Vector2(-27, -2));
        blinking.Add(Sprite("Hand back", backHand, Vector2.Zero, skin.Sprite("hand"), 41));
        backHand.AddComponent<Animator>(a => a.Controller = HeroAnimations.BackHand);
        var frontHand = Child(Character.FrontHandName, root.Transform, new Vector2(24, -8));
        blinking.Add(Sprite("Hand front", frontHand, Vector2.Zero, skin.Sprite("hand"), 47));
        frontHand.AddComponent<Animator>(a => a.Controller = HeroAnimations.FrontHand);

        var mask = Sprite("light mask", root, Vector2.Zero, HeroArt.Mask, MaskOrder);
        var shield = Sprite("speed defence", root, new Vector2(-8, 6), HeroArt.SpeedShield, ShieldOrder);
        shield.Alpha = 0;

        var clone = Child("clone", root.Transform, new Vector2(-54, 0));
        Sprite("clone figure", clone, Vector2.Zero, HeroArt.Clone, CloneOrder);
        clone.AddComponent<Shadow>();

        var animator = root.AddComponent<Animator>(a => a.Controller = HeroAnimations.Body);
        root.AddComponent<CharTmp>();
        root.AddComponent<CharacterLightController>(l =>
        {
            l.lightMask = mask.GameObject;
            l.maskRenderer = mask;
            l.lights = [beam, glow];
            // Darker than the plain defaults: an empty battery really leaves the hero in the dark.
            l.minMaskAlfa = 0.9f;
            l.maxMaskAlfa = 0.25f;
        });
        root.AddComponent<Character>(c =>
        {
            c.animator = animator;
            c.speedDefence = shield;
            c.sprites = [.. blinking];
        });
        root.AddComponent<MoveTo>(m =>
        {
            m.position = new Vector3(-350, 0, 0);
            m.x = true;
            m.y = false;
            m.speed = 700;
        });
        return root;
    }

    private static GameObject Child(string name, Transform parent, Vector2 at)
    {
        var go = new GameObject(name, parent) { Layer = HeroLayer };
        go.Transform.LocalPosition = new Vector3(at, 0);
        return go;
    }

    private static SpriteRenderer Sprite(string name, GameObject parent, Vector2 at, string sprite, int order)
        => Child(name, parent.Transform, at).AddComponent<SpriteRenderer>(s =>
        {
            s.SpriteName = sprite;
            s.SortingOrder = order;
        });

    private static SpriteRenderer Outfit(string name, GameObject parent, string sprite, int order)
    {
        var r = Sprite(name, parent, Vector2.Zero, sprite, order);
        r.GameObject.AddComponent<CharacterOutfit>();
        return r;
    }
}
