namespace Glimmock.Desktop.Tests;

/// <summary>Two real copies of the game on one data folder: the second one must not overwrite the first one's progress.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("glimmock-lock-");

    public void Dispose() => dir.Delete(recursive: true);

    [WindowFact]
    public void A_second_copy_says_the_folder_is_in_use_and_a_crashed_copy_does_not_block_the_next()
    {
        var data = Path.Combine(dir.FullName, "data");
        var log = Path.Combine(data, "glimmock.log");
        using (var first = GameProcess.Start("--frames", "100000", "--data-dir", data))
        {
            WaitUntil(() => ReadShared(log).Contains("random seed", StringComparison.Ordinal), first);

            var second = GameProcess.Run(Timeout, "--frames", "1", "--data-dir", data);

            Assert.True(second.ExitCode == 1, second.Output);
            Assert.Equal($"Glimmock is already running with the data folder {data}", second.Output.Trim());
            Assert.Equal(2, ReadShared(log).Split("random seed").Length); // the second copy wrote nothing to it
            // Killed, as a crash would end it: its lock file stays behind, but nobody holds the lock.
            first.Stop();
        }
        Assert.True(File.Exists(Path.Combine(data, "glimmock.lock")));

        var third = GameProcess.Run(Timeout, "--frames", "5", "--data-dir", data);

        Assert.True(third.ExitCode == 0, third.Output);
        Assert.False(File.Exists(Path.Combine(data, "glimmock.lock")));
    }

    private static void WaitUntil(Func<bool> condition, GameProcess game)
    {
        var until = DateTime.UtcNow + Timeout;
        while (!condition())
        {
            if (DateTime.UtcNow > until)
                throw new TimeoutException($"the game did not get going:\n{game.Output}");
            Thread.Sleep(100);
        }
    }

    // The running game appends to its log; reading beside it must not ask for the file to itself.
    private static string ReadShared(string path)
    {
        if (!File.Exists(path))
            return string.Empty;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
