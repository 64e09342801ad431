/*
 * Builds the creatures part by part and files the drawings under their keys in RegisterWalkers. A
 * creature's body, legs, tail or arms are made in one shared frame, so they fit together when
 * drawn at the same place. Leg builders take a frame number, 0 or 1, and return mirrored swings of
 * the same legs; they all go through Leg, which draws one jointed limb. Feet are placed by hand
 * against the surface height noted for each creature, so a change to that height must reach the
 * leg coordinates too. Inside a drawing, far parts are added first and near parts last, because
 * later shapes cover earlier ones.
 */
using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World.Art;

/// <summary>
/// The obstacles that walk, run or reach up: spider, dog, boars, zombie and the grabbing hand. Legs come
/// in two frames shown in turn; every creature faces the hero on the left.
/// </summary>
public static partial class ObstacleArt
{
    private static void RegisterWalkers()
    {
        Put(SpiderBody, SpiderBodyDrawing());
        Put(SpiderLegsA, SpiderLegs(0));
        Put(SpiderLegsB, SpiderLegs(1));
        Put(DogBody, DogBodyDrawing());
        Put(DogLegsA, DogLegs(0));
        Put(DogLegsB, DogLegs(1));
        Put(DogTail, DogTailDrawing());
        // Body and legs must receive the same ground height and scale, or the legs come away from
        // the body. Here −45 and 1 leave the design coordinates unchanged; the walking boar below
        // uses −55 and 1.12.
        Put(BoarBody, BoarBodyDrawing(-45, 1f, walking: false));
        Put(BoarLegsA, BoarLegs(-45, 1f, 0));
        Put(BoarLegsB, BoarLegs(-45, 1f, 1));
        Put(BoarWalkingBody, BoarBodyDrawing(-55, 1.12f, walking: true));
        Put(BoarWalkingLegsA, BoarLegs(-55, 1.12f, 0));
        Put(BoarWalkingLegsB, BoarLegs(-55, 1.12f, 1));
        Put(ZombieBody, ZombieBodyDrawing());
        Put(ZombieLegsA, ZombieLegs(0));
        Put(ZombieLegsB, ZombieLegs(1));
        Put(ZombieArmBack, ZombieArm(8, 0, back: true));
        Put(ZombieArmFront, ZombieArm(-6, -2, back: false));
        Put(HandHand, HandDrawing());
        Put(HandMound, MoundDrawing());
    }

    /// <summary>A jointed leg: hip to knee to foot, with a rounded foot.</summary>
    private static IEnumerable<VectorShape> Leg(Vector2 hip, Vector2 knee, Vector2 foot, float width, Fill fill, float footSize = 0)
    {
        // The dark line is 5 wider than the limb, giving a 2.5 border. It comes first so the fill
        // lies on top, and within one leg no border shows across the knee.
        yield return Ink.Line(width + 5, Ink.Solid(Outline), [hip, knee, foot]);
        yield return Ink.Line(width, fill, [hip, knee, foot]);
        // The foot is pushed 0.3 of its size to the left, so the toes point at the hero. Its
        // lowest point is 0.2 × footSize below the given foot position: the dog's feet at y = −62
        // with size 8 reach −63.6, just short of the surface at −65. With size 0, as for the
        // spider, the limb simply ends at the foot point.
        if (footSize > 0)
            yield return Ink.Ellipse(foot.X - footSize * 0.3f, foot.Y + footSize * 0.35f, footSize, footSize * 0.55f, Ink.Solid(Ink.Hex("#141218"))).Inked(2);
    }

    // ---- Spider: frame surface at y = −40.

