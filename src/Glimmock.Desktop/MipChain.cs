namespace Glimmock.Desktop;

/// <summary>
/// Builds a texture's smaller levels on the CPU, in parallel across sprites, so the GPU driver never has to:
/// software drivers take most of start-up generating them one texture at a time.
/// </summary>
internal static class MipChain
{
    /// <summary>All levels of an RGBA8 picture one after another, largest first, down to 1×1.</summary>
    public static byte[] Build(byte[] level0, int width, int height, out int levels)
    {
        levels = 1;
        var total = level0.Length;
        int w = width, h = height;
        while (w > 1 || h > 1)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * 4;
            levels++;
        }
        var chain = new byte[total];
        Buffer.BlockCopy(level0, 0, chain, 0, level0.Length);
        int src = 0, sw = width, sh = height, dst = level0.Length;
        for (var l = 1; l < levels; l++)
        {
            var dw = Math.Max(1, sw / 2);
            var dh = Math.Max(1, sh / 2);
            Halve(chain, src, sw, sh, dst, dw, dh);
            src = dst;
            dst += dw * dh * 4;
            sw = dw;
            sh = dh;
        }
        return chain;
    }

    // Averages each 2×2 block weighted by alpha, so transparent texels don't darken the edges of a shape.
    private static void Halve(byte[] p, int src, int sw, int sh, int dst, int dw, int dh)
    {
        for (var y = 0; y < dh; y++)
        {
            var y0 = Math.Min(sh - 1, y * 2);
            var y1 = Math.Min(sh - 1, y * 2 + 1);
            for (var x = 0; x < dw; x++)
            {
                var x0 = Math.Min(sw - 1, x * 2);
                var x1 = Math.Min(sw - 1, x * 2 + 1);
                int a = 0, r = 0, g = 0, b = 0, plainR = 0, plainG = 0, plainB = 0;
                Accumulate(p, src + (y0 * sw + x0) * 4, ref a, ref r, ref g, ref b, ref plainR, ref plainG, ref plainB);
                Accumulate(p, src + (y0 * sw + x1) * 4, ref a, ref r, ref g, ref b, ref plainR, ref plainG, ref plainB);
                Accumulate(p, src + (y1 * sw + x0) * 4, ref a, ref r, ref g, ref b, ref plainR, ref plainG, ref plainB);
                Accumulate(p, src + (y1 * sw + x1) * 4, ref a, ref r, ref g, ref b, ref plainR, ref plainG, ref plainB);
                var o = dst + (y * dw + x) * 4;
                if (a > 0)
                {
                    p[o] = (byte)(r / a);
                    p[o + 1] = (byte)(g / a);
                    p[o + 2] = (byte)(b / a);
                }
                else
                {
                    p[o] = (byte)(plainR / 4);
                    p[o + 1] = (byte)(plainG / 4);
                    p[o + 2] = (byte)(plainB / 4);
                }
                p[o + 3] = (byte)(a / 4);
            }
        }
    }

    private static void Accumulate(byte[] p, int i, ref int a, ref int r, ref int g, ref int b, ref int plainR, ref int plainG, ref int plainB)
    {
        int alpha = p[i + 3];
        a += alpha;
        r += p[i] * alpha;
        g += p[i + 1] * alpha;
        b += p[i + 2] * alpha;
        plainR += p[i];
        plainG += p[i + 1];
        plainB += p[i + 2];
    }
}
