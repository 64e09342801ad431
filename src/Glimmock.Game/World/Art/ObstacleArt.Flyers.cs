/*
 * Draws the flying obstacles as separate parts and stores them under their sprite names.
 * RegisterFlyers runs the drawing methods; each one starts from Hazard, adds shapes back to front
 * and finishes with Build. The parts of a creature share one coordinate frame: bodies build at (0,
 * 0), while wings and the ghost's eyes build at their own point in that frame. Moving a body's
 * shoulder therefore means moving the matching wing numbers too.
 */
using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World.Art;

/// <summary>The obstacles that fly or float: bee, crow, bat and ghost. Wings are parts hinged at the shoulder.</summary>
public static partial class ObstacleArt
{
    private static readonly Color EyeRed = Color.FromHex("#ff4d4d");

    private static void RegisterFlyers()
    {
        Put(BeeBody, BeeBodyDrawing());
        // Both bee hinges lie inside the dark circle at (-14, 1) with radius 11: this one is 10.8
        // from its centre, the front one 9. The wings thus stay joined to the body as they turn.
        Put(BeeWingBack, BeeWing(-8, 10, back: true));
        Put(BeeWingFront, BeeWing(-14, 10, back: false));
        Put(CrowBody, CrowBodyDrawing());
        Put(CrowWingBack, CrowWing(2, 8, back: true));
        Put(CrowWingFront, CrowWing(-4, 6, back: false));
        Put(BatBody, BatBodyDrawing());
        Put(BatWingLeft, BatWing(left: true));
        Put(BatWingRight, BatWing(left: false));
        Put(GhostBody, GhostBodyDrawing());
        Put(GhostEyes, GhostEyesDrawing());
    }

    /// <summary>A red eye with a hot centre and a faint glow of its own.</summary>
    private static IEnumerable<VectorShape> Eye(float x, float y, float r)
    {
        // The halo comes first so the solid eye covers its middle. It reaches 2.2 r, about 7 units
        // for an eye of 3.2, and fades to nothing there.
        yield return Ink.Circle(x, y, r * 2.2f, Ink.Radial(x, y, r * 2.2f, EyeRed.WithAlpha(0.45f), EyeRed.WithAlpha(0)));
        // The highlight is moved up and left by 0.3 r, so the opposite rim lies beyond the
        // gradient and is plain red.
        yield return Ink.Circle(x, y, r, Ink.Radial(x - r * 0.3f, y + r * 0.3f, r, Ink.Hex("#ffd8c8"), EyeRed));
    }

    /// <summary>The part of an ellipse between two x values: how a bee gets its stripes without clipping.</summary>
    private static PolygonShape EllipseBand(float cx, float cy, float rx, float ry, float x0, float x1, Fill fill)
    {
        // Walks the upper edge left to right, then the lower edge back, giving 22 points whose
        // outline does not cross itself. The radius rx must not be zero, as it divides.
        var pts = new List<Vector2>();
        const int N = 10;
        for (var i = 0; i <= N; i++)
        {
            var x = x0 + (x1 - x0) * i / N;
            // The clamp keeps the square root from going negative: an x beyond the ellipse gets
            // zero height, so the band closes to a point instead of yielding NaN.
            var t = Math.Clamp((x - cx) / rx, -1f, 1f);
            pts.Add(new Vector2(x, cy + ry * MathF.Sqrt(1 - t * t)));
        }
        for (var i = N; i >= 0; i--)
        {
            var x = x0 + (x1 - x0) * i / N;
            var t = Math.Clamp((x - cx) / rx, -1f, 1f);
            pts.Add(new Vector2(x, cy - ry * MathF.Sqrt(1 - t * t)));
        }
        return Ink.Poly(fill, pts.ToArray());
    }

    private static VectorDrawing BeeBodyDrawing()
    {
        var s = Hazard();
        var gold = LitFromLeft(-20, 30, Ink.Hex("#f0b030"), 0.2f, 0.35f);
        var black = Ink.Solid(Ink.Hex("#17131a"));
        // The sting goes in before the body, whose ellipse hides its blunt end at x = 26 and
        // leaves the point showing.
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#3a1a1a")), 26, -2, 46, -8, 26, -10).Inked(2));
        s.Add(Ink.Line(2, Ink.Solid(ArtPalette.Danger), 30, -6, 44, -8));
        s.Add(Ink.Ellipse(8, -3, 23, 17, gold).Inked(3));
        // Stripes use radii 1.5 smaller than the body's, half the outline's width, so they do not
        // paint over it. The last runs from x = 23 to 29, its half height falling from about 11 to
        // 3.
        foreach (var x in new[] { 0f, 12f, 23f })
            s.Add(EllipseBand(8, -3, 21.5f, 15.5f, x, x + 6, black));
        s.Add(Ink.Circle(-14, 1, 11, Ink.Solid(Ink.Hex("#2a2228"))).Inked(3));
        s.Add(Ink.Circle(-28, 1, 10, LitFromLeft(-38, -18, Ink.Hex("#3a2e30"))).Inked(3));
        s.Add(Eye(-31, 3, 4.2f));
        s.Add(Ink.Line(2, Ink.Solid(Outline), -30, 10, -36, 20, -42, 22));
        s.Add(Ink.Line(2, Ink.Solid(Outline), -24, 10, -26, 22, -31, 26));
        s.Add(Ink.Line(2.5f, Ink.Solid(Outline), -10, -9, -14, -16));
        s.Add(Ink.Line(2.5f, Ink.Solid(Outline), -2, -12, -4, -19));
        return s.Build(0, 0);
    }

