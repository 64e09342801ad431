/*
 * Builds the cemetery's scenery as vector drawings, which Register hands to SpriteLibrary under
 * their LocationArt keys. Drawings are composed back to front, so the order of the Add and Wrap
 * calls decides what covers what. Shapes are scattered with ArtNoise, keyed by an index and an
 * offset from Salt. One bush table, filled when the class is initialised, feeds both the near
 * layer and EyeSlots, which keeps the eyes on the painted bushes. The slot arrays do not depend on
 * Register having run.
 */
using System.Numerics;
using Glimmock.Engine;
using static Glimmock.Game.World.Art.Scenery;

namespace Glimmock.Game.World.Art;

/// <summary>The cemetery: hills with a chapel far off, graves and crosses near, fog, and green eyes in the bushes.</summary>
internal static class CemeteryArt
{
    /// <summary>
    /// Base of the noise keys. Changing it reshuffles the whole scene, bushes and slots included.
    /// </summary>
    private const int Salt = 400;

    // Bushes of the near layer (x, radius): the eyes look out of them.
    private static readonly (float X, float R)[] bushes = Bushes();

    /// <summary>
    /// Must stay below the bushes field: static initialisers run in textual order, and EyePlaces
    /// would otherwise loop over a null array.
    /// </summary>
    public static readonly Vector2[] EyeSlots = EyePlaces();
    public static readonly Vector2[] WispSlots = WispPlaces();

    public static void Register()
    {
        SpriteLibrary.Register(LocationArt.CemeterySky, Sky(ArtPalette.CemeterySky, Ink.Hex("#18241f"), Ink.Hex("#0c110f"), 110, Salt, 0.7f));
        SpriteLibrary.Register(LocationArt.CemeteryFar, Far());
        SpriteLibrary.Register(LocationArt.CemeteryNear, Near());
        SpriteLibrary.Register(LocationArt.CemeteryFloor, Ground(hanging: false));
        SpriteLibrary.Register(LocationArt.CemeteryCeiling, Ground(hanging: true));
        SpriteLibrary.Register(LocationArt.CemeteryFog, Fog());
        SpriteLibrary.Register(LocationArt.CemeteryFogWisp0, Wisp(380, 80, 5, Salt + 1));
        SpriteLibrary.Register(LocationArt.CemeteryFogWisp1, Wisp(260, 64, 4, Salt + 2));
        SpriteLibrary.Register(LocationArt.CemeteryEyes, Eyes());
        SpriteLibrary.Register(LocationArt.CemeteryWisp, Glint(36, ArtPalette.Shade(ArtPalette.CemeteryAccent, 0.3f), 3.2f, 0.4f));
    }

    /// <summary>
    /// The chapel and trees share the back hill's fill, so they merge with it into one silhouette.
    /// The lower front hill goes in last and covers whatever it overlaps.
    /// </summary>
    private static VectorDrawing Far()
    {
        var d = Layer();
        var back = Ink.Vertical(FloorLine, CeilingLine, Ink.Hex("#202a3a"), Ink.Hex("#1d2535"));
        var front = Ink.Vertical(FloorLine, CeilingLine, ArtPalette.Shade(ArtPalette.CemeteryFar, 0.1f), ArtPalette.CemeteryFar);
        d.Add(Ridge(0, FloorLine + 110, 30, 2, Salt + 10, back));
        // A chapel on the far hill, and dead trees along the crest.
        var cx = 1400f;
        // Repeats the arguments (30, 2, Salt + 10) that shaped the back ridge, which yields the
        // crest height under the chapel. Change them in one place only and the chapel floats or
        // sinks. Taking off 6 sets it slightly into the hill.
        var cy = FloorLine + 110 + RidgeHeight(cx, 30, 2, Salt + 10) - 6;
        d.Add(Ink.Rect(cx - 40, cy - 10, 80, 56, back));
        d.Add(Ink.Poly(back, cx - 48, cy + 46, cx, cy + 84, cx + 48, cy + 46));
        d.Add(Ink.Rect(cx + 22, cy + 30, 22, 78, back));
        d.Add(Ink.Poly(back, cx + 18, cy + 108, cx + 33, cy + 150, cx + 48, cy + 108));
        d.Add(Ink.Line(3, back, cx + 33, cy + 150, cx + 33, cy + 168));
        d.Add(Ink.Line(3, back, cx + 26, cy + 161, cx + 40, cy + 161));
        d.Add(Ink.Round(cx - 12, cy + 18, 12, 20, 6, Ink.Solid(ArtPalette.Warm.WithAlpha(0.5f))));
        for (var i = 0; i < 6; i++)
        {
            var tx = 120 + i * 330 + ArtNoise.Range(i, Salt + 11, -40, 40);
            // Keeps trees off the chapel. For i = 4, tx falls between 1400 and 1480, within 120 of
            // the chapel at 1400, so that tree is dropped; for i = 3 it is at most 1150 and the
            // tree stays.
            if (MathF.Abs(tx - cx) < 120)
                continue;
            var ty = FloorLine + 110 + RidgeHeight(tx, 30, 2, Salt + 10) - 4;
            Wrap(d, DeadTree(tx, ty, ArtNoise.Range(i, Salt + 12, 50, 80), i, back));
        }
        d.Add(Ridge(0, FloorLine + 60, 22, 3, Salt + 13, front));
        return d;
    }

