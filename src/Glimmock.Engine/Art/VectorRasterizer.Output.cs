/*
 * Converts a band of premultiplied float pixels to four bytes each, either as they stand or with
 * alpha divided out. Both conversions finish their pixels in Store. BleedIntoTransparent works on
 * the resulting bytes instead, using Gather to read the four direct neighbours, so it has to run
 * after the pixels it reads are written.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Glimmock.Engine;

/// <summary>Turning the float picture into the bytes the host uploads.</summary>
public static partial class VectorRasterizer
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ToBytesPremultiplied(Vector4[] band, int width, int rows, Span<byte> target, int stride)
    {
        for (var y = 0; y < rows; y++)
        {
            // The target advances by stride while the band is packed by width, so bytes past width
            // * 4 in a row stay untouched.
            var line = target.Slice(y * stride, width * 4);
            for (var x = 0; x < width; x++)
                Store(line, x * 4, band[y * width + x]);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ToBytesStraight(Vector4[] band, int width, int rows, Span<byte> target, int stride)
    {
        for (var y = 0; y < rows; y++)
        {
            var line = target.Slice(y * stride, width * 4);
            for (var x = 0; x < width; x++)
            {
                // The band holds colour times alpha: 0.25 at alpha 0.5 divides back to 0.5, which
                // Store writes as 128.
                var c = band[y * width + x];
                // Below half a step of alpha the byte is 0 anyway; the bleed pass gives those pixels their colour.
                if (c.W < 0.5f / 255f)
                    line.Slice(x * 4, 4).Clear();
                else
                    Store(line, x * 4, new Vector4(c.X / c.W, c.Y / c.W, c.Z / c.W, c.W));
            }
        }
    }

    private static void Store(Span<byte> bytes, int i, Vector4 c)
    {
        // Clamping first keeps the byte casts in range; adding 0.5 makes their truncation round to
        // nearest, and 1 becomes 255.5, cut to 255.
        var v = Vector4.Clamp(c, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        bytes[i] = (byte)v.X;
        bytes[i + 1] = (byte)v.Y;
        bytes[i + 2] = (byte)v.Z;
        bytes[i + 3] = (byte)v.W;
    }

    /// <summary>Gives each fully transparent pixel the average colour of its painted neighbours (alpha stays 0).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BleedIntoTransparent(Span<byte> px, int stride, int width, int height)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = y * stride + x * 4;
                if (px[i + 3] != 0)
                    continue;
                int r = 0, g = 0, b = 0, n = 0;
                Gather(px, stride, x - 1, y, width, height, ref r, ref g, ref b, ref n);
                Gather(px, stride, x + 1, y, width, height, ref r, ref g, ref b, ref n);
                Gather(px, stride, x, y - 1, width, height, ref r, ref g, ref b, ref n);
                Gather(px, stride, x, y + 1, width, height, ref r, ref g, ref b, ref n);
                if (n == 0)
                    continue;
                // Alpha stays 0, so Gather passes over pixels filled here and colour spreads one
                // pixel only, whatever the scan order. The division rounds down: 10 and 21 give
                // 15.
                px[i] = (byte)(r / n);
                px[i + 1] = (byte)(g / n);
                px[i + 2] = (byte)(b / n);
            }
        }
    }

    private static void Gather(Span<byte> px, int stride, int x, int y, int width, int height, ref int r, ref int g, ref int b, ref int n)
    {
        // The cast turns -1 into a huge unsigned value, so one comparison per axis rejects both
        // sides.
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            return;
        var i = y * stride + x * 4;
        if (px[i + 3] == 0)
            return;
        r += px[i];
        g += px[i + 1];
        b += px[i + 2];
        n++;
    }
}
