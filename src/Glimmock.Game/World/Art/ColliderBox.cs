using System.Numerics;

namespace Glimmock.Game.World.Art;

/// <summary>A suggested box collider in an object's own frame: its size and its centre's offset from the root.</summary>
public readonly record struct ColliderBox(Vector2 Size, Vector2 Offset)
{
    public ColliderBox(float width, float height, float offsetX, float offsetY)
        : this(new Vector2(width, height), new Vector2(offsetX, offsetY))
    {
    }

    public Vector2 Min => Offset - Size / 2;

    public Vector2 Max => Offset + Size / 2;
}
