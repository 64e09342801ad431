/*
 * Builds the drawings for the mechanical and stone obstacles, and RegisterTraps files each under
 * its key. An obstacle with several parts gets one drawing per part, all in that obstacle's shared
 * frame, so moving a shape in one part may open a gap against another. The numbers passed to Build
 * are the part's pivot: the centre for things that turn, or a point on the surface or joint for
 * things that are fixed there. Parts that hurt start from Hazard(), while the harmless ones start
 * from a plain Sketch and so have no rim.
 */
using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World.Art;

/// <summary>The mechanical and mineral obstacles: saw, spikes, stalactite, stone, pipe and mine.</summary>
public static partial class ObstacleArt
{
    private static readonly Color Steel = Color.FromHex("#8a909c");
    private static readonly Color Iron = Color.FromHex("#3a3c46");

    private static void RegisterTraps()
    {
        Put(SawBlade, SawBladeDrawing());
        Put(SawHousing, SawHousingDrawing());
        Put(SpikeBody, SpikeDrawing());
        Put(StalactiteBase, StalactiteBaseDrawing());
        Put(StalactiteRock, StalactiteRockDrawing());
        Put(StoneRock, StoneDrawing());
        Put(StoneDust, DustDrawing());
        Put(PipeBody, PipeBodyDrawing());
        Put(PipeCap, PipeCapDrawing());
        Put(PipeSteam, SteamDrawing());
        Put(MineBall, MineBallDrawing());
        Put(MineLight, MineLightDrawing());
        Put(MineChain, ChainDrawing());
    }

