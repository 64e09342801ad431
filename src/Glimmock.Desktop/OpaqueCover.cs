using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Desktop;

/// <summary>
/// Finds out whether opaque quads cover a camera's whole view, so its clear would only be painted over: the
/// night sky is such a quad, or two side by side where its tiles meet. Only upright quads that span the view's
/// full height count; between them their spans across must leave no gap.
/// </summary>
internal sealed class OpaqueCover
{
    private const int Most = 16;
    private readonly float[] from = new float[Most];
    private readonly float[] to = new float[Most];
    private Rect view;
    private int count;

    public bool IsCovered()
    {
        // Spans sorted by where they start; the view is covered when each starts where the cover so far ends.
        for (var i = 1; i < count; i++)
        {
            var (f, t) = (from[i], to[i]);
            var j = i - 1;
            for (; j >= 0 && from[j] > f; j--)
                (from[j + 1], to[j + 1]) = (from[j], to[j]);
            (from[j + 1], to[j + 1]) = (f, t);
        }
        var reached = view.XMin;
        for (var i = 0; i < count && reached < view.XMax; i++)
        {
            if (from[i] > reached)
                return false;
            reached = MathF.Max(reached, to[i]);
        }
        return count > 0 && reached >= view.XMax;
    }

    public void Begin(Rect view)
    {
        this.view = view;
        count = 0;
    }

    /// <summary>Whether a quad (corners bottom-left, bottom-right, top-right, top-left) is upright, spans the
    /// view's whole height and reaches into it: the only kind that can help cover it.</summary>
    public bool Spans(ReadOnlySpan<Vector2> corners)
    {
        // Upright: the bottom and top edges level, the sides plumb (either way round, as a flip leaves them).
        if (corners[0].Y != corners[1].Y || corners[2].Y != corners[3].Y || corners[0].X != corners[3].X || corners[1].X != corners[2].X)
            return false;
        var (x0, x1) = MinMax(corners[0].X, corners[1].X);
        var (y0, y1) = MinMax(corners[0].Y, corners[3].Y);
        return y0 <= view.YMin && y1 >= view.YMax && x1 > view.XMin && x0 < view.XMax;
    }

    /// <summary>Takes an opaque quad that <see cref="Spans"/> the view.</summary>
    public void Add(ReadOnlySpan<Vector2> corners)
    {
        if (count == Most || !Spans(corners))
            return;
        var (x0, x1) = MinMax(corners[0].X, corners[1].X);
        from[count] = x0;
        to[count] = x1;
        count++;
    }

    private static (float Min, float Max) MinMax(float a, float b) => a <= b ? (a, b) : (b, a);
}
