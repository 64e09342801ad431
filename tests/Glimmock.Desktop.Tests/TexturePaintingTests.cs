using Glimmock.Engine;

namespace Glimmock.Desktop.Tests;

public class TexturePaintingTests
{
    [Fact]
    public void Smaller_levels_average_by_coverage_so_edges_keep_their_colour()
    {
        // A 2×2 picture: one opaque red texel, three transparent ones that happen to hold black.
        var level0 = new byte[] { 255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 };
        var chain = MipChain.Build(level0, 2, 2, out var levels);

        Assert.Equal(2, levels);
        Assert.Equal(20, chain.Length);
        // Red stays red (not a dark brown) and a quarter covered.
        Assert.Equal(new byte[] { 255, 0, 0, 63 }, chain[16..20]);
    }

    [Theory]
    // drawing size in sprite units → texture size in pixels
    [InlineData(100, 50, 200, 100)]
    [InlineData(2048, 900, 1024, 450)]
    [InlineData(0.5f, 0.5f, 2, 2)]
    public void Textures_have_two_pixels_a_unit_and_at_most_1024_a_side(float w, float h, int pw, int ph)
        => Assert.Equal((pw, ph), TextureCache.PixelSize(new VectorDrawing(w, h)));

    [Fact]
    public void An_odd_sized_picture_halves_down_to_one_pixel()
    {
        MipChain.Build(new byte[5 * 3 * 4], 5, 3, out var levels);
        // 5×3, 2×1, 1×1
        Assert.Equal(3, levels);
    }

    [Fact]
    public void A_grey_and_alpha_sheet_keeps_its_grey_and_averages_its_alpha()
    {
        // A font sheet's texels: grey 255 everywhere, alpha the glyph's coverage.
        var chain = new byte[MipChain.Bytes(2, 2, out var levels, channels: 2)];
        new byte[] { 255, 255, 255, 0, 255, 100, 255, 0 }.CopyTo(chain, 0);

        MipChain.Build(chain, 2, 2, channels: 2);

        Assert.Equal(2, levels);
        Assert.Equal(new byte[] { 255, 88 }, chain[8..10]);
    }
}
