using System.Diagnostics;
using Glimmock.Engine;

namespace Glimmock.Desktop;

/// <summary>
/// How long start-up takes, from the moment the process started (the runtime's own start included) to the first
/// frame on screen, with the steps on the way; said in one log line once the first frame is shown. Start-up's
/// garbage (the scene built in code, the descriptions of the art) is then collected in one go, and the memory
/// it took handed back, so a game that allocates nothing per frame keeps none of it.
/// </summary>
internal static class StartupClock
{
    private static readonly List<(string Step, double Milliseconds)> Steps = new();

    public static double Milliseconds => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>Notes that <paramref name="step"/> ("the window") is done.</summary>
    public static void Mark(string step) => Steps.Add((step, Milliseconds));

    public static void FirstFrameShown()
    {
        var shown = Milliseconds;
        var steps = string.Join(", ", Steps.Select(s => $"{s.Step} at {s.Milliseconds:0}"));
        Steps.Clear();
        Log.Info($"First frame shown {shown:0} ms after the process started ({steps})");
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
