using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World.Art;

/// <summary>
/// The frame every location's layers are drawn in. Backdrops and silhouette layers are 2048 × 900 with the
/// pivot in the middle, so at world y 0 they cover the view from −450 to 450 even when the camera pulls back;
/// the floor's surface crosses them at <see cref="FloorLine"/> and the ceiling's at <see cref="CeilingLine"/>.
/// Ground strips are 2048 × 380 with their surface <see cref="StripLip"/> units inside the edge that grass or
/// roots poke out of.
/// </summary>
internal static class Scenery
{
    public const float Width = LocationArt.SegmentWidth;
    public const float Height = 900;
    public const float FloorLine = Height / 2 - LocationArt.SurfaceY;
    public const float CeilingLine = Height / 2 + LocationArt.SurfaceY;
    public const float StripHeight = 380;
    public const float StripLip = 50;
    public const float StripSurface = StripHeight - StripLip;

    /// <summary>
    /// Keeps a small feature clear of the seam: an edge that fell right on it would show as a cut where two
    /// segments meet, even though the picture tiles. Big features cross the seam instead, wrapped.
    /// </summary>
    public static float Clear(float x, float halfWidth) => Math.Clamp(x, halfWidth + 4, Width - halfWidth - 4);

    public static VectorDrawing Layer() => new(Width, Height) { Pivot = new Vector2(0.5f, 0.5f) };

    public static VectorDrawing FloorStrip() => new(Width, StripHeight) { Pivot = new Vector2(0.5f, StripSurface / StripHeight) };

    public static VectorDrawing CeilingStrip() => new(Width, StripHeight) { Pivot = new Vector2(0.5f, StripLip / StripHeight) };

    public static void Wrap(VectorDrawing d, VectorShape s) => Tiling.AddWrapped(d, s, Width);

    public static void Wrap(VectorDrawing d, IEnumerable<VectorShape> shapes) => Tiling.AddWrapped(d, shapes, Width);

    /// <summary>Hangs floor shapes from the ceiling: mirrored in y, so the surface lands at the lip's other side.</summary>
    public static void WrapCeiling(VectorDrawing d, IEnumerable<VectorShape> floorShapes)
    {
        var flip = AxisMap.FlipY(StripHeight / 2);
        foreach (var s in floorShapes)
            Wrap(d, ShapeOps.Mapped(s, flip));
    }

    /// <summary>A night sky: darkest at the top, a faint glow low down where the horizon would be, and stars.</summary>
    public static VectorDrawing Sky(Color top, Color horizon, Color bottom, int stars, int salt, float starAlpha = 0.8f)
    {
        var d = Layer();
        d.Add(Ink.Rect(0, 0, Width, Height, Ink.Vertical(0, Height,
            Ink.Stop(0, bottom), Ink.Stop(0.36f, horizon), Ink.Stop(0.62f, Color.Lerp(horizon, top, 0.7f)), Ink.Stop(1, top))));
        for (var i = 0; i < stars; i++)
        {
            var x = ArtNoise.Range(i, salt, 12, Width - 12);
            var y = ArtNoise.Range(i, salt + 1, FloorLine + 40, Height - 10);
            var a = ArtNoise.Range(i, salt + 2, 0.25f, 1f) * starAlpha;
            var r = ArtNoise.Range(i, salt + 3, 0.9f, 2.1f);
            var c = Color.Lerp(ArtPalette.Warm, Color.White, ArtNoise.Next(i, salt + 4)).WithAlpha(a);
            if (i % 9 == 0)
                d.Add(Ink.Star(x, y, r * 3.2f, r * 0.7f, 4, Ink.Solid(c), 0));
            else
                d.Add(Ink.Circle(x, y, r, Ink.Solid(c)));
        }
        return d;
    }

