using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Tests.World.Art;

/// <summary>
/// Where a sprite really paints, not the padded box its drawing is cut to: each drawing is painted once at one
/// pixel per unit, and a sprite's painted pixels are followed through its world matrix (size, pivot, flips).
/// </summary>
public static class PaintedArea
{
    /// <summary>What counts as painted: a faint anti-aliased fringe does not.</summary>
    public const float Solid = 0.5f;

    private static readonly Dictionary<string, (byte[] Rgba, int W, int H)> painted = new(StringComparer.Ordinal);

    private static (byte[] Rgba, int W, int H) Paint(string sprite)
    {
        if (!painted.TryGetValue(sprite, out var p))
        {
            // Scene tests build templates without painting the world; its art is registered on first need.
            if (!SpriteLibrary.Contains(sprite))
                WorldArt.RegisterAll();
            var d = SpriteLibrary.Get(sprite);
            var w = Math.Max(1, (int)MathF.Ceiling(d.Width));
            var h = Math.Max(1, (int)MathF.Ceiling(d.Height));
            painted[sprite] = p = (VectorRasterizer.Render(d, w, h), w, h);
        }
        return p;
    }

    /// <summary>The alpha the sprite paints at a world point (0 outside its picture).</summary>
    public static float AlphaAt(SpriteRenderer r, Vector2 world) => ColorAt(r, world).A;

    /// <summary>The colour (straight alpha) the sprite paints at a world point, transparent outside its picture.</summary>
    public static Color ColorAt(SpriteRenderer r, Vector2 world)
    {
        var (rgba, w, h) = Paint(r.SpriteName!);
        var local = r.Transform.InverseTransformPoint(new Vector3(world, 0));
        var x = local.X * (r.FlipX ? -1 : 1);
        var y = local.Y * (r.FlipY ? -1 : 1);
        var u = (x + r.Pivot.X * r.Size.X) / r.Size.X * w;
        var v = (y + r.Pivot.Y * r.Size.Y) / r.Size.Y * h;
        var col = (int)MathF.Floor(u);
        var row = h - 1 - (int)MathF.Floor(v);
        if (col < 0 || col >= w || row < 0 || row >= h)
            return Color.White.WithAlpha(0);
        var i = (row * w + col) * 4;
        return new Color(rgba[i] / 255f, rgba[i + 1] / 255f, rgba[i + 2] / 255f, rgba[i + 3] / 255f);
    }

    /// <summary>The world centres of the sprite's solid pixels, every <paramref name="step"/> pixels across and down.</summary>
    public static IEnumerable<Vector2> SolidPoints(SpriteRenderer r, int step = 2)
    {
        var (rgba, w, h) = Paint(r.SpriteName!);
        var threshold = (byte)(Solid * 255);
        var size = r.Size;
        var pivot = r.Pivot * size;
        var m = r.Transform.WorldMatrix;
        for (var row = 0; row < h; row += step)
        {
            for (var col = 0; col < w; col += step)
            {
                if (rgba[(row * w + col) * 4 + 3] < threshold)
                    continue;
                var x = (col + 0.5f) / w * size.X - pivot.X;
                var y = (h - row - 0.5f) / h * size.Y - pivot.Y;
                yield return Vector2.Transform(new Vector2(r.FlipX ? -x : x, r.FlipY ? -y : y), m);
            }
        }
    }

    /// <summary>The world box of the sprite's painted pixels; false when it paints nothing solid.</summary>
    public static bool WorldBox(SpriteRenderer r, out Vector2 min, out Vector2 max)
    {
        var (rgba, w, h) = Paint(r.SpriteName!);
        int x0 = w, x1 = -1, y0 = h, y1 = -1;
        var threshold = (byte)(Solid * 255);
        for (var row = 0; row < h; row++)
        {
            for (var col = 0; col < w; col++)
            {
                if (rgba[(row * w + col) * 4 + 3] < threshold)
                    continue;
                x0 = Math.Min(x0, col);
                x1 = Math.Max(x1, col);
                y0 = Math.Min(y0, row);
                y1 = Math.Max(y1, row);
            }
        }
        min = max = default;
        if (x1 < 0)
            return false;
        // Rows count from the top; the quad's local frame has y up from the pivot.
        var size = r.Size;
        var pivot = r.Pivot * size;
        float Lx(int c) => c / (float)w * size.X - pivot.X;
        float Ly(int rowFromTop) => (h - rowFromTop) / (float)h * size.Y - pivot.Y;
        var left = Lx(x0);
        var right = Lx(x1 + 1);
        var bottom = Ly(y1 + 1);
        var top = Ly(y0);
        if (r.FlipX)
            (left, right) = (-right, -left);
        if (r.FlipY)
            (bottom, top) = (-top, -bottom);
        var m = r.Transform.WorldMatrix;
        Span<Vector2> corners = [new(left, bottom), new(right, bottom), new(right, top), new(left, top)];
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, m);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return true;
    }
}
