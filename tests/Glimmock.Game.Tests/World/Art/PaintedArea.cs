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
            return Color.Clear;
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

    private static readonly Dictionary<string, Vector2[]> hulls = new(StringComparer.Ordinal);

    /// <summary>
    /// The convex hull of a drawing's solid pixel centres, in the sprite's local frame at its drawing's own size
    /// and pivot: whatever the sprite's turn, its painted extremes lie on these points.
    /// </summary>
    private static Vector2[] Hull(string sprite)
    {
        if (hulls.TryGetValue(sprite, out var hull))
            return hull;
        var (rgba, w, h) = Paint(sprite);
        var d = SpriteLibrary.Get(sprite);
        var threshold = (byte)(Solid * 255);
        var points = new List<Vector2>();
        for (var row = 0; row < h; row++)
        {
            // Only each row's outermost solid pixels can be on the hull.
            int first = -1, last = -1;
            for (var col = 0; col < w; col++)
            {
                if (rgba[(row * w + col) * 4 + 3] < threshold)
                    continue;
                if (first < 0)
                    first = col;
                last = col;
            }
            if (first < 0)
                continue;
            var y = (h - row - 0.5f) / h * d.Height - d.Pivot.Y * d.Height;
            points.Add(new Vector2((first + 0.5f) / w * d.Width - d.Pivot.X * d.Width, y));
            if (last != first)
                points.Add(new Vector2((last + 0.5f) / w * d.Width - d.Pivot.X * d.Width, y));
        }
        return hulls[sprite] = ConvexHull(points);
    }

    private static Vector2[] ConvexHull(List<Vector2> points)
    {
        if (points.Count < 3)
            return [.. points];
        points.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new Vector2[points.Count * 2];
        var k = 0;
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        foreach (var p in points)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], p) <= 0)
                k--;
            hull[k++] = p;
        }
        for (int i = points.Count - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0)
                k--;
            hull[k++] = points[i];
        }
        return hull[..(k - 1)];
    }

    /// <summary>The world box of the sprite's painted pixels, turn and mirror included; false when it paints nothing solid.</summary>
    public static bool WorldBox(SpriteRenderer r, out Vector2 min, out Vector2 max)
    {
        var hull = Hull(r.SpriteName!);
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        if (hull.Length == 0)
            return false;
        var d = r.Drawing!;
        // The hull is drawn at the drawing's own size and pivot; the sprite may show it at another.
        var scale = new Vector2(r.Size.X / d.Width, r.Size.Y / d.Height);
        var shift = d.Pivot * d.Size * scale - r.Pivot * r.Size;
        var m = r.Transform.WorldMatrix;
        foreach (var h in hull)
        {
            var local = h * scale + shift;
            var p = Vector2.Transform(new Vector2(r.FlipX ? -local.X : local.X, r.FlipY ? -local.Y : local.Y), m);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return true;
    }
}
