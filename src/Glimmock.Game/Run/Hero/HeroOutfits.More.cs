/*
 * Paints the clothes, hats and loose pieces of several skins as vector shapes, with y growing
 * upward. Most methods add to a drawing they are given, in the coordinates of the shared hero
 * frame; the scarf builder instead returns a small drawing with its own pivot. Later shapes cover
 * earlier ones, so the order of the Add calls is the layering. A dress painter called by
 * HeroDrawings.Body runs after the face and can therefore cover it.
 */
using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.World.Art;

namespace Glimmock.Game.Run.Hero;

internal static partial class HeroOutfits
{
    // ---- 4: Speedy, blue, goggles and a streaming scarf ----
    public static void SpeedyDress(VectorDrawing d)
    {
        d.Add(Ink.Round(60, 34, 70, 11, 5, Ink.Solid("#e8323c"), -4).Inked(2));
        // The stripes drop one unit for every 16 across, about 3.6 degrees, to follow the band's
        // tilt of 4; a new tilt needs new stripe ends.
        d.Add(Ink.Line(1.6f, Ink.Solid(Color.White), 44, 35.5f, 44, 30));
        d.Add(Ink.Line(1.6f, Ink.Solid(Color.White), 60, 34.5f, 60, 29));
        d.Add(Ink.Line(1.6f, Ink.Solid(Color.White), 76, 33.5f, 76, 28));
        d.Add(Ink.Circle(31, 36, 6, Ink.Solid("#c4222c")).Inked(2));
    }

    public static void SpeedyHat(VectorDrawing d)
    {
        // The strap goes down before the lenses so that they cover it where they meet.
        d.Add(Ink.Ring(C, 31, 36, Ink.Solid("#2d2d36"), 20, 160).Inked(1.5f));
        var glass = Ink.Radial(64, 87, 10, Ink.Hex("#e6fbff"), Ink.Hex("#3aa0d8"));
        d.Add(Ink.Circle(67, 84, 8, glass).Stroked("#c9ccd6", 3));
        d.Add(Ink.Circle(85, 82, 7.5f, glass).Stroked("#c9ccd6", 3));
        Lamp(d, new Vector2(79, 97), Ink.Hex("#fff2c0"));
    }

    /// <summary>The scarf's loose ends, hanging from the knot (the pivot, on the right) and streaming back.</summary>
    public static VectorDrawing SpeedyScarf()
    {
        // The pivot falls at about (80, 19), on the right edge of the cloth, so a rotation swings
        // the loose ends and leaves the knot in place.
        var d = new VectorDrawing(84, 32) { Pivot = new Vector2(0.95f, 0.6f) };
        d.Add(Ink.Poly(Ink.Solid("#e8323c"), 80, 22, 62, 25, 44, 19, 24, 25, 4, 18, 8, 12, 26, 17, 44, 10, 62, 15, 80, 13).Inked(2));
        d.Add(Ink.Line(1.6f, Ink.Solid(Color.White), 58, 24, 58, 15));
        d.Add(Ink.Line(1.6f, Ink.Solid(Color.White), 36, 21, 36, 13));
        d.Add(Ink.Line(1.6f, Ink.Solid(Color.White), 16, 22, 16, 15));
        return d;
    }

    // ---- 5: Sigmund, grey coat and pipe ----
    public static void SigmundDress(VectorDrawing d)
    {
        d.Add(Ink.Poly(Ink.Vertical(19, 44, Ink.Hex("#2a2e38"), Ink.Hex("#454b59")), Ink.Segment(C, R, 43, below: true)).Inked(2));
        // Both lapels start at y = 43, the height at which the coat is cut off, so the three
        // shapes have to move together.
        d.Add(Ink.Poly(Ink.Solid("#cfd3db"), 46, 43, 57, 43, 55, 29).Inked(1.5f));
        d.Add(Ink.Poly(Ink.Solid("#cfd3db"), 64, 43, 76, 43, 66, 29).Inked(1.5f));
        d.Add(Ink.Circle(60, 32, 2.4f, Ink.Solid("#ffcc33")));
        d.Add(Ink.Circle(60, 24, 2.4f, Ink.Solid("#ffcc33")));
        d.Add(Ink.Ellipse(79, 50, 7, 3.4f, Ink.Solid("#e4e6ea"), 12).Inked(1.5f));
        d.Add(Ink.Ellipse(90, 50, 6, 3.2f, Ink.Solid("#e4e6ea"), -12).Inked(1.5f));
        d.Add(Ink.Line(3.2f, Ink.Solid("#3b2414"), 84, 44, 99, 39));
        // The bowl spans x 96.5 to 105.5 and y 38 to 50, so it hides the stem's end at (99, 39);
        // its gradient runs over the same height.
        d.Add(Ink.Round(101, 44, 9, 12, 3, Ink.Vertical(38, 50, Ink.Hex("#4a2a12"), Ink.Hex("#8a5428"))).Inked(2));
        // The smoke has no ink outline and fades as it rises, from 0.55 to 0.35 alpha.
        d.Add(Ink.Circle(104, 57, 3, Ink.Solid(Ink.Hex("#c8ccd4").WithAlpha(0.55f))));
        d.Add(Ink.Circle(108, 65, 4, Ink.Solid(Ink.Hex("#c8ccd4").WithAlpha(0.45f))));
        d.Add(Ink.Circle(104, 74, 3, Ink.Solid(Ink.Hex("#c8ccd4").WithAlpha(0.35f))));
    }

