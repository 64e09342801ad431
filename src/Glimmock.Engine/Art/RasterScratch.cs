using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// The working memory of one painting thread: a band of float pixels and room for each shape's rows. Reused
/// from drawing to drawing on that thread and dropped with it, so painting a whole library keeps one small
/// band per thread instead of a full-size float copy of every picture.
/// </summary>
public sealed class RasterScratch
{
    /// <summary>Float pixels a band holds at most (16 bytes each): a megabyte a band.</summary>
    public const int BandPixels = 1 << 16;

    private readonly int bandPixels;
    private Vector4[] band = [];
    private Range[] reach = [];

    public RasterScratch()
        : this(BandPixels)
    {
    }

    /// <summary>A scratch with bands of another size (tests paint with the thinnest and the thickest).</summary>
    internal RasterScratch(int bandPixels) => this.bandPixels = bandPixels;

    /// <summary>Rows a band of a picture this wide holds: whole blocks of 8 rows, at least one block.</summary>
    internal int BandRows(int width) => (int)Math.Clamp(bandPixels / width / 8 * 8, 8, int.MaxValue / 2);

    internal Vector4[] Band(int pixels)
    {
        if (band.Length < pixels)
            band = new Vector4[pixels];
        return band;
    }

    internal Range[] Reach(int shapes)
    {
        if (reach.Length < shapes)
            reach = new Range[Math.Max(shapes, reach.Length * 2)];
        return reach;
    }
}
