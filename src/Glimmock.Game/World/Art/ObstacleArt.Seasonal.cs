/*
 * Builds the vector drawings for two obstacles and files each one under its key with Put;
 * RegisterSeasonal does this in one pass. Each obstacle is split into a body and a second drawing
 * (an arm, a set of lights) made in the same coordinates, so the halves line up without extra
 * offsets. Positive y is up. Shapes added later cover earlier ones, so the order of the Add calls
 * is part of the picture.
 */
using Glimmock.Engine;

namespace Glimmock.Game.World.Art;

/// <summary>The two winter obstacles: a snowman gone bad and a fir tree with a grin. Frame surface at y = −75.</summary>
public static partial class ObstacleArt
{
    private static void RegisterSeasonal()
    {
        Put(Special1Body, SnowmanDrawing());
        Put(Special1Arm, SnowmanArm());
        Put(Special2Body, EvilTreeDrawing());
        Put(Special2Lights, EvilTreeLights());
    }

    private static VectorDrawing SnowmanDrawing()
    {
        var s = Hazard();
        // The light sits 0.4 r left of and above the centre, so the far edge of the ball is about
        // 1.57 r away from it; a gradient radius of 1.6 r therefore shades the whole ball.
        Fill Snow(float cx, float cy, float r) => Ink.Radial(cx - r * 0.4f, cy + r * 0.4f, r * 1.6f, Ink.Hex("#f4f8ff"), Ink.Hex("#7a90b0"));
        var stick = Ink.Solid(Ink.Hex("#4a3020"));
        // The stick goes in before the snowballs, so that the middle one (radius 20 around y =
        // −12) covers its shoulder end at (10, −10).
        s.Add(Ink.Line(4, stick, 10, -10, 30, 8, 40, 22));
        s.Add(Ink.Line(3, stick, 30, 8, 38, 6));
        s.Add(Ink.Circle(0, -49, 27, Snow(0, -49, 27)).Inked(3));
        s.Add(Ink.Circle(0, -12, 20, Snow(0, -12, 20)).Inked(3));
        s.Add(Ink.Circle(0, 19, 15, Snow(0, 19, 15)).Inked(3));
        foreach (var y in new[] { -4f, -14f, -24f })
            s.Add(Ink.Circle(-3, y, 2.6f, Ink.Solid(Ink.Hex("#15151a"))));
        // The scarf sits over the join, just where the head's lower edge (y = 4) overlaps the
        // middle ball.
        s.Add(Ink.Poly(Ink.Solid(ArtPalette.Danger), -16, 4, 14, 4, 12, -2, -14, -2).Inked(2));
        s.Add(Ink.Poly(Ink.Solid(ArtPalette.Danger), 8, -2, 16, -20, 4, -6).Inked(2));
        s.Add(Ink.Rect(-16, 31, 30, 4, Ink.Solid(Ink.Hex("#15151a"))).Inked(2));
        s.Add(Ink.Rect(-11, 35, 20, 20, Ink.Solid(Ink.Hex("#1a1a22"))).Inked(2.5f));
        s.Add(Ink.Rect(-11, 37, 20, 4, Ink.Solid(ArtPalette.Danger)));
        // Angry brows over red coals, a carrot turned spear, a jagged grin.
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#15151a")), -12, 27, -4, 23, -4, 21, -12, 24));
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#15151a")), 0, 23, 8, 27, 8, 24, 0, 21));
        s.Add(Eye(-8, 20, 2.4f));
        s.Add(Eye(4, 20, 2.4f));
        s.Add(Ink.Poly(Ink.Vertical(12, 18, Ink.Hex("#ff8a3a"), Ink.Hex("#c84a1a")), -4, 18, -26, 14, -4, 12).Inked(2));
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#15151a")), -10, 10, -6, 7, -3, 10, 0, 7, 3, 10, 6, 8, 4, 6, -8, 6));
        return s.Build(0, 0);
    }

    private static VectorDrawing SnowmanArm()
    {
        var s = Hazard();
        var stick = Ink.Solid(Ink.Hex("#4a3020"));
        // A line of width 7 under one of width 4 leaves a 1.5 border on both sides.
        s.Add(Ink.Line(7, Ink.Solid(Outline), -10, -8, -34, 4, -46, 14));
        s.Add(Ink.Line(4, stick, -10, -8, -34, 4, -46, 14));
        s.Add(Ink.Line(3, stick, -34, 4, -44, 2));
        s.Add(Ink.Line(3, stick, -40, 9, -44, 20));
        // The pivot is the shoulder, the stick's first point, so turning the arm leaves it
        // attached to the body.
        return s.Build(-10, -8);
    }

    private static VectorDrawing EvilTreeDrawing()
    {
        var s = Hazard();
        var needles = Ink.Across(-44, 44, Ink.Hex("#2e5a40"), Ink.Hex("#0e2418"));
        s.Add(Ink.Rect(-7, -75, 14, 16, Ink.Solid(Ink.Hex("#3a2818"))).Inked(2.5f));
        // Added after the trunk, whose top end the needles cover.
        s.Add(Scenery.Pine(0, -70, 46, 42, 4, needles).Inked(3));
        // A wide jagged mouth cut across the middle tier.
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#0a0a0e")), -22, -18, -16, -24, -10, -18, -4, -26, 2, -18, 8, -26, 14, -18, 20, -24, 24, -16, 14, -12, -14, -12));
        // These two slits slant like brows, just above the large eyes that EvilTreeLights puts at
        // y = −4.
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#0a0a0e")), -16, 4, -6, 0, -6, -2, -16, 1));
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#0a0a0e")), 6, 0, 16, 4, 16, 1, 6, -2));
        s.Add(Ink.Star(0, 50, 10, 4, 5, Ink.Solid(ArtPalette.Shade(ArtPalette.Danger, 0.25f))).Inked(2));
        s.Add(Ink.Line(2.5f, Ink.Solid(Ink.Hex("#c8c0a0").WithAlpha(0.6f)), -20, -36, 0, -42, 22, -34));
        return s.Build(0, 0);
    }

    private static VectorDrawing EvilTreeLights()
    {
        var s = Hazard();
        s.Add(Eye(-11, -4, 3.6f));
        s.Add(Eye(11, -4, 3.6f));
        s.Add(Eye(-26, -44, 2.6f));
        s.Add(Eye(24, -50, 2.6f));
        s.Add(Eye(-8, 24, 2.2f));
        return s.Build(0, 0);
    }
}