    public static void SigmundHat(VectorDrawing d)
    {
        d.Add(Ink.Poly(Ink.Vertical(88, 112, Ink.Hex("#1e2028"), Ink.Hex("#3a3e4a")), Ink.Dome(new Vector2(60, 89), 26, 22)).Inked());
        d.Add(Ink.Round(60, 93, 52, 5, 1.5f, Ink.Solid("#7a2b2b")));
        // The brim comes last: covering y 85.5 to 92.5, it hides the crown's base at 89 and the
        // lower two units of the red band, which starts at 90.5.
        d.Add(Ink.Round(60, 89, 74, 7, 3.5f, Ink.Solid("#23262e")).Inked());
        Lamp(d, new Vector2(88, 96), Ink.Hex("#fff2c0"));
    }

    // ---- 6: Space, a white suit and a glass helmet with its own light ----
    public static readonly Color SpaceLight = Color.FromHex("#e6f6ff");

    public static void SpaceDress(VectorDrawing d)
    {
        d.Add(Ink.Round(55, 31, 27, 14, 3, Ink.Solid("#3c4a63")).Inked(2));
        d.Add(Ink.Circle(48, 31, 2.6f, Ink.Solid("#ff5a5a")));
        d.Add(Ink.Circle(55, 31, 2.6f, Ink.Solid("#5ab8ff")));
        d.Add(Ink.Circle(62, 31, 2.6f, Ink.Solid("#7cff8a")));
    }

    public static void SpaceHat(VectorDrawing d)
    {
        var dome = C + new Vector2(0, 6);
        // The collar is the lower arc, 58 degrees to either side of straight down, and its radii
        // of 41 to 47 straddle the glass edge at 45.
        d.Add(Ink.Ring(dome, 41, 47, Ink.Solid("#c4cddb"), 212, 328).Inked(2));
        d.Add(Ink.Line(2.5f, Ink.Solid("#c4cddb"), 42, 95, 35, 117));
        d.Add(Ink.Circle(35, 119, 4.5f, Ink.Radial(35, 119, 4.5f, Color.White, Ink.Hex("#7fd8ff"))));
        // HeroArt tints the cold beam and glow with this same colour, so changing it keeps lamp
        // and light matched.
        Lamp(d, new Vector2(86, 86), SpaceLight);
        // The glass must stay nearly clear, 0.10 to 0.26 alpha, because it lies over the lamp just
        // drawn.
        d.Add(Ink.Circle(dome, 45, Ink.Radial(dome + new Vector2(-10, 12), 50, Ink.Hex("#e8f8ff").WithAlpha(0.10f), Ink.Hex("#9fdcff").WithAlpha(0.26f)))
            .Stroked(Ink.Hex("#e6f4ff").WithAlpha(0.85f), 3));
        d.Add(Ink.Ring(dome, 35, 40, Ink.Solid(Color.White.WithAlpha(0.6f)), 112, 158));
    }

    // ---- 7: Funny, a clown nose and a striped shirt ----
    public static void FunnyBack(VectorDrawing d)
    {
        // The tufts need a drawing apart from the dress, whose shapes would land on top of the
        // body.
        d.Add(Ink.Circle(30, 77, 10, Ink.Solid("#41c060")).Inked(2));
        d.Add(Ink.Circle(25, 64, 8, Ink.Solid("#41c060")).Inked(2));
        d.Add(Ink.Circle(35, 89, 9, Ink.Solid("#41c060")).Inked(2));
    }

    public static void FunnyDress(VectorDrawing d)
    {
        for (var i = 0; i < 4; i++)
        {
            // Stripes stack upward without gaps: their bottoms are 19, 25.5, 32 and 38.5, and the
            // last ends at 45.
            var bottom = 19f + i * 6.5f;
            // The half width is taken at the stripe's lower edge and trimmed by 0.5; the minimum
            // of 3 keeps a stripe visible where that chord is very short.
            var half = Ink.Chord(R, C.Y - bottom) - 0.5f;
            if (half < 3)
                half = 3;
            d.Add(Ink.Round(60, bottom + 3.25f, half * 2, 6.5f, 1, Ink.Solid(i % 2 == 0 ? "#e8323c" : "#fff4e6")));
        }
        // The stripes can paint over the inked edge, so the outline is drawn again without a fill.
        d.Add(Ink.Circle(C, R, Fill.None).Inked());
        d.Add(Ink.Poly(Ink.Solid("#3d7bff"), 60, 45, 49, 51, 49, 39).Inked(1.5f));
        d.Add(Ink.Poly(Ink.Solid("#3d7bff"), 60, 45, 71, 51, 71, 39).Inked(1.5f));
        // The knot covers the point (60, 45) where the two halves of the bow meet.
        d.Add(Ink.Circle(60, 45, 3, Ink.Solid("#2a56c0")));
        d.Add(Ink.Circle(71, 47, 4.5f, Ink.Solid(Ink.Hex("#ff6f91").WithAlpha(0.45f))));
        d.Add(Ink.Circle(94, 51, 7.5f, Ink.Radial(92, 53, 7.5f, Ink.Hex("#ff6b6b"), Ink.Hex("#b3121c"))).Inked(2));
        d.Add(Ink.Circle(92, 54, 2, Ink.Solid(Color.White.WithAlpha(0.8f))));
    }

    public static void FunnyHat(VectorDrawing d)
    {
        Headband(d, "#3d7bff");
        // The cone's tip at (58, 118) ends up under the pompom, which is centred two units higher
        // and drawn afterwards.
        d.Add(Ink.Poly(Ink.Vertical(88, 120, Ink.Hex("#ffd23d"), Ink.Hex("#ff8a3d")), 50, 89, 70, 91, 58, 118).Inked(2));
        d.Add(Ink.Circle(58, 120, 5, Ink.Solid("#fff4e6")).Inked(1.5f));
        Lamp(d, new Vector2(90, 84), Ink.Hex("#fff2c0"));
    }
}
