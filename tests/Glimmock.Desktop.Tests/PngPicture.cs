/*
 * Decodes a picture through raylib and gathers a sample of its colours, which tests use to tell a
 * drawn screen from a blank one.
 */
using Raylib_cs;

namespace Glimmock.Desktop.Tests;

/// <summary>Reads a PNG the game wrote (the library decodes it; no window is needed for that).</summary>
internal sealed unsafe class PngPicture
{
    public int Width { get; private init; }

    public int Height { get; private init; }

    /// <summary>
    /// Only every seventh pixel is read, so this can miss rare colours.
    /// </summary>
    public HashSet<uint> Colours { get; } = new();

    public static PngPicture Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var pic = new PngPicture { Width = image.Width, Height = image.Height };
            // This is a second unmanaged buffer, so it has its own `finally`.
            var colours = Raylib.LoadImageColors(image);
            try
            {
                for (var i = 0; i < image.Width * image.Height; i += 7)
                {
                    var c = colours[i];
                    pic.Colours.Add((uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A));
                }
            }
            finally
            {
                Raylib.UnloadImageColors(colours);
            }
            return pic;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
