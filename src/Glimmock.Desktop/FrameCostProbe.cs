using System.Diagnostics;
using Glimmock.Engine;
using Raylib_cs;

namespace Glimmock.Desktop;

/// <summary>
/// Measures what a frame of the game costs against the floor of the same window: after a warm-up it takes
/// turns, a block of game frames then a block of frames that only clear and present, until each has its count,
/// and logs both costs and their ratio. Taking turns keeps a machine whose speed drifts from favouring either.
/// The frame rate is not capped meanwhile, so a frame costs what it takes to make and show it.
/// </summary>
internal sealed class FrameCostProbe
{
    public const int WarmUpFrames = 120;
    private const int Block = 30;

    private readonly double[] game;
    private readonly double[] bare;
    private int gameCount;
    private int bareCount;
    private int warmUp;
    private long last;
    private Phase previous = Phase.WarmUp;
    private Phase block = Phase.Bare;
    private int left;

    public FrameCostProbe(int frames)
    {
        game = new double[frames];
        bare = new double[frames];
    }

    private enum Phase
    {
        WarmUp,
        Game,
        Bare,
    }

    public bool Finished => gameCount == game.Length && bareCount == bare.Length;

    /// <summary>Called at the start of every pass of the frame loop. Times the pass before, then either draws a
    /// bare frame itself (true: the game sits this pass out) or leaves the pass to the game (false).</summary>
    public bool TakeBareFrame()
    {
        var now = Stopwatch.GetTimestamp();
        if (last != 0)
        {
            var ms = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            if (previous == Phase.Game)
                game[gameCount++] = ms;
            else if (previous == Phase.Bare)
                bare[bareCount++] = ms;
        }
        last = now;
        previous = Next();
        if (previous != Phase.Bare)
            return false;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
        return true;
    }

    /// <summary>Logs the two costs and their ratio; false when the loop ended before they were measured.</summary>
    public bool Report(int width, int height)
    {
        if (!Finished)
        {
            Log.Error($"Frame cost: the window closed after {gameCount} game frames and {bareCount} bare ones");
            return false;
        }
        var (gameMean, gameMedian) = Figures(game);
        var (bareMean, bareMedian) = Figures(bare);
        Log.Info($"Frame cost at {width}×{height} over {game.Length} frames each: game {gameMean:0.00} ms a frame (median {gameMedian:0.00}), "
            + $"bare clear-and-present {bareMean:0.00} ms (median {bareMedian:0.00}), ratio {gameMean / bareMean:0.00} (medians {gameMedian / bareMedian:0.00})");
        return true;
    }

    // Blocks in turn, the game's first; once one has its count, the other runs on alone.
    private Phase Next()
    {
        if (warmUp < WarmUpFrames)
        {
            warmUp++;
            return Phase.WarmUp;
        }
        if (Finished)
            return Phase.WarmUp;
        if (left == 0 || Full(block))
        {
            block = block == Phase.Game ? Phase.Bare : Phase.Game;
            if (Full(block))
                block = block == Phase.Game ? Phase.Bare : Phase.Game;
            left = Block;
        }
        left--;
        return block;
    }

    private bool Full(Phase phase) => phase == Phase.Game ? gameCount == game.Length : bareCount == bare.Length;

    private static (double Mean, double Median) Figures(double[] ms)
    {
        var sorted = (double[])ms.Clone();
        Array.Sort(sorted);
        var median = sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        return (ms.Average(), median);
    }
}
