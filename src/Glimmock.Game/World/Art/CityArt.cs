/*
 * Draws the night city as vector layers, ground strips and small sprites, which Register hands to
 * SpriteLibrary. Houses lays out a single row of houses when the class is initialised; Near paints
 * that row and the slot arrays are computed from it, so lit windows and signs put on the slots
 * line up with the painted walls. WindowsOf is the shared step: it yields the pane rectangles that
 * Near paints dark and Slots turns into centres. The scatter comes from ArtNoise, keyed by an
 * index and an offset from Salt.
 */
using System.Numerics;
using Glimmock.Engine;
using static Glimmock.Game.World.Art.Scenery;

namespace Glimmock.Game.World.Art;

/// <summary>The city at night: violet towers far off, a row of houses near with windows that light up, asphalt underfoot.</summary>
internal static class CityArt
{
    private const int Salt = 200;
    /// <summary>
    /// These sizes tie the panes to the lit sprites: WindowsOf lays out the dark panes with them
    /// and Register passes them to Window. Lit glass therefore covers a dark pane exactly when
    /// drawn unscaled.
    /// </summary>
    public const float WindowWidth = 22;
    public const float WindowHeight = 30;
    public const float WideWidth = 44;
    public const float WideHeight = 26;

    /// <summary>
    /// Must stay above the slot arrays: static initialisers run in textual order, and the slot
    /// methods loop over this array.
    /// </summary>
    private static readonly House[] houses = Houses();

    public static readonly Vector2[] WindowSlots = Slots(wide: false);
    public static readonly Vector2[] WideWindowSlots = Slots(wide: true);
    public static readonly Vector2[] NeonSlots = NeonPlaces();

    public static void Register()
    {
        SpriteLibrary.Register(LocationArt.CitySky, Sky(ArtPalette.CitySky, Ink.Hex("#2c1a3e"), Ink.Hex("#120d24"), 50, Salt, 0.55f));
        SpriteLibrary.Register(LocationArt.CityFar, Far());
        SpriteLibrary.Register(LocationArt.CityNear, Near());
        SpriteLibrary.Register(LocationArt.CityFloor, Ground(hanging: false));
        SpriteLibrary.Register(LocationArt.CityCeiling, Ground(hanging: true));
        var smog = Ink.Hex("#211c3c").WithAlpha(0.9f);
        var lit = Ink.Hex("#43355f");
        SpriteLibrary.Register(LocationArt.CityCloud0, Cloud(460, 110, smog, lit, Salt + 1, 7));
        SpriteLibrary.Register(LocationArt.CityCloud1, Cloud(340, 90, smog, lit, Salt + 2, 5));
        SpriteLibrary.Register(LocationArt.CityWindow, Window(WindowWidth, WindowHeight, cross: true));
        SpriteLibrary.Register(LocationArt.CityWindowWide, Window(WideWidth, WideHeight, cross: false));
        SpriteLibrary.Register(LocationArt.CityNeon, Neon());
    }

    /// <summary>
    /// X is the left edge and Roof the height of the wall's top. Floors is only an upper limit,
    /// since WindowsOf stops at the first row that does not fit under Roof.
    /// </summary>
    private readonly record struct House(float X, float Width, float Roof, int Kind, int Floors, int Columns, bool WideWindows, bool Neon);

