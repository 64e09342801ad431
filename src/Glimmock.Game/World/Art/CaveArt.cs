/*
 * Draws the cave's scenery, from backdrop, far walls and near rock to floor, ceiling, bats and
 * crystals, and registers it under the names in LocationArt. Positions and sizes come from
 * ArtNoise, looked up by an index and a salt; the code counts on the same pair giving the same
 * number again. The near layer's stalagmites are worked out once in mounds, which both Near and
 * CrystalPlaces read, so crystal slots match the rock drawn. Shapes that may cross a side edge go
 * through Wrap, others straight to Add.
 */
using System.Numerics;
using Glimmock.Engine;
using static Glimmock.Game.World.Art.Scenery;

namespace Glimmock.Game.World.Art;

/// <summary>The cave: no sky, walls of purple rock, stalactites and stalagmites near, blue crystals that glow.</summary>
internal static class CaveArt
{
    /// <summary>
    /// Base for the salts below, which add their own offsets to it. Changing it reshuffles the rock
    /// and moves the crystal slots with it.
    /// </summary>
    private const int Salt = 300;

    // Stalagmites of the near layer (x, height): crystals grow at their feet.
    private static readonly (float X, float Height)[] mounds = Mounds();

    /// <summary>
    /// Static fields are initialised in the order they are written, so these two must stay below
    /// mounds: above it they would read a null array and the class would fail to load.
    /// </summary>
    public static readonly Vector2[] CrystalSlots = CrystalPlaces(small: false);
    public static readonly Vector2[] SmallCrystalSlots = CrystalPlaces(small: true);

    public static void Register()
    {
        SpriteLibrary.Register(LocationArt.CaveSky, Backdrop());
        // Reach 70 to 150 with 26 teeth; the teeth numbered 3, 10, 17 and 24 also get a column.
        SpriteLibrary.Register(LocationArt.CaveFar, Walls(ArtPalette.CaveFar, Ink.Hex("#120e18"), 70, 150, 26, Salt + 10, columns: true));
        SpriteLibrary.Register(LocationArt.CaveNear, Near());
        SpriteLibrary.Register(LocationArt.CaveFloor, Ground(hanging: false));
        SpriteLibrary.Register(LocationArt.CaveCeiling, Ground(hanging: true));
        SpriteLibrary.Register(LocationArt.CaveBats0, Bats(300, 110, 6, Salt + 1));
        SpriteLibrary.Register(LocationArt.CaveBats1, Bats(200, 90, 3, Salt + 2));
        SpriteLibrary.Register(LocationArt.CaveCrystal, Crystal(80, 90, 5, Salt + 3));
        SpriteLibrary.Register(LocationArt.CaveCrystalSmall, Crystal(46, 52, 3, Salt + 4));
    }

    private static VectorDrawing Backdrop()
    {
        var d = Layer();
        d.Add(Ink.Rect(0, 0, Width, Height, Ink.Vertical(0, Height,
            Ink.Stop(0, ArtPalette.CaveSky), Ink.Stop(0.5f, Ink.Hex("#110d1c")), Ink.Stop(1, ArtPalette.CaveSky))));
        for (var i = 0; i < 60; i++)
        {
            var x = ArtNoise.Range(i, Salt + 5, 0, Width);
            var y = ArtNoise.Range(i, Salt + 6, 60, Height - 60);
            var r = ArtNoise.Range(i, Salt + 7, 30, 90);
            // Fades to nothing at 1.6 r, the long radius, so the patch has no visible ends. It can
            // reach 144 units sideways, hence Wrap.
            Wrap(d, Ink.Ellipse(x, y, r * 1.6f, r, Ink.Radial(x, y, r * 1.6f, Ink.Hex("#1a1426").WithAlpha(0.5f), Ink.Hex("#1a1426").WithAlpha(0))));
        }
        for (var i = 0; i < 40; i++)
        {
            // Kept 10 units from the sides, more than the largest speck's radius of 1.8, so a
            // plain Add is enough.
            var x = ArtNoise.Range(i, Salt + 8, 10, Width - 10);
            var y = ArtNoise.Range(i, Salt + 9, FloorLine - 40, CeilingLine + 40);
            d.Add(Ink.Circle(x, y, ArtNoise.Range(i, Salt + 11, 0.8f, 1.8f), Ink.Solid(ArtPalette.CaveAccent.WithAlpha(ArtNoise.Range(i, Salt + 12, 0.15f, 0.5f)))));
        }
        return d;
    }

