/*
 * Checks the places AtlasLayout.Pack gives to sprites of known sizes, without painting anything.
 * The first test takes each sprite's cell, meaning the sprite with its gutter, and checks it
 * against its page and then against every other cell. The others check wasted space, that packing
 * repeats exactly, and that a sprite too large for a page is refused.
 */
namespace Glimmock.Desktop.Tests.Art;

/// <summary>Packing sprites onto pages: every sprite with its gutter on a page, none over another.</summary>
public class AtlasLayoutTests
{
    /// <summary>
    /// The rows mix sprites with and without smaller levels, very flat and very narrow shapes, a
    /// lone sprite and more height than one page holds.
    /// </summary>
    public static TheoryData<string, (int Width, int Height, bool Mipmapped)[]> Sets => new()
    {
        { "a location's scenery", [(1024, 450, false), (1024, 450, false), (1024, 450, false), (2048, 380, false), (2048, 380, false), (1024, 276, true), (840, 240, true), (600, 192, true), (40, 40, true)] },
        { "one family", [(240, 260, true), (240, 260, true), (90, 60, true), (60, 60, true)] },
        { "one sprite", [(31, 17, true)] },
        // Taller in all than a page: the shelves go on to a second page.
        { "many tall ones", Enumerable.Repeat((1000, 1500, true), 9).ToArray() },
        { "odd sizes", [(3, 1000, false), (1000, 3, false), (2, 2, true), (513, 257, true), (257, 513, true)] },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_sprite_lies_on_a_page_with_its_gutter_and_overlaps_no_other(string set, (int Width, int Height, bool Mipmapped)[] sprites)
    {
        var layout = AtlasLayout.Pack(sprites);

        var cells = new List<(int Page, int X0, int Y0, int X1, int Y1)>();
        for (var i = 0; i < sprites.Length; i++)
        {
            // Places come back in the order of the sprites given, which is how callers find their
            // own.
            var place = layout.Places[i];
            var page = layout.Pages[place.Page];
            var gutter = AtlasLayout.Gutter(page.Mipmapped);
            // A page either has smaller levels or has none, so sprites of the two kinds must never
            // share one.
            Assert.Equal(sprites[i].Mipmapped, page.Mipmapped);
            Assert.Equal((sprites[i].Width, sprites[i].Height), (place.Width, place.Height));
            Assert.True(place.X >= gutter && place.Y >= gutter && place.X + place.Width + gutter <= page.Width && place.Y + place.Height + gutter <= page.Height,
                $"{set}: sprite {i} at {place} leaves its gutter off its {page.Width}×{page.Height} page");
            // The cell, not the sprite, starts on a multiple of 4: with a gutter of g, X must be
            // g, g + 4, g + 8 and so on.
            if (page.Mipmapped)
                Assert.True((place.X - gutter) % 4 == 0 && (place.Y - gutter) % 4 == 0, $"{set}: sprite {i} is not on a whole block");
            Assert.True(page.Width <= AtlasLayout.MaxSide && page.Height <= AtlasLayout.MaxSide);
            // The right and bottom ends are exclusive, one past the last gutter texel.
            cells.Add((place.Page, place.X - gutter, place.Y - gutter, place.X + place.Width + gutter, place.Y + place.Height + gutter));
        }
        for (var a = 0; a < cells.Count; a++)
        {
            for (var b = a + 1; b < cells.Count; b++)
            {
                var (p, q) = (cells[a], cells[b]);
                // With exclusive ends, cells that only touch do not overlap: 0 to 82 beside 82 to
                // 124 passes, while 0 to 82 and 81 to 123 fails.
                var overlap = p.Page == q.Page && p.X0 < q.X1 && q.X0 < p.X1 && p.Y0 < q.Y1 && q.Y0 < p.Y1;
                Assert.False(overlap, $"{set}: sprites {a} and {b} overlap, gutters included");
            }
        }
    }

    [Fact]
    public void A_location_s_scenery_packs_with_little_to_spare_and_the_same_way_every_time()
    {
        (int, int, bool)[] layers = [(1024, 450, false), (1024, 450, false), (1024, 450, false), (2048, 380, false), (2048, 380, false)];
        var layout = AtlasLayout.Pack(layers);

        // These layers have no smaller levels, so each side has one texel of gutter, hence the 2.
        // The cells come to 3 × 1026 × 452 + 2 × 2050 × 382 = 2,957,456 texels, which lets the
        // pages take up just under 3,548,948.
        long content = layers.Sum(l => (long)(l.Item1 + 2) * (l.Item2 + 2));
        long pages = layout.Pages.Sum(p => (long)p.Width * p.Height);
        Assert.True(pages < content * 1.2, $"{pages} texels of page for {content} of sprite");
        // The layout goes into ArtCache.Key, so a packing that varied between starts could make
        // kept pages miss.
        Assert.Equal(layout.Places, AtlasLayout.Pack(layers).Places);
    }

    /// <summary>
    /// The width equals a page's largest side, so the sprite would fit by itself; it is the gutter
    /// that leaves no room.
    /// </summary>
    [Fact]
    public void A_sprite_larger_than_a_page_is_refused()
        => Assert.Throws<ArgumentException>(() => AtlasLayout.Pack([(AtlasLayout.MaxSide, 10, false)]));
}
