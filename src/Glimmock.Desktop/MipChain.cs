namespace Glimmock.Desktop;

/// <summary>
/// Builds a texture's smaller levels on the CPU, in parallel, so the GPU driver never has to: software drivers
/// take most of start-up generating them one texture at a time. The levels lie one after another, largest first,
/// down to 1×1, each half the one before (rounded down, never below one texel), as the driver reads them.
/// </summary>
internal static class MipChain
{
    // Below this many texels a level is quicker to halve on one thread than to share out.
    private const int ParallelTexels = 1 << 16;

    /// <summary>The bytes of every level of an RGBA8 picture, and how many levels there are.</summary>
    public static int Bytes(int width, int height, out int levels)
    {
        levels = 1;
        var total = width * height * 4;
        int w = width, h = height;
        while (w > 1 || h > 1)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * 4;
            levels++;
        }
        return total;
    }

    /// <summary>Fills in the smaller levels of <paramref name="chain"/>, whose first level is already there.</summary>
    public static void Build(Span<byte> chain, int width, int height)
    {
        if (chain.Length < Bytes(width, height, out _))
            throw new ArgumentException("the chain has no room for every level", nameof(chain));
        int src = 0, sw = width, sh = height, dst = width * height * 4;
        while (sw > 1 || sh > 1)
        {
            var dw = Math.Max(1, sw / 2);
            var dh = Math.Max(1, sh / 2);
            Halve(chain, src, sw, sh, dst, dw, dh);
            src = dst;
            dst += dw * dh * 4;
            sw = dw;
            sh = dh;
        }
    }

    /// <summary>A picture's level 0 followed by all its smaller levels, in a new array.</summary>
    public static byte[] Build(byte[] level0, int width, int height, out int levels)
    {
        var chain = new byte[Bytes(width, height, out levels)];
        level0.CopyTo(chain, 0);
        Build(chain, width, height);
        return chain;
    }

    private static unsafe void Halve(Span<byte> chain, int src, int sw, int sh, int dst, int dw, int dh)
    {
        fixed (byte* p = chain)
        {
            var level = new Level((nint)p, src, sw, sh, dst, dw);
            if (dw * dh < ParallelTexels)
            {
                for (var y = 0; y < dh; y++)
                    level.Row(y);
            }
            else
                Parallel.For(0, dh, level.Row);
        }
    }

    /// <summary>One level being made from the one above it, a row at a time.</summary>
    private readonly unsafe struct Level(nint chain, int src, int sw, int sh, int dst, int dw)
    {
        // Averages each 2×2 block weighted by alpha, so transparent texels don't darken the edges of a shape.
        public void Row(int y)
        {
            var p = (byte*)chain;
            var y0 = Math.Min(sh - 1, y * 2);
            var y1 = Math.Min(sh - 1, y * 2 + 1);
            for (var x = 0; x < dw; x++)
            {
                var x0 = Math.Min(sw - 1, x * 2);
                var x1 = Math.Min(sw - 1, x * 2 + 1);
                int a = 0, r = 0, g = 0, b = 0, plainR = 0, plainG = 0, plainB = 0;
                Accumulate(p + src + (y0 * sw + x0) * 4, ref a, ref r, ref g, ref b, ref plainR, ref plainG, ref plainB);
                Accumulate(p + src + (y0 * sw + x1) * 4, ref a, ref r, ref g, ref b, ref plainR, ref plainG, ref plainB);
                Accumulate(p + src + (y1 * sw + x0) * 4, ref a, ref r, ref g, ref b, ref plainR, ref plainG, ref plainB);
                Accumulate(p + src + (y1 * sw + x1) * 4, ref a, ref r, ref g, ref b, ref plainR, ref plainG, ref plainB);
                var o = p + dst + (y * dw + x) * 4;
                if (a > 0)
                {
                    o[0] = (byte)(r / a);
                    o[1] = (byte)(g / a);
                    o[2] = (byte)(b / a);
                }
                else
                {
                    o[0] = (byte)(plainR / 4);
                    o[1] = (byte)(plainG / 4);
                    o[2] = (byte)(plainB / 4);
                }
                o[3] = (byte)(a / 4);
            }
        }

        private static void Accumulate(byte* t, ref int a, ref int r, ref int g, ref int b, ref int plainR, ref int plainG, ref int plainB)
        {
            int alpha = t[3];
            a += alpha;
            r += t[0] * alpha;
            g += t[1] * alpha;
            b += t[2] * alpha;
            plainR += t[0];
            plainG += t[1];
            plainB += t[2];
        }
    }
}