    private static VectorDrawing Far()
    {
        var d = Layer();
        var fill = Ink.Vertical(FloorLine, CeilingLine, ArtPalette.Shade(ArtPalette.CityFar, -0.06f), ArtPalette.CityFar);
        var dim = Ink.Solid(Ink.Hex("#3b3566").WithAlpha(0.75f));
        d.Add(Ink.Rect(0, 0, Width, FloorLine + 20, fill));
        // Towers stand 4 apart, and the gap of the last one falls across the seam, half on each side.
        var x = 2f;
        var i = 0;
        while (x < Width - 40)
        {
            var w = ArtNoise.Range(i, Salt + 10, 56, 130);
            // Stretches the last tower to reach Width + 2. Its wall is w - 4 wide and ends at
            // Width - 2, and the first starts at 2, which makes up the gap of 4. The last w comes
            // out between 62 and 192, so no sliver is left over.
            if (x + w > Width - 60)
                w = Width + 2 - x;
            var top = FloorLine + ArtNoise.Range(i, Salt + 11, 80, 215);
            var shapes = new List<VectorShape> { Ink.Rect(x, 0, w - 4, top, fill) };
            var style = (int)(ArtNoise.Next(i, Salt + 12) * 4);
            if (style == 0)
                shapes.Add(Ink.Rect(x + w * 0.25f, top, w * 0.45f, 24, fill));
            else if (style == 1)
                shapes.Add(Ink.Poly(fill, x, top, x + (w - 4) / 2, top + 30, x + w - 4, top));
            // Pitched towers, style 1, get no mast. On style 0 the mast stands at 0.3 to 0.7 of w,
            // within the roof block's 0.25 to 0.7, and its length is counted from the top of that
            // block.
            if (style != 1)
            {
                var ax = x + w * ArtNoise.Range(i, Salt + 13, 0.3f, 0.7f);
                var at = top + (style == 0 ? 24 : 0) + ArtNoise.Range(i, Salt + 14, 20, 60);
                shapes.Add(Ink.Line(3, fill, ax, top, ax, at));
                shapes.Add(Ink.Circle(ax, at + 2, 3, Ink.Solid(ArtPalette.CityAccent.WithAlpha(0.8f))));
            }
            // A scatter of dim windows gives the towers scale; the bright ones belong to the near houses.
            for (var r = 0; r < 14; r++)
            {
                // Rows climb by 14 and stop 10 short of the roof. The lowest tower, 80 high, gets
                // 5 rows; the highest, 215, gets all 14, so the loop's limit cuts none off.
                var wy = FloorLine + 10 + r * 14;
                if (wy > top - 10)
                    break;
                for (var c = 0; c < (int)((w - 16) / 12); c++)
                {
                    // Gives each window its own noise index. Columns stay below 31 and r * 31 + c
                    // below 997, so indices repeat neither within a tower nor between towers.
                    // Raise the factors if towers get wider or taller. Values under 0.72 leave the
                    // window out.
                    if (ArtNoise.Next(i * 997 + r * 31 + c, Salt + 15) < 0.72f)
                        continue;
                    shapes.Add(Ink.Rect(x + 8 + c * 12, wy, 5, 7, dim));
                }
            }
            Wrap(d, shapes);
            x += w;
            i++;
        }
        // Haze over the feet of the towers, thinning to nothing at FloorLine + 70. It is added
        // last so that it lies in front of them.
        d.Add(Ink.Rect(0, FloorLine - 20, Width, 90, Ink.Vertical(FloorLine - 20, FloorLine + 70,
            Ink.Hex("#3a2450").WithAlpha(0.55f), Ink.Hex("#3a2450").WithAlpha(0))));
        return d;
    }

