/*
 * Builds the forest's pictures from code and works out where its fireflies may hover. Register
 * hands the drawings to SpriteLibrary under LocationArt's names, while LocationArt reads
 * FireflySlots for the forest's scenery. Positions, sizes and leans come from ArtNoise, keyed by
 * an item's index and a salt. Near and FireflyPlaces share the trunks table, so the lights are
 * placed between the same trunks that are drawn. Shapes are added back to front, so the order of
 * the steps decides what covers what.
 */
using System.Numerics;
using Glimmock.Engine;
using static Glimmock.Game.World.Art.Scenery;

namespace Glimmock.Game.World.Art;

/// <summary>The forest at night: blue pines far off, green trunks and bushes near, moss and roots underfoot.</summary>
internal static class ForestArt
{
    /// <summary>
    /// Base of the forest's noise keys. Each property of an item adds its own offset; two
    /// properties sharing an offset and index would draw the same noise and move in step.
    /// </summary>
    private const int Salt = 100;

    // Trunks of the near layer: x, half width. Fireflies live between them.
    private static readonly (float X, float Half)[] trunks = Trunks();

    /// <summary>
    /// Must stay below trunks: static fields initialise in textual order, and FireflyPlaces reads
    /// that table.
    /// </summary>
    public static readonly Vector2[] FireflySlots = FireflyPlaces();

    public static void Register()
    {
        SpriteLibrary.Register(LocationArt.ForestSky, Sky(ArtPalette.ForestSky, Ink.Hex("#1b2a55"), Ink.Hex("#0e1430"), 140, Salt));
        SpriteLibrary.Register(LocationArt.ForestFar, Far());
        SpriteLibrary.Register(LocationArt.ForestNear, Near());
        SpriteLibrary.Register(LocationArt.ForestFloor, Ground(hanging: false));
        SpriteLibrary.Register(LocationArt.ForestCeiling, Ground(hanging: true));
        var body = Ink.Hex("#1a2446").WithAlpha(0.92f);
        var lit = Ink.Hex("#34467a");
        SpriteLibrary.Register(LocationArt.ForestCloud0, Cloud(420, 120, body, lit, Salt + 1, 7));
        SpriteLibrary.Register(LocationArt.ForestCloud1, Cloud(300, 96, body, lit, Salt + 2, 5));
        SpriteLibrary.Register(LocationArt.ForestCloud2, Cloud(520, 140, body, lit, Salt + 3, 8));
        SpriteLibrary.Register(LocationArt.ForestFirefly, Glint(28, ArtPalette.Shade(ArtPalette.ForestAccent, 0.2f), 2.4f, 0.45f));
    }

    private static VectorDrawing Far()
    {
        var d = Layer();
        // Two rows: the back one paler with distance, the front one in the palette's own blue.
        var back = Ink.Vertical(FloorLine, CeilingLine, Ink.Hex("#1c2f50"), Ink.Hex("#16264a"));
        var front = Ink.Vertical(FloorLine, CeilingLine, ArtPalette.Shade(ArtPalette.ForestFar, 0.1f), ArtPalette.ForestFar);
        // This fill goes in before both rows and reaches FloorLine + 30. Back pines start at
        // FloorLine + 20 and front ones at FloorLine - 20, so neither row leaves a gap above it.
        d.Add(Ink.Rect(0, 0, Width, FloorLine + 30, front));
        Row(d, 38, FloorLine + 60, 110, 175, 22, 34, back, Salt + 10);
        // Added between the rows, so this haze pales the feet of the back pines but not the front
        // ones.
        d.Add(Ink.Rect(0, FloorLine + 10, Width, 80, Ink.Vertical(FloorLine + 10, FloorLine + 90,
            Ink.Hex("#22365c").WithAlpha(0.6f), Ink.Hex("#22365c").WithAlpha(0))));
        Row(d, 30, FloorLine + 20, 70, 130, 28, 42, front, Salt + 14);
        // Low mist between the trunks: depth, and a softer line for the near layer to stand on.
        d.Add(Ink.Rect(0, FloorLine - 20, Width, 90, Ink.Vertical(FloorLine - 20, FloorLine + 70,
            Ink.Hex("#2a3f66").WithAlpha(0.5f), Ink.Hex("#2a3f66").WithAlpha(0))));
        return d;
    }

