using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Run.Hero;
using Glimmock.Game.Ui;
using Glimmock.Game.World.Scene;

namespace Glimmock.Game.Run.Scene;

public static partial class GameScene
{
    /// <summary>The corridor's middle.</summary>
    public const float CorridorMiddle = (FloorTop + CeilingBottom) / 2;

    /// <summary>Where the scenery layers hang: they are drawn for a floor 110 below their middle, so that line meets our floor.</summary>
    public const float LayerY = FloorTop + Glimmock.Game.World.Art.LocationArt.SurfaceY;

    private sealed record WorldParts(Transform Scene, Transform Holder, WorldSceneParts Scrolling, ParticleEmitter SpeedLines, ParticleEmitter Snow, ParticleEmitter MenuSnow,
        CrashFeedback Crash);

    /// <summary>
    /// The run corridor. Its root sits on the hero's column at the camera's height, so the zoom of the run rules
    /// keeps the hero at world x −350 and the corridor centred; inside it, at zoom 1, local is world.
    /// </summary>
    private static WorldParts BuildWorld(GameSceneOptions options, FlexibleCamera camera)
    {
        var scene = SceneKit.Child(null, "game scene", new Vector3(HeroColumnX, RunCameraY, 0));
        var world = SceneKit.Child(scene.Transform, "world", new Vector3(-HeroColumnX, -RunCameraY, 0));
        var holder = SceneKit.Child(world.Transform, "hero holder", new Vector3(0, HolderY, 0));

        Solid(world.Transform, "floor", FloorTop, -1);
        Solid(world.Transform, "ceiling", CeilingBottom, 1);

        var scrolling = WorldScene.Build(world.Transform, camera, FloorTop, CeilingBottom);

        var lines = SceneKit.Child(world.Transform, "speed lines", new Vector3(750, CorridorMiddle, 0));
        var speedLines = lines.AddComponent<ParticleEmitter>(p =>
        {
            p.PlayOnAwake = false;
            // Straight lines at the height they are born: born inside the corridor, they stay there.
            p.EmitterShape = new Vector2(20, CeilingBottom - FloorTop - SpeedLineSize - 2);
            p.Direction = 180;
            p.EmissionRate = 70;
            p.StartSpeed = 1900;
            p.StartLifetime = 0.7f;
            p.StartSize = SpeedLineSize;
            p.MaxParticles = 80;
            p.StartColor = Color.White.WithAlpha(0);
            p.SortingOrder = SortOrder.SpeedLines;
        });

        var snow = Snow(world.Transform, "snow");
        var menuSnow = Snow(world.Transform, "menu snow");
        return new WorldParts(scene.Transform, holder.Transform, scrolling, speedLines, snow, menuSnow, Crash(camera.Transform));
    }

    /// <summary>The crash's shake of the game camera, its white flash over the camera's whole view and its sparks.</summary>
    private static CrashFeedback Crash(Transform camera)
    {
        var flash = SceneKit.Sprite(camera, "crash flash", new Vector3(0, 0, 10), HeroArt.Flash, SortOrder.Flash);
        // Wider and taller than any window shows.
        flash.Size = new Vector2(6000, HalfHeight * 2 + 200);
        var sparks = SceneKit.Child(null, "crash sparks").AddComponent<ParticleEmitter>(p =>
        {
            p.PlayOnAwake = false;
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.SpriteName = HeroArt.Spark;
            p.EmitterShape = new Vector2(30, 30);
            p.SpreadAngle = 360;
            p.StartSpeed = 480;
            p.StartSpeedSpread = 240;
            p.StartLifetime = 0.45f;
            p.StartSize = 28;
            p.GravityModifier = 70;
            p.MaxParticles = CrashFeedback.SparkCount;
            p.SortingOrder = SortOrder.CrashSparks;
        });
        return SceneKit.Child(null, "crash").AddComponent<CrashFeedback>(c =>
        {
            c.shaken = camera;
            c.flash = flash;
            c.sparks = sparks;
        });
    }

    /// <summary>A static solid: the physics keeps the hero on the floor or under the ceiling.</summary>
    private static void Solid(Transform parent, string name, float surface, float side)
    {
        var go = SceneKit.Child(parent, name + " collider", new Vector3(0, surface, 0));
        go.AddComponent<BoxCollider2D>(b =>
        {
            b.Size = new Vector2(8000, 400);
            b.Offset = new Vector2(0, side * 200);
        });
    }

    private const float SpeedLineSize = 5;

    private const float SnowSize = 6;
    private const float SnowSpeed = 70;

    /// <summary>
    /// Snow falls from just under the ceiling and melts away before it reaches the floor: born inside the
    /// corridor and living no longer than its fastest flake takes to cross it, it never shows over the soil
    /// above the ceiling or below the floor.
    /// </summary>
    private static ParticleEmitter Snow(Transform parent, string name)
    {
        const float shapeHeight = 10;
        var top = CeilingBottom - SnowSize / 2 - shapeHeight / 2 - 1;
        var go = SceneKit.Child(parent, name, new Vector3(200, top, 0));
        var fall = top - shapeHeight / 2 - (FloorTop + SnowSize / 2 + 1);
        return go.AddComponent<ParticleEmitter>(p =>
        {
            p.EmitterShape = new Vector2(1800, shapeHeight);
            p.Direction = 260;
            p.SpreadAngle = 30;
            // Denser than the flakes' short lives would leave it, so the corridor looks as snowy as before.
            p.EmissionRate = 45;
            p.StartSpeed = SnowSpeed;
            p.StartLifetime = fall / SnowSpeed;
            p.StartSize = SnowSize;
            p.MaxParticles = 240;
            p.StartColor = Color.White.WithAlpha(0.8f);
            p.SortingOrder = SortOrder.Snow;
        });
    }
}