    private static VectorDrawing Near()
    {
        var d = Layer();
        var wall = Ink.Vertical(0, CeilingLine, ArtPalette.Shade(ArtPalette.CityNear, 0.35f), ArtPalette.CityNear);
        var dark = Ink.Solid(Ink.Hex("#15132b"));
        var frame = Ink.Hex("#3a376a");
        foreach (var h in houses)
        {
            var shapes = new List<VectorShape> { Ink.Rect(h.X, 0, h.Width, h.Roof, wall) };
            switch (h.Kind)
            {
                case 0:
                    shapes.Add(Ink.Poly(wall, h.X - 8, h.Roof, h.X + h.Width / 2, h.Roof + h.Width * 0.42f, h.X + h.Width + 8, h.Roof));
                    break;
                case 1:
                    shapes.Add(Ink.Rect(h.X - 5, h.Roof, h.Width + 10, 10, Ink.Solid(ArtPalette.Shade(ArtPalette.CityNear, -0.08f))));
                    break;
                default:
                    shapes.Add(Ink.Poly(wall, h.X - 6, h.Roof, h.X + h.Width * 0.2f, h.Roof + 34, h.X + h.Width * 0.8f, h.Roof + 34, h.X + h.Width + 6, h.Roof));
                    break;
            }
            // A chimney, tall enough to clear each roof. On a gabled house 200 wide the roof is
            // about 53 high at this point and the chimney 72; on the other kinds 50 clears roofs
            // of 10 and 34.
            shapes.Add(Ink.Rect(h.X + h.Width * 0.7f, h.Roof, 16, h.Kind == 0 ? h.Width * 0.36f : 50, wall));
            // The panes are painted unlit here; the lit look is a separate sprite for the slots.
            foreach (var s in WindowsOf(h))
                shapes.Add(Ink.Rect(s.X, s.Y, s.Z, s.W, dark).Stroked(frame, 3));
            // The door spans FloorLine - 2 to FloorLine + 46, below the first window row at
            // FloorLine + 64, and the ground band hides its foot.
            var doorX = h.X + h.Width * 0.5f - 14;
            shapes.Add(Ink.Round(doorX + 14, FloorLine + 22, 28, 48, 8, dark).Stroked(frame, 3));
            Wrap(d, shapes);
        }
        // Street lamps in the wider gaps between houses: the only warm light the city leaves on for the hero.
        var pole = Ink.Solid(Ink.Hex("#1a1834"));
        // Relies on houses running left to right, so that the next entry is the right-hand
        // neighbour. The stretch from the last house across the seam to the first gets no lamp.
        for (var i = 0; i + 1 < houses.Length; i++)
        {
            var gapStart = houses[i].X + houses[i].Width;
            var gap = houses[i + 1].X - gapStart;
            // Gaps run from 14 to 60. Only those of 40 or more after an even-numbered house get a
            // lamp, so no two lamps stand on both sides of one house.
            if (gap < 40 || i % 2 == 1)
                continue;
            var lx = gapStart + gap / 2;
            var ly = FloorLine + 138;
            // The halo's radius of 26 is more than half of a 40 wide gap, so the light spills onto
            // the walls. This needs the houses to be painted first.
            d.Add(Ink.Circle(lx, ly, 26, Ink.Radial(lx, ly, 26, ArtPalette.Warm.WithAlpha(0.4f), ArtPalette.Warm.WithAlpha(0))));
            d.Add(Ink.Rect(lx - 2.5f, FloorLine - 10, 5, 140, pole));
            d.Add(Ink.Poly(pole, lx - 8, ly + 12, lx + 8, ly + 12, lx + 5, ly - 6, lx - 5, ly - 6));
            d.Add(Ink.Round(lx, ly + 1, 8, 12, 3, Ink.Solid(ArtPalette.Warm)));
            d.Add(Ink.Poly(pole, lx - 10, ly + 12, lx, ly + 20, lx + 10, ly + 12));
        }
        // Goes in last to cover the feet of the lamp posts, which reach down to FloorLine - 10.
        d.Add(Ink.Rect(0, 0, Width, FloorLine + 6, Ink.Solid(ArtPalette.Shade(ArtPalette.CityNear, 0.45f))));
        return d;
    }

