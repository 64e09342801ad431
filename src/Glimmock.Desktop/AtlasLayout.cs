namespace Glimmock.Desktop;

/// <summary>
/// Packs sprites onto as few textures as fit them, in shelves (rows of sprites, tallest first). Sprites drawn
/// shrunk go on pages with smaller levels, the others on pages without; each sprite keeps a gutter of copies of
/// its edge texels, so filtering near its edge reads what a texture of its own would have clamped to, never a
/// neighbour. On a page with levels, sprites start on whole blocks of four texels and keep four texels of
/// gutter, enough for the first two smaller levels too.
/// </summary>
internal sealed class AtlasLayout
{
    /// <summary>Sides of a page at most: every driver the game runs on takes textures this large.</summary>
    public const int MaxSide = 4096;

    private const int Align = 4;

    private AtlasLayout(AtlasPage[] pages, AtlasPlace[] places)
    {
        Pages = pages;
        Places = places;
    }

    public IReadOnlyList<AtlasPage> Pages { get; }

    /// <summary>Per sprite, in the order they were given.</summary>
    public IReadOnlyList<AtlasPlace> Places { get; }

    /// <summary>Texels of edge copies around each sprite: one for plain filtering, four where levels are made
    /// (a texel of the third level, which is as small as the game's sprites are drawn on a usual window).</summary>
    public static int Gutter(bool mipmapped) => mipmapped ? Align : 1;

    public static AtlasLayout Pack(IReadOnlyList<(int Width, int Height, bool Mipmapped)> sprites)
    {
        var pages = new List<AtlasPage>();
        var places = new AtlasPlace[sprites.Count];
        foreach (var mipmapped in (ReadOnlySpan<bool>)[false, true])
            PackKind(sprites, mipmapped, pages, places);
        return new AtlasLayout(pages.ToArray(), places);
    }

    private static void PackKind(IReadOnlyList<(int Width, int Height, bool Mipmapped)> sprites, bool mipmapped, List<AtlasPage> pages, AtlasPlace[] places)
    {
        var gutter = Gutter(mipmapped);
        var order = new List<int>();
        var widest = 0;
        long widths = 0;
        for (var i = 0; i < sprites.Count; i++)
        {
            if (sprites[i].Mipmapped != mipmapped)
                continue;
            var (w, h) = Cell(sprites[i], gutter, mipmapped);
            if (w > MaxSide || h > MaxSide)
                throw new ArgumentException($"a sprite of {sprites[i].Width}×{sprites[i].Height} does not fit on a page", nameof(sprites));
            order.Add(i);
            widest = Math.Max(widest, w);
            widths += w;
        }
        if (order.Count == 0)
            return;
        // Tallest first, then widest, then as given: the same sprites always pack the same way.
        order.Sort((a, b) =>
        {
            var (aw, ah) = Cell(sprites[a], gutter, mipmapped);
            var (bw, bh) = Cell(sprites[b], gutter, mipmapped);
            return ah != bh ? bh.CompareTo(ah) : aw != bw ? bw.CompareTo(aw) : a.CompareTo(b);
        });
        // The page width that leaves the least texture: every width from the widest sprite to all of them in a
        // row (packing a set takes a moment once, its texture lives for the whole run).
        var step = mipmapped ? Align : 2;
        var best = (Area: long.MaxValue, Width: 0);
        for (var width = widest; width <= Math.Max(widest, Math.Min(MaxSide, (int)widths)); width += step)
        {
            var area = Shelve(sprites, order, gutter, mipmapped, width, pages: null, places: null, firstPage: 0);
            if (area < best.Area)
                best = (area, width);
        }
        Shelve(sprites, order, gutter, mipmapped, best.Width, pages, places, pages.Count);
    }

    /// <summary>Puts the sprites on shelves of pages <paramref name="width"/> wide and returns the texels the
    /// pages take; records the pages and places when given lists to record them in.</summary>
    private static long Shelve(IReadOnlyList<(int Width, int Height, bool Mipmapped)> sprites, List<int> order, int gutter, bool mipmapped,
        int width, List<AtlasPage>? pages, AtlasPlace[]? places, int firstPage)
    {
        long area = 0;
        int x = 0, y = 0, shelf = 0, used = 0, page = firstPage;
        foreach (var i in order)
        {
            var (w, h) = Cell(sprites[i], gutter, mipmapped);
            if (x + w > width)
            {
                y += shelf;
                x = shelf = 0;
            }
            if (y + h > MaxSide)
            {
                area += (long)width * Height(used, mipmapped);
                pages?.Add(new AtlasPage(width, Height(used, mipmapped), mipmapped));
                page++;
                x = y = shelf = used = 0;
            }
            if (places is not null)
                places[i] = new AtlasPlace(page, x + gutter, y + gutter, sprites[i].Width, sprites[i].Height);
            x += w;
            shelf = Math.Max(shelf, h);
            used = Math.Max(used, y + h);
        }
        area += (long)width * Height(used, mipmapped);
        pages?.Add(new AtlasPage(width, Height(used, mipmapped), mipmapped));
        return area;
    }

    // A sprite and its gutter; on a page with levels, in whole blocks, so each sprite starts on a block.
    private static (int Width, int Height) Cell((int Width, int Height, bool Mipmapped) sprite, int gutter, bool mipmapped)
    {
        var step = mipmapped ? Align : 1;
        return (RoundUp(sprite.Width + 2 * gutter, step), RoundUp(sprite.Height + 2 * gutter, step));
    }

    private static int Height(int used, bool mipmapped) => RoundUp(used, mipmapped ? Align : 1);

    private static int RoundUp(int value, int step) => (value + step - 1) / step * step;
}
