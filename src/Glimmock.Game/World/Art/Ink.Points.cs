using System.Numerics;

namespace Glimmock.Game.World.Art;

internal static partial class Ink
{
    public static Vector2[] Pts(params float[] xy)
    {
        if (xy.Length % 2 != 0)
            throw new ArgumentException("points come in x, y pairs", nameof(xy));
        var p = new Vector2[xy.Length / 2];
        for (var i = 0; i < p.Length; i++)
            p[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return p;
    }

    /// <summary>Half the width of a circle of radius <paramref name="r"/> at height <paramref name="dy"/> from its centre.</summary>
    public static float Chord(float r, float dy) => MathF.Sqrt(MathF.Max(0, r * r - dy * dy));

    /// <summary>The part of a circle below (or above) a horizontal cut, as a point list: clothes that end at a body's edge.</summary>
    public static Vector2[] Segment(Vector2 c, float r, float cutY, bool below, int steps = 24)
    {
        var dy = Math.Clamp(cutY - c.Y, -r, r);
        var a = MathF.Asin(dy / r);
        // Angles of the two points where the cut meets the circle, walked along the side that is kept.
        var from = below ? MathF.PI - a : a;
        var to = below ? MathF.Tau + a : MathF.PI - a;
        var pts = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = from + (to - from) * i / steps;
            pts[i] = c + new Vector2(MathF.Cos(t), MathF.Sin(t)) * r;
        }
        return pts;
    }

    /// <summary>The upper half of an ellipse as a point list: domes of hats and helmets.</summary>
    public static Vector2[] Dome(Vector2 c, float rx, float ry, int steps = 24)
    {
        var pts = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = MathF.PI * i / steps;
            pts[i] = c + new Vector2(MathF.Cos(t) * rx, MathF.Sin(t) * ry);
        }
        return pts;
    }
}