    /// <summary>
    /// Yields one rectangle per pane, packed as X and Y for the lower left corner, Z for width and
    /// W for height. Near and Slots both read it, so a change here moves painted panes and lit
    /// windows together.
    /// </summary>
    private static IEnumerable<Vector4> WindowsOf(House h)
    {
        var ww = h.WideWindows ? WideWidth : WindowWidth;
        var wh = h.WideWindows ? WideHeight : WindowHeight;
        // Equal space between panes and at both walls. A house 200 wide with 3 panes of 22 gets
        // (200 - 66) / 4 = 33.5.
        var gap = (h.Width - h.Columns * ww) / (h.Columns + 1);
        // A house with a sign has its shop front downstairs, so no windows there.
        for (var f = h.Neon ? 1 : 0; f < h.Floors; f++)
        {
            var y = FloorLine + 64 + f * 44;
            // Needs 8 clear below the roof. With Roof at FloorLine + 170, row 1 of normal windows
            // ends at 138 and fits under 162, while row 2 would end at 182 and stops the loop.
            if (y + wh > h.Roof - 8)
                break;
            for (var c = 0; c < h.Columns; c++)
                yield return new Vector4(h.X + gap + c * (ww + gap), y, ww, wh);
        }
    }

    /// <summary>
    /// Lays out the strip as a floor, with the surface at top. For the ceiling the last loop
    /// mirrors the shapes, so cables drawn upward here end up hanging.
    /// </summary>
    private static VectorDrawing Ground(bool hanging)
    {
        var d = hanging ? CeilingStrip() : FloorStrip();
        var top = StripSurface;
        var shapes = new List<VectorShape>
        {
            Ink.Rect(0, 0, Width, top, Ink.Vertical(0, top, Ink.Stop(0, Ink.Hex("#09090c")), Ink.Stop(0.5f, Ink.Hex("#15151b")), Ink.Stop(1, ArtPalette.Shade(ArtPalette.CityGround, 0.2f)))),
        };
        // Under the pavement: courses of old brick fading into the dark, and a sewer main running along.
        for (var row = 0; row < 7; row++)
        {
            // Courses are 26 apart going down. Odd ones shift by 32, half of the 64 pitch, so
            // joints do not line up; a brick 58 wide leaves 6 for mortar.
            var y = top - 84 - row * 26;
            // Falls from 0.9 in the top course to 0.18 in the seventh.
            var alpha = 0.9f - row * 0.12f;
            var brick = Ink.Solid(Ink.Hex("#2a2430").WithAlpha(alpha));
            for (var c = 0; c < 32; c++)
                shapes.Add(Ink.Round(c * 64 + (row % 2) * 32 + 32, y, 58, 20, 4, brick));
        }
        // The pipe starts and ends 20 outside the strip, which keeps its ends out of view. Being
        // added after the bricks, it hides the third course.
        shapes.Add(Ink.Line(26, Ink.Vertical(top - 150, top - 124, Ink.Hex("#1c1c24"), Ink.Hex("#44445a")), -20, top - 137, Width + 20, top - 137));
        for (var i = 0; i < 8; i++)
            shapes.Add(Ink.Round(i * 256 + 128, top - 137, 14, 34, 3, Ink.Vertical(top - 154, top - 120, Ink.Hex("#22222c"), Ink.Hex("#50506a"))));
        // The road's own layer: tar with grit in it.
        shapes.Add(Ink.Rect(0, top - 60, Width, 32, Ink.Vertical(top - 60, top - 28, Ink.Hex("#1c1c24"), Ink.Hex("#2c2c36"))));
        for (var i = 0; i < 90; i++)
        {
            // Grit centres keep 4 from the edges of the tar band. The largest grain has radius
            // 2.6, so none sticks out.
            var x = ArtNoise.Range(i, Salt + 40, 0, Width);
            var y = ArtNoise.Range(i, Salt + 41, top - 56, top - 32);
            shapes.Add(Ink.Circle(x, y, ArtNoise.Range(i, Salt + 42, 1.2f, 2.6f), Ink.Solid(Ink.Hex("#44444f"))));
        }
        // The kerb: paving slabs with a lit edge, where the hero actually runs.
        shapes.Add(Ink.Rect(0, top - 30, Width, 30, Ink.Vertical(top - 30, top, Ink.Hex("#34343f"), Ink.Hex("#55556a"))));
        shapes.Add(Ink.Rect(0, top - 3, Width, 4, Ink.Solid(Ink.Hex("#7a7a90"))));
        // Joints between slabs, centred every 64 units. They are 27 tall and stop where the lit
        // edge begins, leaving it unbroken.
        for (var i = 0; i < 32; i++)
            shapes.Add(Ink.Rect(i * 64 + 30.5f, top - 30, 3, 27, Ink.Solid(Ink.Hex("#26262f"))));
        if (hanging)
        {
            // Cables sag between brackets under the ceiling.
            for (var i = 0; i < 8; i++)
            {
                var x0 = i * 256 + 20;
                // A quadratic curve passes its middle at half the height of its control point, so
                // the control is raised by sag * 2 to make the cable dip by sag.
                var sag = ArtNoise.Range(i, Salt + 50, 16, 36);
                shapes.Add(Ink.Line(3, Ink.Solid(Ink.Hex("#1c1c26")), new PathPen(x0, top + 2).Quad(x0 + 110, top + 2 + sag * 2, x0 + 220, top + 2, 12).Points()));
                shapes.Add(Ink.Rect(x0 - 4, top, 8, 8, Ink.Solid(Ink.Hex("#4a4a56"))));
            }
        }
        else
        {
            for (var i = 0; i < 18; i++)
            {
                var x = Clear(ArtNoise.Range(i, Salt + 60, 0, Width), 8);
                shapes.Add(Ink.Poly(Ink.Solid(Ink.Hex("#3c4a34")), x - 5, top, x - 2, top + 9, x, top + 2, x + 3, top + 12, x + 5, top));
            }
        }
        // Every shape goes through Wrap, which matters for those that reach over a side edge, such
        // as the pipe.
        foreach (var s in shapes)
            Wrap(d, hanging ? ShapeOps.Mapped(s, AxisMap.FlipY(StripHeight / 2)) : s);
        return d;
    }