    private static VectorDrawing SpiderBodyDrawing()
    {
        var s = Hazard();
        var shell = Ink.Radial(-4, 16, 50, Ink.Hex("#4a3a5a"), Ink.Hex("#140f1a"));
        // The abdomen goes in before the head, which overlaps its left side.
        s.Add(Ink.Ellipse(16, 6, 27, 22, shell, -8).Inked(3));
        s.Add(Ink.Poly(Ink.Solid(ArtPalette.Danger), 12, 16, 22, 16, 18, 8, 23, 0, 12, 0, 16, 8));
        s.Add(Ink.Ellipse(-18, -3, 16, 12, Ink.Radial(-24, 2, 20, Ink.Hex("#3e3048"), Ink.Hex("#17111c"))).Inked(3));
        s.Add(Eye(-28, 0, 2.6f));
        s.Add(Eye(-22, 3, 2.2f));
        s.Add(Eye(-30, -5, 1.8f));
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#e8d8d0")), -30, -10, -36, -20, -26, -12).Inked(1.5f));
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#e8d8d0")), -22, -12, -24, -22, -18, -13).Inked(1.5f));
        s.Add(Ink.Line(1.6f, Ink.Solid(ArtPalette.Warm.WithAlpha(0.3f)), -2, 20, 10, 26, 24, 26));
        return s.Build(0, 0);
    }

    private static VectorDrawing SpiderLegs(int frame)
    {
        var s = Hazard();
        var leg = Ink.Solid(Ink.Hex("#2a2034"));
        for (var i = 0; i < 4; i++)
        {
            // Neighbouring legs step in opposite directions, and changing the frame reverses all
            // of them. For i = 0 the left foot is at x = −38 in frame 0 and −50 in frame 1. The
            // right foot uses the opposite sign, 36 and then 48, so both feet of a pair draw in or
            // reach out together.
            var shift = (frame + i) % 2 == 0 ? 6f : -6f;
            var hipL = new Vector2(-10 + i * 7, 0);
            // The knee is higher than the hip, which gives the arched spider stance, and the foot
            // ends exactly on the surface.
            s.Add(Leg(hipL, new Vector2(-26 - i * 6, 24 - i * 3), new Vector2(-44 - i * 4 + shift, -40), 5, leg));
            var hipR = new Vector2(2 + i * 7, 0);
            s.Add(Leg(hipR, new Vector2(26 + i * 7, 26 - i * 3), new Vector2(42 + i * 6 - shift, -40), 5, leg));
        }
        return s.Build(0, 0);
    }

    // ---- Dog: frame surface at y = −65.

    private static readonly Color DogFur = Color.FromHex("#3a3440");

    private static VectorDrawing DogBodyDrawing()
    {
        var s = Hazard();
        // One gradient spans the animal from muzzle to rump, so the separate shapes below are
        // shaded as a single body.
        var fur = LitFromLeft(-90, 60, DogFur, 0.3f, 0.45f);
        // Hackles up along the back: the spikes that make it read as a threat even as a silhouette.
        var back = new List<Vector2> { new(-34, 0) };
        for (var i = 0; i < 7; i++)
        {
            // Each step adds a low point and then a tip 6 further right. Tips sink from y = 20 at
            // the neck to 11.6 at the rump, so the ridge slopes down towards the tail.
            var x = -30 + i * 11f;
            back.Add(new Vector2(x, 8 - i * 0.8f));
            back.Add(new Vector2(x + 6, 20 - i * 1.4f));
        }
        back.Add(new Vector2(50, -2));
        back.Add(new Vector2(40, -20));
        back.Add(new Vector2(-30, -20));
        s.Add(Ink.Poly(fur, back.ToArray()).Inked(3));
        // The two ellipses cover the flat lower edge of the ridge polygon, leaving its upper
        // spikes in view.
        s.Add(Ink.Ellipse(10, -16, 46, 20, fur, -4).Inked(3));
        s.Add(Ink.Ellipse(-26, -16, 25, 22, fur).Inked(3));
        // Head low and forward, jaws open.
        s.Add(Ink.Poly(fur, -36, 12, -44, 32, -34, 16).Inked(3));
        s.Add(Ink.Poly(fur, -52, 10, -58, 30, -46, 14).Inked(3));
        // The outline runs along the muzzle, cuts back to the jaw corner at (−62, −8), then goes
        // out again to the lower jaw. That notch is the open mouth, and the tongue and teeth below
        // are placed by its coordinates, so they must move with it.
        var head = new PathPen(-34, 10).Quad(-44, 18, -60, 12).To(-88, 2).To(-86, -6).To(-62, -8).To(-86, -14).To(-84, -22)
            .To(-60, -24).Quad(-42, -22, -32, -10).Points();
        s.Add(Ink.Poly(fur, head).Inked(3));
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#5a1a22")), -62, -8, -84, -12, -82, -6).Inked(1.5f));
        var teeth = Ink.Solid(Ink.Hex("#f0e8dc"));
        foreach (var tx in new[] { -80f, -74f, -68f })
        {
            // Upper teeth end at y = −11 and lower ones at −9, so the rows meet and close the gap.
            s.Add(Ink.Poly(teeth, tx, -6, tx + 2.5f, -11, tx + 5, -6));
            s.Add(Ink.Poly(teeth, tx, -14, tx + 2.5f, -9, tx + 5, -14));
        }
        s.Add(Ink.Circle(-88, 1, 3, Ink.Solid(Ink.Hex("#0a0a0e"))));
        s.Add(Eye(-56, 4, 3.6f));
        s.Add(Ink.Line(2, Ink.Solid(ArtPalette.Warm.WithAlpha(0.3f)), -80, 5, -60, 14, -44, 18));
        return s.Build(0, 0);
    }

