/*
 * Moves log lines from request threads to a file through a bounded in-memory channel. Loggers made
 * by CreateLogger call Enqueue, which builds the finished line and tries to queue it without
 * waiting. WriteAsync, started by the constructor, is the channel's one reader and alone touches
 * the file, so writing and rotating need no lock. Dispose closes the channel and gives the writer
 * a limited time to finish.
 */
using System.Globalization;
using System.Text;
using System.Threading.Channels;

namespace Glimmock.Server.Logging;

/// <summary>
/// Log lines into a file, written by one background task so a request never waits on the disk. The file is
/// rotated to <c>.1</c> past 16 MB. When the queue is full (a disk far slower than the traffic) lines are dropped
/// and counted rather than holding requests; a failing disk is reported once on standard error and the file
/// logging stops, the console goes on.
/// </summary>
internal sealed class FileLoggerProvider : ILoggerProvider
{
    private const long MaxBytes = 16L * 1024 * 1024;

    /// <summary>
    /// With 20,000 lines waiting, DropWrite discards the incoming line and keeps the older ones.
    /// SingleReader holds because only WriteAsync reads.
    /// </summary>
    private readonly Channel<string> lines = Channel.CreateBounded<string>(new BoundedChannelOptions(20_000)
    {
        FullMode = BoundedChannelFullMode.DropWrite,
        SingleReader = true,
    });
    private readonly string path;
    private readonly Task writer;
    private long dropped;

    public FileLoggerProvider(string path)
    {
        this.path = path;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Started last, because the task uses the path and needs the folder to exist.
        writer = Task.Run(WriteAsync);
    }

    public ILogger CreateLogger(string categoryName) => new FileLogger(this, ShortName(categoryName));

    internal void Enqueue(LogLevel level, string category, string message, Exception? exception)
    {
        // The time is taken when the line is queued, so it shows when the event happened even if
        // the disk lags.
        var line = new StringBuilder(64 + message.Length)
            .Append(DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture))
            .Append(' ').Append(Level(level)).Append(' ').Append(category).Append(": ").Append(message);
        if (exception is not null)
            line.Append('\n').Append(exception);
        if (!lines.Writer.TryWrite(line.ToString()))
            Interlocked.Increment(ref dropped);
    }

    private async Task WriteAsync()
    {
        try
        {
            var file = Open();
            // The file is opened for appending, so what an earlier run left counts towards the
            // rotation limit.
            var size = file.BaseStream.Length;
            await foreach (var line in lines.Reader.ReadAllAsync())
            {
                var lost = Interlocked.Exchange(ref dropped, 0);
                if (lost > 0)
                    await file.WriteLineAsync($"({lost} log lines dropped: the disk fell behind)");
                await file.WriteLineAsync(line);
                size += line.Length + 1;
                if (size > MaxBytes)
                {
                    // The file must be closed before it is moved, and the move replaces the
                    // previous .1, so one old file is kept at most.
                    await file.DisposeAsync();
                    File.Move(path, path + ".1", overwrite: true);
                    file = Open();
                    size = 0;
                }
                // Flushing only when the queue is empty batches a burst into fewer disk writes,
                // yet leaves nothing buffered once logging goes quiet.
                if (!lines.Reader.TryPeek(out _))
                    await file.FlushAsync();
            }
            await file.DisposeAsync();
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"glimmock server: the log file {path} stopped: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Console.Error.WriteLine($"glimmock server: the log file {path} stopped: {e.Message}");
        }
    }

    /// <summary>
    /// Other processes may read the log while it is being written; the encoding adds no byte order
    /// mark.
    /// </summary>
    private StreamWriter Open() => new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false));

    private static string Level(LogLevel level) => level switch
    {
        LogLevel.Trace => "trce",
        LogLevel.Debug => "dbug",
        LogLevel.Information => "info",
        LogLevel.Warning => "warn",
        LogLevel.Error => "fail",
        _ => "crit",
    };

    private static string ShortName(string category)
    {
        // "Microsoft.AspNetCore.Hosting" becomes "Hosting"; a name without a dot stays whole.
        var dot = category.LastIndexOf('.');
        return dot < 0 ? category : category[(dot + 1)..];
    }

    public void Dispose()
    {
        // Completing the channel lets the reader drain what is queued and close the file; the wait
        // is capped at five seconds so a stuck disk cannot block shutdown.
        lines.Writer.TryComplete();
        writer.Wait(TimeSpan.FromSeconds(5));
    }
}
