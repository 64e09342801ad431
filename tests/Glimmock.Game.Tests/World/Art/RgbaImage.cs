using Glimmock.Engine;

namespace Glimmock.Game.Tests.World.Art;

/// <summary>A picture to paste rendered sprites into (straight alpha), for contact sheets and previews.</summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height, Color background)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
        var r = (byte)(background.R * 255);
        var g = (byte)(background.G * 255);
        var b = (byte)(background.B * 255);
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = r;
            Pixels[i + 1] = g;
            Pixels[i + 2] = b;
            Pixels[i + 3] = 255;
        }
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Blends a rendered picture (first row at the top) with its top-left corner at (x, y), rows counted from the top.</summary>
    public void Paste(byte[] rgba, int w, int h, int x, int y, float alpha = 1f)
    {
        for (var row = 0; row < h; row++)
        {
            var ty = y + row;
            if ((uint)ty >= (uint)Height)
                continue;
            for (var col = 0; col < w; col++)
            {
                var tx = x + col;
                if ((uint)tx >= (uint)Width)
                    continue;
                var s = (row * w + col) * 4;
                var a = rgba[s + 3] / 255f * alpha;
                if (a <= 0)
                    continue;
                var d = (ty * Width + tx) * 4;
                for (var k = 0; k < 3; k++)
                    Pixels[d + k] = (byte)(rgba[s + k] * a + Pixels[d + k] * (1 - a) + 0.5f);
            }
        }
    }

    /// <summary>Paints a drawing so that its pivot lands on the picture point (px, py), y up from the bottom, at a given scale.</summary>
    public void Place(VectorDrawing d, float px, float py, float pixelsPerUnit, bool flipY = false, float alpha = 1f)
    {
        var w = Math.Max(1, (int)MathF.Round(d.Width * pixelsPerUnit));
        var h = Math.Max(1, (int)MathF.Round(d.Height * pixelsPerUnit));
        var rgba = VectorRasterizer.Render(d, w, h);
        if (flipY)
            rgba = FlipRows(rgba, w, h);
        var pivotY = flipY ? 1 - d.Pivot.Y : d.Pivot.Y;
        var left = (int)MathF.Round(px - d.Pivot.X * w);
        var bottom = py - pivotY * h;
        var top = (int)MathF.Round(Height - (bottom + h));
        Paste(rgba, w, h, left, top, alpha);
    }

    public static byte[] FlipRows(byte[] rgba, int w, int h)
    {
        var o = new byte[rgba.Length];
        var row = w * 4;
        for (var y = 0; y < h; y++)
            Array.Copy(rgba, y * row, o, (h - 1 - y) * row, row);
        return o;
    }

    public void Save(string path) => PngWriter.Write(path, Pixels, Width, Height);
}