    private static VectorDrawing BeeWing(float hx, float hy, bool back)
    {
        var s = Hazard();
        var c = back ? Ink.Hex("#b8d0ea") : Ink.Hex("#e4f2ff");
        // The turn of -30 degrees brings the ellipse's lower end to about (hx + 1, hy - 1.6), next
        // to the hinge. The back wing is duller and more transparent, so it reads as further away.
        s.Add(Ink.Ellipse(hx + 10, hy + 14, 11, 18, Ink.Solid(c.WithAlpha(back ? 0.55f : 0.7f)), -30).Stroked("#6a8aaa", 2));
        s.Add(Ink.Line(1.5f, Ink.Solid(Ink.Hex("#6a8aaa")), hx + 1, hy + 1, hx + 14, hy + 22));
        return s.Build(hx, hy);
    }

    private static VectorDrawing CrowBodyDrawing()
    {
        var s = Hazard();
        var feather = LitFromLeft(-50, 50, Ink.Hex("#262a3c"), 0.3f, 0.5f);
        // Runs from the head over the back to the notched tail and returns along the belly. The
        // short closing edge at the head is covered by the beak, which is added after it.
        var body = new PathPen(-40, 8).Quad(-38, 18, -26, 18).Quad(-10, 16, 8, 12).Quad(30, 10, 48, 12).To(62, 10).To(52, 4).To(64, -1)
            .To(50, -4).Quad(24, -14, -2, -14).Quad(-26, -12, -36, -4).Points();
        s.Add(Ink.Poly(feather, body).Inked(3));
        s.Add(Ink.Poly(Ink.Vertical(-4, 8, Ink.Hex("#5a4a2a"), Ink.Hex("#a89060")), -38, 8, -62, 2, -38, -3).Inked(2.5f));
        s.Add(Eye(-30, 8, 3.4f));
        s.Add(Ink.Line(3, Ink.Solid(Outline), -4, -13, -8, -22, -13, -24));
        s.Add(Ink.Line(3, Ink.Solid(Outline), 6, -13, 4, -22, -1, -25));
        s.Add(Ink.Line(2, Ink.Solid(ArtPalette.Warm.WithAlpha(0.35f)), -32, 15, -18, 17, -2, 14));
        return s.Build(0, 0);
    }

    private static VectorDrawing CrowWing(float hx, float hy, bool back)
    {
        var s = Hazard();
        var fill = LitFromLeft(hx - 10, hx + 40, back ? Ink.Hex("#1a1c2a") : Ink.Hex("#2c3044"), 0.2f, 0.5f);
        // Flight feathers fan out up and back from the shoulder, each one a sharp point.
        var pts = new PathPen(hx - 14, hy + 2).Quad(hx - 12, hy + 30, hx + 2, hy + 48).To(hx + 8, hy + 40).To(hx + 16, hy + 54)
            .To(hx + 20, hy + 40).To(hx + 30, hy + 50).To(hx + 30, hy + 34).To(hx + 42, hy + 40).To(hx + 36, hy + 24)
            .Quad(hx + 26, hy + 6, hx + 14, hy - 2).Points();
        s.Add(Ink.Poly(fill, pts).Inked(3));
        s.Add(Ink.Line(2, Ink.Solid(Ink.Hex("#0f1018")), hx - 2, hy + 6, hx + 8, hy + 30));
        s.Add(Ink.Line(2, Ink.Solid(Ink.Hex("#0f1018")), hx + 6, hy + 4, hx + 22, hy + 30));
        return s.Build(hx, hy);
    }