    private static void Row(VectorDrawing d, int count, float baseY, float minTip, float maxTip, float minHalf, float maxHalf, Fill fill, int salt)
    {
        for (var i = 0; i < count; i++)
        {
            // One pine per equal slot, then a nudge. With 38 pines over 2048 units the slots are
            // about 54 apart, so nudges of 16 either way keep neighbours at least 21 apart and in
            // order.
            var x = (i + 0.5f) * Width / count + ArtNoise.Range(i, salt, -16, 16);
            var tip = FloorLine + ArtNoise.Range(i, salt + 1, minTip, maxTip);
            var half = ArtNoise.Range(i, salt + 2, minHalf, maxHalf);
            // The base sits 40 below baseY, while tips are measured from FloorLine, so moving a
            // row's base leaves its skyline alone. The cast truncates: noise of 0.3 gives 4, 0.7
            // gives 5.
            Wrap(d, Pine(x, baseY - 40, tip, half, 4 + (int)(ArtNoise.Next(i, salt + 3) * 2), fill));
        }
    }

    private static VectorDrawing Near()
    {
        var d = Layer();
        var bark = Ink.Vertical(FloorLine, Height, ArtPalette.Shade(ArtPalette.ForestNear, 0.35f), ArtPalette.ForestNear);
        var leaf = Ink.Vertical(FloorLine, Height, ArtPalette.Shade(ArtPalette.ForestNear, 0.2f), ArtPalette.Shade(ArtPalette.ForestNear, -0.04f));
        for (var i = 0; i < trunks.Length; i++)
        {
            var (x, half) = trunks[i];
            // A trunk that flares into roots at the floor and runs on past the ceiling into the canopy.
            Wrap(d, Ink.Poly(bark, x - half * 2.2f, FloorLine - 30, x - half, FloorLine + 40, x - half * 0.8f, Height,
                x + half * 0.8f, Height, x + half, FloorLine + 40, x + half * 2.4f, FloorLine - 30));
            // The branch grows to one side, scaled by the trunk: for half 20 it is 9 thick, ends
            // 80 out, and its leaves centre 86 out, over the tip.
            var side = ArtNoise.Next(i, Salt + 20) < 0.5f ? -1 : 1;
            var by = FloorLine + ArtNoise.Range(i, Salt + 21, 120, 190);
            Wrap(d, Ink.Line(half * 0.45f, bark, x, by, x + side * half * 2.5f, by + 40, x + side * half * 4f, by + 58));
            Wrap(d, Leaves(x + side * half * 4.3f, by + 64, 26, i, leaf));
        }
        // The canopy's lower edge hangs in below the ceiling.
        const int Tufts = 30;
        for (var i = 0; i < Tufts; i++)
        {
            var x = (i + 0.5f) * Width / Tufts + ArtNoise.Range(i, Salt + 30, -20, 20);
            // Seeds start at 50 here and at 100 for the bushes, so clumps do not repeat the shapes
            // of the branch leaves, which use the trunk index.
            Wrap(d, Leaves(x, CeilingLine + ArtNoise.Range(i, Salt + 31, 0, 40), ArtNoise.Range(i, Salt + 32, 34, 60), i + 50, leaf));
        }
        // Bushes at the foot of the trees.
        const int Bushes = 26;
        for (var i = 0; i < Bushes; i++)
        {
            var x = (i + 0.5f) * Width / Bushes + ArtNoise.Range(i, Salt + 40, -24, 24);
            Wrap(d, Leaves(x, FloorLine + ArtNoise.Range(i, Salt + 41, 0, 22), ArtNoise.Range(i, Salt + 42, 26, 48), i + 100, leaf));
        }
        // Added last to cover the flared trunk ends, which reach down to FloorLine - 30, and the
        // undersides of the bushes.
        d.Add(Ink.Rect(0, 0, Width, FloorLine + 4, Ink.Solid(ArtPalette.Shade(ArtPalette.ForestNear, 0.3f))));
        return d;
    }

