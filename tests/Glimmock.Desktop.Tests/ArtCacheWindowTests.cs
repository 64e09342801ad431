/*
 * Starts the game three times as a separate process and judges it by its exit code, its log and
 * the files in its cache folder. The runs build on each other: the first fills the cache, the
 * second must read it, and the third meets a page the test has damaged in between. The wording of
 * the log lines is therefore part of what is tested.
 */
using System.Text.RegularExpressions;

namespace Glimmock.Desktop.Tests;

/// <summary>The real game with a cache folder of its own: it paints once, reads after, and repaints what is damaged.</summary>
public sealed partial class ArtCacheWindowTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("glimmock-artcache-");

    public void Dispose() => dir.Delete(recursive: true);

    [WindowFact]
    public void The_art_is_painted_on_the_first_start_read_on_the_next_and_a_damaged_page_painted_again()
    {
        // Not created here: the first run has to make the folder itself.
        var cache = Path.Combine(dir.FullName, "cache");
        var environment = new Dictionary<string, string> { [ArtCache.FolderVariable] = cache };
        // Each run gets a data folder of its own, so the cache is all that one run hands to the
        // next.
        GameProcess Start(int run) => GameProcess.RunWith(environment, Timeout, "--frames", "30", "--data-dir", Path.Combine(dir.FullName, $"data{run}"));

        var first = Start(1);
        Assert.True(first.ExitCode == 0, first.Output);
        Assert.Matches(@"Art 'world/forest': \d+ sprites on \d+ pages, [\d.]+ MB, painted in", first.Output);
        Assert.Matches(FirstFrame(), first.Output);
        Assert.True(File.Exists(Path.Combine(cache, "world-forest.0.page")), first.Output);

        var second = Start(2);
        Assert.True(second.ExitCode == 0, second.Output);
        Assert.Matches(@"Art 'world/forest': \d+ sprites on \d+ pages, [\d.]+ MB, read from the cache in", second.Output);
        // No set at all may be painted this time, not just the forest.
        Assert.DoesNotContain("painted in", second.Output, StringComparison.Ordinal);

        var page = Path.Combine(cache, "world-forest.0.page");
        var bytes = File.ReadAllBytes(page);
        // Flipping all bits of one byte always changes it, and the file keeps its length, so the
        // checksum has to catch it.
        bytes[bytes.Length / 3] ^= 0xFF;
        File.WriteAllBytes(page, bytes);

        var third = Start(3);
        Assert.True(third.ExitCode == 0, third.Output);
        // Exactly one line may complain, as only one page was damaged.
        var warning = Assert.Single(third.Output.Split('\n'), l => l.Contains("could not be used", StringComparison.Ordinal));
        Assert.Contains($"[Warning] The cached art {page} could not be used (its checksum does not match); it was painted again", warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// The times differ from run to run, so only the wording and the presence of numbers are
    /// matched.
    /// </summary>
    [GeneratedRegex(@"First frame shown \d+ ms after the process started \(window open at \d+, scene built at \d+\)")]
    private static partial Regex FirstFrame();
}
