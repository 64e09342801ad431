using System.Collections.Concurrent;
using Glimmock.Engine;

namespace Glimmock.Desktop;

/// <summary>
/// Paints sprites into their places on atlas pages, in parallel with one scratch per thread; then gives each its
/// gutter of edge copies, and each page with levels its smaller levels.
/// </summary>
internal static class AtlasPainter
{
    // Scratches outlive one set's painting, so painting many sets one after another does not leave a trail of
    // large arrays for the collector; let go of with the painting caches once painting is over.
    private static readonly ConcurrentBag<RasterScratch> Scratches = new();

    /// <summary>Lets go of the scratches and the painter's caches: for when painting is over for now.</summary>
    public static void ReleaseCaches()
    {
        Scratches.Clear();
        VectorRasterizer.ReleaseCaches();
    }

    /// <summary>Paints the sprites that lie on the pages <paramref name="pages"/> holds (null for a page left alone),
    /// on at most <paramref name="threads"/> threads (−1: as many as it likes).</summary>
    public static void Paint(IReadOnlyList<ArtMember> members, AtlasLayout layout, PixelBuffer?[] pages, int threads = -1)
    {
        var order = new List<int>();
        for (var i = 0; i < members.Count; i++)
        {
            if (pages[layout.Places[i].Page] is not null)
                order.Add(i);
        }
        // Largest first, so no thread is left with a big one at the end.
        order.Sort((a, b) => (members[b].Width * members[b].Height).CompareTo(members[a].Width * members[a].Height));
        Parallel.For(0, order.Count, new ParallelOptions { MaxDegreeOfParallelism = threads }, () => Scratches.TryTake(out var kept) ? kept : new RasterScratch(), (k, _, scratch) =>
        {
            var i = order[k];
            var place = layout.Places[i];
            var page = layout.Pages[place.Page];
            var stride = page.Width * 4;
            var texels = pages[place.Page]!.Span;
            VectorRasterizer.Render(members[i].Drawing, place.Width, place.Height, texels[(place.Y * stride + place.X * 4)..], stride, scratch);
            FillGutter(texels, stride, place, AtlasLayout.Gutter(page.Mipmapped));
            return scratch;
        }, Scratches.Add);
        for (var p = 0; p < pages.Length; p++)
        {
            if (pages[p] is { } buffer && layout.Pages[p].Mipmapped)
                MipChain.Build(buffer.Span, layout.Pages[p].Width, layout.Pages[p].Height);
        }
    }

    /// <summary>The bytes a page takes, with its smaller levels when it has them, and how many levels.</summary>
    public static int PageBytes(AtlasPage page, out int levels)
    {
        if (page.Mipmapped)
            return MipChain.Bytes(page.Width, page.Height, out levels);
        levels = 1;
        return page.Width * page.Height * 4;
    }

    /// <summary>Whether every texel of a sprite's place is fully opaque.</summary>
    public static bool IsOpaque(ReadOnlySpan<byte> texels, int stride, AtlasPlace place)
    {
        for (var y = place.Y; y < place.Y + place.Height; y++)
        {
            var row = texels.Slice(y * stride + place.X * 4, place.Width * 4);
            for (var i = 3; i < row.Length; i += 4)
            {
                if (row[i] != 255)
                    return false;
            }
        }
        return true;
    }

    /// <summary>Copies a sprite's edge texels outwards into its gutter, corners included.</summary>
    internal static void FillGutter(Span<byte> texels, int stride, AtlasPlace place, int gutter)
    {
        var rowBytes = place.Width * 4;
        for (var y = place.Y; y < place.Y + place.Height; y++)
        {
            var row = texels.Slice(y * stride, stride);
            var first = row.Slice(place.X * 4, 4);
            var last = row.Slice((place.X + place.Width - 1) * 4, 4);
            for (var g = 1; g <= gutter; g++)
            {
                first.CopyTo(row[((place.X - g) * 4)..]);
                last.CopyTo(row[((place.X + place.Width - 1 + g) * 4)..]);
            }
        }
        var span = rowBytes + 2 * gutter * 4;
        var left = (place.X - gutter) * 4;
        var top = texels.Slice(place.Y * stride + left, span);
        var bottom = texels.Slice((place.Y + place.Height - 1) * stride + left, span);
        for (var g = 1; g <= gutter; g++)
        {
            top.CopyTo(texels[((place.Y - g) * stride + left)..]);
            bottom.CopyTo(texels[((place.Y + place.Height - 1 + g) * stride + left)..]);
        }
    }
}
