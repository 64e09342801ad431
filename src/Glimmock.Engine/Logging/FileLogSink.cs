using System.Text;

namespace Glimmock.Engine;

/// <summary>
/// Appends one line per entry ("time [Level] message", tags stripped, line breaks folded) to a log file in the
/// data folder. Past <see cref="MaxBytes"/> the file moves to "name.1" (replacing the older one) and a fresh
/// file starts, so the log never takes more than about twice the cap. Nothing it does throws: a sink that
/// cannot write (a full disk, a folder that went away) says so once on standard error and stops writing, and
/// the game plays on; <see cref="Problem"/> says why.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "glimmock.log";
    public const long DefaultMaxBytes = 1024 * 1024;

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object gate = new();
    private readonly Func<string, Stream> open;
    private readonly TextWriter? errors;
    private Stream? stream;

    public FileLogSink(string filePath, long maxBytes = DefaultMaxBytes)
        : this(filePath, maxBytes, OpenFile, errors: null)
    {
    }

    /// <summary>A sink over streams of the caller's making (<paramref name="open"/> gets the path at start and
    /// after each rotation); its one complaint goes to <paramref name="errors"/>, or standard error when null.</summary>
    internal FileLogSink(string filePath, long maxBytes, Func<string, Stream> open, TextWriter? errors)
    {
        FilePath = Path.GetFullPath(filePath);
        RotatedPath = FilePath + ".1";
        MaxBytes = Math.Max(1024, maxBytes);
        this.open = open;
        this.errors = errors;
        lock (gate)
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
            try
            {
                var line = Utf8NoBom.GetBytes(FormatLine(level, message));
                if (stream.Length > 0 && stream.Length + line.Length > MaxBytes)
                    Rotate();
                if (stream is null)
                    return;
                stream.Write(line);
                // Each line goes out at once so a crash leaves the lines that led up to it.
                stream.Flush();
            }
            catch (Exception e)
            {
                Stop(e);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
            Close();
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

    internal static Stream OpenFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }

    private void Open()
    {
        try
        {
            stream = open(FilePath);
        }
        catch (Exception e)
        {
            Stop(e);
        }
    }

    private void Rotate()
    {
        Close();
        File.Move(FilePath, RotatedPath, overwrite: true);
        Open();
    }

    /// <summary>Lets go of the stream. Closing flushes what is buffered, which fails again on a full disk; the
    /// stream is forgotten first so a failed close can never leave a closed stream behind to be written to.</summary>
    private void Close()
    {
        var closing = stream;
        stream = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception)
        {
            // The stream is closed as far as it can be; what it still held is lost with the disk space.
        }
    }

    private void Stop(Exception e)
    {
        Close();
        if (Problem is not null)
            return;
        Problem = e.Message;
        Complain($"glimmock: stopped writing the log file {FilePath}: {e.Message}");
    }

    // The log file cannot carry the news of its own failure; standard error is the one place left that a person sees.
#pragma warning disable RS0030
    private void Complain(string line)
    {
        try
        {
            (errors ?? Console.Error).WriteLine(line);
        }
        catch (Exception)
        {
            // Not even standard error: there is nobody left to tell.
        }
    }
#pragma warning restore RS0030
}
