using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Glimmock.Engine;

/// <summary>
/// Paints a <see cref="VectorDrawing"/> into RGBA8 pixels, four bytes per pixel, first row at the top of the
/// picture (texture order). Edges are anti-aliased from each shape's signed distance (one pixel wide ramp);
/// shapes are composited source-over in order, with the glow halo beneath them all.
/// <para>The default output is straight (not premultiplied) alpha, which is what the host's usual alpha blending
/// expects; fully transparent pixels take the colour of their painted neighbours so filtering does not pull
/// a dark fringe into the edges. Pass <c>premultiplied: true</c> for premultiplied output instead.</para>
/// Thread-safe: drawings are only read, so many can be painted at once (<see cref="RenderMany"/>).
/// <para>Painting happens once, at start-up, while the JIT is still busy with everything else: the hot loops
/// and distance functions ask for optimized code straight away instead of running the slow first tier.</para>
/// </summary>
public static partial class VectorRasterizer
{
    // Blocks of pixels judged from their centre: wholly outside is skipped, wholly inside needs no distances.
    private const int Tile = 8;
    private static readonly float TileReach = Tile * 0.5f * MathF.Sqrt(2);

    public static byte[] Render(VectorDrawing drawing, int pixelWidth, int pixelHeight) => Render(drawing, pixelWidth, pixelHeight, premultiplied: false);

    public static byte[] Render(VectorDrawing drawing, int pixelWidth, int pixelHeight, bool premultiplied)
    {
        ArgumentNullException.ThrowIfNull(drawing);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelHeight);
        var count = pixelWidth * pixelHeight;
        var acc = ArrayPool<Vector4>.Shared.Rent(count);
        try
        {
            Array.Clear(acc, 0, count);
            var canvas = new RasterCanvas(acc, pixelWidth, pixelHeight, drawing.Width, drawing.Height);
            if (drawing.Glow is { } glow)
                PaintGlow(canvas, glow);
            var shapes = drawing.Shapes;
            for (var i = 0; i < shapes.Count; i++)
                PaintShape(canvas, shapes[i]);
            return premultiplied ? ToBytesPremultiplied(acc, count) : ToBytesStraight(acc, pixelWidth, pixelHeight);
        }
        finally
        {
            ArrayPool<Vector4>.Shared.Return(acc);
        }
    }

    /// <summary>Paints many drawings in parallel (start-up does every sprite at once); results in request order.</summary>
    public static byte[][] RenderMany(IReadOnlyList<RasterRequest> requests, bool premultiplied = false)
    {
        var results = new byte[requests.Count][];
        Parallel.For(0, requests.Count, i =>
        {
            var r = requests[i];
            results[i] = Render(r.Drawing, r.PixelWidth, r.PixelHeight, premultiplied);
        });
        return results;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintShape(in RasterCanvas canvas, VectorShape shape)
    {
        var fill = shape.Fill;
        var hasFill = fill.Kind != FillKind.None;
        var outline = shape.Outline ?? default;
        var hasOutline = outline.Width > 0 && outline.Color.A > 0;
        if (!hasFill && !hasOutline)
            return;
        var halfStroke = hasOutline ? outline.Width * canvas.Scale / 2 : 0f;
        var pen = new ShapePen(shape, fill, hasFill, hasOutline ? halfStroke : -1f, Premultiply(outline.Color));
        shape.GetBounds(out var min, out var max);
        // Room for the outline's outer half and the anti-aliasing ramp.
        var pad = new Vector2((halfStroke + 1.5f) / canvas.Scale);
        canvas.PixelRange(min - pad, max + pad, out var x0, out var x1, out var y0, out var y1);
        // Inside by more than this, a block is plain fill: the edge and the outline are out of its reach.
        var insideBy = hasOutline ? halfStroke + 0.5f : 0.5f;
        for (var ty = y0; ty < y1; ty += Tile)
        {
            var tyEnd = Math.Min(ty + Tile, y1);
            for (var tx = x0; tx < x1; tx += Tile)
            {
                var txEnd = Math.Min(tx + Tile, x1);
                var centre = new Vector2(canvas.XToUnits((tx + txEnd) * 0.5f), canvas.YToUnits((ty + tyEnd) * 0.5f));
                var d = shape.ConservativeDistance(centre) * canvas.Scale;
                if (d - TileReach >= pen.Reach)
                    continue;
                if (hasFill && d + TileReach <= -insideBy)
                    pen.FillBlock(canvas, tx, txEnd, ty, tyEnd);
                else
                    pen.EdgeBlock(canvas, tx, txEnd, ty, tyEnd);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintGlow(in RasterCanvas canvas, GlowHalo glow)
    {
        if (!(glow.Radius > 0) || glow.Color.A <= 0)
            return;
        var color = Premultiply(glow.Color);
        var r = new Vector2(glow.Radius);
        canvas.PixelRange(glow.Center - r, glow.Center + r, out var x0, out var x1, out var y0, out var y1);
        var px = canvas.Pixels;
        for (var py = y0; py < y1; py++)
        {
            var y = canvas.YToUnits(py + 0.5f);
            for (var x = x0; x < x1; x++)
            {
                var t = Vector2.Distance(new Vector2(canvas.XToUnits(x + 0.5f), y), glow.Center) / glow.Radius;
                if (t >= 1)
                    continue;
                // Light falls off softly and has no visible rim: the square of the distance left.
                Blend(ref px[py * canvas.Width + x], color, (1 - t) * (1 - t));
            }
        }
    }

    internal static Vector4 Premultiply(Color c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    /// <summary>Source-over of a premultiplied colour at partial coverage.</summary>
    internal static void Blend(ref Vector4 dst, Vector4 premultiplied, float cover)
    {
        var src = premultiplied * cover;
        dst = src + dst * (1 - src.W);
    }
}