    /// <summary>
    /// A lit window: warm glass in its frame, with a soft spill of light round it. A lamp behind a curtain rather
    /// than a light in the street: the glass is kept a shade down, so the houses stay quieter than any hazard.
    /// </summary>
    private static VectorDrawing Window(float w, float h, bool cross)
    {
        // Equal margin on all sides for the glow. It keeps the glass centred on the pivot, which
        // is what lets a slot hold just the pane's centre.
        const float Pad = 10;
        var d = new VectorDrawing(w + 2 * Pad, h + 2 * Pad) { Pivot = new Vector2(0.5f, 0.5f) };
        // The halo reaches Pad beyond the longer half of the glass: radius 25 for a 22 by 30
        // window, 32 for a 44 by 26 one.
        d.Glow = new GlowHalo(ArtPalette.CityWindow.WithAlpha(0.35f), new Vector2(d.Width / 2, d.Height / 2), MathF.Max(w, h) / 2 + Pad);
        d.Add(Ink.Rect(Pad, Pad, w, h, Ink.Vertical(Pad, Pad + h, ArtPalette.Shade(Ink.Hex("#ffb84a"), 0.25f), ArtPalette.Shade(ArtPalette.CityWindow, 0.22f))).Stroked("#3a376a", 3));
        var bar = Ink.Solid(Ink.Hex("#7a5a2a"));
        if (cross)
        {
            d.Add(Ink.Rect(Pad + w / 2 - 1.5f, Pad, 3, h, bar));
            d.Add(Ink.Rect(Pad, Pad + h * 0.55f, w, 3, bar));
        }
        else
        {
            d.Add(Ink.Rect(Pad + w / 3 - 1.5f, Pad, 3, h, bar));
            d.Add(Ink.Rect(Pad + 2 * w / 3 - 1.5f, Pad, 3, h, bar));
        }
        return d;
    }

