using Glimmock.Engine;
using Raylib_cs;

namespace Glimmock.Desktop;

/// <summary>
/// The game's one friendly sans-serif, regular and bold, loaded at a large size so big numbers stay crisp;
/// the library's built-in font stands in when the machine has no TrueType font. Also measures text for the
/// engine so labels fit their boxes with the real glyph widths.
/// </summary>
internal sealed unsafe class FontSet : ITextMeasurer, IDisposable
{
    public const int BaseSize = 64;
    private readonly Utf8Cache utf8;
    private readonly bool ownsRegular;
    private readonly bool ownsBold;

    /// <param name="sheets">The fonts' sheets, made by <see cref="Prepare"/> while the window opened.</param>
    public FontSet(Utf8Cache utf8, Task<(FontSheet? Regular, FontSheet? Bold)> sheets)
    {
        this.utf8 = utf8;
        var (regular, bold) = sheets.GetAwaiter().GetResult();
        Regular = Load(regular, out ownsRegular);
        Bold = bold is not null ? Load(bold, out ownsBold) : Regular;
        if (ownsRegular)
            Log.Info($"Font: {regular!.Path}");
        else
            Log.Warning("No TrueType font found; using the built-in one (install fonts-dejavu-core for nicer text)");
    }

    /// <summary>Finds the machine's fonts and makes their sheets on a worker thread; nothing here needs the window.</summary>
    public static Task<(FontSheet? Regular, FontSheet? Bold)> Prepare() => Task.Run(() =>
    {
        var codepoints = Codepoints();
        var regularPath = FontFinder.FindRegular();
        var boldPath = FontFinder.FindBold();
        var regular = regularPath is null ? null : FontSheet.Make(regularPath, BaseSize, codepoints);
        var bold = boldPath is not null && boldPath != regularPath ? FontSheet.Make(boldPath, BaseSize, codepoints) : null;
        return (regular, bold);
    });

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>Letter spacing as a share of the font size; the built-in font needs a little air.</summary>
    public float Spacing(float size) => ownsRegular ? 0f : size / 10f;

    public float MeasureWidth(string text, float size, bool bold)
    {
        if (text.Length == 0 || size <= 0)
            return 0;
        var font = bold ? Bold : Regular;
        var v = Raylib.MeasureTextEx(font, utf8.Get(text), BaseSize, Spacing(BaseSize));
        return v.X * size / BaseSize;
    }

    public void Dispose()
    {
        if (ownsBold)
            Raylib.UnloadFont(Bold);
        if (ownsRegular)
            Raylib.UnloadFont(Regular);
    }

    private static Font Load(FontSheet? sheet, out bool owned)
    {
        owned = sheet is not null;
        if (sheet is null)
            return Raylib.GetFontDefault();
        var font = sheet.Upload(BaseSize);
        sheet.Dispose();
        return font;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 384; c++)
            list.Add(c); // Latin-1 and Latin Extended-A
        for (var c = 0x400; c < 0x460; c++)
            list.Add(c); // Cyrillic
        foreach (var c in "•×→←↑↓★☆♥✓…–—€″′°")
            list.Add(c);
        return list.ToArray();
    }
}
