namespace Glimmock.Desktop;

/// <summary>
/// Cuts a large sprite into the rectangles worth drawing: a software renderer pays for every pixel a quad
/// covers, clear or not, blending costs more than writing, and reading texels all over a texture more than one. The
/// sprite is looked at in square cells; a cell whose texels, and the ring of texels around it that filtering
/// also reads, are all clear is left out; one whose texels and ring are all one colour is drawn from one texel;
/// one whose texels and ring are all opaque can be drawn without blending; the rest are drawn as usual. Cells
/// of a kind (and colour) that lie side by side are joined into rows, and rows of the same span one under
/// another into rectangles, so a layer is a few dozen quads. On a page with smaller levels the ring is wider: a sample of
/// the second smaller level reads four texels of the picture on each side.
/// </summary>
internal static class SpritePieces
{
    /// <summary>Texels a side of a cell: on the usual window a cell of a scenery layer is some seventy pixels.</summary>
    public const int Cell = 32;

    /// <summary>Sprites smaller than this many texels are drawn whole: cutting them saves less than it costs.</summary>
    public const int LeastTexels = 1 << 17;

    // A cell's kind; for one colour, the colour itself in the upper half.
    private enum Kind : ulong
    {
        Clear,
        Opaque,
        Mixed,
        Flat,
    }

    /// <summary>The pieces of a sprite at <paramref name="place"/> on a page whose rows are <paramref name="stride"/>
    /// bytes apart; null when the sprite is best drawn whole.</summary>
    public static SpritePiece[]? Find(ReadOnlySpan<byte> page, int stride, AtlasPlace place, bool mipmapped)
    {
        var ring = mipmapped ? 4 : 1;
        if (place.Width * place.Height < LeastTexels)
            return null;
        var columns = (place.Width + Cell - 1) / Cell;
        var rows = (place.Height + Cell - 1) / Cell;
        var pieces = new List<SpritePiece>();
        // Rectangles still growing downwards: their first cell row, column span and kind.
        var open = new List<(int Row, int From, int To, Kind Kind)>();
        var runs = new List<(int From, int To, Kind Kind)>();
        for (var r = 0; r <= rows; r++)
        {
            runs.Clear();
            if (r < rows)
                RowRuns(page, stride, place, ring, r, columns, runs);
            // A rectangle goes on while this row has a run of the same span and kind; otherwise it is done.
            for (var i = open.Count - 1; i >= 0; i--)
            {
                var o = open[i];
                var k = runs.IndexOf((o.From, o.To, o.Kind));
                if (k >= 0)
                {
                    runs.RemoveAt(k);
                    continue;
                }
                pieces.Add(Piece(place, o.From, o.Row, o.To, r, o.Kind));
                open.RemoveAt(i);
            }
            foreach (var run in runs)
                open.Add((r, run.From, run.To, run.Kind));
        }
        // Left to right, top to bottom: the order the pieces are drawn in does not matter, but it stays the same.
        pieces.Sort((a, b) => a.V0 != b.V0 ? a.V0.CompareTo(b.V0) : a.U0.CompareTo(b.U0));
        return pieces.ToArray();
    }

    private static void RowRuns(ReadOnlySpan<byte> page, int stride, AtlasPlace place, int ring, int row, int columns, List<(int From, int To, Kind Kind)> runs)
    {
        var start = 0;
        var kind = KindOf(page, stride, place, ring, 0, row);
        for (var c = 1; c <= columns; c++)
        {
            var next = c < columns ? KindOf(page, stride, place, ring, c, row) : (Kind)ulong.MaxValue;
            if (next == kind)
                continue;
            if (kind != Kind.Clear)
                runs.Add((start, c, kind));
            start = c;
            kind = next;
        }
    }

    // The cell's texels and a ring around it (within the sprite; its gutter copies its edge).
    private static Kind KindOf(ReadOnlySpan<byte> page, int stride, AtlasPlace place, int ring, int column, int row)
    {
        var x0 = Math.Max(0, column * Cell - ring);
        var x1 = Math.Min(place.Width, (column + 1) * Cell + ring);
        var y0 = Math.Max(0, row * Cell - ring);
        var y1 = Math.Min(place.Height, (row + 1) * Cell + ring);
        var first = System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(page[((place.Y + y0) * stride + (place.X + x0) * 4)..]);
        bool any = false, all = true, same = true;
        for (var y = y0; y < y1; y++)
        {
            var line = page.Slice((place.Y + y) * stride + (place.X + x0) * 4, (x1 - x0) * 4);
            for (var i = 0; i < line.Length; i += 4)
            {
                var a = line[i + 3];
                any |= a != 0;
                all &= a == 255;
                same &= System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(line[i..]) == first;
            }
            if (any && !all && !same)
                return Kind.Mixed;
        }
        if (!any)
            return Kind.Clear;
        return same ? Kind.Flat | (Kind)((ulong)first << 32) : all ? Kind.Opaque : Kind.Mixed;
    }

    private static SpritePiece Piece(AtlasPlace place, int fromColumn, int fromRow, int toColumn, int toRow, Kind kind)
    {
        var flat = ((ulong)kind & 0xFFFF_FFFF) == (ulong)Kind.Flat;
        var color = (uint)((ulong)kind >> 32);
        return new(fromColumn * Cell / (float)place.Width, fromRow * Cell / (float)place.Height,
            Math.Min(1f, toColumn * Cell / (float)place.Width), Math.Min(1f, toRow * Cell / (float)place.Height),
            kind == Kind.Opaque || (flat && color >> 24 == 255), flat, color);
    }
}