    private static VectorDrawing DogLegs(int frame)
    {
        var s = Hazard();
        var near = Ink.Solid(ArtPalette.Shade(DogFur, 0.15f));
        var far = Ink.Solid(ArtPalette.Shade(DogFur, 0.45f));
        // The sign flips each foot around its middle position, and legs move in diagonal pairs. In
        // frame 0 the far front foot (−44) and the near hind foot (30) are both forward, to the
        // left, while the other two are back; frame 1 swaps the pairs.
        var swing = frame == 0 ? 1f : -1f;
        s.Add(Leg(new(-24, -26), new(-30 - 8 * swing, -46), new(-28 - 16 * swing, -62), 10, far, 8));
        s.Add(Leg(new(36, -24), new(46 + 6 * swing, -44), new(38 + 14 * swing, -62), 11, far, 8));
        s.Add(Leg(new(-18, -28), new(-24 + 8 * swing, -46), new(-22 + 16 * swing, -62), 11, near, 8));
        s.Add(Leg(new(42, -26), new(50 - 6 * swing, -46), new(44 - 14 * swing, -62), 12, near, 8));
        return s.Build(0, 0);
    }

    private static VectorDrawing DogTailDrawing()
    {
        var s = Hazard();
        var pts = new PathPen(50, -6).Quad(66, -4, 74, 14).To(80, 20).To(76, 10).Quad(70, -8, 52, -16).Points();
        s.Add(Ink.Poly(LitFromLeft(50, 80, DogFur, 0.1f, 0.5f), pts).Inked(3));
        // The pivot lies at the root, between the outline's two ends, so the tail can wag without
        // leaving the rump.
        return s.Build(52, -10);
    }

    // ---- Boars: frame surface at y = groundY; the walking one is bigger and carries its head up.

    private static readonly Color BoarHide = Color.FromHex("#4a3a30");
    private static readonly Color WalkingHide = Color.FromHex("#5a3028");

