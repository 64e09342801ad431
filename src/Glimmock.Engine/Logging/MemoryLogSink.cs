namespace Glimmock.Engine;

/// <summary>Keeps lines in memory so tests can assert on the exact text the game logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogLine> lines = new();

    public IReadOnlyList<LogLine> Lines => lines;

    public void Write(LogLevel level, string message) => lines.Add(new LogLine(level, message));

    public void Clear() => lines.Clear();

    /// <summary>True when some line, tags stripped or not, contains the text.</summary>
    public bool Contains(string text)
    {
        foreach (var line in lines)
        {
            if (line.Message.Contains(text, StringComparison.Ordinal) || line.Plain.Contains(text, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    public int Count(LogLevel level)
    {
        var n = 0;
        foreach (var line in lines)
        {
            if (line.Level == level)
                n++;
        }
        return n;
    }
}