    /// <summary>A soft cloud (or smog, or a fog bank) from overlapping ellipses, lit from above.</summary>
    public static VectorDrawing Cloud(float width, float height, Color body, Color lit, int salt, int puffs = 6)
    {
        var d = new VectorDrawing(width, height) { Pivot = new Vector2(0.5f, 0.5f) };
        var fill = Ink.Vertical(0, height, Ink.Stop(0, body.WithAlpha(body.A * 0.6f)), Ink.Stop(0.55f, body), Ink.Stop(1, lit));
        d.Add(Ink.Ellipse(width / 2, height * 0.32f, width * 0.46f, height * 0.2f, fill));
        for (var i = 0; i < puffs; i++)
        {
            var t = (i + 0.5f) / puffs;
            var cx = width * (0.12f + 0.76f * t) + ArtNoise.Range(i, salt, -10, 10);
            var arch = 1 - MathF.Abs(t - 0.5f) * 1.6f;
            var r = height * (0.16f + 0.22f * arch) * ArtNoise.Range(i, salt + 1, 0.85f, 1.15f);
            var cy = height * 0.34f + r * 0.55f;
            d.Add(Ink.Ellipse(cx, cy, r * 1.25f, r, fill));
        }
        return d;
    }

    /// <summary>
    /// A small light in the dark, in its soft halo: the core is <paramref name="color"/> at its brightest and
    /// fades to a shade of it at its rim, so pass the colour already as bright as the scenery may be.
    /// </summary>
    public static VectorDrawing Glint(float size, Color color, float coreRadius, float haloAlpha = 0.75f)
    {
        var c = size / 2;
        var d = new VectorDrawing(size, size) { Pivot = new Vector2(0.5f, 0.5f) };
        d.Glow = new GlowHalo(color.WithAlpha(haloAlpha), new Vector2(c, c), c);
        d.Add(Ink.Circle(c, c, coreRadius * 1.8f, Ink.Radial(c, c, coreRadius * 1.8f, color.WithAlpha(0.9f), color.WithAlpha(0))));
        d.Add(Ink.Circle(c, c, coreRadius, Ink.Radial(c, c, coreRadius, color, ArtPalette.Shade(color, 0.35f))));
        return d;
    }

    /// <summary>A pine from tip to base with zigzag tiers: the forest's and the cemetery's far trees.</summary>
    public static PolygonShape Pine(float x, float baseY, float tipY, float halfWidth, int tiers, Fill fill)
    {
        var pts = new List<Vector2> { new(x, tipY) };
        var trunkTop = baseY + (tipY - baseY) * 0.1f;
        var step = (tipY - trunkTop) / tiers;
        for (var k = 1; k <= tiers; k++)
        {
            var y = tipY - step * k;
            var w = halfWidth * (0.35f + 0.65f * k / tiers);
            pts.Add(new Vector2(x + w, y));
            if (k < tiers)
                pts.Add(new Vector2(x + w * 0.42f, y + step * 0.28f));
        }
        pts.Add(new Vector2(x + halfWidth * 0.09f, trunkTop));
        pts.Add(new Vector2(x + halfWidth * 0.09f, baseY));
        pts.Add(new Vector2(x - halfWidth * 0.09f, baseY));
        pts.Add(new Vector2(x - halfWidth * 0.09f, trunkTop));
        for (var k = tiers; k >= 1; k--)
        {
            var y = tipY - step * k;
            var w = halfWidth * (0.35f + 0.65f * k / tiers);
            if (k < tiers)
                pts.Add(new Vector2(x - w * 0.42f, y + step * 0.28f));
            pts.Add(new Vector2(x - w, y));
        }
        return Ink.Poly(fill, pts.ToArray());
    }

    /// <summary>A wavy band along the whole width: ground lips, hill lines, fog. Closes down to <paramref name="bottom"/>.</summary>
    public static PolygonShape Ridge(float bottom, float baseY, float amplitude, int waves, int salt, Fill fill, int samples = 96)
    {
        // Exactly edge to edge: added as it is, not wrapped, so a see-through band is not painted twice at the seam.
        var pts = new List<Vector2> { new(0, bottom) };
        for (var i = 0; i <= samples; i++)
        {
            var x = Width * i / samples;
            pts.Add(new Vector2(x, baseY + RidgeHeight(x, amplitude, waves, salt)));
        }
        pts.Add(new Vector2(Width, bottom));
        return Ink.Poly(fill, pts.ToArray());
    }

    /// <summary>A sum of waves that each fit a whole number of times across the width, so the band tiles.</summary>
    public static float RidgeHeight(float x, float amplitude, int waves, int salt)
    {
        var t = x / Width * MathF.Tau;
        var h = 0f;
        for (var k = 0; k < 3; k++)
        {
            var n = waves * (k + 1) + k;
            var phase = ArtNoise.Next(k, salt) * MathF.Tau;
            h += MathF.Sin(t * n + phase) / (k + 1);
        }
        return h * amplitude / 1.83f;
    }
}
