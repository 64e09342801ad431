using System.Numerics;
using Glimmock.Engine;
using static Glimmock.Game.Run.Hero.HeroPaint;

namespace Glimmock.Game.Run.Hero;

internal static partial class HeroOutfits
{
    // ---- 4: Speedy, blue, goggles and a streaming scarf ----
    public static void SpeedyDress(VectorDrawing d)
    {
        d.Add(Rounded(V(60, 34), V(70, 11), 5, Solid("#e8323c"), InkLine(2), -4));
        d.Add(Line(1.6f, Color.White, V(44, 35.5f), V(44, 30)));
        d.Add(Line(1.6f, Color.White, V(60, 34.5f), V(60, 29)));
        d.Add(Line(1.6f, Color.White, V(76, 33.5f), V(76, 28)));
        d.Add(Circle(V(31, 36), 6, Solid("#c4222c"), InkLine(2)));
    }

    public static void SpeedyHat(VectorDrawing d)
    {
        d.Add(Arc(C, 31, 36, 20, 160, Solid("#2d2d36"), InkLine(1.5f)));
        var glass = Fill.Radial(V(64, 87), 10, Color.FromHex("#e6fbff"), Color.FromHex("#3aa0d8"));
        d.Add(Circle(V(67, 84), 8, glass, new Outline(Color.FromHex("#c9ccd6"), 3)));
        d.Add(Circle(V(85, 82), 7.5f, glass, new Outline(Color.FromHex("#c9ccd6"), 3)));
        Lamp(d, V(79, 97), Color.FromHex("#fff2c0"));
    }

    /// <summary>The scarf's loose ends, hanging from the knot (the pivot, on the right) and streaming back.</summary>
    public static VectorDrawing SpeedyScarf()
    {
        var d = new VectorDrawing(84, 32) { Pivot = new Vector2(0.95f, 0.6f) };
        d.Add(Polygon(Solid("#e8323c"), InkLine(2),
            V(80, 22), V(62, 25), V(44, 19), V(24, 25), V(4, 18), V(8, 12), V(26, 17), V(44, 10), V(62, 15), V(80, 13)));
        d.Add(Line(1.6f, Color.White, V(58, 24), V(58, 15)));
        d.Add(Line(1.6f, Color.White, V(36, 21), V(36, 13)));
        d.Add(Line(1.6f, Color.White, V(16, 22), V(16, 15)));
        return d;
    }

    // ---- 5: Sigmund, grey coat and pipe ----
    public static void SigmundDress(VectorDrawing d)
    {
        d.Add(Polygon(Vertical(19, 44, Color.FromHex("#2a2e38"), Color.FromHex("#454b59")), InkLine(2), Segment(C, R, 43, below: true)));
        d.Add(Polygon(Solid("#cfd3db"), InkLine(1.5f), V(46, 43), V(57, 43), V(55, 29)));
        d.Add(Polygon(Solid("#cfd3db"), InkLine(1.5f), V(64, 43), V(76, 43), V(66, 29)));
        d.Add(Circle(V(60, 32), 2.4f, Solid("#ffcc33")));
        d.Add(Circle(V(60, 24), 2.4f, Solid("#ffcc33")));
        d.Add(Ellipse(V(79, 50), V(7, 3.4f), Solid("#e4e6ea"), 12, InkLine(1.5f)));
        d.Add(Ellipse(V(90, 50), V(6, 3.2f), Solid("#e4e6ea"), -12, InkLine(1.5f)));
        d.Add(Line(3.2f, Color.FromHex("#3b2414"), V(84, 44), V(99, 39)));
        d.Add(Rounded(V(101, 44), V(9, 12), 3, Vertical(38, 50, Color.FromHex("#4a2a12"), Color.FromHex("#8a5428")), InkLine(2)));
        d.Add(Circle(V(104, 57), 3, Solid(Color.FromHex("#c8ccd4").WithAlpha(0.55f))));
        d.Add(Circle(V(108, 65), 4, Solid(Color.FromHex("#c8ccd4").WithAlpha(0.45f))));
        d.Add(Circle(V(104, 74), 3, Solid(Color.FromHex("#c8ccd4").WithAlpha(0.35f))));
    }