    /// <summary>Rock from above and below with jagged teeth, sometimes joined into columns.</summary>
    private static VectorDrawing Walls(Color rock, Color deep, float minReach, float maxReach, int teeth, int salt, bool columns)
    {
        var d = Layer();
        // One gradient serves the slab and its teeth. It ends at the longest reach, so the colour
        // runs on without a step where a tooth leaves the slab.
        var lower = Ink.Vertical(0, FloorLine + maxReach, deep, rock);
        var upper = Ink.Vertical(CeilingLine - maxReach, Height, rock, deep);
        // The slab goes 10 units past the line and the teeth start 12 units behind it, so the
        // overlap hides the joint.
        d.Add(Ink.Rect(0, 0, Width, FloorLine + 10, lower));
        d.Add(Ink.Rect(0, CeilingLine - 10, Width, Height - CeilingLine + 10, upper));
        for (var i = 0; i < teeth; i++)
        {
            var w = ArtNoise.Range(i, salt + 1, 36, 70);
            var x = Clear((i + 0.5f) * Width / teeth + ArtNoise.Range(i, salt, -20, 20), w * 0.9f);
            // Standing teeth are kept shorter than hanging ones: with reaches of 70 and 150 they
            // rise 35 to 105, while the others hang 70 to 150.
            var up = ArtNoise.Range(i, salt + 2, minReach * 0.5f, maxReach * 0.7f);
            var down = ArtNoise.Range(i, salt + 3, minReach, maxReach);
            Wrap(d, Tooth(x, FloorLine, w, up, i, salt, lower));
            // The index is raised by 100 so that the hanging tooth gets a different kink from the
            // standing one of the same round.
            Wrap(d, Tooth(x + w * 0.6f, CeilingLine, w * 1.1f, -down, i + 100, salt, upper));
            if (columns && i % 7 == 3)
                Wrap(d, Ink.Poly(lower, x - 24, FloorLine, x - 12, Height / 2, x - 20, CeilingLine, x + 28, CeilingLine, x + 16, Height / 2, x + 26, FloorLine));
        }
        return d;
    }

    /// <summary>A rock tooth standing on (or, with a negative reach, hanging from) the line at <paramref name="baseY"/>.</summary>
    private static PolygonShape Tooth(float x, float baseY, float width, float reach, int i, int salt, Fill fill)
    {
        // Pushes the tip sideways by up to a quarter of the width. Near repeats this expression to
        // find the tip, so a change here has to be made there too.
        var kink = ArtNoise.Range(i, salt + 4, -0.25f, 0.25f) * width;
        // The sign sinks the base into the rock on the side away from the tip. With a reach of
        // -100 from the ceiling line, the tip is 100 below the line and the base 12 above it.
        var s = MathF.Sign(reach);
        return Ink.Poly(fill,
            x - width / 2, baseY - s * 12,
            x - width * 0.32f, baseY + reach * 0.35f,
            x - width * 0.12f + kink * 0.5f, baseY + reach * 0.72f,
            x + kink, baseY + reach,
            x + width * 0.14f + kink * 0.3f, baseY + reach * 0.6f,
            x + width * 0.36f, baseY + reach * 0.3f,
            x + width / 2, baseY - s * 12);
    }

