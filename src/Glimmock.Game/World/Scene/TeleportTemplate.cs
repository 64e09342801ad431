using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.World.Scene;

/// <summary>
/// The teleport ("world/teleport") and its holder: a glowing gate, its ring and core turning against each other
/// with sparks about it, on a trigger the hero runs into. The holder hangs in the corridor on the hero's
/// holder's height, mirrored in y like the field's containers, so a teleport's height on the hero's side is
/// the same number on either side.
/// </summary>
public static class TeleportTemplate
{
    public const string Name = "world/teleport";

    /// <summary>The gate's drawn size against its art.</summary>
    public const float LookScale = 0.9f;

    public static void Register() => Templates.Register(Name, Build);

    public static Transform Holder(Transform world, float y)
    {
        var holder = SceneKit.Child(world, "teleport holder", new Vector3(0, y, 0));
        holder.Transform.LocalScale = new Vector3(1, -1, 1);
        return holder.Transform;
    }

    private static GameObject Build()
    {
        var root = SceneKit.Child(null, "teleport", Vector3.Zero, Layers.Bonuses);
        SceneKit.Box(root, TeleportArt.Collider.Size, TeleportArt.Collider.Offset);
        var look = SceneKit.Child(root.Transform, "look", Vector3.Zero, Layers.Bonuses);
        look.Transform.LocalScale = new Vector3(LookScale, LookScale, 1);
        var first = TeleportArt.ForType(0);
        var core = SceneKit.Sprite(look.Transform, "core", Vector2.Zero, first.Core, SortOrder.Pickups, Layers.Bonuses);
        var ring = SceneKit.Sprite(look.Transform, "ring", Vector2.Zero, first.Ring, SortOrder.Pickups, Layers.Bonuses);
        var sparks = look.AddComponent<ParticleEmitter>(p =>
        {
            p.SpriteName = first.Spark;
            p.EmitterShape = new Vector2(90, 90);
            p.SpreadAngle = 360;
            p.StartSpeed = 60;
            p.StartSpeedSpread = 40;
            p.StartLifetime = 0.8f;
            p.StartSize = 18;
            p.EmissionRate = 24;
            p.MaxParticles = 24;
            p.SortingOrder = SortOrder.Pickups;
        });
        string[] looks = [TeleportArt.ForType(0).Ring, TeleportArt.ForType(1).Ring, TeleportArt.ForType(2).Ring];
        string[] cores = [TeleportArt.ForType(0).Core, TeleportArt.ForType(1).Core, TeleportArt.ForType(2).Core];
        string[] spark = [TeleportArt.ForType(0).Spark, TeleportArt.ForType(1).Spark, TeleportArt.ForType(2).Spark];
        root.AddComponent<Ui.Sound.GameplaySoundVolumeController>();
        root.AddComponent<Teleport>(t =>
        {
            t.sprite1 = ring;
            t.sprite2 = core;
            t.particles = sparks;
            t.sprites1 = looks;
            t.sprites2 = cores;
            t.particleTextures = spark;
            t.look = look.Transform;
            t.ringSpin = TeleportArt.RingSpin;
            t.coreSpin = TeleportArt.CoreSpin;
        });
        return root;
    }
}
