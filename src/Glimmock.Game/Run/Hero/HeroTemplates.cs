using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;

namespace Glimmock.Game.Run.Hero;

/// <summary>
/// The eight hero templates. One body plan: a body on a 2D body and collider, a bobbing body group (back piece,
/// body, hat, lamp and beam), two feet, two hands with their own animators, the darkness mask, the boots
/// shield and the one-hit shield's bubble.
/// </summary>
public static class HeroTemplates
{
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
        var root = SceneKit.Child(null, "Character", Vector3.Zero, Layers.Hero);
        root.Tag = Character.CharacterTag;
        root.AddComponent<Rigidbody2D>();
        root.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(HeroFrame.ColliderWidth, HeroFrame.ColliderHeight));
        var blinking = new List<SpriteRenderer>();

        // Everything the hero is drawn with hangs from the pose, which turns the figure over in a flip.
        var pose = SceneKit.Child(root.Transform, HeroAnimations.PoseName, Vector2.Zero, Layers.Hero).Transform;
        var body = SceneKit.Child(pose, HeroAnimations.BodyName, HeroFrame.BodyOffset, Layers.Hero).Transform;
        if (skin.Back is not null)
            blinking.Add(SceneKit.Sprite(body, "back", Vector2.Zero, skin.Sprite("back"), SortOrder.HeroBack, Layers.Hero));
        if (skin.Streamer is not null)
        {
            var tail = SceneKit.Child(body, "scarf tail", HeroFrame.ToHero(skin.StreamerAnchor) - HeroFrame.BodyOffset, Layers.Hero);
            blinking.Add(SceneKit.Sprite(tail.Transform, "Scarf", Vector2.Zero, skin.Sprite("streamer"), SortOrder.HeroBack, Layers.Hero));
            tail.AddComponent<Animator>(a => a.Controller = HeroAnimations.Streamer);
        }
        var face = SceneKit.Sprite(body, "skin", Vector2.Zero, skin.Sprite("body"), SortOrder.HeroBody, Layers.Hero);
        blinking.Add(face);
        blinking.Add(Outfit(body, "winter scarf", HeroArt.WinterScarf, SortOrder.HeroWinterScarf));
        if (skin.Hat is not null)
            blinking.Add(SceneKit.Sprite(body, "hat", Vector2.Zero, skin.Sprite("hat"), SortOrder.HeroHat, Layers.Hero));
        var cap = Outfit(body, "winter hat", HeroArt.WinterHat, SortOrder.HeroWinterHat);
        cap.Transform.LocalPosition = new Vector3(HeroFrame.ToHero(skin.CapSeat) - HeroFrame.BodyOffset, 0);
        cap.Transform.LocalRotation = skin.CapTilt;
        blinking.Add(cap);

        var cold = skin.Index == 6;
        var lens = HeroFrame.ToHero(skin.Lamp) - HeroFrame.BodyOffset;
        var glow = SceneKit.Sprite(body, "lamp glow", lens, cold ? HeroArt.GlowCold : HeroArt.Glow, SortOrder.HeroLampGlow, Layers.Hero);
        // The beam hangs from the pose, not the bobbing body: the light stays steady while the hero runs.
        var beam = SceneKit.Sprite(pose, "light cone", lens + HeroFrame.BodyOffset + new Vector2(2, 0), cold ? HeroArt.BeamCold : HeroArt.Beam, SortOrder.HeroBeam, Layers.Hero);
        beam.Transform.LocalRotation = -2;

        var backFoot = SceneKit.Child(pose, HeroAnimations.BackFootName, new Vector2(HeroAnimations.Stride, HeroAnimations.FootY), Layers.Hero);
        blinking.Add(SceneKit.Sprite(backFoot.Transform, "Foot back", Vector2.Zero, skin.Sprite("foot"), SortOrder.HeroFeet, Layers.Hero));
        var frontFoot = SceneKit.Child(pose, HeroAnimations.FrontFootName, new Vector2(-HeroAnimations.Stride, HeroAnimations.FootY), Layers.Hero);
        blinking.Add(SceneKit.Sprite(frontFoot.Transform, "Foot front", Vector2.Zero, skin.Sprite("foot"), SortOrder.HeroFeet, Layers.Hero));

        // The hands hang from the shoulders of the bobbing body, so they ride its bob and lean.
        var backHand = SceneKit.Child(body, Character.BackHandName, HeroAnimations.BackShoulder - HeroFrame.BodyOffset, Layers.Hero);
        blinking.Add(SceneKit.Sprite(backHand.Transform, "Hand back", Vector2.Zero, skin.Sprite("hand"), SortOrder.HeroHandBack, Layers.Hero));
        backHand.AddComponent<Animator>(a => a.Controller = HeroAnimations.BackHand);
        var frontHand = SceneKit.Child(body, Character.FrontHandName, HeroAnimations.FrontShoulder - HeroFrame.BodyOffset, Layers.Hero);
        blinking.Add(SceneKit.Sprite(frontHand.Transform, "Hand front", Vector2.Zero, skin.Sprite("hand"), SortOrder.HeroHandFront, Layers.Hero));
        frontHand.AddComponent<Animator>(a => a.Controller = HeroAnimations.FrontHand);

        // The darkness stays on the root: its hole is round the hero whichever way the figure is turned.
        var mask = SceneKit.Sprite(root.Transform, "light mask", Vector2.Zero, HeroArt.Mask, SortOrder.HeroMask, Layers.Hero);
        var shield = SceneKit.Sprite(pose, "speed defence", new Vector2(-8, 6), HeroArt.SpeedShield, SortOrder.HeroShield, Layers.Hero);
        shield.Alpha = 0;

        // The shield's figure is a bubble round the hero, over its pieces: it reads as protection, not company.
        var clone = SceneKit.Child(pose, "clone", HeroDrawings.ShieldCenter, Layers.Hero);
        SceneKit.Sprite(clone.Transform, "shield bubble", Vector2.Zero, HeroArt.ShieldBubble, SortOrder.HeroClone, Layers.Hero);
        clone.AddComponent<Shadow>();

        var animator = root.AddComponent<Animator>(a => a.Controller = HeroAnimations.Body);
        root.AddComponent<CharTmp>();
        root.AddComponent<FlipPose>(f =>
        {
            f.pose = pose;
            f.feetY = -HeroFrame.ColliderHeight / 2;
        });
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
            c.face = face;
            c.hurtFace = skin.Sprite(HeroArt.HurtBody);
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

    private static SpriteRenderer Outfit(Transform parent, string name, string sprite, int order)
    {
        var r = SceneKit.Sprite(parent, name, Vector2.Zero, sprite, order, Layers.Hero);
        r.GameObject.AddComponent<CharacterOutfit>();
        return r;
    }
}