    private static VectorDrawing BoarBodyDrawing(float groundY, float k, bool walking)
    {
        var s = Hazard();
        // The walking one is an old tusker, redder and darker: the pair should not be mistaken for each other.
        var color = walking ? WalkingHide : BoarHide;
        var hide = LitFromLeft(-80 * k, 60 * k, color, 0.25f, 0.5f);
        // The raised head is 16 design units higher. Callers of P add lift / k because P
        // multiplies by k again: at 1.12 the lift is 17.92, and 17.92 / 1.12 gives back 16. Points
        // without the term, such as the neck, stay on the body, so the head stretches up from it.
        var lift = walking ? 16 * k : 0;
        // Maps a design whose surface is at y = −45 into the frame: P(x, −45) lands on groundY at
        // any scale. With −55 and 1.12, P(10, −35) becomes (11.2, −43.8). BoarLegs has the same
        // mapping, and the two must stay identical.
        Vector2 P(float x, float y) => new(x * k, groundY + (y + 45) * k);
        var bristles = new List<Vector2> { P(-34, 14) };
        for (var i = 0; i < 8; i++)
        {
            var x = -30 + i * 9f;
            bristles.Add(P(x, 22 - i * 0.6f));
            bristles.Add(P(x + 5, 34 - i * 1.3f));
        }
        bristles.Add(P(44, 14));
        bristles.Add(P(20, 0));
        // The bristles are added before the barrel of the body, so its ellipse hides their lower
        // edge.
        s.Add(Ink.Poly(Ink.Solid(ArtPalette.Shade(color, 0.4f)), bristles.ToArray()).Inked(2.5f));
        var c = P(6, -4);
        s.Add(Ink.Ellipse(c.X, c.Y, 50 * k, 30 * k, hide).Inked(3));
        s.Add(Ink.Poly(Ink.Solid(ArtPalette.Shade(color, 0.3f)), [P(54, 8), P(64, 16), P(60, 4)]).Inked(2));
        var head = new[] { P(-26, 20), P(-36, 24 + lift / k), P(-56, 8 + lift / k), P(-72, -12 + lift / k), P(-74, -22 + lift / k), P(-60, -28 + lift / k), P(-34, -24) };
        s.Add(Ink.Poly(hide, head).Inked(3));
        s.Add(Ink.Poly(hide, [P(-36, 22 + lift / k), P(-40, 36 + lift / k), P(-28, 24)]).Inked(2.5f));
        var snout = P(-73, -17 + lift / k);
        s.Add(Ink.Ellipse(snout.X, snout.Y, 5 * k, 8 * k, Ink.Solid(Ink.Hex("#6a4a44"))).Inked(2));
        // Tusks curl up from the jaw, ivory with blood-red points.
        var tusk = Ink.Vertical(groundY + 10 * k, groundY + 40 * k, Ink.Hex("#e8e0c8"), ArtPalette.Danger);
        s.Add(Ink.Poly(tusk, [P(-60, -24 + lift / k), P(-78, -6 + lift / k), P(-66, -16 + lift / k)]).Inked(2));
        s.Add(Ink.Poly(tusk, [P(-52, -24 + lift / k), P(-64, -8 + lift / k), P(-58, -18 + lift / k)]).Inked(2));
        var eye = P(-48, 4 + lift / k);
        s.Add(Eye(eye.X, eye.Y, 3.4f * k));
        s.Add(Ink.Line(2, Ink.Solid(ArtPalette.Warm.WithAlpha(0.3f)), [P(-66, -4 + lift / k), P(-52, 10 + lift / k), P(-36, 20)]));
        return s.Build(0, 0);
    }

    private static VectorDrawing BoarLegs(float groundY, float k, int frame)
    {
        var s = Hazard();
        Vector2 P(float x, float y) => new(x * k, groundY + (y + 45) * k);
        // The hide is picked by scale here but by the walking flag in BoarBodyDrawing. They agree
        // as long as the walking boar is the only one with a scale above 1.
        var color = k > 1 ? WalkingHide : BoarHide;
        var near = Ink.Solid(ArtPalette.Shade(color, 0.25f));
        var far = Ink.Solid(ArtPalette.Shade(color, 0.5f));
        // Same diagonal gait as the dog: in frame 0 the far front and near hind feet are forward,
        // and frame 1 reverses this.
        var sw = frame == 0 ? 1f : -1f;
        s.Add(Leg(P(-26, -20), P(-28 - 4 * sw, -32), P(-28 - 9 * sw, -43), 12 * k, far, 6 * k));
        s.Add(Leg(P(30, -20), P(32 + 4 * sw, -32), P(30 + 9 * sw, -43), 12 * k, far, 6 * k));
        s.Add(Leg(P(-18, -22), P(-20 + 4 * sw, -33), P(-20 + 9 * sw, -43), 13 * k, near, 6 * k));
        s.Add(Leg(P(38, -22), P(40 - 4 * sw, -33), P(38 - 9 * sw, -43), 13 * k, near, 6 * k));
        return s.Build(0, 0);
    }

    // ---- Zombie: frame surface at y = −83.

    private static readonly Color ZombieSkin = Color.FromHex("#7a9a68");

