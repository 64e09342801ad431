using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Core.Scene;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.World.Scene;

public static partial class WorldScene
{
    /// <summary>
    /// The ground row. A segment's origin is its left edge on the hero's line; it carries the floor and ceiling
    /// strips of every location and its two content containers, mirrored in y on their surfaces.
    /// </summary>
    private static FieldMover Ground(Transform world, float floorY, float ceilingY, List<GameObject>[] sceneries)
    {
        var row = SceneKit.Child(world, "ground");
        var segments = new GameObject[Segments];
        var locations = LocationArt.All;
        for (var i = 0; i < Segments; i++)
        {
            var segment = SceneKit.Child(row.Transform, "segment " + i, new Vector3(FirstSegmentX + i * SegmentWidth, 0, 0));
            for (var l = 0; l < locations.Length; l++)
            {
                var look = locations[l];
                sceneries[l].Add(Strip(segment.Transform, "floor " + look.Key, look.Floor.Sprite, floorY));
                sceneries[l].Add(Strip(segment.Transform, "ceiling " + look.Key, look.Ceiling.Sprite, ceilingY));
            }
            var top = Container(segment.Transform, "top", ceilingY);
            var bottom = Container(segment.Transform, "bottom", floorY);
            segment.AddComponent<SpawnContainer>(c =>
            {
                c.top = top;
                c.bottom = bottom;
            });
            segments[i] = segment;
        }
        return row.AddComponent<FieldMover>(m =>
        {
            m.fields = segments;
            m.fieldWidth = SegmentWidth;
            m.fieldRespawnWidth = RespawnWidth;
            m.speed = 0;
        });
    }

    private static GameObject Strip(Transform segment, string name, string sprite, float surfaceY)
        => SceneKit.Sprite(segment, name, new Vector3(SegmentWidth / 2, surfaceY, 10), sprite, SortOrder.Ground).GameObject;

    private static GameObject Container(Transform segment, string name, float surfaceY)
    {
        var c = SceneKit.Child(segment, name, new Vector3(0, surfaceY, 0));
        c.Transform.LocalScale = new Vector3(1, -1, 1);
        // A segment's seven slots and the marker may all land on one side.
        c.Transform.EnsureChildCapacity(8);
        return c;
    }
}