    /// <summary>
    /// The heart's outline starts at its lower point (42, 22), rises round the left lobe to the
    /// notch at (42, 44) and returns round the right. The control points mirror each other about x
    /// = 42, so move them in pairs.
    /// </summary>
    private static VectorDrawing Neon()
    {
        var d = new VectorDrawing(140, 70) { Pivot = new Vector2(0.5f, 0.5f) };
        var neon = ArtPalette.CityAccent;
        d.Glow = new GlowHalo(neon.WithAlpha(0.45f), new Vector2(70, 35), 70);
        d.Add(Ink.Round(70, 35, 112, 46, 12, Ink.Solid(Ink.Hex("#1a1030").WithAlpha(0.85f))).Stroked(neon, 4));
        // A heart and two bars: a sign that says "open late" without any words.
        d.Add(Ink.Poly(Ink.Solid(neon), new PathPen(42, 22).Cubic(22, 34, 30, 54, 42, 44).Cubic(54, 54, 62, 34, 42, 22).Points()));
        d.Add(Ink.Line(5, Ink.Solid(Ink.Hex("#ffd0da")), 68, 28, 68, 44));
        d.Add(Ink.Line(5, Ink.Solid(Ink.Hex("#ffd0da")), 80, 28, 80, 44, 96, 44));
        d.Add(Ink.Line(5, Ink.Solid(Ink.Hex("#ffd0da")), 104, 28, 104, 44));
        return d;
    }

    /// <summary>
    /// Fills the width from left to right, with 12 kept free at each end, so the roof overhangs of
    /// up to 8 stay inside the layer.
    /// </summary>
    private static House[] Houses()
    {
        var list = new List<House>();
        var x = 12f;
        var i = 0;
        while (x < Width - 120)
        {
            var w = ArtNoise.Range(i, Salt + 20, 150, 230);
            // Trims the last house to end at Width - 12. As the loop runs only while x is below
            // Width - 120, a trimmed house is still more than 108 wide.
            if (x + w > Width - 12)
                w = Width - 12 - x;
            var roof = FloorLine + ArtNoise.Range(i, Salt + 21, 150, 205);
            var kind = (int)(ArtNoise.Next(i, Salt + 22) * 3);
            var wide = ArtNoise.Next(i, Salt + 23) < 0.35f;
            // Narrow windows take 46 of width each: 150 gives 2 columns, 230 gives 4. A trimmed
            // house 109 wide would give 1, which the Math.Max below raises to 2.
            var cols = wide ? 2 : (int)((w - 20) / 46);
            list.Add(new House(x, w, roof, kind, 3, Math.Max(2, cols), wide, i % 3 == 1));
            // The gap of 14 to 60 set here decides where Near can place a lamp.
            x += w + ArtNoise.Range(i, Salt + 24, 14, 60);
            i++;
        }
        return list.ToArray();
    }

    /// <summary>
    /// Collects pane centres for one window size, so each sprite gets only the slots its glass
    /// fits. Subtracting half of Width and Height makes them relative to the layer's centre.
    /// </summary>
    private static Vector2[] Slots(bool wide)
    {
        var slots = new List<Vector2>();
        foreach (var h in houses)
        {
            if (h.WideWindows != wide)
                continue;
            foreach (var s in WindowsOf(h))
                slots.Add(new Vector2(s.X + s.Z / 2 - Width / 2, s.Y + s.W / 2 - Height / 2));
        }
        return slots.ToArray();
    }

    /// <summary>
    /// Centres a sign on each Neon house, 96 above FloorLine. WindowsOf leaves out the lowest
    /// window row on the same houses.
    /// </summary>
    private static Vector2[] NeonPlaces()
    {
        var slots = new List<Vector2>();
        foreach (var h in houses)
        {
            if (h.Neon)
                slots.Add(new Vector2(h.X + h.Width / 2 - Width / 2, FloorLine + 96 - Height / 2));
        }
        return slots.ToArray();
    }
}
