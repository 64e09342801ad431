/*
 * Checks that VectorRasterizer output does not depend on how the work is split or where it lands.
 * The same Busy drawing is painted with different RasterScratch settings, into a sheet with a
 * wider stride, and with one scratch reused across sizes. Each result is compared byte for byte
 * with a plain rendering.
 */
using System.Numerics;

namespace Glimmock.Engine.Tests.Art;

/// <summary>Painting a band of rows at a time, and onto a place in a larger sheet, gives the same pixels.</summary>
public sealed class BandedPaintingTests : EngineTest
{
    /// <summary>
    /// Heights of 301 and 13 leave a short last band of five rows: 301 is 37 × 8 + 5 and 13 is 8 +
    /// 5.
    /// </summary>
    public static TheoryData<int, int, bool> Sizes => new()
    {
        { 200, 100, false },
        { 200, 100, true },
        // Not a whole number of blocks either way, and taller than wide.
        { 37, 301, false },
        { 1000, 13, false },
        { 1000, 13, true },
        { 37, 301, true },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Bands_of_eight_rows_paint_what_one_band_paints(int width, int height, bool premultiplied)
    {
        var d = Busy(100, 50);
        // The scratch argument is the only difference between the two calls: the largest int lets
        // the picture be painted as one band, while 1 forces the smallest bands.
        var whole = Paint(d, width, height, new RasterScratch(int.MaxValue), premultiplied);
        var banded = Paint(d, width, height, new RasterScratch(1), premultiplied);

        // Every fourth byte is alpha. Requiring some partial values rules out a pass on two
        // pictures that are blank or fully opaque.
        Assert.Contains(whole.Where((_, i) => i % 4 == 3), a => a is > 0 and < 255);
        Assert.Equal(whole, banded);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_painted_into_a_sheet_fills_its_place_and_nothing_else(bool premultiplied)
    {
        const int sheetWidth = 64, sheetHeight = 40, x0 = 9, y0 = 7, w = 30, h = 20;
        var d = Busy(30, 20);
        var sheet = new byte[sheetWidth * sheetHeight * 4];
        // A non-zero filler shows up stray clearing as well as stray painting outside the place.
        Array.Fill(sheet, (byte)0xAB);

        var stride = sheetWidth * 4;
        // The span starts at the place's first pixel, byte 7 × 256 + 9 × 4 = 1828, and runs on to
        // the end of the sheet. Only w, h and the stride keep the painting inside.
        VectorRasterizer.Render(d, w, h, sheet.AsSpan(y0 * stride + x0 * 4), stride, new RasterScratch(), premultiplied);

        var alone = VectorRasterizer.Render(d, w, h, premultiplied);
        for (var y = 0; y < sheetHeight; y++)
        {
            for (var x = 0; x < sheetWidth; x++)
            {
                var at = sheet.AsSpan((y * sheetWidth + x) * 4, 4);
                var inside = x >= x0 && x < x0 + w && y >= y0 && y < y0 + h;
                // Subtracting the place's corner maps sheet pixels to the lone picture: (9, 7)
                // reads its first pixel, (38, 26) its last.
                var want = inside ? alone.AsSpan(((y - y0) * w + x - x0) * 4, 4) : new byte[] { 0xAB, 0xAB, 0xAB, 0xAB };
                Assert.True(at.SequenceEqual(want), $"sheet pixel {x},{y}");
            }
        }
    }

    [Fact]
    public void One_scratch_serves_drawings_of_every_size_in_turn()
    {
        var scratch = new RasterScratch(1);
        // Sizes grow and shrink, and 16 × 16 comes back after the largest, so leftovers from a
        // bigger picture would show.
        foreach (var (w, h) in new[] { (400, 40), (16, 16), (300, 500), (16, 16) })
            Assert.Equal(VectorRasterizer.Render(Busy(100, 50), w, h), Paint(Busy(100, 50), w, h, scratch, false));
    }

    private static byte[] Paint(VectorDrawing d, int w, int h, RasterScratch scratch, bool premultiplied)
    {
        var into = new byte[w * h * 4];
        VectorRasterizer.Render(d, w, h, into, w * 4, scratch, premultiplied);
        return into;
    }

    /// <summary>A glow, gradients, an outline, a polygon and a thin line, spread over the whole height.</summary>
    private static VectorDrawing Busy(float w, float h)
    {
        var c = new Vector2(w / 2, h / 2);
        var d = new VectorDrawing(w, h).WithGlow(new GlowHalo(Color.White.WithAlpha(0.5f), c, h * 0.45f));
        d.Add(new EllipseShape { Center = c, Radii = new(w * 0.4f, h * 0.3f), Rotation = 17, Fill = Fill.Radial(c, h * 0.3f, Color.FromHex("#ffcc33"), Color.FromHex("#3355ff").WithAlpha(0.4f)), Outline = new Outline(Color.Black, h * 0.03f) });
        d.Add(new PolygonShape
        {
            Points = [new(w * 0.1f, h * 0.5f), new(w * 0.3f, h * 0.1f), new(w * 0.5f, h * 0.5f), new(w * 0.3f, h * 0.9f)],
            Fill = Fill.Solid(Color.FromHex("#9be15d").WithAlpha(0.7f)),
        });
        // The rectangle spans the full height and its gradient changes from top to bottom, so a
        // band painted at the wrong row offset changes colour.
        d.Add(RectangleShape.FromCorner(w * 0.6f, 0, w * 0.3f, h, Fill.Linear(new(0, 0), new(0, h), Color.Red, Color.Blue.WithAlpha(0.2f))));
        d.Add(LineShape.Between(new(0, h), new(w, 0), h * 0.01f, Fill.Solid(Color.White)));
        return d;
    }
}
