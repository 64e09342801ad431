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

    /// <summary>The bytes of every level of a picture of <paramref name="channels"/> bytes a texel (RGBA, or grey
    /// and alpha), and how many levels there are.</summary>
    public static int Bytes(int width, int height, out int levels, int channels = 4)
    {
        levels = 1;
        var total = width * height * channels;
        int w = width, h = height;
        while (w > 1 || h > 1)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * channels;
            levels++;
        }
        return total;
    }

    /// <summary>Fills in the smaller levels of <paramref name="chain"/>, whose first level is already there; alpha
    /// is the last of the <paramref name="channels"/>.</summary>
    public static void Build(Span<byte> chain, int width, int height, int channels = 4)
    {
        if (channels is not (2 or 4))
            throw new ArgumentOutOfRangeException(nameof(channels), "RGBA or grey and alpha");
        if (chain.Length < Bytes(width, height, out _, channels))
            throw new ArgumentException("the chain has no room for every level", nameof(chain));
        int src = 0, sw = width, sh = height, dst = width * height * channels;
        while (sw > 1 || sh > 1)
        {
            var dw = Math.Max(1, sw / 2);
            var dh = Math.Max(1, sh / 2);
            Halve(chain, channels, src, sw, sh, dst, dw, dh);
            src = dst;
            dst += dw * dh * channels;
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

    private static unsafe void Halve(Span<byte> chain, int channels, int src, int sw, int sh, int dst, int dw, int dh)
    {
        fixed (byte* p = chain)
        {
            var level = new Level((nint)p, channels, src, sw, sh, dst, dw);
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
    private readonly unsafe struct Level(nint chain, int channels, int src, int sw, int sh, int dst, int dw)
    {
        // Averages each 2×2 block, the colour weighted by alpha, so transparent texels don't darken the edges of a
        // shape; a block with nothing opaque keeps the plain average colour, for filtering beside it.
        public void Row(int y)
        {
            var p = (byte*)chain;
            var y0 = Math.Min(sh - 1, y * 2);
            var y1 = Math.Min(sh - 1, y * 2 + 1);
            var alpha = channels - 1;
            Span<int> weighted = stackalloc int[3];
            Span<int> plain = stackalloc int[3];
            for (var x = 0; x < dw; x++)
            {
                var x0 = Math.Min(sw - 1, x * 2);
                var x1 = Math.Min(sw - 1, x * 2 + 1);
                weighted.Clear();
                plain.Clear();
                var a = 0;
                Accumulate(p + src + (y0 * sw + x0) * channels, alpha, ref a, weighted, plain);
                Accumulate(p + src + (y0 * sw + x1) * channels, alpha, ref a, weighted, plain);
                Accumulate(p + src + (y1 * sw + x0) * channels, alpha, ref a, weighted, plain);
                Accumulate(p + src + (y1 * sw + x1) * channels, alpha, ref a, weighted, plain);
                var o = p + dst + (y * dw + x) * channels;
                for (var c = 0; c < alpha; c++)
                    o[c] = (byte)(a > 0 ? weighted[c] / a : plain[c] / 4);
                o[alpha] = (byte)(a / 4);
            }
        }

        private static void Accumulate(byte* t, int alpha, ref int a, Span<int> weighted, Span<int> plain)
        {
            int texelAlpha = t[alpha];
            a += texelAlpha;
            for (var c = 0; c < alpha; c++)
            {
                weighted[c] += t[c] * texelAlpha;
                plain[c] += t[c];
            }
        }
    }
}