    private static VectorDrawing Near()
    {
        var d = Layer();
        // Ends 120 above the floor line, beyond the tallest mound of 95, so the mounds stay within
        // the gradient.
        var rock = Ink.Vertical(0, FloorLine + 120, ArtPalette.Shade(ArtPalette.CaveNear, 0.5f), ArtPalette.CaveNear);
        var hang = Ink.Vertical(CeilingLine - 120, Height, ArtPalette.CaveNear, ArtPalette.Shade(ArtPalette.CaveNear, 0.5f));
        d.Add(Ink.Rect(0, 0, Width, FloorLine + 6, rock));
        d.Add(Ink.Rect(0, CeilingLine - 6, Width, Height - CeilingLine + 6, hang));
        for (var i = 0; i < mounds.Length; i++)
        {
            var (x, h) = mounds[i];
            Wrap(d, Tooth(x, FloorLine, h * 0.9f, h, i, Salt + 20, rock));
        }
        const int Hanging = 16;
        for (var i = 0; i < Hanging; i++)
        {
            var reach = ArtNoise.Range(i, Salt + 31, 50, 110);
            var x = Clear((i + 0.3f) * Width / Hanging + ArtNoise.Range(i, Salt + 30, -30, 30), reach * 0.4f);
            // The drop below finds this tip again from the same index, the same width of 0.55
            // reach and the salt Tooth adds 4 to. Change any of them in one place only and the
            // drop hangs beside the tip.
            Wrap(d, Tooth(x, CeilingLine, reach * 0.55f, -reach, i, Salt + 32, hang));
            // A drop of water caught on the tip.
            Wrap(d, Ink.Circle(x + ArtNoise.Range(i, Salt + 32 + 4, -0.25f, 0.25f) * reach * 0.55f, CeilingLine - reach - 6, 2.5f,
                Ink.Solid(ArtPalette.CaveAccent.WithAlpha(0.6f))));
        }
        return d;
    }

    private static VectorDrawing Ground(bool hanging)
    {
        var d = hanging ? CeilingStrip() : FloorStrip();
        var top = StripSurface;
        // The shapes are collected as for a floor and turned over only at the end, so one set of
        // code serves both strips.
        var shapes = new List<VectorShape>
        {
            Ink.Rect(0, 0, Width, top - 10, Ink.Vertical(0, top, Ink.Stop(0, Ink.Hex("#07060a")), Ink.Stop(0.5f, Ink.Hex("#1a1412")), Ink.Stop(1, ArtPalette.Shade(ArtPalette.CaveGround, 0.15f)))),
        };
        // Slabs of stone along the surface, each lit a little on top.
        var x = 0f;
        var i = 0;
        // Lays stones until the width is filled. The last one usually runs past the edge, and Wrap
        // deals with the overhang.
        while (x < Width)
        {
            var w = ArtNoise.Range(i, Salt + 40, 70, 150);
            var h = ArtNoise.Range(i, Salt + 41, 34, 60);
            var lift = ArtNoise.Range(i, Salt + 42, -4, 5);
            var fill = Ink.Vertical(top - h, top + lift, ArtPalette.Shade(ArtPalette.CaveGround, 0.45f), ArtPalette.Shade(ArtPalette.CaveGround, -0.06f));
            // The centre is chosen so that the stone's top lies at top + lift, making the surface
            // uneven by -4 to 5 units. Taking 3 off the width leaves a dark joint between
            // neighbours.
            shapes.Add(Ink.Round(x + w / 2, top - h / 2 + lift, w - 3, h, 9, fill));
            // A second course below, darker, offset by half a stone.
            var h2 = ArtNoise.Range(i, Salt + 43, 30, 46);
            // Centred on x + w, the joint between this stone and the next, with its top 2 units
            // under this stone's foot.
            shapes.Add(Ink.Round(x + w, top - h - h2 / 2 - 2, w * 0.9f, h2, 8, Ink.Solid(ArtPalette.Shade(ArtPalette.CaveGround, 0.55f))));
            shapes.Add(Ink.Line(2, Ink.Solid(Ink.Hex("#1c1512")), x + w * 0.3f, top + lift - 4, x + w * 0.4f, top - h * 0.4f, x + w * 0.36f, top - h * 0.8f));
            x += w;
            i++;
        }
        for (var k = 0; k < 30; k++)
        {
            var r = ArtNoise.Range(k, Salt + 51, 3, 7);
            var px = Clear(ArtNoise.Range(k, Salt + 50, 0, Width), r * 1.6f);
            // Reaches from half a radius below the surface to one and a half above it, so the
            // pebble looks partly sunk.
            shapes.Add(Ink.Ellipse(px, top + r * 0.5f, r * 1.5f, r, Ink.Vertical(top, top + r * 2, ArtPalette.Shade(ArtPalette.CaveGround, 0.3f), Ink.Hex("#5a4a40"))));
        }
        if (hanging)
        {
            for (var k = 0; k < 40; k++)
            {
                var reach = ArtNoise.Range(k, Salt + 61, 10, 40);
                var px = Clear(ArtNoise.Range(k, Salt + 60, 0, Width), reach * 0.5f);
                var w = reach * 0.45f;
                // Points up here, since the strip has yet to be flipped; the flip makes it hang. w
                // is half the width, and the base starts 4 units inside the stone.
                shapes.Add(Ink.Poly(Ink.Vertical(top + reach, top, ArtPalette.Shade(ArtPalette.CaveGround, 0.1f), ArtPalette.Shade(ArtPalette.CaveGround, 0.4f)),
                    px - w, top - 4, px, top + reach, px + w, top - 4));
            }
        }
        // Flipping about half the strip's height turns y into StripHeight - y, so the surface at
        // top ends up at StripHeight - top, with the spikes below it.
        foreach (var s in shapes)
            Wrap(d, hanging ? ShapeOps.Mapped(s, AxisMap.FlipY(StripHeight / 2)) : s);
        return d;
    }

