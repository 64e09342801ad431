namespace Glimmock.Desktop.Tests.Art;

/// <summary>A large sprite cut into what is worth drawing: clear cells left out, one-colour and opaque ones marked.</summary>
public class SpritePiecesTests
{
    private const int Cell = SpritePieces.Cell;
    private const uint Red = 0xFF0000FF;

    [Fact]
    public void Clear_cells_are_left_out_and_the_rest_is_covered_once_each_by_the_right_kind()
    {
        // 12 × 12 cells: the top half clear but for a single faint texel in the middle of one cell; the bottom half
        // opaque, red on the left, of varied colours on the right.
        var (w, h) = (12 * Cell, 12 * Cell);
        var texels = new byte[w * h * 4];
        for (var y = 6 * Cell; y < h; y++)
        {
            for (var x = 0; x < w; x++)
                Set(texels, w, x, y, x < 6 * Cell ? Red : 0xFF000000u | (uint)(x * 7 % 251));
        }
        Set(texels, w, 2 * Cell + 5, 1 * Cell + 5, 0x10FFFFFF);
        var place = new AtlasPlace(0, 0, 0, w, h);

        var pieces = SpritePieces.Find(texels, w * 4, place, mipmapped: false)!;

        for (var cy = 0; cy < 12; cy++)
        {
            for (var cx = 0; cx < 12; cx++)
            {
                var u = (cx + 0.5f) / 12;
                var v = (cy + 0.5f) / 12;
                var covering = pieces.Where(p => p.U0 <= u && u < p.U1 && p.V0 <= v && v < p.V1).ToArray();
                // Clear: no texel of the cell or of its ring is painted; the row above the painted half sees it in its ring.
                var clear = cy < 5 && (cx, cy) != (2, 1);
                if (clear)
                {
                    Assert.Empty(covering);
                    continue;
                }
                var piece = Assert.Single(covering);
                // From the second painted row on, the ring is painted too: red alone on the left, red or varied from
                // column 5 on; the first painted row's ring reaches into the clear half.
                if (cy >= 7 && cx <= 4)
                    Assert.True(piece is { Flat: true, Color: Red, Opaque: true }, $"cell {cx},{cy}: {piece}");
                else if (cy >= 7)
                    Assert.True(piece is { Flat: false, Opaque: true }, $"cell {cx},{cy}: {piece}");
                else
                    Assert.True(piece is { Flat: false, Opaque: false }, $"cell {cx},{cy}: {piece}");
            }
        }
        // Joined into rectangles, not one piece a cell.
        Assert.True(pieces.Length < 20, $"{pieces.Length} pieces");
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 4)]
    public void A_cell_is_clear_only_when_filtering_reads_nothing_painted_beside_it(bool mipmapped, int reach)
    {
        var (w, h) = (12 * Cell, 12 * Cell);
        var texels = new byte[w * h * 4];
        // One painted texel, `reach` texels left of the cell at column 6, row 6.
        Set(texels, w, 6 * Cell - reach, 6 * Cell + 3, Red);
        var pieces = SpritePieces.Find(texels, w * 4, new AtlasPlace(0, 0, 0, w, h), mipmapped)!;

        bool Drawn(int cx, int cy) => pieces.Any(p => p.U0 * 12 <= cx + 0.5f && cx + 0.5f < p.U1 * 12 && p.V0 * 12 <= cy + 0.5f && cy + 0.5f < p.V1 * 12);
        Assert.True(Drawn(5, 6));
        Assert.True(Drawn(6, 6));
        Assert.False(Drawn(7, 6));
    }

    [Fact]
    public void A_small_sprite_is_drawn_whole()
        => Assert.Null(SpritePieces.Find(new byte[64 * 64 * 4], 64 * 4, new AtlasPlace(0, 0, 0, 64, 64), mipmapped: false));

    private static void Set(byte[] texels, int width, int x, int y, uint rgba)
        => System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(texels.AsSpan((y * width + x) * 4), rgba);
}