    /// <summary>A bare tree: a trunk that forks into crooked branches.</summary>
    private static IEnumerable<VectorShape> DeadTree(float x, float y, float h, int seed, Fill fill)
    {
        // The trunk starts 4 below y to bury its foot and ends at 0.6 of h; the branches climb on
        // from there.
        yield return Ink.Poly(fill, x - 6, y - 4, x - 3, y + h * 0.6f, x + 3, y + h * 0.6f, x + 6, y - 4);
        var tip = new Vector2(x, y + h * 0.6f);
        for (var k = 0; k < 4; k++)
        {
            // Branches alternate left and right, each leaving the trunk h * 0.1 lower than the one
            // before. With h = 230 they start 138, 115, 92 and 69 above y.
            var side = k % 2 == 0 ? -1 : 1;
            var len = h * ArtNoise.Range(seed, Salt + 20 + k, 0.35f, 0.6f);
            var start = tip - new Vector2(0, k * h * 0.1f);
            var mid = start + new Vector2(side * len * 0.5f, len * 0.5f);
            // The fourth branch droops: its outer half falls by a quarter of len where the others
            // rise.
            var end = mid + new Vector2(side * len * 0.45f, len * 0.25f * (k == 3 ? -1 : 1));
            yield return Ink.Line(3.5f - k * 0.5f, fill, [start, mid, end]);
            // The twig grows from the bend back toward the trunk, hence the minus before side.
            yield return Ink.Line(2f, fill, [mid, mid + new Vector2(-side * len * 0.15f, len * 0.4f)]);
        }
    }

    /// <summary>
    /// Paints fence, bushes, graves and the big tree in that order, then a ground band over their
    /// feet.
    /// </summary>
    private static VectorDrawing Near()
    {
        var d = Layer();
        var stone = Ink.Vertical(FloorLine - 20, FloorLine + 160, ArtPalette.Shade(ArtPalette.CemeteryNear, 0.35f), ArtPalette.CemeteryNear);
        var dark = Ink.Solid(ArtPalette.Shade(ArtPalette.CemeteryNear, 0.45f));
        var iron = Ink.Solid(Ink.Hex("#161a22"));
        // An iron fence behind the graves.
        for (var i = 0; i < 128; i++)
        {
            // 128 pickets at a pitch of 16 span 2048 units; the count is fixed and does not follow
            // Width. The added 8 is half a pitch, which keeps pickets off the left edge.
            var fx = i * 16f + 8;
            Wrap(d, Ink.Rect(fx - 1.5f, FloorLine - 10, 3, 96, iron));
            Wrap(d, Ink.Poly(iron, fx - 4, FloorLine + 84, fx, FloorLine + 96, fx + 4, FloorLine + 84));
        }
        d.Add(Ink.Rect(0, FloorLine + 70, Width, 4, iron));
        d.Add(Ink.Rect(0, FloorLine + 20, Width, 4, iron));
        foreach (var (bx, r) in bushes)
        {
            // Three overlapping circles make a bush. The largest is centred r * 0.5 above
            // FloorLine, close to the r * 0.55 that EyePlaces uses, so move both together.
            Wrap(d, Ink.Circle(bx, FloorLine + r * 0.5f, r, dark));
            Wrap(d, Ink.Circle(bx - r * 0.7f, FloorLine + r * 0.3f, r * 0.7f, dark));
            Wrap(d, Ink.Circle(bx + r * 0.75f, FloorLine + r * 0.25f, r * 0.65f, dark));
        }
        var x = 30f;
        var i2 = 0;
        while (x < Width - 30)
        {
            // Scales the noise to a kind from 0 to 4. Grave draws 0 and 1 alike, which gives
            // headstones two of the five shares.
            var kind = (int)(ArtNoise.Next(i2, Salt + 30) * 5);
            var h = ArtNoise.Range(i2, Salt + 31, 50, 90);
            var lean = ArtNoise.Range(i2, Salt + 32, -7, 7);
            Wrap(d, Grave(x, FloorLine, h, kind, lean, stone));
            x += ArtNoise.Range(i2, Salt + 33, 70, 150);
            // Counts graves rather than distance, so each grave reads its own noise values.
            i2++;
        }
        // A big dead tree leans over the graves.
        Wrap(d, DeadTree(760, FloorLine, 230, 7, dark));
        // Has to come last: it covers up to FloorLine + 4 and so hides the grave bottoms at
        // FloorLine - 6 and the pickets' feet at FloorLine - 10.
        d.Add(Ink.Rect(0, 0, Width, FloorLine + 4, dark));
        return d;
    }

