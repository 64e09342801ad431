using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.World.Scene;

/// <summary>
/// The eighteen obstacle templates, "obstacle/saw" … "obstacle/special_2", built from their art. A template's
/// root is the obstacle's anchor; the director hangs it in a mirrored container and flips it by the placement
/// table, so a template's own y scale decides which way up it stands on each side: kinds drawn upright in both
/// containers (the flyers) and kinds the table flips on the top side (saw, stalactite) start mirrored.
/// </summary>
public static partial class ObstacleTemplates
{
    /// <summary>How far walkers, rollers and flyers start from their anchor (they run at the hero).</summary>
    private static readonly Dictionary<ObstacleKind, float> approach = new()
    {
        [ObstacleKind.Bee] = 200, [ObstacleKind.Crow] = 300, [ObstacleKind.Bat] = 120, [ObstacleKind.Spider] = 120, [ObstacleKind.Stone] = 350,
        [ObstacleKind.Dog] = 500, [ObstacleKind.Ghost] = 250, [ObstacleKind.Boar] = 450, [ObstacleKind.Zombie] = 150, [ObstacleKind.BoarWalking] = 250,
    };

    /// <summary>A cry as the obstacle comes near: clip, chance.</summary>
    private static readonly Dictionary<ObstacleKind, (string Clip, float Probability)> cries = new()
    {
        [ObstacleKind.Crow] = ("crow", 0.6f), [ObstacleKind.Bat] = ("bat", 0.5f), [ObstacleKind.Dog] = ("dog", 0.8f), [ObstacleKind.Ghost] = ("ghost", 0.5f),
        [ObstacleKind.Boar] = ("boar", 0.6f), [ObstacleKind.Zombie] = ("zombie", 0.6f), [ObstacleKind.BoarWalking] = ("boar", 0.6f),
    };

    private static readonly Dictionary<ObstacleKind, string> hums = new() { [ObstacleKind.Saw] = "saw_loop", [ObstacleKind.Bee] = "bee_loop" };

    /// <summary>The corridor between floor and ceiling, which the mine's chain and the falling rock span.</summary>
    public static float CorridorHeight { get; private set; } = 295;

    private static readonly Dictionary<string, AnimatorController> controllers = new(StringComparer.Ordinal);

    /// <summary>One controller per kind, made with its first copy: copies share it, as they share their art.</summary>
    private static AnimatorController Controller(string key, Func<AnimatorController> make)
    {
        if (!controllers.TryGetValue(key, out var c))
            controllers[key] = c = make();
        return c;
    }

    internal static void ResetStatics() => controllers.Clear();

    public static string NameOf(ObstacleKind kind) => "obstacle/" + ObstacleArt.ForIndex((int)kind).Key;

    public static void Register(float corridorHeight)
    {
        CorridorHeight = corridorHeight;
        foreach (var art in ObstacleArt.All)
        {
            var a = art;
            Templates.Register(NameOf(a.Kind), () => Build(a));
        }
    }

    private static GameObject Build(ObstacleArtInfo art)
    {
        var root = SceneKit.Child(null, art.ObjectName, Vector3.Zero, Layers.Obstacles);
        root.AddComponent<FieldObject>();
        // Flyers read upright on both sides; the saw and the stalactite are flipped by the table on the top side.
        var mirrored = art.Kind is ObstacleKind.Saw or ObstacleKind.Stalactite or ObstacleKind.Bee or ObstacleKind.Crow or ObstacleKind.Bat;
        root.Transform.LocalScale = new Vector3(1, mirrored ? -1 : 1, 1);
        switch (art.Kind)
        {
            case ObstacleKind.Stalactite:
                BuildStalactite(root, art);
                break;
            case ObstacleKind.Stone:
                BuildStone(root, art);
                break;
            case ObstacleKind.Mine:
                BuildMine(root, art);
                break;
            case ObstacleKind.Hand:
                BuildHand(root, art);
                break;
            default:
                BuildPlain(root, art);
                break;
        }
        if (cries.TryGetValue(art.Kind, out var cry))
            root.AddComponent<ObstacleSound>(s =>
            {
                s.sound = cry.Clip;
                s.probability = cry.Probability;
            });
        if (hums.TryGetValue(art.Kind, out var hum))
            root.AddComponent<ObstacleLoopSound>(s => s.sound = hum);
        return root;
    }

    /// <summary>Parts, collider and idle loop; a walker's parts and collider ride on a moving child.</summary>
    private static void BuildPlain(GameObject root, ObstacleArtInfo art)
    {
        var carrier = root;
        var prefix = "";
        if (approach.TryGetValue(art.Kind, out var offset))
        {
            carrier = SceneKit.Child(root.Transform, "mover", Vector2.Zero, Layers.Obstacles);
            prefix = "mover/";
            root.AddComponent<MovingObstacle>(m =>
            {
                m.movingObjectTramsform = carrier.Transform;
                m.offset = offset;
                m.offsetY = 0;
            });
        }
        Parts(carrier.Transform, art);
        Box(carrier, art.Collider);
        carrier.AddComponent<EnemyCollider>();
        if (art.Kind == ObstacleKind.Ghost)
            carrier.Transform.Find("eyes")?.GameObject.AddComponent<CemeteryEyes>();
        var controller = Controller(art.Key, () => new AnimatorControllerBuilder(art.Key)
            .State("idle", ObstacleAnimations.Idle("idle", art, prefix, p => art.Kind == ObstacleKind.Ghost && p.Motion == PartMotion.Blink).Build())
            .Build());
        root.AddComponent<Animator>(a => a.Controller = controller);
    }

    private static void Parts(Transform parent, ObstacleArtInfo art)
    {
        for (var i = 0; i < art.Parts.Length; i++)
        {
            var part = art.Parts[i];
            SceneKit.Sprite(parent, PartName(part.Sprite), part.Offset, part.Sprite, SortOrder.Obstacles + i, Layers.Obstacles);
            if (part.AltSprite is not null)
            {
                var alt = SceneKit.Sprite(parent, PartName(part.AltSprite), part.Offset, part.AltSprite, SortOrder.Obstacles + i, Layers.Obstacles);
                alt.GameObject.SetActive(false);
            }
        }
    }

    private static Transform PartOf(GameObject root, string sprite) => root.Transform.Find(PartName(sprite))!;

    /// <summary>Builds the parts and makes the art's collider part the one that hurts (its box moves with it);
    /// answers where that part sits.</summary>
    private static Vector2 HarmfulPart(GameObject root, ObstacleArtInfo art)
    {
        Parts(root.Transform, art);
        var part = PartOf(root, art.ColliderPart!);
        var at = new Vector2(part.LocalPosition.X, part.LocalPosition.Y);
        Box(part.GameObject, OnPart(art.Collider, at));
        part.GameObject.AddComponent<EnemyCollider>();
        return at;
    }

    /// <summary>The part's own name: the last segment of its sprite's name ("obstacle/saw/blade" → "blade").</summary>
    internal static string PartName(string sprite) => sprite[(sprite.LastIndexOf('/') + 1)..];

    private static void Box(GameObject go, ColliderBox box) => SceneKit.Box(go, box.Size, box.Offset);

    /// <summary>A box given in the object's frame, moved into the frame of a part that sits at <paramref name="partAt"/>.</summary>
    private static ColliderBox OnPart(ColliderBox box, Vector2 partAt) => new(box.Size, box.Offset - partAt);
}