    /// <summary>A few bats in flight, dark against the rock, with pale pin-prick eyes.</summary>
    private static VectorDrawing Bats(float width, float height, int count, int salt)
    {
        var d = new VectorDrawing(width, height) { Pivot = new Vector2(0.5f, 0.5f) };
        for (var i = 0; i < count; i++)
        {
            // One cell per bat, shifted by at most 10: with six bats in 300 units the cells are 50
            // wide, so neighbours stay at least 30 apart.
            var cx = width * (i + 0.5f) / count + ArtNoise.Range(i, salt, -10, 10);
            var cy = ArtNoise.Range(i, salt + 1, height * 0.3f, height * 0.7f);
            var s = ArtNoise.Range(i, salt + 2, 0.55f, 1f);
            var up = ArtNoise.Next(i, salt + 3) < 0.5f;
            d.Add(BatShape(cx, cy, s, up, Ink.Solid(Ink.Hex("#2c2238"))));
            // The eyes move with the scale but keep their radius of 1.2, so they still show on the
            // smallest bats.
            d.Add(Ink.Circle(cx - 2.5f * s, cy + 3 * s, 1.2f, Ink.Solid(Ink.Hex("#d8d0ff"))));
            d.Add(Ink.Circle(cx + 2.5f * s, cy + 3 * s, 1.2f, Ink.Solid(Ink.Hex("#d8d0ff"))));
        }
        return d;
    }

    /// <summary>A small bat silhouette about 40 units across at scale 1; wings up or down.</summary>
    public static PolygonShape BatShape(float cx, float cy, float s, bool wingsUp, Fill fill)
    {
        // Height of the wing tip, with smaller shares of it nearer the body so that the wing
        // bends: at scale 1 the tip is at y = 12 when raised and -4 when lowered.
        var w = wingsUp ? 10f : -6f;
        // Goes round the outline from the dip between the ears, down the left side and back up the
        // right. The two sides mirror each other, so edit points in pairs.
        return Ink.Poly(fill,
            cx, cy + 8 * s, cx - 3 * s, cy + 10 * s, cx - 4 * s, cy + 4 * s, cx - 10 * s, cy + (4 + w * 0.5f) * s,
            cx - 20 * s, cy + (2 + w) * s, cx - 16 * s, cy + (-2 + w * 0.4f) * s, cx - 11 * s, cy + (-1 + w * 0.2f) * s,
            cx - 6 * s, cy - 4 * s, cx, cy - 7 * s,
            cx + 6 * s, cy - 4 * s, cx + 11 * s, cy + (-1 + w * 0.2f) * s, cx + 16 * s, cy + (-2 + w * 0.4f) * s,
            cx + 20 * s, cy + (2 + w) * s, cx + 10 * s, cy + (4 + w * 0.5f) * s, cx + 4 * s, cy + 4 * s, cx + 3 * s, cy + 10 * s);
    }