    private static IEnumerable<VectorShape> Grave(float x, float y, float h, int kind, float lean, Fill fill)
    {
        // Centre of a stone of height h whose bottom lies 6 below y. With h = 80, cy is y + 34 and
        // the stone spans y - 6 to y + 74.
        var cy = y + h / 2 - 6;
        switch (kind)
        {
            case 0:
            case 1:
                // A headstone with a round top.
                yield return Ink.Round(x, cy, h * 0.62f, h, h * 0.3f, fill, lean).Stroked(Ink.Hex("#323846"), 2);
                yield return Ink.Line(2, Ink.Solid(Ink.Hex("#1a1e26")), x - h * 0.16f, cy + h * 0.12f, x + h * 0.16f, cy + h * 0.12f);
                break;
            case 2:
                // A cross.
                yield return Ink.Box(x, cy + 8, 12, h + 16, fill, lean);
                // The bar shifts sideways to stay on the tilted shaft, with lean converted from
                // degrees. At lean 7 and h 80 it moves 80 * 0.35 * sin(7°), about 3.4, to the
                // left.
                yield return Ink.Box(x - MathF.Sin(lean * MathF.PI / 180) * h * 0.35f, cy + h * 0.3f, h * 0.56f, 12, fill, lean);
                break;
            // The obelisk ignores lean and stands upright.
            case 3:
                // An obelisk.
                yield return Ink.Poly(fill, x - 14, y - 6, x - 9, y + h * 1.2f, x, y + h * 1.2f + 16, x + 9, y + h * 1.2f, x + 14, y - 6);
                yield return Ink.Rect(x - 20, y - 6, 40, 14, fill);
                break;
            default:
                // A slab tilted by the years.
                yield return Ink.Box(x, y + h * 0.3f - 6, h * 0.8f, h * 0.6f, fill, lean * 2);
                break;
        }
    }

