/*
 * Paints small sets of sprites onto pages in memory and checks the texels. Each test packs the
 * members with AtlasLayout.Pack, makes a buffer for the page and passes both to
 * AtlasPainter.Paint, which needs the buffers in page order. The first test compares with each
 * drawing rendered alone; the second looks at the smaller levels and at IsOpaque.
 */
using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Desktop.Tests.Art;

/// <summary>Sprites painted onto their pages: each is its own picture there, ringed by copies of its edge.</summary>
public class AtlasPainterTests
{
    [Fact]
    public void Each_sprite_on_a_page_is_the_picture_it_paints_alone_and_its_gutter_copies_its_edge()
    {
        ArtMember[] members =
        [
            Member("a", Disc(40, 30, Color.Red), 80, 60, mipmapped: false),
            Member("b", Disc(20, 50, Color.FromHex("#3366ff").WithAlpha(0.5f)), 40, 100, mipmapped: false),
            Member("c", Disc(10, 10, Color.White), 20, 20, mipmapped: false),
        ];
        var layout = AtlasLayout.Pack(members.Select(m => (m.Width, m.Height, m.Mipmapped)).ToArray());
        var page = layout.Pages[0];
        // Four bytes a texel and no smaller levels, so width × height × 4 is the whole page.
        using var texels = new PixelBuffer(page.Width * page.Height * 4);

        AtlasPainter.Paint(members, layout, [texels]);

        var stride = page.Width * 4;
        for (var i = 0; i < members.Length; i++)
        {
            var place = layout.Places[i];
            // Rendered apart from the page at the same size, so a neighbour's paint or a wrong
            // offset shows up as a difference.
            var alone = VectorRasterizer.Render(members[i].Drawing, place.Width, place.Height);
            // Runs from -1 up to and including the height, so the loops also visit the one-texel
            // gutter on all sides.
            for (var y = -1; y <= place.Height; y++)
            {
                for (var x = -1; x <= place.Width; x++)
                {
                    // In the gutter, the nearest edge texel.
                    var sx = Math.Clamp(x, 0, place.Width - 1);
                    // For a sprite 60 high, y = -1 is compared with row 0 and y = 60 with row 59.
                    var sy = Math.Clamp(y, 0, place.Height - 1);
                    // The lone picture has rows of place.Width texels, while the page steps by its
                    // own wider stride.
                    var want = alone.AsSpan((sy * place.Width + sx) * 4, 4);
                    var got = texels.Span.Slice((place.Y + y) * stride + (place.X + x) * 4, 4);
                    Assert.True(want.SequenceEqual(got), $"sprite {members[i].Name}, texel {x},{y}");
                }
            }
        }
    }

    [Fact]
    public void A_page_with_smaller_levels_gets_them_and_opacity_is_judged_on_the_sprite_alone()
    {
        var solid = new VectorDrawing(10, 10).Add(RectangleShape.FromCorner(0, 0, 10, 10, Fill.Solid(Color.Green)));
        ArtMember[] members = [Member("solid", solid, 20, 20, mipmapped: true), Member("disc", Disc(10, 10, Color.Green), 20, 20, mipmapped: true)];
        var layout = AtlasLayout.Pack(members.Select(m => (m.Width, m.Height, m.Mipmapped)).ToArray());
        var page = layout.Pages[0];
        // PageBytes counts the smaller levels as well, so this buffer is larger than width ×
        // height × 4.
        using var texels = new PixelBuffer(AtlasPainter.PageBytes(page, out var levels));

        AtlasPainter.Paint(members, layout, [texels]);

        Assert.True(levels > 1);
        // Only the sprite's own place in the full-size level is judged; clear texels elsewhere on
        // the page must not count against it.
        Assert.True(AtlasPainter.IsOpaque(texels.Span, page.Width * 4, layout.Places[0]));
        Assert.False(AtlasPainter.IsOpaque(texels.Span, page.Width * 4, layout.Places[1]));
        // The last level, one texel, averages the page: green, partly covered.
        var last = texels.Span[^4..];
        // Green stays at 255 although the page is partly clear: clear texels lower the alpha but
        // must not darken the colour.
        Assert.Equal((0, 255, 0), (last[0], last[1], last[2]));
        // An alpha of 0 would mean the sprites were lost on the way down, and 255 that the clear
        // parts were not counted.
        Assert.InRange(last[3], 1, 254);
    }

    private static ArtMember Member(string name, VectorDrawing d, int w, int h, bool mipmapped) => new(name, d, w, h, mipmapped);

    /// <summary>
    /// The radii stay short of the edges: 40 × 30 gives 16 and 12 around a centre at 20, 15, so a
    /// disc always has clear texels around it.
    /// </summary>
    private static VectorDrawing Disc(float w, float h, Color color)
        => new VectorDrawing(w, h).Add(new EllipseShape { Center = new Vector2(w / 2, h / 2), Radii = new Vector2(w / 2.5f, h / 2.5f), Fill = Fill.Solid(color) });
}
