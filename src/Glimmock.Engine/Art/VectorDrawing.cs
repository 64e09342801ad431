using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// A picture made of shapes, painted in order (later shapes on top). Coordinates are sprite units with the
/// origin at the bottom-left corner and y up; at scale 1 one sprite unit is one world unit.
/// </summary>
public sealed class VectorDrawing
{
    public VectorDrawing(float width, float height)
    {
        if (!(width > 0) || !(height > 0))
            throw new ArgumentOutOfRangeException(nameof(width), "a drawing needs a positive width and height");
        Width = width;
        Height = height;
    }

    public float Width { get; }

    public float Height { get; }

    /// <summary>The point the sprite hangs from, normalized (0,0 bottom-left, 1,1 top-right).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public List<VectorShape> Shapes { get; } = new();

    /// <summary>A soft halo painted behind every shape, so pick-ups read in the dark.</summary>
    public GlowHalo? Glow { get; set; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Appends a shape and returns the drawing, so content reads as one expression.</summary>
    public VectorDrawing Add(VectorShape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        Shapes.Add(shape);
        return this;
    }

    public VectorDrawing WithGlow(GlowHalo glow)
    {
        Glow = glow;
        return this;
    }
}
