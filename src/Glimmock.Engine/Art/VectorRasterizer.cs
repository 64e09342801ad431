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
/// Thread-safe: drawings are only read, so many can be painted at once (<see cref="RenderMany"/>), each thread
/// with its own <see cref="RasterScratch"/>. The float picture is painted a band of rows at a time, so the
/// scratch stays small whatever the drawing's size; every pixel gets the same sums as if it were painted whole.
/// <para>Painting happens once, at start-up, while the JIT is still busy with everything else: the hot loops
/// and distance functions ask for optimized code straight away instead of running the slow first tier.</para>
/// </summary>
public static partial class VectorRasterizer
{
    // Blocks of pixels judged from their centre: wholly outside is skipped, wholly inside needs no distances.
    internal const int Tile = 8;

    public static byte[] Render(VectorDrawing drawing, int pixelWidth, int pixelHeight) => Render(drawing, pixelWidth, pixelHeight, premultiplied: false);

    public static byte[] Render(VectorDrawing drawing, int pixelWidth, int pixelHeight, bool premultiplied)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelHeight);
        var bytes = new byte[pixelWidth * pixelHeight * 4];
        Render(drawing, pixelWidth, pixelHeight, bytes, pixelWidth * 4, new RasterScratch(), premultiplied);
        return bytes;
    }

    /// <summary>
    /// Paints into <paramref name="target"/>, whose rows are <paramref name="stride"/> bytes apart (a sprite's
    /// place on a larger sheet): only the drawing's own <paramref name="pixelWidth"/> × <paramref name="pixelHeight"/>
    /// pixels are written, all of them.
    /// </summary>
    public static void Render(VectorDrawing drawing, int pixelWidth, int pixelHeight, Span<byte> target, int stride, RasterScratch scratch, bool premultiplied = false)
    {
        ArgumentNullException.ThrowIfNull(drawing);
        ArgumentNullException.ThrowIfNull(scratch);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelHeight);
        ArgumentOutOfRangeException.ThrowIfLessThan(stride, pixelWidth * 4);
        if (target.Length < (long)(pixelHeight - 1) * stride + pixelWidth * 4)
            throw new ArgumentException("the target is smaller than the picture", nameof(target));

        var shapes = drawing.Shapes;
        var rows = scratch.BandRows(pixelWidth);
        var band = scratch.Band(pixelWidth * Math.Min(rows, pixelHeight));
        var reach = scratch.Reach(shapes.Count);
        var whole = new RasterCanvas(band, pixelWidth, pixelHeight, 0, pixelHeight, drawing.Width, drawing.Height);
        for (var i = 0; i < shapes.Count; i++)
            reach[i] = RowsOf(whole, shapes[i]);
        var glowRows = drawing.Glow is { } g ? GlowRows(whole, g) : default;

        for (var top = 0; top < pixelHeight; top += rows)
        {
            var bottom = Math.Min(top + rows, pixelHeight);
            var count = (bottom - top) * pixelWidth;
            Array.Clear(band, 0, count);
            var canvas = new RasterCanvas(band, pixelWidth, pixelHeight, top, bottom, drawing.Width, drawing.Height);
            if (drawing.Glow is { } glow && glowRows.Start.Value < bottom && glowRows.End.Value > top)
                PaintGlow(canvas, glow);
            for (var i = 0; i < shapes.Count; i++)
            {
                if (reach[i].Start.Value < bottom && reach[i].End.Value > top)
                    PaintShape(canvas, shapes[i]);
            }
            var rowsOut = target[(top * stride)..];
            if (premultiplied)
                ToBytesPremultiplied(band, pixelWidth, bottom - top, rowsOut, stride);
            else
                ToBytesStraight(band, pixelWidth, bottom - top, rowsOut, stride);
        }
        if (!premultiplied)
            BleedIntoTransparent(target, stride, pixelWidth, pixelHeight);
    }

    /// <summary>
    /// Lets go of what painting keeps to paint faster (a table of colours for each gradient painted): a host
    /// that paints once and keeps the pictures calls this when its painting is done. Painting may go on after;
    /// it makes again what it needs.
    /// </summary>
    public static void ReleaseCaches() => Fill.ReleaseTables();

    /// <summary>Paints many drawings in parallel (start-up does every sprite at once); results in request order.</summary>
    public static byte[][] RenderMany(IReadOnlyList<RasterRequest> requests, bool premultiplied = false)
    {
        var results = new byte[requests.Count][];
        Parallel.For(0, requests.Count, () => new RasterScratch(), (i, _, scratch) =>
        {
            var r = requests[i];
            var bytes = new byte[r.PixelWidth * r.PixelHeight * 4];
            Render(r.Drawing, r.PixelWidth, r.PixelHeight, bytes, r.PixelWidth * 4, scratch, premultiplied);
            results[i] = bytes;
            return scratch;
        }, static _ => { });
        return results;
    }

    /// <summary>The rows (end exclusive) a shape's fill, outline and edge ramp can reach.</summary>
    private static Range RowsOf(in RasterCanvas canvas, VectorShape shape)
    {
        if (!Paints(shape, out var halfStroke))
            return 0..0;
        shape.GetBounds(out var min, out var max);
        var pad = new Vector2((halfStroke * canvas.Scale + 1.5f) / canvas.Scale);
        canvas.PixelRange(min - pad, max + pad, out _, out _, out var y0, out var y1);
        // A row to spare each side: this only decides which bands look at the shape at all.
        return Math.Max(0, y0 - 1)..(y1 + 1);
    }

    private static Range GlowRows(in RasterCanvas canvas, GlowHalo glow)
    {
        var r = new Vector2(glow.Radius);
        canvas.PixelRange(glow.Center - r, glow.Center + r, out _, out _, out var y0, out var y1);
        return Math.Max(0, y0 - 1)..(y1 + 1);
    }

    /// <summary>Whether a shape paints anything, and half its outline's width in sprite units.</summary>
    private static bool Paints(VectorShape shape, out float halfStroke)
    {
        var hasOutline = HasOutline(shape, out var outline);
        halfStroke = hasOutline ? outline.Width / 2 : 0f;
        return shape.Fill.Kind != FillKind.None || hasOutline;
    }

    private static bool HasOutline(VectorShape shape, out Outline outline)
    {
        outline = shape.Outline ?? default;
        return outline.Width > 0 && outline.Color.A > 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintShape(in RasterCanvas canvas, VectorShape shape)
    {
        var fill = shape.Fill;
        var hasFill = fill.Kind != FillKind.None;
        var hasOutline = HasOutline(shape, out var outline);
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
                if (d - canvas.TileReach >= pen.Reach)
                    continue;
                if (hasFill && d + canvas.TileReach <= -insideBy)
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
            var row = canvas.RowStart(py);
            for (var x = x0; x < x1; x++)
            {
                var t = Vector2.Distance(new Vector2(canvas.XToUnits(x + 0.5f), y), glow.Center) / glow.Radius;
                if (t >= 1)
                    continue;
                // Light falls off softly and has no visible rim: the square of the distance left.
                Blend(ref px[row + x], color, (1 - t) * (1 - t));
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
