/*
 * Draws the forest's six sprites as vector shapes and puts them in the sprite library under the
 * string keys below. Register is the only way in: it calls one private builder for each large
 * piece and composes the small firefly in place. Each builder starts a drawing of fixed size and
 * adds shapes from back to front, with y growing upward from the bottom edge. Variation comes from
 * remainders of the loop index, not from random numbers, so the same shapes come out on each call.
 * The builders share only the size constants and the colour helper.
 */
using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Run.Scene;

/// <summary>
/// A simple night forest behind the run until the sceneries arrive: a sky, two rows of tree silhouettes, moss
/// and roots for the floor and the ceiling, and fireflies. Palette of the forest: sky #0b1026, far pines
/// #14233d, near trees #1d3b2a, ground #2b2a1f, fireflies #9be15d.
/// </summary>
public static class ForestArt
{
    public const string Sky = "run/forest/sky";
    public const string FarPines = "run/forest/far";
    public const string NearTrees = "run/forest/near";
    public const string Ground = "run/forest/ground";
    public const string Ceiling = "run/forest/ceiling";
    public const string Firefly = "run/forest/firefly";

    /// <summary>
    /// Floor and ceiling share this width and depth, while both tree strips use the narrower
    /// StripWidth.
    /// </summary>
    public const float SegmentWidth = 2048;
    public const float StripWidth = 1200;
    public const float GroundDepth = 420;

    private static Color C(string hex) => Color.FromHex(hex);

    public static void Register()
    {
        SpriteLibrary.Register(Sky, SkyDrawing());
        SpriteLibrary.Register(FarPines, Pines(C("#14233d"), 330, 15, 7, tall: 300));
        SpriteLibrary.Register(NearTrees, Trees());
        SpriteLibrary.Register(Ground, Floor());
        SpriteLibrary.Register(Ceiling, Roof());
        // The glow's radius of 12 just reaches the edges of the 24-unit square, so a larger glow
        // needs a larger drawing.
        SpriteLibrary.Register(Firefly, new VectorDrawing(24, 24)
            .WithGlow(new GlowHalo(C("#9be15d").WithAlpha(0.8f), new Vector2(12, 12), 12))
            .Add(new CircleShape { Center = new Vector2(12, 12), Radius = 2.5f, Fill = Fill.Solid(C("#e6ffc8")) }));
    }

    private static VectorDrawing SkyDrawing()
    {
        var d = new VectorDrawing(1800, 720);
        d.Add(new RectangleShape
        {
            Center = new Vector2(900, 360),
            Size = new Vector2(1800, 720),
            Fill = Fill.Linear(new Vector2(0, 720), new Vector2(0, 0), C("#070b1c"), C("#14233d")),
        });
        // A few stars: fixed places, so every start shows the same sky.
        for (var i = 0; i < 60; i++)
        {
            // The remainder wraps the star back into the sky's width: star 10 lands at 1767, star
            // 11 at 1940 - 1800 = 140.
            var x = (i * 173 + 37) % 1800;
            // Heights run from 300 to 709, which keeps the stars in the upper part of the 720-high
            // sky.
            var y = 300 + (i * 97 % 410);
            var r = 0.8f + i % 3 * 0.5f;
            d.Add(new CircleShape { Center = new Vector2(x, y), Radius = r, Fill = Fill.Solid(C("#cfd8ff").WithAlpha(0.35f + i % 4 * 0.12f)) });
        }
        // The faint halo goes in before the bright disc so that the disc lies over it; both share
        // the centre (1260, 600).
        d.Add(new CircleShape
        {
            Center = new Vector2(1260, 600),
            Radius = 70,
            Fill = Fill.Radial(new Vector2(1260, 600), 70, C("#2a3a66").WithAlpha(0.55f), C("#14233d").WithAlpha(0)),
        });
        // The gradient's centre sits 10 left of and 10 above the disc's own, so the light falls
        // from the upper left.
        d.Add(new CircleShape { Center = new Vector2(1260, 600), Radius = 26, Fill = Fill.Radial(new Vector2(1250, 610), 30, C("#e8ecff"), C("#9aa6cf")) });
        return d;
    }

    /// <summary>A strip of pine silhouettes that tiles seamlessly (the first and the last tree are cut at the edges).</summary>
    private static VectorDrawing Pines(Color color, float height, int count, int seed, float tall)
    {
        // The pivot is the middle of the bottom edge, so the strip is placed by its foot.
        var d = new VectorDrawing(StripWidth, height) { Pivot = new Vector2(0.5f, 0) };
        d.Add(new RectangleShape { Center = new Vector2(StripWidth / 2, 20), Size = new Vector2(StripWidth, 40), Fill = Fill.Solid(color) });
        var step = StripWidth / count;
        for (var i = 0; i <= count; i++)
        {
            // Spreads the trees by up to 11 units either side of an even step. With 15 steps of 80
            // and seed 7, tree 1 gets 91 % 23 = 22, so it stands at 80 + 22 - 11 = 91.
            var x = i * step + (i * seed * 13 % 23) - 11;
            // The factor runs from 0.6 to 0.96, so a tall of 300 gives heights from 180 to 288.
            var h = tall * (0.6f + (i * seed * 7 % 10) / 25f);
            var w = h * 0.32f;
            for (var tier = 0; tier < 3; tier++)
            {
                // Three overlapping triangles, each starting higher, shorter and narrower than the
                // last. The top one ends at 20 + 0.88 * h, about 273 for the tallest tree, which
                // stays inside the far strip's height of 330; raising tall needs that check again.
                var bottom = 20 + tier * h * 0.26f;
                var top = bottom + h * (0.6f - tier * 0.12f);
                var half = w * (1 - tier * 0.22f);
                d.Add(new PolygonShape { Points = [new Vector2(x - half, bottom), new Vector2(x, top), new Vector2(x + half, bottom)], Fill = Fill.Solid(color) });
            }
        }
        return d;
    }

