/*
 * Checks that FileLogSink writes one plain line per entry, keeps its files within a size cap, and
 * falls silent when the disk fails. The failure tests expect a single complaint on the error
 * writer and a reason in Problem, with no exception reaching the caller. They provoke this with a
 * path that can't be opened, a FailingStream and a full device.
 */
namespace Glimmock.Engine.Tests;

public sealed class FileLogSinkTests : EngineTest, IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// The base constructor has reset the process state by now, so the fixed time is set after
    /// that. The 89 milliseconds show up as ".089" in the lines.
    /// </summary>
    public FileLogSinkTests() => LocalClock.SetFixed(new DateTime(2026, 3, 4, 5, 6, 7, 89));

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Each_entry_is_one_plain_line_appended_to_what_was_there()
    {
        var path = folder.File("logs/glimmock.log");
        using (var first = new FileLogSink(path))
            first.Write(LogLevel.Info, "Run <color=yellow>started</color>");
        // Both "\r\n" and "\n" become " | ", and the two spaces of indent stay, which makes three
        // spaces after the bar.
        using (var second = new FileLogSink(path))
            second.Write(LogLevel.Error, "Crash:\r\n  at Hero.Jump()\n  at Run.Update()");

        var lines = File.ReadAllLines(path);
        Assert.Equal(
            [
                "2026-03-04 05:06:07.089 [Info] Run started",
                "2026-03-04 05:06:07.089 [Error] Crash: |   at Hero.Jump() |   at Run.Update()",
            ],
            lines);
    }

    [Fact]
    public void The_log_rotates_past_its_cap_and_never_grows_without_bound()
    {
        var path = folder.File("glimmock.log");
        const long cap = 4096;
        using (var sink = new FileLogSink(path, cap))
        {
            // A line takes about 79 bytes, so 2000 of them come to some 158,000, nearly forty
            // times the cap, and force many rotations.
            for (var i = 0; i < 2000; i++)
                sink.Write(LogLevel.Debug, $"entry {i:D5} with some padding to fill the file");
        }

        Assert.InRange(new FileInfo(path).Length, 1, cap);
        Assert.InRange(new FileInfo(path + ".1").Length, 1, cap);
        // Only the live file and ".1" may remain, so older rotations have to be replaced.
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
        // The newest entry is the last line of the live file.
        Assert.EndsWith("entry 01999 with some padding to fill the file", File.ReadAllLines(path)[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_sink_that_cannot_open_its_file_goes_quiet_instead_of_throwing()
    {
        var blocked = folder.File("blocked");
        File.WriteAllText(blocked, "a file, not a folder");
        using var errors = new StringWriter();
        // A plain file stands where the path needs a folder, so opening must fail.
        using var sink = new FileLogSink(Path.Combine(blocked, "glimmock.log"), FileLogSink.DefaultMaxBytes, FileLogSink.OpenFile, errors);

        sink.Write(LogLevel.Error, "nobody hears this");

        Assert.NotNull(sink.Problem);
        Assert.StartsWith("glimmock: stopped writing the log file", errors.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0)] // the disk is full at start
    [InlineData(3)] // it fills up mid-run
    public void A_log_that_stops_being_written_says_so_once_and_never_throws(int goodWrites)
    {
        var disk = new FailingStream(goodWrites);
        using var errors = new StringWriter();
        var sink = new FileLogSink(folder.File("glimmock.log"), FileLogSink.DefaultMaxBytes, _ => disk, errors);
        Log.AddSink(sink);
        try
        {
            for (var i = 0; i < 10; i++)
                Log.Info($"line {i}");
            sink.Write(LogLevel.Error, "straight to the sink");
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        // The stream throws once more when closed after a failure, and Dispose must swallow that
        // too.
        sink.Dispose();

        Assert.Equal("No space left on device", sink.Problem);
        var complaint = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"glimmock: stopped writing the log file {sink.FilePath}: No space left on device", complaint);
        // One entry is one write, so exactly goodWrites lines land: none for 0, three for 3.
        Assert.Equal(goodWrites, System.Text.Encoding.UTF8.GetString(disk.Landed).Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        // The rest of the game's logging carries on.
        Assert.Equal(10, Log.Memory.Lines.Count);
    }

    [FullDiskFact]
    public void A_log_file_on_a_full_disk_goes_quiet_without_throwing()
    {
        var path = folder.File("glimmock.log");
        File.CreateSymbolicLink(path, FullDiskFactAttribute.Device);
        using var errors = new StringWriter();
        var sink = new FileLogSink(path, FileLogSink.DefaultMaxBytes, FileLogSink.OpenFile, errors);

        for (var i = 0; i < 5; i++)
            sink.Write(LogLevel.Info, $"line {i}");
        sink.Dispose();

        Assert.NotNull(sink.Problem);
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