    /// <summary>A clump of leaves: a few circles round a centre.</summary>
    private static IEnumerable<VectorShape> Leaves(float cx, float cy, float r, int seed, Fill fill)
    {
        yield return Ink.Circle(cx, cy, r, fill);
        for (var k = 0; k < 4; k++)
        {
            // The outer circles centre at most 0.8 r from the middle, so they always overlap the
            // first one. With radii up to 0.7 r, a clump reaches at most 1.5 r sideways, or 39 for
            // r = 26.
            var a = ArtNoise.Range(seed, Salt + 60 + k, 0, MathF.Tau);
            var rr = r * ArtNoise.Range(seed, Salt + 70 + k, 0.45f, 0.7f);
            yield return Ink.Circle(cx + MathF.Cos(a) * r * 0.8f, cy + MathF.Sin(a) * r * 0.7f, rr, fill);
        }
    }

    private static VectorDrawing Ground(bool hanging)
    {
        // Both strips are composed as a floor, surface up, and the ceiling is flipped about
        // mid-height at the end. Roots and stones use the same salts, so the ceiling mirrors the
        // floor's earth; only the fringe differs.
        var d = hanging ? CeilingStrip() : FloorStrip();
        var shapes = new List<VectorShape>();
        var top = StripSurface;
        shapes.Add(Ink.Rect(0, 0, Width, top - 6, Ink.Vertical(0, top, Ink.Stop(0, Ink.Hex("#08080a")), Ink.Stop(0.55f, Ink.Hex("#17160f")), Ink.Stop(1, ArtPalette.ForestGround))));
        // Roots wind through the earth, the thick ones near the surface.
        for (var i = 0; i < 11; i++)
        {
            var x = ArtNoise.Range(i, Salt + 80, 0, Width);
            var y = top - ArtNoise.Range(i, Salt + 81, 30, 200);
            var len = ArtNoise.Range(i, Salt + 82, 90, 220);
            var w = ArtNoise.Range(i, Salt + 83, 3, 8);
            var root = Ink.Solid(ArtPalette.Shade(Ink.Hex("#3a3222"), ArtNoise.Range(i, Salt + 84, 0.15f, 0.45f)));
            shapes.Add(Ink.Line(w, root, new PathPen(x, y).Cubic(x + len * 0.3f, y + 30, x + len * 0.6f, y - 30, x + len, y + 10, 12).Points()));
            // The side root starts at mid-length, 2 above the start height, close to where the
            // main curve passes, so the two join.
            shapes.Add(Ink.Line(w * 0.5f, root, x + len * 0.5f, y + 2, x + len * 0.62f, y - 28, x + len * 0.75f, y - 40));
        }
        for (var i = 0; i < 40; i++)
        {
            var r = ArtNoise.Range(i, Salt + 92, 4, 11);
            var x = Clear(ArtNoise.Range(i, Salt + 90, 0, Width), r * 1.4f);
            // Keeps stones inside the earth: with r at most 11 they stay above y = 9 and below top
            // - 19.
            var y = ArtNoise.Range(i, Salt + 91, 20, top - 30);
            shapes.Add(Ink.Ellipse(x, y, r * 1.4f, r, Ink.Vertical(y - r, y + r, Ink.Hex("#1e1c14"), Ink.Hex("#3a372a"))));
        }
        // The moss lip: a soft green band, lighter where the light grazes its top.
        shapes.Add(MossLip(top));
        for (var i = 0; i < 70; i++)
        {
            // The margin of 16 covers either fringe: grass reaches about 10 sideways, a hanging
            // root about 12 with its thickness.
            var x = Clear(ArtNoise.Range(i, Salt + 100, 0, Width), 16);
            if (hanging)
                shapes.Add(HangingRoot(x, top + 2, i));
            else
                shapes.Add(GrassTuft(x, top + 2, i));
        }
        foreach (var s in shapes)
        {
            if (hanging)
                Wrap(d, ShapeOps.Mapped(s, AxisMap.FlipY(StripHeight / 2)));
            else
                Wrap(d, s);
        }
        return d;
    }

