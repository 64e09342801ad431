using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Ui;
using Glimmock.Game.World;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Run.Scene;

public static partial class GameScene
{
    public const int GroundOrder = 10;
    public const int HazardOrder = 12;

    private sealed record WorldParts(Transform Scene, Transform Holder, FieldMover Ground, ParticleEmitter SpeedLines, ParticleEmitter Snow, ParticleEmitter MenuSnow);

    /// <summary>The corridor's middle.</summary>
    public const float CorridorMiddle = (FloorTop + CeilingBottom) / 2;

    /// <summary>Where the scenery layers hang: they are drawn for a floor 110 below their middle, so that line meets our floor.</summary>
    public const float LayerY = FloorTop + LocationArt.SurfaceY;

    /// <summary>The sky stays with the camera; the tree rows slide slowly behind the corridor and do not zoom.</summary>
    private static void BuildBackdrop(FlexibleCamera camera)
    {
        var sky = new GameObject("sky", camera.Transform);
        sky.Transform.LocalPosition = new Vector3(0, CorridorMiddle - RunCameraY, 100);
        sky.AddComponent<SpriteRenderer>(s =>
        {
            s.SpriteName = LocationArt.ForestSky;
            s.SortingOrder = -100;
        });
        sky.AddComponent<StretchByCamera>(s =>
        {
            s.flexibleCamera = camera;
            s.baseWidth = LocationArt.SegmentWidth;
            s.baseHeight = 900;
        });
        var backdrop = new GameObject("backdrop");
        Strip(backdrop.Transform, "far layer", LocationArt.ForestFar, 60, -30, 0.08f);
        Strip(backdrop.Transform, "near layer", LocationArt.ForestNear, 40, -20, 0.25f);

        var fireflies = new GameObject("fireflies", backdrop.Transform);
        fireflies.Transform.LocalPosition = new Vector3(250, (FloorTop + CeilingBottom) / 2, 20);
        fireflies.AddComponent<ParticleEmitter>(p =>
        {
            p.SpriteName = HudArt.Firefly;
            p.EmitterShape = new Vector2(1300, CeilingBottom - FloorTop - 40);
            p.EmissionRate = 2.5f;
            p.StartLifetime = 5;
            p.StartSpeed = 14;
            p.StartSpeedSpread = 10;
            p.SpreadAngle = 360;
            p.StartSize = 22;
            p.MaxParticles = 24;
            p.StartColor = Color.White;
            // Above the darkness: the fireflies glow by themselves.
            p.SortingOrder = 32;
        });
    }

    private static void Strip(Transform parent, string name, string sprite, float z, int order, float factor)
    {
        var row = new GameObject(name, parent);
        var tiles = new Transform[3];
        for (var i = 0; i < tiles.Length; i++)
        {
            var tile = new GameObject(name + " " + i, row.Transform);
            tile.Transform.LocalPosition = new Vector3(200 + (i - 1) * LocationArt.SegmentWidth, LayerY, z);
            tile.AddComponent<SpriteRenderer>(s =>
            {
                s.SpriteName = sprite;
                s.SortingOrder = order;
            });
            tiles[i] = tile.Transform;
        }
        row.AddComponent<InterimScroller>(s =>
        {
            s.tiles = tiles;
            s.tileWidth = LocationArt.SegmentWidth;
            s.factor = factor;
            s.wrapAt = 200 - 1.5f * LocationArt.SegmentWidth;
        });
    }