    private static VectorDrawing ZombieBodyDrawing()
    {
        var s = Hazard();
        var shirt = LitFromLeft(-30, 26, Ink.Hex("#4a4a6a"), 0.2f, 0.45f);
        var skin = LitFromLeft(-28, 8, ZombieSkin, 0.15f, 0.45f);
        // Only the torn hem below y = −40 is meant to show from this polygon. Its edges cross near
        // that height, and the plain shirt laid over it next covers the crossings.
        s.Add(Ink.Poly(shirt, -12, -40, 20, -40, 22, -30, 18, -44, 10, -36, 4, -46, -4, -38, -10, -46, -16, -36, -22, 4, -8, 10, 16, 6).Inked(3));
        s.Add(Ink.Poly(shirt, -12, -40, -16, -36, -22, 4, -8, 10, 16, 6, 22, -30, 20, -40).Inked(3));
        s.Add(Ink.Line(2, Ink.Solid(Ink.Hex("#2a2a40")), -10, -20, 0, -12, 8, -22));
        // The neck reaches up to y = 14, behind the chin, which the head's outline puts at about y
        // = 8.
        s.Add(Ink.Rect(-8, 6, 10, 8, skin));
        var head = new PathPen(-22, 20).Quad(-24, 40, -6, 40).Quad(10, 40, 10, 24).Quad(10, 8, -6, 8).Quad(-20, 8, -22, 20).Points();
        s.Add(Ink.Poly(skin, head).Inked(3));
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#2a3020")), -20, 34, -16, 44, -12, 37, -6, 45, -2, 38, 4, 44, 8, 32, -4, 38).Inked(2));
        s.Add(Eye(-15, 25, 3f));
        s.Add(Eye(-5, 25, 2.6f));
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#1a1010")), -20, 15, -6, 13, -4, 17, -8, 15, -12, 18, -16, 15));
        s.Add(Ink.Line(2, Ink.Solid(Ink.Hex("#3a5030")), 2, 30, 6, 22));
        return s.Build(0, 0);
    }

    private static VectorDrawing ZombieLegs(int frame)
    {
        var s = Hazard();
        var pants = Ink.Solid(Ink.Hex("#2e2e44"));
        var far = Ink.Solid(Ink.Hex("#22223a"));
        // The near leg swings against the far one. In frame 0 the feet are wide apart, at x = 20
        // and −16; in frame 1 they pass each other to −4 and 8.
        var a = frame == 0 ? 1f : -1f;
        s.Add(Leg(new(8, -40), new(10 + 6 * a, -62), new(8 + 12 * a, -80), 11, far, 8));
        s.Add(Leg(new(0, -40), new(-2 - 6 * a, -62), new(-4 - 12 * a, -80), 12, pants, 8));
        return s.Build(0, 0);
    }

    /// <summary>
    /// Builds either arm from its shoulder point, which is also the pivot, so the arm can swing
    /// without shifting the joint. The back arm is darker and its hand is 4 higher, which keeps the
    /// two apart.
    /// </summary>
    private static VectorDrawing ZombieArm(float sx, float sy, bool back)
    {
        var s = Hazard();
        var skin = Ink.Solid(back ? ArtPalette.Shade(ZombieSkin, 0.4f) : ZombieSkin);
        var sleeve = Ink.Solid(back ? Ink.Hex("#33334c") : Ink.Hex("#4a4a6a"));
        var elbow = new Vector2(sx - 22, sy - 2);
        var hand = new Vector2(sx - 44, sy + (back ? 4 : 0));
        s.Add(Ink.Line(14, Ink.Solid(Outline), [new(sx, sy), elbow, hand]));
        s.Add(Ink.Line(9, sleeve, [new(sx, sy), elbow]));
        s.Add(Ink.Line(8, skin, [elbow, hand]));
        for (var f = 0; f < 3; f++)
        {
            // The three fingers start 4 apart and fan out to 6 apart, since the offset grows by
            // half towards the tips. The dark line is 1 longer than the skin, leaving an outline
            // at the fingertip as well as along the sides.
            var dy = (f - 1) * 4f;
            s.Add(Ink.Line(3.5f, Ink.Solid(Outline), hand.X, hand.Y + dy, hand.X - 9, hand.Y + dy * 1.5f - 1));
            s.Add(Ink.Line(2, skin, hand.X, hand.Y + dy, hand.X - 8, hand.Y + dy * 1.5f - 1));
        }
        return s.Build(sx, sy);
    }

