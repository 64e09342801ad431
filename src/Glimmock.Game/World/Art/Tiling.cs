using Glimmock.Engine;

namespace Glimmock.Game.World.Art;

/// <summary>
/// Shapes on a layer that repeats every <c>period</c> units: whatever crosses the right edge also comes in
/// at the left one and the other way round, so neighbouring segments meet without a seam.
/// </summary>
internal static class Tiling
{
    public static void AddWrapped(VectorDrawing drawing, VectorShape shape, float period)
    {
        drawing.Add(shape);
        ShapeOps.PaintBounds(shape, out var min, out var max);
        // A pixel and a half of anti-aliasing reaches past the painted box at the texture sizes we use.
        const float Reach = 4f;
        if (min.X < Reach)
            drawing.Add(ShapeOps.Mapped(shape, AxisMap.Move(period, 0)));
        if (max.X > period - Reach)
            drawing.Add(ShapeOps.Mapped(shape, AxisMap.Move(-period, 0)));
    }

    public static void AddWrapped(VectorDrawing drawing, IEnumerable<VectorShape> shapes, float period)
    {
        foreach (var s in shapes)
            AddWrapped(drawing, s, period);
    }
}
