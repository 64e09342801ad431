namespace Glimmock.Desktop.Tests;

/// <summary>The real game in a real window: it starts, draws, takes a click and closes cleanly.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("glimmock-window-");

    public void Dispose() => dir.Delete(recursive: true);

    [WindowFact]
    public void Starts_draws_a_picture_and_exits_cleanly()
    {
        var shot = Path.Combine(dir.FullName, "shot.png");
        var run = GameProcess.Run(Timeout, "--frames", "45", "--screenshot", shot, "--data-dir", Path.Combine(dir.FullName, "data"), "--seed", "7");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(File.Exists(shot), run.Output);
        var picture = PngPicture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // Not a blank window: the night sky, the trees, the ground and the text give many colours.
        Assert.True(picture.Colours.Count > 50, $"only {picture.Colours.Count} colours in the picture");
        Assert.True(File.Exists(Path.Combine(dir.FullName, "data", "device-id")));
    }

    [WindowFact]
    public void A_click_starts_a_run()
    {
        var run = GameProcess.Run(Timeout, "--frames", "40", "--click", "640,360@20", "--data-dir", Path.Combine(dir.FullName, "data"));

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("CURRENT LOCATION: 0", run.Output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void Without_a_click_the_menu_waits()
    {
        var run = GameProcess.Run(Timeout, "--frames", "40", "--data-dir", Path.Combine(dir.FullName, "data"));

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.DoesNotContain("CURRENT LOCATION", run.Output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void The_play_area_covers_the_window_after_resizes()
    {
        // Very wide, then narrow: a click in the far corner still starts the run, and the later clicks are taps in it.
        var data = Path.Combine(dir.FullName, "data");
        var run = GameProcess.Run(Timeout, "--frames", "100", "--data-dir", data,
            "--resize", "2000x400@5", "--click", "1990,395@20",
            "--resize", "500x900@40", "--click", "490,890@60",
            "--resize", "200x120@70", "--click", "100,60@90");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Equal(1, run.Output.Split("CURRENT LOCATION: 0").Length - 1);
        Assert.DoesNotContain("Double Tap", run.Output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void The_frame_cost_run_times_the_game_against_bare_frames_and_quits()
    {
        var run = GameProcess.Run(Timeout, "--frame-cost", "40", "--window", "640x360", "--data-dir", Path.Combine(dir.FullName, "data"));

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Matches(@"Frame cost at 640×360 over 40 frames each: game \d+\.\d\d ms a frame \(median \d+\.\d\d\), bare clear-and-present \d+\.\d\d ms \(median \d+\.\d\d\), ratio \d+\.\d\d", run.Output);
        // The warm-up and the game's own frames are all the game steps: the bare ones are not its.
        Assert.Contains($"Glimmock closed after {FrameCostProbe.WarmUpFrames + 40} frames", run.Output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void Drawing_the_menu_frame_after_frame_allocates_next_to_nothing()
    {
        var run = GameProcess.Run(Timeout, "--frames", "300", "--data-dir", Path.Combine(dir.FullName, "data"));

        Assert.True(run.ExitCode == 0, run.Output);
        var steady = System.Text.RegularExpressions.Regex.Match(run.Output, @"Steady state: (\d+) frames, (\d+) bytes allocated");
        Assert.True(steady.Success, run.Output);
        var (frames, bytes) = (int.Parse(steady.Groups[1].Value), long.Parse(steady.Groups[2].Value));
        // The game allocates a few kilobytes in all over such a run; drawing that allocates shows as hundreds a frame.
        Assert.True(bytes < frames * 100, $"{bytes} bytes in {frames} frames");
    }
}