    private static VectorDrawing Trees()
    {
        var trunk = C("#18321f");
        var d = new VectorDrawing(StripWidth, 340) { Pivot = new Vector2(0.5f, 0) };
        for (var i = 0; i < 7; i++)
        {
            // Trunks stand 200 apart, shifted by +30 or -20 in turn, so the gaps alternate between
            // 150 and 250: 30, 180, 430, 580.
            var x = i * StripWidth / 6 + (i % 2 == 0 ? 30 : -20);
            var w = 26 + i % 3 * 10;
            // The trunk narrows to 60% of its foot's width at 340, the drawing's full height, so a
            // change to one 340 needs the others changed too.
            d.Add(new PolygonShape
            {
                Points = [new Vector2(x - w, 0), new Vector2(x - w * 0.6f, 340), new Vector2(x + w * 0.6f, 340), new Vector2(x + w, 0)],
                Fill = Fill.Linear(new Vector2(x - w, 0), new Vector2(x + w, 0), C("#0e1d14"), trunk),
            });
            d.Add(new LineShape { Points = [new Vector2(x, 200 + i * 9), new Vector2(x + 40, 236 + i * 6), new Vector2(x + 70, 300)], Width = 7, Fill = Fill.Solid(trunk) });
            // Added after the trunk, so this low mound covers its foot.
            d.Add(new EllipseShape { Center = new Vector2(x + 40, 26), Radii = new Vector2(70, 34), Fill = Fill.Solid(C("#112418")) });
        }
        return d;
    }

    /// <summary>Moss on top, roots and stones below; the top edge is the floor the hero runs on.</summary>
    private static VectorDrawing Floor()
    {
        // Despite its name, this colour fills the roots below; the moss band and its tufts have
        // their own greens.
        var moss = C("#2b2a1f");
        // The pivot is the middle of the top edge, so the sprite's position gives the running
        // surface, whatever the depth.
        var d = new VectorDrawing(SegmentWidth, GroundDepth) { Pivot = new Vector2(0.5f, 1) };
        d.Add(new RectangleShape
        {
            Center = new Vector2(SegmentWidth / 2, GroundDepth / 2),
            Size = new Vector2(SegmentWidth, GroundDepth),
            Fill = Fill.Linear(new Vector2(0, GroundDepth), new Vector2(0, 0), C("#3a3826"), C("#0d0c08")),
        });
        d.Add(new RectangleShape { Center = new Vector2(SegmentWidth / 2, GroundDepth - 7), Size = new Vector2(SegmentWidth, 14), Fill = Fill.Solid(C("#4a5a2a")) });
        for (var i = 0; i < 64; i++)
        {
            var x = i * SegmentWidth / 64 + 8;
            var h = 8 + i * 7 % 13;
            // A tuft's tip stands at GroundDepth + h / 2 - 6. With h from 8 to 20 that is from 2
            // below the surface to 4 above it; for i = 1, h is 15 and the tip is 1.5 above.
            d.Add(new PolygonShape
            {
                Points = [new Vector2(x - 6, GroundDepth - 6), new Vector2(x + 2, GroundDepth + 0.5f * h - 6), new Vector2(x + 9, GroundDepth - 6)],
                Fill = Fill.Solid(C("#5c7032")),
            });
        }
        for (var i = 0; i < 14; i++)
        {
            // This step is fixed, unlike the tufts' step, which follows SegmentWidth; a wider
            // segment needs a new step or count here to fill its right end.
            var x = 60 + i * 146f;
            d.Add(new LineShape
            {
                Points = [new Vector2(x, GroundDepth - 14), new Vector2(x + 30, GroundDepth - 70), new Vector2(x + 10, GroundDepth - 140 - i % 3 * 30)],
                Width = 6,
                Fill = Fill.Solid(moss.WithAlpha(0.9f)),
            });
            d.Add(new EllipseShape { Center = new Vector2(x + 70, GroundDepth - 110 - i % 4 * 40), Radii = new Vector2(22, 12), Fill = Fill.Solid(C("#24231a")) });
        }
        return d;
    }

    /// <summary>The ceiling: earth with roots hanging down; its bottom edge is where the hero hangs.</summary>
    private static VectorDrawing Roof()
    {
        // The pivot is the middle of the bottom edge, the mirror of the floor's, so the position
        // gives the surface the hero hangs from.
        var d = new VectorDrawing(SegmentWidth, GroundDepth) { Pivot = new Vector2(0.5f, 0) };
        d.Add(new RectangleShape
        {
            Center = new Vector2(SegmentWidth / 2, GroundDepth / 2),
            Size = new Vector2(SegmentWidth, GroundDepth),
            Fill = Fill.Linear(new Vector2(0, 0), new Vector2(0, GroundDepth), C("#34301f"), C("#0a0906")),
        });
        d.Add(new RectangleShape { Center = new Vector2(SegmentWidth / 2, 6), Size = new Vector2(SegmentWidth, 12), Fill = Fill.Solid(C("#4a4428")) });
        for (var i = 0; i < 22; i++)
        {
            var x = 40 + i * 93f;
            // Lengths run from 14 to 39. Each root starts at y = 4, inside the earth band, and
            // ends at 4 - len, so the tips hang 10 to 35 units below the pivot line.
            var len = 14 + i * 11 % 26;
            d.Add(new LineShape
            {
                Points = [new Vector2(x, 4), new Vector2(x + 6, -len * 0.5f + 4), new Vector2(x - 3, -len + 4)],
                Width = 4,
                Fill = Fill.Solid(C("#4a4428")),
            });
        }
        return d;
    }
}
