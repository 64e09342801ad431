using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Tests.World.Art;

/// <summary>
/// How strongly a picture stands out from a location's night: the contrast of the band along its silhouette (its
/// outermost two units, laid over the backdrop's colour) with the backdrop, as the ratio of relative luminances
/// plus 0.05 that is used for text on screens (1 is invisible, 21 black on white). Soft, dim and see-through edges
/// score low, a crisp bright rim high.
/// </summary>
public static class Contrast
{
    /// <summary>The band along the silhouette that is measured, in units (one pixel per unit).</summary>
    public const int Band = 2;

    /// <summary>The mean colour of a location's sky, far and near layers between its floor and ceiling.</summary>
    public static Color Backdrop(LocationScenery location)
    {
        const float ppu = 0.25f;
        var corridor = 2 * LocationArt.SurfaceY;
        var img = new RgbaImage((int)(LocationArt.SegmentWidth * ppu), (int)(corridor * ppu), Color.Black);
        foreach (var layer in new[] { location.Sky, location.Far, location.Near })
            img.Place(SpriteLibrary.Get(layer.Sprite), LocationArt.SegmentWidth / 2 * ppu, (layer.WorldY + LocationArt.SurfaceY) * ppu, ppu);
        double r = 0, g = 0, b = 0;
        var n = img.Pixels.Length / 4;
        for (var i = 0; i < img.Pixels.Length; i += 4)
        {
            r += img.Pixels[i];
            g += img.Pixels[i + 1];
            b += img.Pixels[i + 2];
        }
        return new Color((float)(r / n / 255), (float)(g / n / 255), (float)(b / n / 255));
    }

    /// <summary>Sprites laid at their pivots in one frame, back to front, painted at one pixel per unit (premultiplied).</summary>
    public static (float[] Rgba, int W, int H) Compose(IReadOnlyList<(string Sprite, Vector2 At)> parts)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (sprite, at) in parts)
        {
            var d = SpriteLibrary.Get(sprite);
            var low = at - d.Pivot * d.Size;
            min = Vector2.Min(min, low);
            max = Vector2.Max(max, low + d.Size);
        }
        // A margin, so the silhouette never touches the picture's edge.
        const int pad = Band + 2;
        var w = (int)MathF.Ceiling(max.X - min.X) + 2 * pad;
        var h = (int)MathF.Ceiling(max.Y - min.Y) + 2 * pad;
        var px = new float[w * h * 4];
        foreach (var (sprite, at) in parts)
        {
            var d = SpriteLibrary.Get(sprite);
            var dw = (int)MathF.Ceiling(d.Width);
            var dh = (int)MathF.Ceiling(d.Height);
            var src = VectorRasterizer.Render(d, dw, dh, premultiplied: true);
            var low = at - d.Pivot * d.Size - min;
            var left = (int)MathF.Round(low.X) + pad;
            var bottom = (int)MathF.Round(low.Y) + pad;
            for (var row = 0; row < dh; row++)
            {
                var ty = h - 1 - (bottom + dh - 1 - row);
                for (var col = 0; col < dw; col++)
                {
                    var tx = left + col;
                    var si = (row * dw + col) * 4;
                    var a = src[si + 3] / 255f;
                    if (a <= 0 || (uint)tx >= (uint)w || (uint)ty >= (uint)h)
                        continue;
                    var di = (ty * w + tx) * 4;
                    for (var k = 0; k < 3; k++)
                        px[di + k] = src[si + k] / 255f + px[di + k] * (1 - a);
                    px[di + 3] = a + px[di + 3] * (1 - a);
                }
            }
        }
        return (px, w, h);
    }

    /// <summary>The contrast figure of a composed picture's silhouette band against a backdrop colour.</summary>
    public static float Edge((float[] Rgba, int W, int H) picture, Color backdrop)
    {
        var (px, w, h) = picture;
        bool Solid(int x, int y) => (uint)x < (uint)w && (uint)y < (uint)h && px[(y * w + x) * 4 + 3] >= 0.5f;
        double sum = 0;
        var n = 0;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (!Solid(x, y) || !NearOutside(x, y))
                    continue;
                var i = (y * w + x) * 4;
                var a = px[i + 3];
                sum += Luminance(new Color(px[i] + backdrop.R * (1 - a), px[i + 1] + backdrop.G * (1 - a), px[i + 2] + backdrop.B * (1 - a)));
                n++;
            }
        }
        var back = Luminance(backdrop);
        var edge = n == 0 ? back : (float)(sum / n);
        return (MathF.Max(edge, back) + 0.05f) / (MathF.Min(edge, back) + 0.05f);

        bool NearOutside(int x, int y)
        {
            for (var dy = -Band; dy <= Band; dy++)
            {
                for (var dx = -Band; dx <= Band; dx++)
                {
                    if (!Solid(x + dx, y + dy))
                        return true;
                }
            }
            return false;
        }
    }

    /// <summary>
    /// The contrast figure of a composed picture's most striking part against a backdrop colour: its brightest
    /// tenth of solid pixels (or darkest, on a lighter backdrop), laid over the backdrop.
    /// </summary>
    public static float Peak((float[] Rgba, int W, int H) picture, Color backdrop)
    {
        var (px, _, _) = picture;
        var back = Luminance(backdrop);
        var figures = new List<float>();
        for (var i = 0; i < px.Length; i += 4)
        {
            var a = px[i + 3];
            if (a < 0.5f)
                continue;
            var l = Luminance(new Color(px[i] + backdrop.R * (1 - a), px[i + 1] + backdrop.G * (1 - a), px[i + 2] + backdrop.B * (1 - a)));
            figures.Add((MathF.Max(l, back) + 0.05f) / (MathF.Min(l, back) + 0.05f));
        }
        if (figures.Count == 0)
            return 1;
        figures.Sort();
        return figures[(int)(figures.Count * 0.9f)];
    }

    public static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
}