    private static PolygonShape MossLip(float top)
    {
        var fill = Ink.Vertical(top - 30, top + 10, Ink.Stop(0, Ink.Hex("#1d2414")), Ink.Stop(0.6f, Ink.Hex("#34482a")), Ink.Stop(1, Ink.Hex("#668a46")));
        var pts = new List<Vector2> { new(0, top - 34) };
        const int N = 160;
        for (var i = 0; i <= N; i++)
        {
            // Sampling includes both x = 0 and x = Width, the two ends that meet when the strip
            // repeats.
            var x = Width * i / N;
            pts.Add(new Vector2(x, top + RidgeHeight(x, 7, 23, Salt + 5)));
        }
        pts.Add(new Vector2(Width, top - 34));
        return Ink.Poly(fill, pts.ToArray());
    }

    private static PolygonShape GrassTuft(float x, float y, int i)
    {
        var h = ArtNoise.Range(i, Salt + 110, 10, 30);
        var lean = ArtNoise.Range(i, Salt + 111, -6, 6);
        var fill = Ink.Vertical(y, y + h, Ink.Hex("#2b3a20"), Ink.Hex("#5b7a3e"));
        // Three spikes in one outline, the middle one tallest. For h = 20 and lean = 4 the tips
        // are at x - 4, x + 4 and x + 8.8, at heights 12, 20 and 14.
        return Ink.Poly(fill, x - 9, y - 3, x - 6 + lean * 0.5f, y + h * 0.6f, x - 3, y + 2, x + lean, y + h, x + 3, y + 2,
            x + 6 + lean * 0.7f, y + h * 0.7f, x + 9, y - 3);
    }

    private static LineShape HangingRoot(float x, float y, int i)
    {
        // Grows upward here and hangs down after the flip. At 44 it ends 46 past the surface,
        // within the strip's 50-unit margin.
        var len = ArtNoise.Range(i, Salt + 120, 10, 44);
        var sway = ArtNoise.Range(i, Salt + 121, -10, 10);
        var fill = Ink.Solid(ArtNoise.Next(i, Salt + 122) < 0.4f ? Ink.Hex("#3f5a30") : Ink.Hex("#4a3f2a"));
        return Ink.Line(ArtNoise.Range(i, Salt + 123, 2, 4.5f), fill,
            new PathPen(x, y - 4).Quad(x + sway, y + len * 0.5f, x + sway * 0.4f, y + len, 6).Points());
    }

    private static (float X, float Half)[] Trunks()
    {
        const int N = 9;
        var t = new (float, float)[N];
        // Nine slots of about 228 units with nudges up to 50 keep the trunks sorted by x and at
        // least 127 apart, which FireflyPlaces relies on.
        for (var i = 0; i < N; i++)
            t[i] = ((i + 0.5f) * Width / N + ArtNoise.Range(i, Salt + 7, -50, 50), ArtNoise.Range(i, Salt + 8, 13, 22));
        return t;
    }

    private static Vector2[] FireflyPlaces()
    {
        var slots = new List<Vector2>();
        for (var i = 0; i < trunks.Length; i++)
        {
            // The last trunk pairs with the first one of the next repeat, one Width further on.
            var next = i + 1 < trunks.Length ? trunks[i + 1].X : trunks[0].X + Width;
            var x = (trunks[i].X + next) / 2 + ArtNoise.Range(i, Salt + 9, -40, 40);
            // A light near the seam is dropped, not wrapped, so there can be fewer slots than
            // trunks.
            if (x < 20 || x > Width - 20)
                continue;
            // Converts from the drawing's corner to its central pivot: on a 2048 × 900 layer,
            // (1024, 450) becomes (0, 0).
            slots.Add(new Vector2(x - Width / 2, ArtNoise.Range(i, Salt + 6, FloorLine + 40, CeilingLine - 50) - Height / 2));
        }
        return slots.ToArray();
    }
}
