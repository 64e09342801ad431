namespace Glimmock.Engine;

/// <summary>
/// The one logging entry point for the engine and the game. Logging is always on; sinks decide where the
/// lines go. Every test gets a fresh <see cref="Memory"/> sink through <see cref="ProcessState.Reset"/>.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> sinks = new();
    private static readonly object gate = new();

    /// <summary>Lines of this run kept in memory (always attached, cleared by a process-state reset).</summary>
    public static MemoryLogSink Memory { get; private set; } = new();

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>How many lines the memory sink keeps before it starts over, so a long session cannot grow it without bound.</summary>
    public static int MemoryLimit { get; set; } = 10_000;

    public static void AddSink(ILogSink sink)
    {
        lock (gate)
            sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (gate)
            sinks.Remove(sink);
    }

    public static void ClearSinks()
    {
        lock (gate)
            sinks.Clear();
    }

    internal static void ResetMemory() => Memory = new MemoryLogSink();

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
            return;
        // Web completions and the store flush can log from other threads; one lock keeps the sinks consistent.
        lock (gate)
        {
            if (Memory.Lines.Count >= MemoryLimit)
                Memory.Clear();
            Memory.Write(level, message);
            foreach (var sink in sinks)
            {
                try
                {
                    sink.Write(level, message);
                }
                catch (Exception)
                {
                    // Logging never takes the game down: a sink that fails loses its line, the others still get it.
                }
            }
        }
    }
}
