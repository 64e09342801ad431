using System.Diagnostics;

namespace Glimmock.Desktop;

/// <summary>Reading a set's pages from the cache, painting the ones it lacks, and keeping those in it.</summary>
internal sealed partial class ArtSet
{
    private static int paintings;

    /// <summary>How many times a set has been painted in this process.</summary>
    public static int Paintings => Volatile.Read(ref paintings);

    /// <summary>Threads that keeping sets in the cache paints on: it is not in a hurry, and fewer threads take
    /// less of the machine and less scratch memory from the game running beside it.</summary>
    public const int KeepingThreads = 4;

    /// <summary>Makes sure the cache holds every page of the set, painting (and then letting go of) any it
    /// lacks; the pages are not checked through, only their keys. For a worker thread, ahead of need.</summary>
    public void Keep()
    {
        if (cache is null)
            return;
        lock (gate)
        {
            var k = Key();
            for (var p = 0; p < Layout.Pages.Count; p++)
            {
                if (!cache.Holds(Name, p, k, AtlasPainter.PageBytes(Layout.Pages[p], out _)))
                {
                    MakePages(KeepingThreads).Dispose();
                    return;
                }
            }
        }
    }

    private byte[] Key() => key ??= ArtCache.Key(Name, members, Layout);

    /// <summary>Reads the pages from the cache, paints the ones it lacks and keeps those in it.</summary>
    internal ArtPages MakePages(int threads = -1)
    {
        lock (gate)
        {
            var sw = Stopwatch.StartNew();
            var k = Key();
            var count = Layout.Pages.Count;
            var pages = new PixelBuffer?[count];
            var damage = new string?[count];
            if (cache is not null)
            {
                for (var p = 0; p < count; p++)
                    pages[p] = cache.TryRead(Name, p, k, AtlasPainter.PageBytes(Layout.Pages[p], out _), out damage[p]);
            }
            var read = pages.Count(p => p is not null);
            var toPaint = new PixelBuffer?[count];
            for (var p = 0; p < count; p++)
            {
                if (pages[p] is null)
                    pages[p] = toPaint[p] = new PixelBuffer(AtlasPainter.PageBytes(Layout.Pages[p], out _));
            }
            var painted = 0;
            if (read < count)
            {
                Interlocked.Increment(ref paintings);
                AtlasPainter.Paint(members, Layout, toPaint, threads);
                for (var i = 0; i < members.Length; i++)
                    painted += toPaint[Layout.Places[i].Page] is null ? 0 : 1;
            }
            var opaque = new bool[members.Length];
            var pieces = new SpritePiece[]?[members.Length];
            for (var i = 0; i < members.Length; i++)
            {
                var place = Layout.Places[i];
                var page = Layout.Pages[place.Page];
                opaque[i] = AtlasPainter.IsOpaque(pages[place.Page]!.Span, page.Width * 4, place);
                if (!opaque[i])
                    pieces[i] = SpritePieces.Find(pages[place.Page]!.Span, page.Width * 4, place, page.Mipmapped);
            }
            var result = new ArtPages { Pages = pages, Opaque = opaque, Pieces = pieces, PagesRead = read, SpritesPainted = painted, Milliseconds = sw.Elapsed.TotalMilliseconds };
            for (var p = 0; p < count; p++)
            {
                if (damage[p] is { } why)
                    result.Notes.Add($"The cached art {cache!.PathOf(Name, p)} could not be used ({why}); it was painted again");
            }
            if (cache is not null && read < count)
                Store(k, toPaint, result);
            return result;
        }
    }

    private void Store(byte[] k, PixelBuffer?[] painted, ArtPages result)
    {
        string? error = null;
        for (var p = 0; p < painted.Length; p++)
        {
            if (painted[p] is { } page)
                error ??= cache!.Write(Name, p, k, page.Span);
        }
        if (error is not null && cache!.FirstWriteFailure())
            result.Notes.Add($"Couldn't keep the painted art in {cache!.Folder}: {error}");
        cache!.RemoveFrom(Name, painted.Length);
    }
}
