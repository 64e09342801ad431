using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.World.Scene;

/// <summary>Small builders shared by the world's templates.</summary>
internal static class TemplateKit
{
    /// <summary>The part's own name: the last segment of its sprite's name ("obstacle/saw/blade" → "blade").</summary>
    public static string PartName(string sprite) => sprite[(sprite.LastIndexOf('/') + 1)..];

    public static GameObject Child(string name, Transform parent, Vector2 at, int layer)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = new Vector3(at, 0);
        return go;
    }

    public static SpriteRenderer Sprite(string name, Transform parent, Vector2 at, string sprite, int order, int layer)
        => Child(name, parent, at, layer).AddComponent<SpriteRenderer>(s =>
        {
            s.SpriteName = sprite;
            s.SortingOrder = order;
        });

    public static BoxCollider2D Box(GameObject go, ColliderBox box)
        => go.AddComponent<BoxCollider2D>(b =>
        {
            b.IsTrigger = true;
            b.Size = box.Size;
            b.Offset = box.Offset;
        });

    /// <summary>A box given in the object's frame, moved into the frame of a part that sits at <paramref name="partAt"/>.</summary>
    public static ColliderBox OnPart(ColliderBox box, Vector2 partAt) => new(box.Size, box.Offset - partAt);
}