    /// <summary>
    /// Lays out floor and ceiling alike, with the surface at top and the earth below it. The
    /// closing loop mirrors the shapes when hanging is true, so coordinates here are written as for
    /// a floor; only the fringe along the surface differs.
    /// </summary>
    private static VectorDrawing Ground(bool hanging)
    {
        var d = hanging ? CeilingStrip() : FloorStrip();
        var top = StripSurface;
        var shapes = new List<VectorShape>
        {
            Ink.Rect(0, 0, Width, top - 4, Ink.Vertical(0, top, Ink.Stop(0, Ink.Hex("#070807")), Ink.Stop(0.55f, Ink.Hex("#171814")), Ink.Stop(1, ArtPalette.CemeteryGround))),
        };
        for (var i = 0; i < 10; i++)
        {
            var rx = ArtNoise.Range(i, Salt + 40, 0, Width);
            var ry = top - ArtNoise.Range(i, Salt + 41, 30, 170);
            var len = ArtNoise.Range(i, Salt + 42, 80, 180);
            shapes.Add(Ink.Line(ArtNoise.Range(i, Salt + 43, 3, 6), Ink.Solid(Ink.Hex("#24241d")),
                new PathPen(rx, ry).Cubic(rx + len * 0.3f, ry - 25, rx + len * 0.7f, ry + 25, rx + len, ry - 10, 12).Points()));
        }
        for (var i = 0; i < 5; i++)
        {
            // An old bone in the earth: an eerie touch, small enough not to read as an obstacle.
            var bx = i * 410 + ArtNoise.Range(i, Salt + 44, 40, 300);
            var by = top - ArtNoise.Range(i, Salt + 45, 60, 160);
            var bone = Ink.Solid(Ink.Hex("#4a4a40"));
            var a = ArtNoise.Range(i, Salt + 46, -0.4f, 0.4f);
            // Half the bone's length, 16, along angle a. The angle is in radians, so 0.4 tilts it
            // about 23 degrees either way.
            var dx = MathF.Cos(a) * 16;
            var dy = MathF.Sin(a) * 16;
            shapes.Add(Ink.Line(5, bone, bx - dx, by - dy, bx + dx, by + dy));
            shapes.Add(Ink.Circle(bx - dx - 2, by - dy + 2, 3.5f, bone));
            shapes.Add(Ink.Circle(bx - dx + 1, by - dy - 3, 3.5f, bone));
            shapes.Add(Ink.Circle(bx + dx + 2, by + dy + 2, 3.5f, bone));
            shapes.Add(Ink.Circle(bx + dx - 1, by + dy - 3, 3.5f, bone));
        }
        for (var i = 0; i < 40; i++)
        {
            var px = ArtNoise.Range(i, Salt + 47, 0, Width);
            // Stones are centred at least 24 below the surface, and the ridge added next covers
            // the tops of the highest ones.
            var py = ArtNoise.Range(i, Salt + 48, 20, top - 24);
            var r = ArtNoise.Range(i, Salt + 49, 3, 8);
            shapes.Add(Ink.Ellipse(px, py, r * 1.3f, r, Ink.Solid(Ink.Hex("#262720"))));
        }
        // Draws the uneven surface line. The base rectangle stops at top - 4 to leave the edge to
        // this band.
        shapes.Add(Ridge(top - 26, top, 5, 17, Salt + 50, Ink.Vertical(top - 26, top + 6, Ink.Hex("#232520"), Ink.Hex("#45473a"))));
        for (var i = 0; i < 80; i++)
        {
            var px = ArtNoise.Range(i, Salt + 51, 0, Width);
            // Both fringes start at top - 2, rooted in the earth. The rootlets point up here and
            // hang down only after the mirroring.
            if (hanging)
            {
                var len = ArtNoise.Range(i, Salt + 52, 8, 36);
                shapes.Add(Ink.Line(2.5f, Ink.Solid(Ink.Hex("#3a3428")), new PathPen(px, top - 2).Quad(px + 6, top + len * 0.5f, px + 2, top + len, 5).Points()));
            }
            else
            {
                var h = ArtNoise.Range(i, Salt + 53, 8, 22);
                var lean = ArtNoise.Range(i, Salt + 54, -8, 8);
                // One polygon forms two blades. With lean 5 and h 20 the tips are at px + 5, top +
                // 20 and at px + 14, top + 14.
                shapes.Add(Ink.Poly(Ink.Vertical(top, top + h, Ink.Hex("#3a3a2c"), Ink.Hex("#6b6a4c")),
                    px - 5, top - 2, px + lean, top + h, px + 1, top - 2, px + lean * 1.6f + 6, top + h * 0.7f, px + 5, top - 2));
            }
        }
        foreach (var s in shapes)
        {
            // Polygons of more than 90 points are added once and skip Wrap. Keep any shape that
            // may cross a side edge at or below that count.
            if (s is PolygonShape p && p.Points.Length > 90)
                d.Add(hanging ? ShapeOps.Mapped(s, AxisMap.FlipY(StripHeight / 2)) : s);
            else
                Wrap(d, hanging ? ShapeOps.Mapped(s, AxisMap.FlipY(StripHeight / 2)) : s);
        }
        return d;
    }

    /// <summary>A band of ground fog that tiles: see-through, densest low down.</summary>
    private static VectorDrawing Fog()
    {
        // A height of 200 never cuts a blob: y - ry is at least 60 - 60 = 0, and y + ry at most
        // 110 + 60 = 170.
        var d = new VectorDrawing(Width, 200) { Pivot = new Vector2(0.5f, 0.5f) };
        for (var i = 0; i < 26; i++)
        {
            var x = (i + 0.5f) * Width / 26 + ArtNoise.Range(i, Salt + 60, -30, 30);
            var rx = ArtNoise.Range(i, Salt + 61, 110, 190);
            var ry = ArtNoise.Range(i, Salt + 62, 30, 60);
            var y = ArtNoise.Range(i, Salt + 63, 60, 110);
            // The outer stop keeps the colour and drops only the alpha, so the fade brings in no
            // other tint.
            Wrap(d, Ink.Ellipse(x, y, rx, ry, Ink.Radial(x, y, rx, Ink.Hex("#a8c0b8").WithAlpha(0.22f), Ink.Hex("#a8c0b8").WithAlpha(0))));
        }
        return d;
    }

