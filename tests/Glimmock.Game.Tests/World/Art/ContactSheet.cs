using Glimmock.Engine;

namespace Glimmock.Game.Tests.World.Art;

/// <summary>
/// Every drawing of a list laid out on one dark picture, each scaled to fit a cell (never enlarged beyond
/// <c>maxPixelsPerUnit</c>), in rows, to look at the whole catalogue at once.
/// </summary>
public static class ContactSheet
{
    public static RgbaImage Build(IReadOnlyList<string> names, int cell = 220, int columns = 8, float maxPixelsPerUnit = 1.5f)
    {
        var rows = (names.Count + columns - 1) / columns;
        const int Gap = 8;
        var sheet = new RgbaImage(columns * (cell + Gap) + Gap, Math.Max(1, rows) * (cell + Gap) + Gap, Color.FromHex("#10131c"));
        for (var i = 0; i < names.Count; i++)
        {
            var d = SpriteLibrary.Get(names[i]);
            var ppu = MathF.Min(maxPixelsPerUnit, cell / MathF.Max(d.Width, d.Height));
            var w = Math.Max(1, (int)(d.Width * ppu));
            var h = Math.Max(1, (int)(d.Height * ppu));
            var x0 = Gap + i % columns * (cell + Gap);
            var y0 = Gap + i / columns * (cell + Gap);
            Checker(sheet, x0, y0, cell);
            sheet.Paste(VectorRasterizer.Render(d, w, h), w, h, x0 + (cell - w) / 2, y0 + (cell - h) / 2);
        }
        return sheet;
    }

    // A faint checker shows where a drawing is transparent.
    private static void Checker(RgbaImage img, int x0, int y0, int size)
    {
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var tx = x0 + x;
                var ty = y0 + y;
                if (tx >= img.Width || ty >= img.Height)
                    continue;
                var dark = ((x / 16) + (y / 16)) % 2 == 0;
                var i = (ty * img.Width + tx) * 4;
                var v = (byte)(dark ? 0x16 : 0x1d);
                img.Pixels[i] = v;
                img.Pixels[i + 1] = v;
                img.Pixels[i + 2] = (byte)(v + 8);
            }
        }
    }
}