    public static void SigmundHat(VectorDrawing d)
    {
        d.Add(Polygon(Vertical(88, 112, Color.FromHex("#1e2028"), Color.FromHex("#3a3e4a")), InkLine(), Dome(V(60, 89), 26, 22)));
        d.Add(Rounded(V(60, 93), V(52, 5), 1.5f, Solid("#7a2b2b")));
        d.Add(Rounded(V(60, 89), V(74, 7), 3.5f, Solid("#23262e"), InkLine()));
        Lamp(d, V(88, 96), Color.FromHex("#fff2c0"));
    }

    // ---- 6: Space, a white suit and a glass helmet with its own light ----
    public static readonly Color SpaceLight = Color.FromHex("#e6f6ff");

    public static void SpaceDress(VectorDrawing d)
    {
        d.Add(Rounded(V(55, 31), V(27, 14), 3, Solid("#3c4a63"), InkLine(2)));
        d.Add(Circle(V(48, 31), 2.6f, Solid("#ff5a5a")));
        d.Add(Circle(V(55, 31), 2.6f, Solid("#5ab8ff")));
        d.Add(Circle(V(62, 31), 2.6f, Solid("#7cff8a")));
    }

    public static void SpaceHat(VectorDrawing d)
    {
        var dome = C + V(0, 6);
        d.Add(Arc(dome, 41, 47, 212, 328, Solid("#c4cddb"), InkLine(2)));
        d.Add(Line(2.5f, Color.FromHex("#c4cddb"), V(42, 95), V(35, 117)));
        d.Add(Circle(V(35, 119), 4.5f, Fill.Radial(V(35, 119), 4.5f, Color.White, Color.FromHex("#7fd8ff"))));
        Lamp(d, V(86, 86), SpaceLight);
        d.Add(Circle(dome, 45, Fill.Radial(dome + V(-10, 12), 50, Color.FromHex("#e8f8ff").WithAlpha(0.10f), Color.FromHex("#9fdcff").WithAlpha(0.26f)),
            new Outline(Color.FromHex("#e6f4ff").WithAlpha(0.85f), 3)));
        d.Add(Arc(dome, 35, 40, 112, 158, Solid(Color.White.WithAlpha(0.6f))));
    }

    // ---- 7: Funny, a clown nose and a striped shirt ----
    public static void FunnyBack(VectorDrawing d)
    {
        d.Add(Circle(V(30, 77), 10, Solid("#41c060"), InkLine(2)));
        d.Add(Circle(V(25, 64), 8, Solid("#41c060"), InkLine(2)));
        d.Add(Circle(V(35, 89), 9, Solid("#41c060"), InkLine(2)));
    }

    public static void FunnyDress(VectorDrawing d)
    {
        for (var i = 0; i < 4; i++)
        {
            var bottom = 19f + i * 6.5f;
            var half = Chord(R, C.Y - bottom) - 0.5f;
            if (half < 3)
                half = 3;
            d.Add(Rounded(V(60, bottom + 3.25f), V(half * 2, 6.5f), 1, Solid(i % 2 == 0 ? "#e8323c" : "#fff4e6")));
        }
        d.Add(Circle(C, R, Fill.None, InkLine()));
        d.Add(Polygon(Solid("#3d7bff"), InkLine(1.5f), V(60, 45), V(49, 51), V(49, 39)));
        d.Add(Polygon(Solid("#3d7bff"), InkLine(1.5f), V(60, 45), V(71, 51), V(71, 39)));
        d.Add(Circle(V(60, 45), 3, Solid("#2a56c0")));
        d.Add(Circle(V(71, 47), 4.5f, Solid(Color.FromHex("#ff6f91").WithAlpha(0.45f))));
        d.Add(Circle(V(94, 51), 7.5f, Fill.Radial(V(92, 53), 7.5f, Color.FromHex("#ff6b6b"), Color.FromHex("#b3121c")), InkLine(2)));
        d.Add(Circle(V(92, 54), 2, Solid(Color.White.WithAlpha(0.8f))));
    }

    public static void FunnyHat(VectorDrawing d)
    {
        Headband(d, "#3d7bff");
        d.Add(Polygon(Vertical(88, 120, Color.FromHex("#ffd23d"), Color.FromHex("#ff8a3d")), InkLine(2), V(50, 89), V(70, 91), V(58, 118)));
        d.Add(Circle(V(58, 120), 5, Solid("#fff4e6"), InkLine(1.5f)));
        Lamp(d, V(90, 84), Color.FromHex("#fff2c0"));
    }
}