    private static VectorDrawing BatBodyDrawing()
    {
        var s = Hazard();
        var fur = LitFromLeft(-14, 14, Ink.Hex("#3a2c48"), 0.3f, 0.4f);
        // Ears go in before the body: their lower corners lie inside its ellipse, so no seam
        // shows.
        s.Add(Ink.Poly(fur, -9, 12, -13, 28, -2, 15).Inked(2.5f));
        s.Add(Ink.Poly(fur, 9, 12, 13, 28, 2, 15).Inked(2.5f));
        s.Add(Ink.Ellipse(0, 0, 13, 17, fur).Inked(3));
        s.Add(Eye(-5, 6, 2.8f));
        s.Add(Eye(5, 6, 2.8f));
        s.Add(Ink.Poly(Ink.Solid(Color.White), -4, -3, -2.5f, -9, -1, -3));
        s.Add(Ink.Poly(Ink.Solid(Color.White), 1, -3, 2.5f, -9, 4, -3));
        s.Add(Ink.Line(2.5f, Ink.Solid(Outline), -4, -16, -6, -22));
        s.Add(Ink.Line(2.5f, Ink.Solid(Outline), 4, -16, 6, -22));
        return s.Build(0, 0);
    }

    private static VectorDrawing BatWing(bool left)
    {
        var s = Hazard();
        // The numbers below describe the left wing, at negative x; -1 mirrors them for the right
        // one. The gradient's ends are mirrored too, so the lighter colour stays at both tips.
        var m = left ? 1 : -1;
        var fill = Ink.Across(-66 * m, -8 * m, Ink.Hex("#4a3a5c"), Ink.Hex("#241a2e"));
        var pts = Ink.Pts(-8, 12, -30, 26, -52, 24, -68, 8, -60, 4, -54, -6, -46, 0, -38, -10, -30, -2, -20, -10, -12, -2);
        var bones = Ink.Pts(-9, 8, -30, 24, -52, 22);
        for (var i = 0; i < pts.Length; i++)
            pts[i].X *= m;
        for (var i = 0; i < bones.Length; i++)
            bones[i].X *= m;
        s.Add(Ink.Poly(fill, pts).Inked(3));
        s.Add(Ink.Line(2, Ink.Solid(Ink.Hex("#120c18")), bones));
        // Both struts run from the top bone to 2 units short of a lower point of the membrane, so
        // moving those points means moving these ends.
        s.Add(Ink.Line(1.6f, Ink.Solid(Ink.Hex("#120c18")), -30 * m, 24, -38 * m, -8));
        s.Add(Ink.Line(1.6f, Ink.Solid(Ink.Hex("#120c18")), -52 * m, 22, -54 * m, -4));
        // The hinge (∓9, 6) falls inside the body's ellipse and close to the wing's inner edge,
        // which keeps the joint covered.
        return s.Build(-9 * m, 6);
    }

    private static VectorDrawing GhostBodyDrawing()
    {
        var s = Hazard();
        // Frame: the surface at y = −80; the ghost floats with its hem about twenty units above it.
        var sheet = Ink.Vertical(-62, 52, Ink.Stop(0, Ink.Hex("#8aa6d0").WithAlpha(0.55f)), Ink.Stop(0.6f, Ink.Hex("#d8e6fa").WithAlpha(0.9f)), Ink.Stop(1, Ink.Hex("#f4f8ff")));
        var pen = new PathPen(34, -52).Quad(40, 10, 28, 36).Quad(16, 54, -4, 54).Quad(-26, 54, -34, 30).Quad(-38, 16, -40, 4)
            .To(-58, 8).To(-52, 0).To(-62, -6).To(-46, -8).Quad(-44, -30, -40, -52)
            .Quad(-33, -46, -28, -58).Quad(-22, -48, -14, -60).Quad(-6, -48, 2, -60).Quad(10, -48, 18, -60).Quad(26, -48, 34, -52);
        s.Add(Ink.Poly(sheet, pen.Points()).Stroked("#1a2440", 3));
        s.Add(Ink.Ellipse(-14, 18, 7, 10, Ink.Solid(Ink.Hex("#0e1220"))));
        s.Add(Ink.Ellipse(8, 18, 7, 10, Ink.Solid(Ink.Hex("#0e1220"))));
        s.Add(Ink.Ellipse(-4, -6, 8, 12, Ink.Solid(Ink.Hex("#0e1220"))));
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#e8eef8")), -10, 4, -7, -2, -4, 4));
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#e8eef8")), -4, 4, -1, -2, 2, 4));
        return s.Build(0, 0);
    }

    private static VectorDrawing GhostEyesDrawing()
    {
        var s = Hazard();
        s.Add(Eye(-14, 17, 3.2f));
        s.Add(Eye(8, 17, 3.2f));
        // Builds at the midpoint between the eyes, x = (-14 + 8) / 2 = -3, level with the centres
        // of the dark sockets in the body. Moving a socket means moving its eye and this point.
        return s.Build(-3, 18);
    }
}
