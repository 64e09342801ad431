using Raylib_cs;

namespace Glimmock.Desktop;

/// <summary>
/// One font's glyphs laid out on a sheet, with the sheet's smaller levels, all made on the CPU: nothing here needs
/// the window, so it is done on a worker thread while the window opens, and the driver (slow at making levels
/// when it is a software one) only takes the finished sheet.
/// </summary>
internal sealed unsafe class FontSheet : IDisposable
{
    /// <summary>Texels of space around each glyph on the sheet, as the library's own loader leaves.</summary>
    public const int Padding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;

    private FontSheet(string path, GlyphInfo* glyphs, Rectangle* recs, int count, PixelBuffer sheet, int width, int height, int levels)
    {
        Path = path;
        this.glyphs = glyphs;
        this.recs = recs;
        GlyphCount = count;
        Sheet = sheet;
        Width = width;
        Height = height;
        Levels = levels;
    }

    public string Path { get; }

    public int GlyphCount { get; }

    /// <summary>Grey and alpha, two bytes a texel, every level.</summary>
    public PixelBuffer Sheet { get; }

    public int Width { get; }

    public int Height { get; }

    public int Levels { get; }

    /// <summary>Rasterizes the font's glyphs for <paramref name="codepoints"/> at <paramref name="size"/> pixels and
    /// lays them out; null when the file is not a font the library can read.</summary>
    public static FontSheet? Make(string path, int size, int[] codepoints)
    {
        var bytes = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, bytes.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null)
            return null;
        Rectangle* recs = null;
        // Cut off below the lowest glyph: the library makes the sheet a power of two high, and with this many
        // glyphs nearly half of it is empty rows.
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // Each glyph's own picture is copied onto the sheet; drawing and measuring never read it again.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        if (atlas.Data == null || atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
            return null;
        }
        var height = UsedHeight(recs, codepoints.Length, atlas.Height);
        var sheet = new PixelBuffer(MipChain.Bytes(atlas.Width, height, out var levels, channels: 2));
        new ReadOnlySpan<byte>(atlas.Data, atlas.Width * height * 2).CopyTo(sheet.Span);
        MipChain.Build(sheet.Span, atlas.Width, height, channels: 2);
        var made = new FontSheet(path, glyphs, recs, codepoints.Length, sheet, atlas.Width, height, levels);
        Raylib.UnloadImage(atlas);
        return made;
    }

    // The rows down to the lowest glyph and its padding, in whole blocks of 64: down to the level a 64th the size
    // every smaller level is then exactly half the one before, and lines up with the glyphs as the whole sheet's did.
    private static int UsedHeight(Rectangle* recs, int count, int height)
    {
        var used = 0f;
        for (var i = 0; i < count; i++)
            used = MathF.Max(used, recs[i].Y + recs[i].Height);
        return Math.Min(height, ((int)MathF.Ceiling(used) + Padding + 63) / 64 * 64);
    }

    /// <summary>Makes the font: its sheet becomes a texture, and the glyphs and their places pass to it (the font's
    /// own unloading frees them). The sheet's memory is handed back.</summary>
    public Font Upload(int size)
    {
        var image = new Image { Data = Sheet.Pointer, Width = Width, Height = Height, Mipmaps = Levels, Format = PixelFormat.UncompressedGrayAlpha };
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = GlyphCount,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(image),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        glyphs = null;
        recs = null;
        Sheet.Dispose();
        return font;
    }

    /// <summary>Frees what was not handed to a font.</summary>
    public void Dispose()
    {
        Sheet.Dispose();
        if (glyphs != null)
            Raylib.UnloadFontData(glyphs, GlyphCount);
        if (recs != null)
            Raylib.MemFree(recs);
        glyphs = null;
        recs = null;
    }
}