    /// <summary>
    /// A cluster of dimly glowing prisms standing on its base (pivot at the bottom middle). Deep in the scenery
    /// they stay dark, soft-edged and half see-through, so their points are never taken for the hazards' spikes.
    /// </summary>
    private static VectorDrawing Crystal(float width, float height, int prisms, int salt)
    {
        // The pivot's 0.05 and baseY below must agree, or the cluster would float above or sink
        // below its slot.
        var d = new VectorDrawing(width, height) { Pivot = new Vector2(0.5f, 0.05f) };
        var cx = width / 2;
        var baseY = height * 0.05f;
        d.Glow = new GlowHalo(ArtPalette.CaveAccent.WithAlpha(0.16f), new Vector2(cx, height * 0.4f), width * 0.55f);
        for (var i = 0; i < prisms; i++)
        {
            // Spreads the prisms from -0.5 to 0.5: five of them get -0.5, -0.25, 0, 0.25 and 0.5.
            // A single prism is handled apart, as 0 / 0 would give NaN.
            var t = prisms == 1 ? 0 : i / (float)(prisms - 1) - 0.5f;
            var lean = t * 50 + ArtNoise.Range(i, salt, -6, 6);
            // The middle prism is the longest. At height 90 it is at most 82.8, which with the
            // base at 4.5 still fits the drawing; the outer ones get at most 51.3.
            var len = height * (0.92f - MathF.Abs(t) * 0.7f) * ArtNoise.Range(i, salt + 1, 0.85f, 1f);
            var w = width * 0.11f * ArtNoise.Range(i, salt + 2, 0.8f, 1.2f);
            // Lean is measured from upright, so sine gives x and cosine y: 0 points straight up
            // and positive values lean right.
            var dir = new Vector2(MathF.Sin(lean * MathF.PI / 180), MathF.Cos(lean * MathF.PI / 180));
            var side = new Vector2(dir.Y, -dir.X) * w;
            var b = new Vector2(cx + t * width * 0.35f, baseY);
            var tip = b + dir * len;
            // The sides stop 1.6 half-widths before the tip, and from there the prism tapers to
            // its point.
            var shoulder = b + dir * (len - w * 1.6f);
            var light = ArtPalette.Shade(ArtPalette.CaveAccent, 0.45f).WithAlpha(0.7f);
            var fill = Ink.Along(b - side, b + side, light, ArtPalette.Shade(ArtPalette.CaveAccent, 0.75f).WithAlpha(0.55f));
            d.Add(Ink.Poly(fill, [b - side, shoulder - side, tip, shoulder + side, b + side]));
            d.Add(Ink.Line(1.5f, Ink.Solid(ArtPalette.CaveAccent.WithAlpha(0.25f)), [b - side * 0.4f + dir * 4, shoulder - side * 0.4f]));
        }
        return d;
    }

    private static (float, float)[] Mounds()
    {
        const int N = 14;
        var m = new (float, float)[N];
        for (var i = 0; i < N; i++)
        {
            var h = ArtNoise.Range(i, Salt + 22, 40, 95);
            // One mound per cell with a shift of up to 30. The half height given to Clear is a
            // little more than the mound's half width, since Near draws it 0.9 h wide.
            m[i] = (Clear((i + 0.5f) * Width / N + ArtNoise.Range(i, Salt + 21, -30, 30), h * 0.5f), h);
        }
        return m;
    }

    private static Vector2[] CrystalPlaces(bool small)
    {
        var slots = new List<Vector2>();
        for (var i = 0; i < mounds.Length; i++)
        {
            // Even mounds get large crystals and odd ones small, so the two lists never share a
            // mound.
            if ((i % 2 == 0) == small)
                continue;
            var (x, h) = mounds[i];
            // Large crystals stand to the right and small ones to the left, just outside the rock,
            // whose half width is 0.45 h.
            var px = x + (small ? -1 : 1) * h * 0.5f;
            // Half the width of the large crystal is 40, so a slot nearer the side would let it
            // cross the edge. The lists can therefore be shorter than the seven mounds each draws
            // on.
            if (px < 40 || px > Width - 40)
                continue;
            // Slots are measured from the middle of the layer, not from its corner.
            slots.Add(new Vector2(px - Width / 2, FloorLine + 2 - Height / 2));
        }
        return slots.ToArray();
    }
}
