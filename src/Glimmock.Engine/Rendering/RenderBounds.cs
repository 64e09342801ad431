using System.Numerics;

namespace Glimmock.Engine;

/// <summary>An axis-aligned box in a renderer's local units.</summary>
public readonly record struct RenderBounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;
}
