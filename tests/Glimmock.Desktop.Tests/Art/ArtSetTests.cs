/*
 * Tests how ArtSet makes its pages, with an ArtCache and without one. NewSet builds the same three
 * sprites on two pages each time, so separate sets stand for separate starts of the program that
 * share a cache folder. The counts of pages read and sprites painted show which way a page came,
 * and a set painted without a cache gives the texels to compare with.
 */
using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Desktop.Tests.Art;

/// <summary>A set's pages: painted once and kept, read back after, painted again when damaged.</summary>
public sealed class ArtSetTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("glimmock-set-");

    public void Dispose() => dir.Delete(recursive: true);

    [Fact]
    public void A_set_is_painted_once_then_read_and_a_damaged_page_is_painted_again_with_one_note()
    {
        var cache = new ArtCache(dir.FullName);
        // The cache is empty, so no page is read and all three sprites are painted; making the
        // pages also keeps them for the next set.
        using (var first = NewSet(cache).MakePages())
            Assert.Equal((0, 3), (first.PagesRead, first.SpritesPainted));
        var painted = Pages(NewSet(cache: null));

        using (var second = NewSet(cache).MakePages())
        {
            Assert.Equal((2, 0), (second.PagesRead, second.SpritesPainted));
            Assert.Empty(second.Notes);
            Assert.Equal(painted, second.Pages.Select(p => p!.Span.ToArray()));
        }

        // One flipped bit in page 1, which holds the two small sprites, is enough to break its
        // checksum.
        var bytes = File.ReadAllBytes(cache.PathOf("test/set", 1));
        bytes[bytes.Length / 2] ^= 1;
        File.WriteAllBytes(cache.PathOf("test/set", 1), bytes);

        using var third = NewSet(cache).MakePages();
        // Page 0 is still read; only the damaged page is painted again.
        Assert.Equal(1, third.PagesRead);
        Assert.Contains("test-set.1.page could not be used (its checksum does not match); it was painted again", Assert.Single(third.Notes), StringComparison.Ordinal);
        Assert.Equal(painted, third.Pages.Select(p => p!.Span.ToArray()));
        // Kept again, so the next start reads it.
        using var fourth = NewSet(cache).MakePages();
        Assert.Equal(2, fourth.PagesRead);
    }

    [Fact]
    public void Keeping_a_set_paints_only_what_the_cache_lacks()
    {
        var cache = new ArtCache(dir.FullName);
        // The counter is static and keeps what earlier tests added, so only the difference means
        // anything.
        var before = ArtSet.Paintings;
        NewSet(cache).Keep();
        NewSet(cache).Keep();

        // One painting for the whole set, not one for each of its three sprites or two pages; the
        // second Keep finds both pages and adds none.
        Assert.Equal(1, ArtSet.Paintings - before);
        // The key and size are worked out from new sets, as a later start would do, and must still
        // match the kept page.
        Assert.True(cache.Holds("test/set", 0, ArtCache.Key("test/set", NewSet(cache).Members, NewSet(cache).Layout), AtlasPainter.PageBytes(NewSet(cache).Layout.Pages[0], out _)));
    }

    [Fact]
    public void Opacity_and_pieces_are_found_for_each_sprite()
    {
        using var pages = NewSet(cache: null).MakePages();

        // In the order of NewSet: the layer fills only the top 300 of its 900 units, the solid
        // square fills its sprite, and the disc leaves its corners clear.
        Assert.Equal([false, true, false], pages.Opaque);
        // The large layer is cut into pieces; the small ones are drawn whole.
        Assert.NotNull(pages.Pieces[0]);
        Assert.Null(pages.Pieces[2]);
    }

    private static List<byte[]> Pages(ArtSet set)
    {
        using var pages = set.MakePages();
        return pages.Pages.Select(p => p!.Span.ToArray()).ToList();
    }

    // A layer drawn enlarged (a page without levels) and two small sprites (a page with them).
    private static ArtSet NewSet(ArtCache? cache)
    {
        var layer = new VectorDrawing(2048, 900).Add(RectangleShape.FromCorner(0, 0, 2048, 300, Fill.Linear(Vector2.Zero, new Vector2(0, 300), Color.Black, Color.Green)));
        var solid = new VectorDrawing(20, 20).Add(RectangleShape.FromCorner(0, 0, 20, 20, Fill.Solid(Color.Blue)));
        var disc = new VectorDrawing(20, 20).Add(new CircleShape { Center = new Vector2(10, 10), Radius = 8, Fill = Fill.Solid(Color.Red) });
        // The layer is painted at half its drawing size, 2048 to 1024 wide, and the small ones at
        // double, 20 to 40. The last flag asks for smaller levels and decides which page a sprite
        // goes to.
        return new ArtSet("test/set", [new("layer", layer, 1024, 450, false), new("solid", solid, 40, 40, true), new("disc", disc, 40, 40, true)], cache);
    }
}