    // ---- Hand: frame surface at y = −43. Drawn risen, growing out of the ground from its pivot on the surface,
    // so it can rise by scaling up from nothing without ever showing below the ground.

    private static VectorDrawing HandDrawing()
    {
        var s = Hazard();
        var skin = LitFromLeft(-24, 24, ZombieSkin, 0.25f, 0.5f);
        s.Add(Ink.Poly(skin, -13, -43, 14, -43, 13, -6, -11, -6).Inked(3));
        // The torn cuff goes over the forearm, so only the skin between it and the palm stays
        // visible.
        s.Add(Ink.Poly(Ink.Solid(Ink.Hex("#3a3a52")), -16, -43, 17, -43, 16, -26, 4, -22, -6, -27, -15, -24).Inked(3));
        s.Add(Ink.Round(0, 4, 32, 24, 9, skin).Inked(3));
        (float X, float Y, float Tx, float Ty)[] fingers = [(-12, 10, -26, 30), (-5, 14, -10, 40), (3, 14, 4, 43), (10, 12, 18, 36), (14, 2, 28, 12)];
        foreach (var (x, y, tx, ty) in fingers)
        {
            // The bend is the midpoint moved 2 up and outwards, 3 to the left or 2 to the right
            // depending on the side the finger leans to. For (3, 14) to (4, 43) the midpoint (3.5,
            // 28.5) becomes (5.5, 30.5).
            var knuckle = new Vector2((x + tx) / 2 + (tx < 0 ? -3 : 2), (y + ty) / 2 + 2);
            s.Add(Ink.Line(11, Ink.Solid(Outline), [new(x, y), knuckle, new(tx, ty)]));
            s.Add(Ink.Line(6.5f, skin, [new(x, y), knuckle, new(tx, ty)]));
            // The claw continues the last finger segment: 7 long, and 3.2 to each side at its
            // base. The knuckle must not fall on the fingertip, because a zero-length vector
            // cannot be normalised and would give NaN corners.
            var dir = Vector2.Normalize(new Vector2(tx, ty) - knuckle);
            var side = new Vector2(-dir.Y, dir.X) * 3.2f;
            var tip = new Vector2(tx, ty) + dir * 7;
            s.Add(Ink.Poly(Ink.Solid(ArtPalette.Shade(ArtPalette.Danger, 0.2f)), [new Vector2(tx, ty) - side, tip, new Vector2(tx, ty) + side]).Inked(1.5f));
        }
        s.Add(Ink.Line(2, Ink.Solid(Ink.Hex("#3a5030")), -6, -18, 0, -12, -4, -4));
        return s.Build(0, -43);
    }

    private static VectorDrawing MoundDrawing()
    {
        // The earth the hand comes out of hurts nobody: no rim.
        var s = new Sketch();
        var soil = Ink.Vertical(-48, -22, Ink.Hex("#1e1f1a"), Ink.Hex("#4a4a3c"));
        // The edges of the mound go down to y = −46, 3 below the surface at −43, so no gap opens
        // under it. Its pivot matches the hand's, which keeps both centred on the same spot.
        var pts = new PathPen(-46, -46).Quad(-40, -32, -24, -28).Quad(-14, -22, -4, -27).Quad(8, -21, 20, -27).Quad(36, -28, 46, -46).Points();
        s.Add(Ink.Poly(soil, pts).Inked(2.5f));
        s.Add(Ink.Circle(-30, -30, 4, Ink.Solid(Ink.Hex("#3a3a30"))).Inked(1.5f));
        s.Add(Ink.Circle(26, -28, 3.5f, Ink.Solid(Ink.Hex("#3a3a30"))).Inked(1.5f));
        s.Add(Ink.Circle(34, -22, 2.5f, Ink.Solid(Ink.Hex("#3a3a30"))).Inked(1.2f));
        return s.Build(0, -43);
    }
}