    private static VectorDrawing SawBladeDrawing()
    {
        var s = Hazard();
        var metal = Ink.Along(-40, 40, 40, -40, Ink.Hex("#eef0f4"), Ink.Hex("#5a606c"));
        // Sized so that, rim of light included, it reaches no deeper into the ground than its slot.
        s.Add(Ink.Star(0, 0, 45.5f, 37, 18, metal, 90).Inked(2.5f));
        // Each tooth's cutting edge carries a thin red line: it reads as a blade even when spinning.
        for (var i = 0; i < 18; i++)
        {
            // Eighteen teeth make one every 20°, starting at 90° like the star above, so each line
            // meets a tooth. It runs from just inside the tip (43.5 of 45.5) to radius 38, 0.12
            // rad or about 7° further round, which stays short of the valley at 10°. Changing the
            // tooth count means changing the star, the loop and the step together.
            var a = (90 + i * 20) * MathF.PI / 180;
            var tip = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 43.5f;
            var back = new Vector2(MathF.Cos(a + 0.12f), MathF.Sin(a + 0.12f)) * 38;
            s.Add(Ink.Line(2, Ink.Solid(ArtPalette.Danger), [tip, back]));
        }
        s.Add(Ink.Circle(0, 0, 31, Ink.Along(-30, 30, 30, -30, Ink.Hex("#b8bcc6"), Ink.Hex("#4a4e58"))));
        s.Add(Ink.Ring(0, 0, 20, 25, Ink.Solid(ArtPalette.Danger)));
        s.Add(Ink.Circle(0, 0, 11, Ink.Radial(-3, 3, 12, Ink.Hex("#6a6e78"), Ink.Hex("#1c1e24"))).Inked(2));
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5;
            // Bolt centres at radius 6 plus their own 1.6 stay well inside the hub's radius of 11.
            s.Add(Ink.Circle(MathF.Cos(a) * 6, MathF.Sin(a) * 6, 1.6f, Ink.Solid(Ink.Hex("#c8ccd4"))));
        }
        // Light slits through the disc so the turning shows.
        for (var i = 0; i < 3; i++)
        {
            // Each slit covers 50° of a 120° step and lies between the hub (11) and the red ring
            // (20). The uneven marks matter because a plain ring looks the same at every angle.
            var a = 30 + i * 120;
            s.Add(Ink.Ring(0, 0, 13, 18, Ink.Solid(Ink.Hex("#1c1e24")), a, a + 50));
        }
        return s.Build(0, 0);
    }

    private static VectorDrawing SawHousingDrawing()
    {
        // Frame: the surface at y = −10; the slot the blade runs in sits in the ground, its lip just above it.
        var s = Hazard();
        s.Add(Ink.Poly(Ink.Vertical(-37, -4, Ink.Hex("#15161c"), Ink.Hex("#4a4e5a")), -59, -37, 59, -37, 54, -4, -54, -4).Inked(3));
        for (var i = 0; i < 9; i++)
        {
            // Each stripe is 11.5 wide and leans 3 to the right at the top, so neighbours share an
            // edge. The nine run from x = −52 to 54.5 at their upper edge, filling the housing's
            // width there; the odd count makes both end stripes red.
            var x = -52 + i * 11.5f;
            var fill = Ink.Solid(i % 2 == 0 ? ArtPalette.Danger : Ink.Hex("#1a1a20"));
            s.Add(Ink.Poly(fill, x, -14, x + 11.5f, -14, x + 14.5f, -7, x + 3, -7));
        }
        s.Add(Ink.Rect(-54, -7, 108, 3, Ink.Solid(Ink.Hex("#8a8e9a"))));
        foreach (var bx in new[] { -46f, 46f })
            s.Add(Ink.Circle(bx, -25, 3, Ink.Solid(Ink.Hex("#8a8e9a"))).Inked(1.5f));
        return s.Build(0, -10);
    }

    private static VectorDrawing SpikeDrawing()
    {
        // Frame: the surface at y = −20.
        var s = Hazard();
        // One gradient from y = −16 to 40 serves all the spikes, so colour depends on height above
        // the plate. Full red starts at −16 + 0.9 × 56 = 34.4, which only the middle spike (42)
        // passes; the 30-high ones end between pale pink and red, and the 18-high ones stay near
        // plain steel.
        var spike = Ink.Vertical(-16, 40, Ink.Stop(0, Iron), Ink.Stop(0.55f, Steel), Ink.Stop(0.72f, Ink.Hex("#c8a0a0")), Ink.Stop(0.9f, ArtPalette.Danger));
        s.Add(Ink.Round(0, -16, 104, 10, 3, Ink.Vertical(-21, -11, Ink.Hex("#1a1a20"), Ink.Hex("#5a5c66"))).Inked(2.5f));
        (float X, float H, float W)[] spikes = [(-34, 30, 15), (0, 42, 17), (34, 30, 15), (-17, 18, 10), (17, 18, 10)];
        // Shortest first, so the tall spikes are painted over the small ones between them,
        // whatever order the table has.
        foreach (var (x, h, w) in spikes.OrderBy(p => p.H))
        {
            // The foot at y = −12 lies 1 below the top of the plate (−11), so no gap shows between
            // them.
            s.Add(Ink.Poly(spike, x - w, -12, x, h, x + w, -12).Inked(2.5f));
            s.Add(Ink.Line(1.6f, Ink.Solid(ArtPalette.Warm.WithAlpha(0.55f)), x - w * 0.55f, -8, x - 1.5f, h - 8));
        }
        return s.Build(0, -20);
    }

    private static readonly Color CaveRock = Color.FromHex("#5a4858");

    private static VectorDrawing StalactiteBaseDrawing()
    {
        // Frame: the surface at y = −65; the lump the stalactite breaks from stays behind. It hurts nobody, so it
        // carries no rim.
        var s = new Sketch();
        s.Add(Ink.Poly(LitFromLeft(-44, 44, CaveRock, 0.1f, 0.5f), -44, -67, 44, -67, 36, -56, 22, -48, 6, -44, -10, -45, -26, -48, -38, -56).Inked(3));
        s.Add(Ink.Line(2, Ink.Solid(Ink.Hex("#2a2030")), -30, -58, -16, -54, 0, -57));
        return s.Build(0, -65);
    }

    private static VectorDrawing StalactiteRockDrawing()
    {
        var s = Hazard();
        // Drawn root down and point up, like the obstacles that stand on a surface. The root
        // starts at y = −54 while the lump in StalactiteBaseDrawing reaches up to −44, so the two
        // overlap by 10 and the joint stays closed until the rock moves away.
        s.Add(Ink.Poly(LitFromLeft(-26, 26, CaveRock, 0.3f, 0.55f), -27, -54, -21, -22, -13, 8, -5, 30, 3, 48, 10, 24, 16, -6, 24, -32, 27, -54).Inked(3));
        s.Add(Ink.Line(2, Ink.Solid(ArtPalette.Warm.WithAlpha(0.45f)), -19, -44, -13, -12, -6, 14, 0, 34));
        s.Add(Ink.Line(2, Ink.Solid(Ink.Hex("#2a2030")), 6, -40, 10, -18, 6, 4));
        // The crack it will break along glows red: the warning before the fall.
        s.Add(Ink.Line(2.5f, Ink.Solid(ArtPalette.Danger), -22, -46, -10, -50, 0, -44, 12, -49, 22, -45));
        return s.Build(0, -52);
    }

    private static VectorDrawing StoneDrawing()
    {
        var s = Hazard();
        var pts = new Vector2[15];
        for (var i = 0; i < pts.Length; i++)
        {
            // The 15 corners are 24° apart, and only the radius varies, between 55.8 and 62.4.
            // Because the angle keeps growing, the outline cannot cross itself however the radii
            // fall.
            var a = i * MathF.Tau / pts.Length;
            var r = 60 * ArtNoise.Range(i, 700, 0.93f, 1.04f);
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        s.Add(Ink.Poly(Ink.Radial(-20, 20, 90, Ink.Hex("#8a7a6c"), Ink.Hex("#2a221e")), pts).Inked(3.5f));
        s.Add(Ink.Line(3, Ink.Solid(Ink.Hex("#2a221e")), -30, 30, -10, 8, 14, 16, 30, -6));
        s.Add(Ink.Line(3, Ink.Solid(Ink.Hex("#2a221e")), -34, -20, -10, -26, 2, -44));
        // Embers in the cracks: this one came down burning.
        s.Add(Ink.Line(2.2f, Ink.Solid(ArtPalette.Danger.WithAlpha(0.9f)), -8, 6, 12, 13, 26, -4));
        s.Add(Ink.Line(2.2f, Ink.Solid(ArtPalette.Danger.WithAlpha(0.9f)), -28, -22, -10, -28));
        s.Add(Ink.Ellipse(-22, 26, 12, 6, Ink.Solid(ArtPalette.Warm.WithAlpha(0.25f)), 30));
        return s.Build(0, 0);
    }

    /// <summary>
    /// The puffs trail off to the right of the pivot. They are translucent and carry no ink line,
    /// so overlaps grow denser instead of showing hard edges.
    /// </summary>
    private static VectorDrawing DustDrawing()
    {
        var s = Hazard();
        (float X, float Y, float R)[] puffs = [(0, 6, 12), (16, 10, 15), (34, 8, 11), (50, 5, 8)];
        foreach (var (x, y, r) in puffs)
            s.Add(Ink.Circle(x, y, r, Ink.Radial(x - r * 0.3f, y + r * 0.3f, r, Ink.Hex("#8a7a6c").WithAlpha(0.55f), Ink.Hex("#5a4e44").WithAlpha(0.2f))));
        return s.Build(0, 0);
    }

    private static VectorDrawing PipeBodyDrawing()
    {
        // Frame: the surface at y = −100; the mouth at y = 0.
        var s = Hazard();
        var metal = LitFromLeft(-22, 22, Ink.Hex("#5a6470"), 0.35f, 0.5f);
        var flange = LitFromLeft(-30, 30, Ink.Hex("#6a7480"), 0.35f, 0.55f);
        // Rect takes its lower left corner, so this one runs from y = −100 to −4; Round below
        // takes its centre.
        s.Add(Ink.Rect(-20, -100, 40, 96, metal).Inked(3));
        s.Add(Ink.Round(0, -96, 60, 12, 3, flange).Inked(2.5f));
        s.Add(Ink.Round(0, -44, 52, 10, 3, flange).Inked(2.5f));
        s.Add(Ink.Round(0, -4, 56, 12, 3, flange).Inked(2.5f));
        foreach (var y in new[] { -96f, -44f, -4f })
        {
            s.Add(Ink.Circle(-20, y, 2, Ink.Solid(Ink.Hex("#c0c6d0"))));
            s.Add(Ink.Circle(20, y, 2, Ink.Solid(Ink.Hex("#c0c6d0"))));
        }
        // The red valve wheel on the hero's side: hot, keep clear.
        s.Add(Ink.Rect(-30, -72, 10, 6, metal));
        // The stem above bridges from the pipe's side at x = −20 to the wheel. The two spokes
        // reach 10 from the wheel's centre (−34, −69), ending inside the ring's band of 8 to 12.
        s.Add(Ink.Ring(-34, -69, 8, 12, Ink.Solid(ArtPalette.Danger)).Inked(2));
        s.Add(Ink.Line(3, Ink.Solid(ArtPalette.Danger), -44, -69, -24, -69));
        s.Add(Ink.Line(3, Ink.Solid(ArtPalette.Danger), -34, -79, -34, -59));
        s.Add(Ink.Rect(-12, -30, 24, 4, Ink.Solid(ArtPalette.Danger.WithAlpha(0.8f))));
        return s.Build(0, -100);
    }

    private static VectorDrawing PipeCapDrawing()
    {
        var s = Hazard();
        // The cap's own y = 0 is the pipe's mouth. It spans y = 0 to 8 and the body's top flange
        // ends at 2, so a closed cap overlaps the flange by 2.
        s.Add(Ink.Round(0, 4, 50, 8, 3, LitFromLeft(-25, 25, Ink.Hex("#6a7480"), 0.35f, 0.55f)).Inked(2.5f));
        s.Add(Ink.Round(0, 11, 14, 8, 3, Ink.Solid(ArtPalette.Danger)).Inked(2));
        return s.Build(0, 0);
    }

    private static VectorDrawing SteamDrawing()
    {
        var s = Hazard();
        (float X, float Y, float R)[] puffs = [(0, 10, 12), (-6, 26, 15), (6, 44, 17), (-4, 62, 14), (4, 76, 10)];
        for (var i = 0; i < puffs.Length; i++)
        {
            var (x, y, r) = puffs[i];
            // Opacity falls by 0.11 per puff, from 0.7 at the mouth to 0.26 at the fifth. An
            // eighth puff would take it below zero, so a longer column needs a smaller step.
            var a = 0.7f - i * 0.11f;
            var hot = Color.Lerp(Ink.Hex("#ffb0a0"), Ink.Hex("#e8eef8"), i / 3f);
            s.Add(Ink.Circle(x, y, r, Ink.Radial(x - r * 0.3f, y + r * 0.3f, r * 1.1f, hot.WithAlpha(a), Ink.Hex("#c8d0e0").WithAlpha(a * 0.3f))));
        }
        return s.Build(0, 0);
    }

    private static VectorDrawing MineBallDrawing()
    {
        var s = Hazard();
        for (var i = 0; i < 8; i++)
        {
            // The angle is kept in degrees for Box and in radians for the sine and cosine. The
            // half step of 22.5° leaves the straight-down direction free for the chain, between
            // the horns at 247.5° and 292.5°.
            var a = i * 45 + 22.5f;
            var r = a * MathF.PI / 180;
            var dir = new Vector2(MathF.Cos(r), MathF.Sin(r));
            var c = dir * 33;
            s.Add(Ink.Box(c.X, c.Y, 14, 9, Ink.Solid(Ink.Hex("#4a4e58")), a).Inked(2));
            s.Add(Ink.Circle(dir.X * 41, dir.Y * 41, 4.5f, Ink.Solid(ArtPalette.Danger)).Inked(2));
        }
        // Added after the horns, so the ball (radius 30) hides their inner ends, which start at
        // radius 26.
        s.Add(Ink.Circle(0, 0, 30, Ink.Radial(-11, 11, 44, Ink.Hex("#7a808c"), Ink.Hex("#15171c"))).Inked(3));
        s.Add(Ink.Rect(-30, -4, 60, 8, Ink.Solid(Ink.Hex("#23252c"))));
        for (var i = 0; i < 5; i++)
            s.Add(Ink.Circle(-20 + i * 10, 0, 1.8f, Ink.Solid(Ink.Hex("#9aa0aa"))));
        s.Add(Ink.Ellipse(-12, 14, 8, 5, Ink.Solid(Color.White.WithAlpha(0.2f)), 35));
        return s.Build(0, 0);
    }

    /// <summary>
    /// Uses the ball's frame and pivot, so the lamp lands on the ball's upper right when both are
    /// drawn at the same place and angle.
    /// </summary>
    private static VectorDrawing MineLightDrawing()
    {
        var s = Hazard();
        s.Glow(ArtPalette.Danger.WithAlpha(0.7f), 8, 12, 16);
        s.Add(Ink.Circle(8, 12, 5, Ink.Radial(7, 13, 5, Ink.Hex("#ffd0c8"), ArtPalette.Danger)).Inked(1.5f));
        return s.Build(0, 0);
    }

    private static VectorDrawing ChainDrawing()
    {
        // Frame: the chain hangs from the ball's underside (y = −30) down to the surface it is moored to. Only the
        // ball hurts: the chain carries no rim, its steel just catches the light.
        var s = new Sketch();
        var link = Ink.Solid(Ink.Hex("#6a707c"));
        for (var i = 0; i < 18; i++)
        {
            // Links sit 20 apart, open ones 24 high alternating with side-on ones 22 high, so
            // neighbours overlap by 3. The first open link starts at y = −28, just inside the
            // ball, and the eighteenth ends at −391, which limits how far above its mooring the
            // ball can float at this scale.
            var y = -40 - i * 20;
            if (i % 2 == 0)
                s.Add(Ink.Ellipse(0, y, 6, 12, Fill.None).Stroked(Ink.Hex("#a8aebb"), 4));
            else
                s.Add(Ink.Round(0, y, 4, 22, 2, link));
        }
        return s.Build(0, -30, 2);
    }
}
