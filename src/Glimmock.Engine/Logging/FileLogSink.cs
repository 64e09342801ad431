using System.Text;

namespace Glimmock.Engine;

/// <summary>
/// Appends one line per entry ("time [Level] message", tags stripped, line breaks folded) to a log file in the
/// data folder. Past <see cref="MaxBytes"/> the file moves to "name.1" (replacing the older one) and a fresh
/// file starts, so the log never takes more than about twice the cap. A sink that cannot write goes quiet
/// instead of failing the game; <see cref="Problem"/> says why.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "glimmock.log";
    public const long DefaultMaxBytes = 1024 * 1024;

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object gate = new();
    private FileStream? stream;

    public FileLogSink(string filePath, long maxBytes = DefaultMaxBytes)
    {
        FilePath = Path.GetFullPath(filePath);
        RotatedPath = FilePath + ".1";
        MaxBytes = Math.Max(1024, maxBytes);
        Open();
    }

    public string FilePath { get; }

    public string RotatedPath { get; }

    public long MaxBytes { get; }

    /// <summary>Why the sink stopped writing, or null while it works.</summary>
    public string? Problem { get; private set; }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (stream is null)
                return;
            var line = Utf8NoBom.GetBytes(FormatLine(level, message));
            try
            {
                if (stream.Length > 0 && stream.Length + line.Length > MaxBytes)
                    Rotate();
                if (stream is null)
                    return;
                stream.Write(line);
                // Each line goes out at once so a crash leaves the lines that led up to it.
                stream.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Stop(e);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    internal static string FormatLine(LogLevel level, string message)
    {
        var plain = RichText.StripTags(message);
        var sb = new StringBuilder(plain.Length + 40);
        sb.Append(LocalClock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
        sb.Append(" [").Append(level).Append("] ");
        foreach (var c in plain)
        {
            if (c == '\r')
                continue;
            if (c == '\n')
                sb.Append(" | ");
            else
                sb.Append(c);
        }
        sb.Append('\n');
        return sb.ToString();
    }

    private void Open()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Stop(e);
        }
    }

    private void Rotate()
    {
        stream?.Dispose();
        stream = null;
        File.Move(FilePath, RotatedPath, overwrite: true);
        Open();
    }

    private void Stop(Exception e)
    {
        stream?.Dispose();
        stream = null;
        Problem = e.Message;
    }
}
