using System.Buffers;
using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// Paints a <see cref="VectorDrawing"/> into RGBA8 pixels, four bytes per pixel, first row at the top of the
/// picture (texture order). Edges are anti-aliased from each shape's signed distance (one pixel wide ramp);
/// shapes are composited source-over in order, with the glow halo beneath them all.
/// <para>The default output is straight (not premultiplied) alpha, which is what the host's usual alpha blending
/// expects; fully transparent pixels take the colour of their painted neighbours so filtering does not pull
/// a dark fringe into the edges. Pass <c>premultiplied: true</c> for premultiplied output instead.</para>
/// Thread-safe: drawings are only read, so many can be painted at once (<see cref="RenderMany"/>).
/// </summary>
public static class VectorRasterizer
{
    public static byte[] Render(VectorDrawing drawing, int pixelWidth, int pixelHeight) => Render(drawing, pixelWidth, pixelHeight, premultiplied: false);

    public static byte[] Render(VectorDrawing drawing, int pixelWidth, int pixelHeight, bool premultiplied)
    {
        ArgumentNullException.ThrowIfNull(drawing);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelHeight);
        var count = pixelWidth * pixelHeight * 4;
        var acc = ArrayPool<float>.Shared.Rent(count);
        try
        {
            Array.Clear(acc, 0, count);
            var canvas = new Canvas(acc, pixelWidth, pixelHeight, drawing.Width, drawing.Height);
            if (drawing.Glow is { } glow)
                PaintGlow(canvas, glow);
            var shapes = drawing.Shapes;
            for (var i = 0; i < shapes.Count; i++)
                PaintShape(canvas, shapes[i]);
            return premultiplied ? ToBytesPremultiplied(acc, count) : ToBytesStraight(acc, pixelWidth, pixelHeight);
        }
        finally
        {
            ArrayPool<float>.Shared.Return(acc);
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

    private static void PaintShape(in Canvas canvas, VectorShape shape)
    {
        var fill = shape.Fill;
        var hasFill = fill.Kind != FillKind.None;
        var outline = shape.Outline;
        var hasOutline = outline is { Width: > 0 } && outline.Value.Color.A > 0;
        if (!hasFill && !hasOutline)
            return;
        var halfStroke = hasOutline ? outline!.Value.Width * canvas.Scale / 2 : 0f;
        var strokeCap = MathF.Min(2 * halfStroke, 1f);
        var strokeColor = hasOutline ? outline!.Value.Color : Color.Clear;
        shape.GetBounds(out var min, out var max);
        // Room for the outline's outer half and the anti-aliasing ramp.
        var pad = new Vector2((halfStroke + 1.5f) / canvas.Scale);
        canvas.PixelRange(min - pad, max + pad, out var x0, out var x1, out var y0, out var y1);
        var solid = fill.Kind == FillKind.Solid;
        var reach = MathF.Max(hasFill ? 0.5f : float.NegativeInfinity, hasOutline ? halfStroke + 0.5f : float.NegativeInfinity);
        for (var py = y0; py < y1; py++)
        {
            var y = canvas.RowToUnits(py);
            for (var px = x0; px < x1; px++)
            {
                var p = new Vector2(canvas.ColumnToUnits(px), y);
                var d = shape.SignedDistance(p) * canvas.Scale;
                if (d >= reach)
                    continue;
                var index = (py * canvas.Width + px) * 4;
                if (hasFill)
                {
                    var cover = Math.Clamp(0.5f - d, 0f, 1f);
                    if (cover > 0)
                        Blend(canvas.Pixels, index, solid ? fill.Color : fill.Sample(p), cover);
                }
                if (hasOutline)
                {
                    var cover = Math.Clamp(MathF.Min(halfStroke + 0.5f - MathF.Abs(d), strokeCap), 0f, 1f);
                    if (cover > 0)
                        Blend(canvas.Pixels, index, strokeColor, cover);
                }
            }
        }
    }

    private static void PaintGlow(in Canvas canvas, GlowHalo glow)
    {
        if (!(glow.Radius > 0) || glow.Color.A <= 0)
            return;
        var r = new Vector2(glow.Radius);
        canvas.PixelRange(glow.Center - r, glow.Center + r, out var x0, out var x1, out var y0, out var y1);
        for (var py = y0; py < y1; py++)
        {
            var y = canvas.RowToUnits(py);
            for (var px = x0; px < x1; px++)
            {
                var t = Vector2.Distance(new Vector2(canvas.ColumnToUnits(px), y), glow.Center) / glow.Radius;
                if (t >= 1)
                    continue;
                // Light falls off softly and has no visible rim: the square of the distance left.
                var k = (1 - t) * (1 - t);
                Blend(canvas.Pixels, (py * canvas.Width + px) * 4, glow.Color, k);
            }
        }
    }

    /// <summary>Source-over into premultiplied floats.</summary>
    private static void Blend(float[] acc, int i, Color c, float cover)
    {
        var a = c.A * cover;
        if (a <= 0)
            return;
        var keep = 1 - a;
        acc[i] = c.R * a + acc[i] * keep;
        acc[i + 1] = c.G * a + acc[i + 1] * keep;
        acc[i + 2] = c.B * a + acc[i + 2] * keep;
        acc[i + 3] = a + acc[i + 3] * keep;
    }

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    private static byte[] ToBytesPremultiplied(float[] acc, int count)
    {
        var bytes = new byte[count];
        for (var i = 0; i < count; i++)
            bytes[i] = ToByte(acc[i]);
        return bytes;
    }

    private static byte[] ToBytesStraight(float[] acc, int width, int height)
    {
        var count = width * height * 4;
        var bytes = new byte[count];
        for (var i = 0; i < count; i += 4)
        {
            var a = acc[i + 3];
            if (a <= 0)
                continue;
            var inv = 1f / a;
            bytes[i] = ToByte(acc[i] * inv);
            bytes[i + 1] = ToByte(acc[i + 1] * inv);
            bytes[i + 2] = ToByte(acc[i + 2] * inv);
            bytes[i + 3] = ToByte(a);
        }
        BleedIntoTransparent(bytes, width, height);
        return bytes;
    }

    /// <summary>Gives each fully transparent pixel the average colour of its painted neighbours (alpha stays 0).</summary>
    private static void BleedIntoTransparent(byte[] px, int width, int height)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                if (px[i + 3] != 0)
                    continue;
                int r = 0, g = 0, b = 0, n = 0;
                Gather(px, x - 1, y, width, height, ref r, ref g, ref b, ref n);
                Gather(px, x + 1, y, width, height, ref r, ref g, ref b, ref n);
                Gather(px, x, y - 1, width, height, ref r, ref g, ref b, ref n);
                Gather(px, x, y + 1, width, height, ref r, ref g, ref b, ref n);
                if (n == 0)
                    continue;
                px[i] = (byte)(r / n);
                px[i + 1] = (byte)(g / n);
                px[i + 2] = (byte)(b / n);
            }
        }
    }

    private static void Gather(byte[] px, int x, int y, int width, int height, ref int r, ref int g, ref int b, ref int n)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            return;
        var i = (y * width + x) * 4;
        if (px[i + 3] == 0)
            return;
        r += px[i];
        g += px[i + 1];
        b += px[i + 2];
        n++;
    }

    /// <summary>The pixel buffer with the mapping between pixel centres and sprite units.</summary>
    private readonly struct Canvas
    {
        public readonly float[] Pixels;
        public readonly int Width;
        public readonly int Height;
        public readonly float PixelsPerUnitX;
        public readonly float PixelsPerUnitY;

        /// <summary>Pixels per sprite unit for distances (the geometric mean when the axes differ).</summary>
        public readonly float Scale;

        public Canvas(float[] pixels, int width, int height, float unitsWide, float unitsHigh)
        {
            Pixels = pixels;
            Width = width;
            Height = height;
            PixelsPerUnitX = width / unitsWide;
            PixelsPerUnitY = height / unitsHigh;
            Scale = MathF.Sqrt(PixelsPerUnitX * PixelsPerUnitY);
        }

        public float ColumnToUnits(int px) => (px + 0.5f) / PixelsPerUnitX;

        // Row 0 is the top of the picture; sprite units have y up.
        public float RowToUnits(int py) => (Height - (py + 0.5f)) / PixelsPerUnitY;

        public void PixelRange(Vector2 min, Vector2 max, out int x0, out int x1, out int y0, out int y1)
        {
            x0 = Clamp(MathF.Floor(min.X * PixelsPerUnitX), Width);
            x1 = Clamp(MathF.Ceiling(max.X * PixelsPerUnitX), Width);
            y0 = Clamp(MathF.Floor(Height - max.Y * PixelsPerUnitY), Height);
            y1 = Clamp(MathF.Ceiling(Height - min.Y * PixelsPerUnitY), Height);
        }

        private static int Clamp(float v, int limit) => float.IsNaN(v) ? 0 : (int)Math.Clamp(v, 0f, limit);
    }
}
