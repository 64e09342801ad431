/*
 * Shared helpers for the rasterizer tests: Square assembles a drawing from shapes, and AssertPixel
 * compares one pixel, read by Pixel from the rendered RGBA bytes, within a tolerance per channel.
 */
namespace Glimmock.Engine.Tests.Art;

/// <summary>Reading pixels back out of a rasterized picture.</summary>
internal static class RasterTestKit
{
    public static (byte R, byte G, byte B, byte A) Pixel(byte[] px, int width, int x, int y)
    {
        // Rows follow one another at four bytes per pixel: at width 64, pixel (32, 3) starts at (3
        // × 64 + 32) × 4 = 896.
        var i = (y * width + x) * 4;
        return (px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    public static void AssertPixel(byte[] px, int width, int x, int y, int r, int g, int b, int a, int tolerance = 3)
    {
        var p = Pixel(px, width, x, y);
        var ok = Math.Abs(p.R - r) <= tolerance && Math.Abs(p.G - g) <= tolerance && Math.Abs(p.B - b) <= tolerance && Math.Abs(p.A - a) <= tolerance;
        Assert.True(ok, $"pixel ({x},{y}) is {p}, expected ({r}, {g}, {b}, {a})");
    }

    public static VectorDrawing Square(float size, params VectorShape[] shapes)
    {
        var d = new VectorDrawing(size, size);
        foreach (var s in shapes)
            d.Add(s);
        return d;
    }
}