    /// <summary>A loose wisp of fog: soft blobs that fade out at their edges, so overlaps stay soft too.</summary>
    private static VectorDrawing Wisp(float width, float height, int blobs, int salt)
    {
        var d = new VectorDrawing(width, height) { Pivot = new Vector2(0.5f, 0.5f) };
        for (var i = 0; i < blobs; i++)
        {
            var x = width * (i + 0.5f) / blobs + ArtNoise.Range(i, salt, -10, 10);
            // The radius is 0.8 to 1.1 of a blob's share of the width, so neighbours overlap. With
            // width 380 and 5 blobs the share is 76 and rx runs from about 61 to 84.
            var rx = width / blobs * ArtNoise.Range(i, salt + 1, 0.8f, 1.1f);
            var ry = height * ArtNoise.Range(i, salt + 2, 0.3f, 0.45f);
            d.Add(Ink.Ellipse(x, height / 2, rx, ry, Ink.Radial(x, height / 2, rx, Ink.Hex("#b4ccc2").WithAlpha(0.26f), Ink.Hex("#b4ccc2").WithAlpha(0))));
        }
        return d;
    }

    private static VectorDrawing Eyes()
    {
        var d = new VectorDrawing(56, 28) { Pivot = new Vector2(0.5f, 0.5f) };
        // Watching from the dark, not lit: a dim glow that stays below anything that can hurt.
        d.Glow = new GlowHalo(ArtPalette.CemeteryAccent.WithAlpha(0.3f), new Vector2(28, 14), 28);
        foreach (var ex in new[] { 18f, 38f })
        {
            // Mirrors the tilt so that both eyes slant down toward the middle: the left eye's
            // outer corner is at height 16, the right eye's inner corner at 12.
            var side = ex < 28 ? -1 : 1;
            d.Add(Ink.Poly(Ink.Radial(ex, 13, 8, ArtPalette.Shade(ArtPalette.CemeteryAccent, 0.28f), ArtPalette.Shade(ArtPalette.CemeteryAccent, 0.55f)),
                ex - 8, 14 - side * 2, ex - 3, 18, ex + 5, 17 + side * 1.5f, ex + 8, 13, ex + 2, 9, ex - 5, 10));
            d.Add(Ink.Ellipse(ex + side * 0.5f, 13.5f, 1.6f, 3.6f, Ink.Solid(Ink.Hex("#0e1a0a"))));
        }
        return d;
    }

    /// <summary>
    /// Gives each bush an equal share of the width and jitters it by up to 40 around the middle of
    /// that share, which spreads them without clumps.
    /// </summary>
    private static (float, float)[] Bushes()
    {
        const int N = 11;
        var b = new (float, float)[N];
        for (var i = 0; i < N; i++)
            b[i] = ((i + 0.5f) * Width / N + ArtNoise.Range(i, Salt + 70, -40, 40), ArtNoise.Range(i, Salt + 71, 30, 48));
        return b;
    }

    private static Vector2[] EyePlaces()
    {
        var slots = new List<Vector2>();
        foreach (var (x, r) in bushes)
        {
            // The eye sprite is 56 wide, so a slot 40 or more from the edge keeps it inside the
            // layer at its drawn size. Bushes nearer the edge get no slot, so EyeSlots may be
            // shorter than bushes.
            if (x < 40 || x > Width - 40)
                continue;
            // Shifts from the layer's corner-based coordinates to ones measured from its centre.
            slots.Add(new Vector2(x - Width / 2, FloorLine + r * 0.55f - Height / 2));
        }
        return slots.ToArray();
    }

    /// <summary>
    /// One slot per sixth of the width, jittered by up to 60, at a height from FloorLine + 70 to
    /// CeilingLine - 60. Like EyeSlots, the results are measured from the layer's centre.
    /// </summary>
    private static Vector2[] WispPlaces()
    {
        var slots = new Vector2[6];
        for (var i = 0; i < slots.Length; i++)
            slots[i] = new Vector2((i + 0.5f) * Width / slots.Length - Width / 2 + ArtNoise.Range(i, Salt + 80, -60, 60),
                ArtNoise.Range(i, Salt + 81, FloorLine + 70, CeilingLine - 60) - Height / 2);
        return slots;
    }
}
