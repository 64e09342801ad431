using System.Numerics;
using System.Runtime.CompilerServices;

namespace Glimmock.Engine;

/// <summary>Paints one shape's fill and outline into blocks of a canvas.</summary>
internal readonly struct ShapePen
{
    private readonly VectorShape shape;
    private readonly Fill fill;
    private readonly bool hasFill;
    private readonly bool solid;
    private readonly Vector4 solidColor;
    private readonly bool hasOutline;
    private readonly float halfStroke;
    private readonly float strokeCap;
    private readonly Vector4 strokeColor;

    /// <param name="halfStroke">Half the outline's width in pixels; negative for no outline.</param>
    public ShapePen(VectorShape shape, Fill fill, bool hasFill, float halfStroke, Vector4 strokeColor)
    {
        this.shape = shape;
        this.fill = fill;
        this.hasFill = hasFill;
        solid = fill.Kind == FillKind.Solid;
        solidColor = VectorRasterizer.Premultiply(fill.Color);
        hasOutline = halfStroke >= 0;
        this.halfStroke = MathF.Max(0, halfStroke);
        // An outline thinner than a pixel covers only that fraction of one.
        strokeCap = MathF.Min(2 * this.halfStroke, 1f);
        this.strokeColor = strokeColor;
        Reach = MathF.Max(hasFill ? 0.5f : float.NegativeInfinity, hasOutline ? this.halfStroke + 0.5f : float.NegativeInfinity);
    }

    /// <summary>Pixels whose centre is this far outside the edge (in pixels) get nothing.</summary>
    public float Reach { get; }

    /// <summary>A block wholly inside the fill, clear of the outline: full coverage, no distances needed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillBlock(in RasterCanvas canvas, int x0, int x1, int y0, int y1)
    {
        var px = canvas.Pixels;
        for (var py = y0; py < y1; py++)
        {
            var row = canvas.RowStart(py);
            var y = canvas.YToUnits(py + 0.5f);
            for (var x = x0; x < x1; x++)
            {
                var color = solid ? solidColor : fill.SamplePremultiplied(new Vector2(canvas.XToUnits(x + 0.5f), y));
                ref var dst = ref px[row + x];
                dst = color + dst * (1 - color.W);
            }
        }
    }

    /// <summary>A block near the edge: coverage per pixel from the signed distance.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void EdgeBlock(in RasterCanvas canvas, int x0, int x1, int y0, int y1)
    {
        var px = canvas.Pixels;
        var scale = canvas.Scale;
        for (var py = y0; py < y1; py++)
        {
            var row = canvas.RowStart(py);
            var y = canvas.YToUnits(py + 0.5f);
            for (var x = x0; x < x1; x++)
            {
                var p = new Vector2(canvas.XToUnits(x + 0.5f), y);
                var d = shape.SignedDistance(p) * scale;
                if (d >= Reach)
                    continue;
                ref var dst = ref px[row + x];
                if (hasFill)
                {
                    var cover = Math.Clamp(0.5f - d, 0f, 1f);
                    if (cover > 0)
                        VectorRasterizer.Blend(ref dst, solid ? solidColor : fill.SamplePremultiplied(p), cover);
                }
                if (hasOutline)
                {
                    var cover = Math.Clamp(MathF.Min(halfStroke + 0.5f - MathF.Abs(d), strokeCap), 0f, 1f);
                    if (cover > 0)
                        VectorRasterizer.Blend(ref dst, strokeColor, cover);
                }
            }
        }
    }
}
