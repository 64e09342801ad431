using System.Collections.Concurrent;

namespace Glimmock.Engine;

/// <summary>
/// Work handed to the main thread from elsewhere (web completions, mostly). Any thread may <see cref="Post"/>;
/// the runtime runs the queue at the start of each frame, before anything else in the frame.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> queue = new();
    private static int threadId = Environment.CurrentManagedThreadId;

    /// <summary>Actions waiting for the next frame.</summary>
    public static int PendingCount => queue.Count;

    /// <summary>True on the thread that steps the frames.</summary>
    public static bool IsCurrent => Environment.CurrentManagedThreadId == threadId;

    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue(action);
    }

    /// <summary>Runs what was queued before the call; work posted while running waits for the next frame,
    /// so a callback that posts again cannot hold the frame forever. A failing action is handed to
    /// <paramref name="onError"/> (or logged); if that throws, the rest stay queued.</summary>
    public static void RunPending(Action<Exception>? onError = null)
    {
        if (queue.IsEmpty)
            return;
        var n = queue.Count;
        for (var i = 0; i < n && queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                if (onError is null)
                    Log.Error($"Main-thread callback failed: {e}");
                else
                    onError(e);
            }
        }
    }

    /// <summary>Makes the calling thread the main thread (the runtime does this when it starts).</summary>
    internal static void BindToCurrentThread() => threadId = Environment.CurrentManagedThreadId;

    internal static void Clear() => queue.Clear();
}
