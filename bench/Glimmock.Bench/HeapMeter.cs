using Glimmock.Engine;

namespace Glimmock.Bench;

/// <summary>
/// Measures what the game keeps alive: the managed heap after a full, blocking collection, less the bench's own
/// frame timings. The in-memory log, kept for tests and capped at <see cref="Log.MemoryLimit"/> lines, is
/// emptied first, so a long run's figure is not its log. The collections it forces are counted, so the bench
/// can tell them from those the game's garbage would have caused.
/// </summary>
public sealed class HeapMeter
{
    private readonly long benchBytes;

    public HeapMeter(long benchBytes) => this.benchBytes = benchBytes;

    /// <summary>Gen-0 collections this meter caused (every full collection counts as one of gen 0 too).</summary>
    public int InducedGen0 { get; private set; }

    public long LiveBytes()
    {
        Log.Memory.Clear();
        var before = GC.CollectionCount(0);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        InducedGen0 += GC.CollectionCount(0) - before;
        return GC.GetTotalMemory(forceFullCollection: false) - benchBytes;
    }

    public static string Megabytes(long bytes) => $"{bytes / (1024.0 * 1024.0):0.00} MB";
}