    /// <summary>
    /// The run corridor. Its root sits on the hero's column at the camera's height, so the zoom of the run rules
    /// keeps the hero at world x −350 and the corridor centred; inside it, at zoom 1, local is world.
    /// </summary>
    private static WorldParts BuildWorld(GameSceneOptions options)
    {
        var scene = new GameObject("game scene");
        scene.Transform.LocalPosition = new Vector3(HeroColumnX, RunCameraY, 0);
        var world = new GameObject("world", scene.Transform);
        world.Transform.LocalPosition = new Vector3(-HeroColumnX, -RunCameraY, 0);

        var holder = new GameObject("hero holder", world.Transform);
        holder.Transform.LocalPosition = new Vector3(0, HolderY, 0);

        Solid(world.Transform, "floor", FloorTop, -1);
        Solid(world.Transform, "ceiling", CeilingBottom, 1);

        var ground = new GameObject("ground", world.Transform);
        var mover = ground.AddComponent<FieldMover>();
        Band(ground.Transform, "floor", LocationArt.ForestFloor, FloorTop, 0);
        Band(ground.Transform, "ceiling", LocationArt.ForestCeiling, CeilingBottom, LocationArt.SegmentWidth / 2);

        if (options.InterimHazards)
            Hazards(world.Transform);

        var lines = new GameObject("speed lines", world.Transform);
        lines.Transform.LocalPosition = new Vector3(750, (FloorTop + CeilingBottom) / 2, 0);
        var speedLines = lines.AddComponent<ParticleEmitter>(p =>
        {
            p.PlayOnAwake = false;
            p.EmitterShape = new Vector2(20, CeilingBottom - FloorTop);
            p.Direction = 180;
            p.EmissionRate = 70;
            p.StartSpeed = 1900;
            p.StartLifetime = 0.7f;
            p.StartSize = 5;
            p.MaxParticles = 80;
            p.StartColor = Color.White.WithAlpha(0);
            p.SortingOrder = 33;
        });

        var snow = Snow(world.Transform, "snow");
        var menuSnow = Snow(world.Transform, "menu snow");
        return new WorldParts(scene.Transform, holder.Transform, mover, speedLines, snow, menuSnow);
    }

    /// <summary>A static solid: the physics keeps the hero on the floor or under the ceiling.</summary>
    private static void Solid(Transform parent, string name, float surface, float side)
    {
        var go = new GameObject(name + " collider", parent);
        go.Transform.LocalPosition = new Vector3(0, surface, 0);
        go.AddComponent<BoxCollider2D>(b =>
        {
            b.Size = new Vector2(8000, 400);
            b.Offset = new Vector2(0, side * 200);
        });
    }

    private static void Band(Transform parent, string name, string sprite, float edge, float shift)
    {
        var row = new GameObject(name, parent);
        var tiles = new Transform[3];
        for (var i = 0; i < tiles.Length; i++)
        {
            var tile = new GameObject(name + " " + i, row.Transform);
            tile.Transform.LocalPosition = new Vector3(200 + (i - 1) * LocationArt.SegmentWidth + shift, edge, 10);
            tile.AddComponent<SpriteRenderer>(s =>
            {
                s.SpriteName = sprite;
                s.SortingOrder = GroundOrder;
            });
            tiles[i] = tile.Transform;
        }
        row.AddComponent<InterimScroller>(s =>
        {
            s.tiles = tiles;
            s.tileWidth = LocationArt.SegmentWidth;
            s.wrapAt = 200 - 1.5f * LocationArt.SegmentWidth;
        });
    }

    private static void Hazards(Transform parent)
    {
        var root = new GameObject("interim hazards", parent);
        var spikes = new Transform[3];
        for (var i = 0; i < spikes.Length; i++)
        {
            var spike = new GameObject("spike", root.Transform);
            spike.AddComponent<SpriteRenderer>(s =>
            {
                s.SpriteName = ObstacleArt.SpikeBody;
                s.SortingOrder = HazardOrder;
            });
            spike.AddComponent<BoxCollider2D>(b =>
            {
                b.IsTrigger = true;
                b.Size = new Vector2(80, 38);
                b.Offset = new Vector2(0, 22);
            });
            spike.AddComponent<EnemyCollider>();
            spike.SetActive(false);
            spikes[i] = spike.Transform;
        }
        root.AddComponent<InterimHazards>(h =>
        {
            h.spikes = spikes;
            h.floorY = FloorTop;
            h.ceilingY = CeilingBottom;
        });
    }

    private static ParticleEmitter Snow(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(200, CeilingBottom + 80, 0);
        return go.AddComponent<ParticleEmitter>(p =>
        {
            p.EmitterShape = new Vector2(1800, 10);
            p.Direction = 260;
            p.SpreadAngle = 30;
            p.EmissionRate = 30;
            p.StartSpeed = 70;
            p.StartLifetime = 8;
            p.StartSize = 6;
            p.MaxParticles = 240;
            p.StartColor = Color.White.WithAlpha(0.8f);
            p.SortingOrder = 34;
        });
    }
}
