using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.Ui;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.World.Scene;

/// <summary>
/// The world's part of the game scene: the ground row with the floor and ceiling strips and a pair of content
/// containers on every segment, and behind it the sky, far and near layers and the drifting clouds, for all four
/// locations. Everything scrolls inside the zooming world root, where local is world at zoom 1.
/// </summary>
public static partial class WorldScene
{
    /// <summary>Four segments per row: one to leave the screen, two to cover it, one waiting on the right.</summary>
    public const int Segments = 4;

    public const float SegmentWidth = LocationArt.SegmentWidth;

    /// <summary>A segment goes back to the right end only when it is a whole segment beyond the widest screen.</summary>
    public const float RespawnWidth = 2 * SegmentWidth;

    /// <summary>The row's first segment starts one segment left of the hero's column.</summary>
    public const float FirstSegmentX = -SegmentWidth;

    public const float FarShare = 0.8f;
    public const float NearShare = 2.2f;
    public const float DriftShare = 0.3f;

    public static WorldSceneParts Build(Transform world, FlexibleCamera camera, float floorY, float ceilingY)
    {
        var locations = LocationArt.All;
        var sceneries = new List<GameObject>[locations.Length];
        for (var l = 0; l < locations.Length; l++)
            sceneries[l] = new List<GameObject>();
        var backgrounds = new List<FieldMover>();
        var clouds = new List<FieldMover>();

        for (var l = 0; l < locations.Length; l++)
        {
            var look = locations[l];
            sceneries[l].Add(Sky(camera, look));
            var root = SceneKit.Child(world, "scenery " + look.Key);
            sceneries[l].Add(root);
            // The art's frame has the floor 110 below its middle: the layers stand on our floor.
            var middle = floorY + LocationArt.SurfaceY;
            backgrounds.Add(Layer(root.Transform, "far", look.Far, middle, SortOrder.Far, FarShare, null));
            backgrounds.Add(Layer(root.Transform, "near", look.Near, middle, SortOrder.Near, NearShare, look.Details));
            for (var d = 0; d < look.Drifts.Length; d++)
                clouds.Add(Drift(root.Transform, look.Drifts[d], d, middle));
        }

        var ground = Ground(world, floorY, ceilingY, sceneries);
        // Before the interface's input dispatcher: its taps are in the input by the time the dispatcher reads it.
        if (GameBoot.Autoplay)
            SceneKit.Child(null, "autopilot").AddComponent<Autopilot>();
        var switcher = SceneKit.Child(null, "scenery").AddComponent<SceneryController>(s =>
        {
            s.sceneries = new GameObject[sceneries.Length][];
            for (var l = 0; l < sceneries.Length; l++)
                s.sceneries[l] = [.. sceneries[l]];
        });
        return new WorldSceneParts(ground, backgrounds, clouds, switcher);
    }

    /// <summary>The sky stays with the camera and covers whatever it sees; the moon hangs in it.</summary>
    private static GameObject Sky(FlexibleCamera camera, LocationScenery look)
    {
        var sky = SceneKit.Sprite(camera.Transform, "sky " + look.Key, new Vector3(0, 0, 100), look.Sky.Sprite, SortOrder.Sky).GameObject;
        sky.AddComponent<StretchByCamera>(s =>
        {
            s.flexibleCamera = camera;
            s.baseWidth = SegmentWidth;
            s.baseHeight = 900;
        });
        if (look.Location != 2)
        {
            // No moon under the rock of the cave.
            SceneKit.Sprite(sky.Transform, "moon", new Vector3(380, 120, -1), LocationArt.Moon, SortOrder.Moon);
        }
        return sky;
    }

    /// <summary>A tiling background layer: four tiles side by side, centred on their pivots.</summary>
    private static FieldMover Layer(Transform parent, string name, LayerArt art, float middle, int order, float share, DetailArt[]? details)
    {
        var row = SceneKit.Child(parent, name);
        var tiles = new GameObject[Segments];
        for (var i = 0; i < Segments; i++)
        {
            var tile = SceneKit.Sprite(row.Transform, name + " " + i, new Vector3(FirstSegmentX + i * SegmentWidth, middle + art.WorldY, 0), art.Sprite, order).GameObject;
            if (details is not null)
                Details(tile, details, i);
            tiles[i] = tile;
        }
        return row.AddComponent<FieldMover>(m =>
        {
            m.fields = tiles;
            m.fieldWidth = SegmentWidth;
            m.fieldRespawnWidth = RespawnWidth;
            m.koeff = share;
            m.speed = 0;
        });
    }

    /// <summary>Clouds, smog, bats or fog: one piece per segment at a varying place, drifting on its own as well.</summary>
    private static FieldMover Drift(Transform parent, LayerArt art, int index, float middle)
    {
        var row = SceneKit.Child(parent, "drift " + index);
        var segments = new GameObject[Segments];
        for (var i = 0; i < Segments; i++)
        {
            var segment = SceneKit.Child(row.Transform, "drift " + index + " " + i, new Vector3(FirstSegmentX + i * SegmentWidth, middle + art.WorldY, 0));
            // A tiling drift (fog) covers its segment; single pieces wander about theirs.
            var wander = art.Tiles ? Vector3.Zero : new Vector3(((i * 7 + index * 3) % 5 - 2) * 320f, ((i + index) % 3 - 1) * 24f, 0);
            SceneKit.Sprite(segment.Transform, "piece", wander, art.Sprite, SortOrder.Clouds);
            segments[i] = segment;
        }
        return row.AddComponent<FieldMover>(m =>
        {
            m.fields = segments;
            m.fieldWidth = SegmentWidth;
            m.fieldRespawnWidth = RespawnWidth;
            m.koeff = art.SpeedShare > 0 ? art.SpeedShare : DriftShare;
            m.speed = art.DriftSpeed;
        });
    }
}
