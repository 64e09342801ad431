using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Core.Scene;

/// <summary>
/// The builders every scene and template uses to make its objects. One argument order throughout: the parent,
/// the name, the local position, what the object shows, then its layer (the default layer when left out).
/// </summary>
public static class SceneKit
{
    public static GameObject Child(Transform? parent, string name, Vector3 at = default, int layer = Layers.Default)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = at;
        return go;
    }

    public static GameObject Child(Transform? parent, string name, Vector2 at, int layer = Layers.Default)
        => Child(parent, name, new Vector3(at, 0), layer);

    public static SpriteRenderer Sprite(Transform? parent, string name, Vector3 at, string sprite, int order, int layer = Layers.Default)
        => Draw(Child(parent, name, at, layer), sprite, order);

    public static SpriteRenderer Sprite(Transform? parent, string name, Vector2 at, string sprite, int order, int layer = Layers.Default)
        => Sprite(parent, name, new Vector3(at, 0), sprite, order, layer);

    public static TextLabel Label(Transform? parent, string name, Vector3 at, string text, float size, Color color, TextAlignment alignment, int order, int layer = Layers.Default)
        => Child(parent, name, at, layer).AddComponent<TextLabel>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Color = color;
            t.Alignment = alignment;
            t.SortingOrder = order;
        });

    public static TextLabel Label(Transform? parent, string name, Vector2 at, string text, float size, Color color, TextAlignment alignment, int order, int layer = Layers.Default)
        => Label(parent, name, new Vector3(at, 0), text, size, color, alignment, order, layer);

    /// <summary>A sprite on an object that already exists.</summary>
    public static SpriteRenderer Draw(GameObject go, string sprite, int order)
        => go.AddComponent<SpriteRenderer>(s =>
        {
            s.SpriteName = sprite;
            s.SortingOrder = order;
        });

    /// <summary>A trigger box: what hits the hero or is picked up by it.</summary>
    public static BoxCollider2D Box(GameObject go, Vector2 size, Vector2 offset)
        => go.AddComponent<BoxCollider2D>(b =>
        {
            b.IsTrigger = true;
            b.Size = size;
            b.Offset = offset;
        });
}
