using System.Numerics;

namespace Glimmock.Desktop;

/// <summary>
/// The bands along a camera's top and bottom edges that opaque rectangles cover from side to side, in window
/// pixels (y down). Whatever is drawn before those rectangles is hidden there, so it is drawn clipped to the rows
/// between the bands: the floor and ceiling strips hide a third of the sky and the far layers behind them, and
/// the opaque sky hides all of the camera's clear. Only upright rectangles count; rectangles beyond the first
/// few dozen are left out, which only makes the bands narrower.
/// </summary>
internal sealed class OpaqueBands
{
    private const int Most = 64;
    private readonly float[] x0 = new float[Most];
    private readonly float[] x1 = new float[Most];
    private readonly float[] y0 = new float[Most];
    private readonly float[] y1 = new float[Most];
    private readonly float[] from = new float[Most];
    private readonly float[] to = new float[Most];
    private float left, top, right, bottom;
    private int count;
    private bool known;
    private float open0, open1;

    /// <summary>Starts over for a viewport, given in window pixels.</summary>
    public void Begin(float left, float top, float right, float bottom)
    {
        (this.left, this.top, this.right, this.bottom) = (left, top, right, bottom);
        count = 0;
        known = false;
    }

    /// <summary>Adds an opaque quad by its corners in window pixels (in the order a sprite gives them); one that
    /// is not upright is left out.</summary>
    public void Add(ReadOnlySpan<Vector2> corners)
    {
        if (count == Most)
            return;
        // Upright: two edges level and two plumb, whichever way round a flip leaves them.
        var level = corners[0].Y == corners[1].Y && corners[2].Y == corners[3].Y && corners[0].X == corners[3].X && corners[1].X == corners[2].X;
        var turned = corners[0].X == corners[1].X && corners[2].X == corners[3].X && corners[0].Y == corners[3].Y && corners[1].Y == corners[2].Y;
        if (!level && !turned)
            return;
        x0[count] = MathF.Min(corners[0].X, corners[2].X);
        x1[count] = MathF.Max(corners[0].X, corners[2].X);
        y0[count] = MathF.Min(corners[0].Y, corners[2].Y);
        y1[count] = MathF.Max(corners[0].Y, corners[2].Y);
        count++;
        known = false;
    }

    /// <summary>The rows left open between the covered bands: from <c>Top</c> to <c>Bottom</c>; empty when
    /// everything is covered.</summary>
    public (float Top, float Bottom) Open()
    {
        if (!known)
        {
            open0 = CoveredFromTop();
            open1 = open0 >= bottom ? open0 : CoveredFromBottom();
            known = true;
        }
        return (open0, open1);
    }

    // Down from the top edge while every row is covered side to side: at each step the rectangles across the
    // current row must cover it; then the row where the first of them ends is the next to look at.
    private float CoveredFromTop()
    {
        var y = top;
        while (y < bottom)
        {
            var n = 0;
            var next = bottom;
            for (var i = 0; i < count; i++)
            {
                if (y0[i] <= y && y1[i] > y)
                {
                    (from[n], to[n]) = (x0[i], x1[i]);
                    n++;
                    next = MathF.Min(next, y1[i]);
                }
            }
            if (!Across(n))
                return y;
            y = next;
        }
        return bottom;
    }

    private float CoveredFromBottom()
    {
        var y = bottom;
        while (y > top)
        {
            var n = 0;
            var next = top;
            for (var i = 0; i < count; i++)
            {
                if (y0[i] < y && y1[i] >= y)
                {
                    (from[n], to[n]) = (x0[i], x1[i]);
                    n++;
                    next = MathF.Max(next, y0[i]);
                }
            }
            if (!Across(n))
                return y;
            y = next;
        }
        return top;
    }

    // Whether the first n spans cover the viewport from side to side.
    private bool Across(int n)
    {
        for (var i = 1; i < n; i++)
        {
            var (f, t) = (from[i], to[i]);
            var j = i - 1;
            for (; j >= 0 && from[j] > f; j--)
                (from[j + 1], to[j + 1]) = (from[j], to[j]);
            (from[j + 1], to[j + 1]) = (f, t);
        }
        var reached = left;
        for (var i = 0; i < n && reached < right; i++)
        {
            if (from[i] > reached)
                return false;
            reached = MathF.Max(reached, to[i]);
        }
        return reached >= right;
    }
}
