/*
 * Builds each icon by adding simple shapes to a fresh square drawing, back to front, so the order
 * of the Add calls decides what covers what. IconDrawing chooses the shapes, drawing the simplest
 * icons in place and passing the drawing to a helper for the others. Coordinates are literal
 * numbers on a 64-unit grid with y upwards and the centre at (32, 32); a different IconSize would
 * change the canvas but not the shapes. Night and Border come from the same palette as the panels
 * and buttons.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Ui.Kit;

/// <summary>The icons: bold shapes on a 64-unit square, light strokes that read on the dark panels.</summary>
public static partial class KitArt
{
    private static readonly Color Gold = ArtPalette.Coin;
    private static readonly Color GoldDark = Ink.Hex("#7a4f12");
    private static readonly Color Metal = Ink.Hex("#c9ccd6");

    /// <summary>
    /// A value with no case gets an empty drawing rather than an error, so a new KitIcon needs a
    /// case here to be seen.
    /// </summary>
    private static VectorDrawing IconDrawing(KitIcon icon)
    {
        var d = new VectorDrawing(IconSize, IconSize);
        switch (icon)
        {
            case KitIcon.Coin: Coin(d); break;
            case KitIcon.Battery: Battery(d); break;
            case KitIcon.Boots: Boots(d, Ink.Hex("#c8302a"), Ink.Hex("#ff5a4a"), Ink.Hex("#5a1410")); break;
            case KitIcon.BlueBoots: Boots(d, Ink.Hex("#1f5fb8"), Ink.Hex("#4aa8ff"), Ink.Hex("#0e2a5a")); break;
            case KitIcon.Shield: Shield(d); break;
            case KitIcon.Trophy: Trophy(d); break;
            case KitIcon.Gear: Gear(d); break;
            case KitIcon.Sound: Sound(d); break;
            case KitIcon.Music: Music(d); break;
            case KitIcon.Pause:
                // The bars span x 16 to 28 and 36 to 48, an 8-unit gap centred on 32.
                d.Add(Ink.Round(22, 32, 12, 40, 4, Ink.Solid(Border)));
                d.Add(Ink.Round(42, 32, 12, 40, 4, Ink.Solid(Border)));
                break;
            // The corners' x values average 32, so the triangle's weight is centred although its
            // box sits to the right.
            case KitIcon.Play: d.Add(Ink.Poly(Ink.Solid(Border), 22, 12, 52, 32, 22, 52).Stroked(Border, 5)); break;
            case KitIcon.ArrowLeft: Arrow(d, 180); break;
            case KitIcon.ArrowRight: Arrow(d, 0); break;
            case KitIcon.ArrowUp: Arrow(d, 90); break;
            case KitIcon.ArrowDown: Arrow(d, 270); break;
            case KitIcon.CheckOn: CheckBox(d, true); break;
            case KitIcon.CheckOff: CheckBox(d, false); break;
            case KitIcon.Lock: Lock(d); break;
            case KitIcon.Close:
                d.Add(Ink.Round(32, 32, 42, 10, 5, Ink.Solid(Border), 45));
                d.Add(Ink.Round(32, 32, 42, 10, 5, Ink.Solid(Border), -45));
                break;
        }
        return d;
    }

    private static void Coin(VectorDrawing d)
    {
        // The gradient's centre is up and to the left of the coin's, which makes the light seem to
        // fall from there.
        d.Add(Ink.Circle(32, 32, 27, Ink.Radial(26, 39, 30, Ink.Hex("#fff0a8"), Ink.Hex("#e0a020"))).Stroked(GoldDark, 3));
        d.Add(Ink.Ring(32, 32, 18, 20.5f, Ink.Solid(Ink.Hex("#c98a16"))));
        d.Add(Ink.Round(32, 32, 7, 22, 3.5f, Ink.Solid(Ink.Hex("#c98a16"))));
    }

    /// <summary>Three bars of charge in the HUD's warm yellow.</summary>
    private static void Battery(VectorDrawing d)
    {
        d.Add(Ink.Round(29, 32, 46, 28, 6, Ink.Solid(Night)).Stroked(Border, 3.5f));
        d.Add(Ink.Round(56, 32, 6, 12, 2, Ink.Solid(Border)));
        // The bars are centred on x 17, 29 and 41, each 8 wide with gaps of 4. That leaves 7 units
        // to the case at both ends, so a different count or width needs a new start and step.
        for (var i = 0; i < 3; i++)
            d.Add(Ink.Round(17 + i * 12, 32, 8, 16, 2, Ink.Solid(Ink.Hex("#ffd36b"))));
    }

    /// <summary>A speed boot (red or blue) with a white cuff and sole stripes that say it runs fast.</summary>
    private static void Boots(VectorDrawing d, Color dark, Color light, Color rim)
    {
        // The toe points right. The cuff and sole are added afterwards to cover the polygon's
        // plain top and bottom edges.
        d.Add(Ink.Poly(Ink.Vertical(12, 56, dark, light), 18, 56, 38, 56, 38, 32, 50, 29, 56, 22, 56, 14, 18, 14)
            .Stroked(rim, 2.5f));
        d.Add(Ink.Round(28, 54, 24, 9, 3, Ink.Solid(Color.White)));
        d.Add(Ink.Round(37, 13, 42, 6, 3, Ink.Solid(Ink.Hex("#3a1a14"))));
        d.Add(Ink.Line(3, Ink.Solid(Color.White.WithAlpha(0.85f)), 22, 38, 34, 38));
        // The dashes lie at y 24, 32 and 40 and end at x 12, behind the heel at x 18, so they read
        // as a trail of speed.
        for (var i = 0; i < 3; i++)
            d.Add(Ink.Line(3, Ink.Solid(Border.WithAlpha(0.8f)), 4, 24 + i * 8, 12, 24 + i * 8));
    }

    private static void Shield(VectorDrawing d)
    {
        // The right half from the top middle down to the point; the left half is its mirror.
        var right = Ink.Pts(32, 58, 41, 55, 51, 52, 52, 42, 50, 31, 45, 21, 38, 12, 32, 6);
        // The first and last points lie on the axis x = 32 and are their own mirror images, so
        // they are not repeated: 8 points give 14.
        var all = new Vector2[right.Length * 2 - 2];
        right.CopyTo(all, 0);
        // Walking backwards carries the outline on from the bottom point up the left side. With 8
        // points, i runs from 6 to 1 and fills slots 8 to 13; (38, 12) becomes (26, 12) in slot 8.
        // Copying in forward order would make the outline cross itself.
        for (var i = right.Length - 2; i >= 1; i--)
            all[right.Length + (right.Length - 2 - i)] = new Vector2(64 - right[i].X, right[i].Y);
        d.Add(Ink.Poly(Ink.Vertical(6, 58, Ink.Hex("#2a8fd0"), Ink.Hex("#c8f0ff")), all).Stroked(Ink.Hex("#0e3a5a"), 3));
        d.Add(Ink.Line(4, Ink.Solid(Color.White.WithAlpha(0.6f)), 24, 46, 24, 30));
    }

    private static void Trophy(VectorDrawing d)
    {
        var gold = Ink.Vertical(28, 56, Ink.Hex("#e0a020"), Ink.Hex("#fff0a8"));
        // The handles are the outer halves of two rings, added before the bowl so that it covers
        // them where they overlap.
        d.Add(Ink.Ring(16, 44, 6, 10, Ink.Solid(Gold), 90, 270).Stroked(GoldDark, 1.5f));
        d.Add(Ink.Ring(48, 44, 6, 10, Ink.Solid(Gold), -90, 90).Stroked(GoldDark, 1.5f));
        d.Add(Ink.Poly(gold, 14, 56, 50, 56, 46, 38, 38, 30, 26, 30, 18, 38).Stroked(GoldDark, 2.5f));
        d.Add(Ink.Rect(28, 18, 8, 12, Ink.Solid(Ink.Hex("#c98a16"))));
        d.Add(Ink.Round(32, 13, 28, 9, 2.5f, Ink.Solid(Gold)).Stroked(GoldDark, 2));
        d.Add(Ink.Star(32, 45, 7, 3, 5, Ink.Solid(Color.White.WithAlpha(0.75f))));
    }

    /// <summary>Eight square teeth round a ring.</summary>
    private static void Gear(VectorDrawing d)
    {
        const int Teeth = 8;
        var pts = new Vector2[Teeth * 4];
        for (var i = 0; i < Teeth; i++)
        {
            var a = i * MathF.Tau / Teeth;
            // Half of one tooth's 45-degree share, 22.5 degrees. The factors below put the root
            // corners about 21.4 degrees and the tip corners about 10.1 degrees either side of the
            // tooth's middle, so teeth narrow outwards. Both factors must stay under 1, or
            // neighbouring teeth would meet or overlap.
            var half = MathF.PI / Teeth;
            pts[4 * i] = Polar(21, a - half * 0.95f);
            pts[4 * i + 1] = Polar(28, a - half * 0.45f);
            pts[4 * i + 2] = Polar(28, a + half * 0.45f);
            pts[4 * i + 3] = Polar(21, a + half * 0.95f);
        }
        d.Add(Ink.Poly(Ink.Radial(28, 38, 30, Color.White, Metal), pts).Stroked(Ink.Hex("#4a4e5c"), 2));
        // The hole is a dark disc painted on top, not an opening in the gear.
        d.Add(Ink.Circle(32, 32, 8.5f, Ink.Solid(Night)).Stroked(Ink.Hex("#4a4e5c"), 2));
    }

    private static void Sound(VectorDrawing d)
    {
        d.Add(Ink.Poly(Ink.Solid(Border), 8, 25, 19, 25, 32, 13, 32, 51, 19, 39, 8, 39).Stroked(Border, 3));
        // Both waves share one centre at the speaker's mouth and open 50 degrees above and below
        // the horizontal.
        d.Add(Ink.Ring(33, 32, 9, 14, Ink.Solid(Border), -50, 50));
        d.Add(Ink.Ring(33, 32, 19, 24, Ink.Solid(Border), -50, 50));
    }

    private static void Music(VectorDrawing d)
    {
        d.Add(Ink.Ellipse(20, 14, 9, 7, Ink.Solid(Border), 20));
        d.Add(Ink.Ellipse(46, 20, 9, 7, Ink.Solid(Border), 20));
        d.Add(Ink.Rect(25, 15, 5, 34, Ink.Solid(Border)));
        d.Add(Ink.Rect(51, 21, 5, 34, Ink.Solid(Border)));
        // The slanted beam goes over the tops of both stems, hiding their square ends at y 49 and
        // 55.
        d.Add(Ink.Poly(Ink.Solid(Border), 25, 44, 56, 51, 56, 58, 25, 51));
    }

    /// <summary>A thick arrow pointing along <paramref name="degrees"/> (0 to the right).</summary>
    private static void Arrow(VectorDrawing d, float degrees)
    {
        var pts = Ink.Pts(10, 26, 34, 26, 34, 14, 54, 32, 34, 50, 34, 38, 10, 38);
        // Turning about the icon's centre keeps the arrow in its square. With y upwards, a
        // positive angle turns anticlockwise: at 90 degrees the tip moves from (54, 32) to (32,
        // 54).
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, new Vector2(32, 32));
        for (var i = 0; i < pts.Length; i++)
            pts[i] = Vector2.Transform(pts[i], turn);
        d.Add(Ink.Poly(Ink.Solid(Border), pts).Stroked(Border, 3));
    }

    /// <summary>Achieved things carry the green check; the empty box waits.</summary>
    private static void CheckBox(VectorDrawing d, bool on)
    {
        d.Add(Ink.Round(32, 32, 46, 46, 9, Ink.Solid(on ? Ink.Hex("#5fbf3a") : Night.WithAlpha(0.85f))).Stroked(Border, 3.5f));
        if (on)
            d.Add(Ink.Line(7, Ink.Solid(Color.White), 18, 33, 28, 22, 47, 44));
    }

    /// <summary>Locked things are grey, with this lock on them.</summary>
    private static void Lock(VectorDrawing d)
    {
        d.Add(Ink.Ring(32, 38, 9, 15, Ink.Solid(Metal), 0, 180).Stroked(Ink.Hex("#4a4e5c"), 1.5f));
        // The shackle's arc ends at y 38, one unit above the body's top at 37. These legs, as wide
        // as the arc's band, bridge that gap and run down to 34, where the body, added next,
        // covers their ends.
        d.Add(Ink.Rect(17, 34, 6, 6, Ink.Solid(Metal)));
        d.Add(Ink.Rect(41, 34, 6, 6, Ink.Solid(Metal)));
        d.Add(Ink.Round(32, 23, 38, 28, 6, Ink.Vertical(9, 37, Ink.Hex("#6b7080"), Ink.Hex("#a4a8b4"))).Stroked(Ink.Hex("#3a3d48"), 2.5f));
        d.Add(Ink.Circle(32, 26, 4.5f, Ink.Solid(Ink.Hex("#23252d"))));
        d.Add(Ink.Round(32, 19, 4, 10, 2, Ink.Solid(Ink.Hex("#23252d"))));
    }

    /// <summary>
    /// Takes radians, unlike Arrow and the ring angles, which are in degrees.
    /// </summary>
    private static Vector2 Polar(float r, float angle) => new(32 + r * MathF.Cos(angle), 32 + r * MathF.Sin(angle));
}
