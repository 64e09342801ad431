using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.World.Scene;

public static partial class ObstacleTemplates
{
    /// <summary>Where the mine's ball hangs above the surface under it, whatever the corridor: low enough to hit a runner there.</summary>
    public const float MineBallClearance = 62;

    /// <summary>The rock lets go and crosses the corridor, landing on the surface opposite its own.</summary>
    private static void BuildStalactite(GameObject root, ObstacleArtInfo art)
    {
        var at = HarmfulPart(root, art);
        // The rock reaches 118 above its surface; a fall of the corridor less that lands its tip on the other side.
        var drop = CorridorHeight - 118;
        var controller = Controller(art.Key, () => new AnimatorControllerBuilder(art.Key).Bool("fall")
            .State("idle", new AnimationClipBuilder("idle", 1).Position("rock", 0, at.X, at.Y).Build()).Default()
            .State("fall", new AnimationClipBuilder("fall", ObstacleAnimations.FallTime)
                .Key("rock", AnimatedProperty.PositionY, 0, at.Y, KeyInterpolation.Linear)
                .Key("rock", AnimatedProperty.PositionY, ObstacleAnimations.FallTime, at.Y + drop)
                .Build())
            .Transition("idle", "fall").When("fall", true)
            .Build());
        root.AddComponent<Animator>(a => a.Controller = controller);
        root.AddComponent<Stalactite>();
    }

    /// <summary>
    /// A rolling rock. It hangs mirrored in both containers, which reads right on the ceiling; on the floor the
    /// director sets "Back", which turns the rock the right way up and with it the way it rolls.
    /// </summary>
    private static void BuildStone(GameObject root, ObstacleArtInfo art)
    {
        var stone = SceneKit.Child(root.Transform, "stone", Vector2.Zero, Layers.Obstacles);
        root.AddComponent<MovingObstacle>(m =>
        {
            m.movingObjectTramsform = stone.Transform;
            m.offset = approach[art.Kind];
            m.offsetY = 0;
        });
        Parts(stone.Transform, art);
        Box(stone, art.Collider);
        stone.AddComponent<EnemyCollider>();
        var controller = Controller(art.Key, () => new AnimatorControllerBuilder(art.Key).Bool("Back")
            .State("roll", ObstacleAnimations.Idle("roll", art, "").Build()).Default()
            .State("back", ObstacleAnimations.Idle("back", art, "")
                .Key("", AnimatedProperty.ScaleY, 0, -1, KeyInterpolation.Constant)
                .Key("", AnimatedProperty.ScaleY, ObstacleAnimations.Loop, -1, KeyInterpolation.Constant)
                .Build())
            .FromAnyState("back").When("Back", true)
            .Build());
        stone.AddComponent<Animator>(a => a.Controller = controller);
        stone.AddComponent<PreserveAnimatorOnDisable>();
    }

    /// <summary>
    /// A sea mine on a chain from the ceiling. The director hangs it 350 below the top container; the art under
    /// the anchor is lifted so the ball floats just above the floor of our corridor, and the chain reaches up.
    /// </summary>
    private static void BuildMine(GameObject root, ObstacleArtInfo art)
    {
        var hang = CorridorHeight - MineBallClearance;
        var body = SceneKit.Child(root.Transform, "mine", new Vector2(0, hang - art.PlacementHeight), Layers.Obstacles);
        Parts(body.Transform, art);
        var chain = PartOf(body, ObstacleArt.MineChain);
        // The chain hangs from the ball for 98 % of its 369 units; it only needs to reach the ceiling and a bit.
        chain.LocalScale = new Vector3(1, (hang - 30 + 24) / (369 * 0.98f), 1);
        Box(body, art.Collider);
        body.AddComponent<EnemyCollider>();
        var controller = Controller(art.Key, () => new AnimatorControllerBuilder(art.Key)
            .State("idle", ObstacleAnimations.Idle("idle", art, "mine/").Build())
            .Build());
        root.AddComponent<Animator>(a => a.Controller = controller);
    }

    /// <summary>A hand under the ground that grows out of its mound on "Go".</summary>
    private static void BuildHand(GameObject root, ObstacleArtInfo art)
    {
        var at = HarmfulPart(root, art);
        var controller = Controller(art.Key, () => new AnimatorControllerBuilder(art.Key).Bool("Go")
            .State("hidden", new AnimationClipBuilder("hidden", 1).Key("hand", AnimatedProperty.ScaleY, 0, 0, KeyInterpolation.Constant).Build()).Default()
            .State("grab", new AnimationClipBuilder("grab", 0.25f)
                .Key("hand", AnimatedProperty.ScaleY, 0, 0, KeyInterpolation.EaseInOut)
                .Key("hand", AnimatedProperty.ScaleY, 0.25f, 1)
                .Build())
            .Transition("hidden", "grab").When("Go", true)
            .Build());
        var anim = root.AddComponent<Animator>(a => a.Controller = controller);
        root.AddComponent<HandObstacle>(h => h.anim = anim);
    }
}
