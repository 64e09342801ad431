using System.Globalization;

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
    public void A_click_on_play_starts_a_run()
    {
        var at = SceneLayout.MenuSettled;
        var run = GameProcess.Run(Timeout, "--frames", (at + 20).ToString(CultureInfo.InvariantCulture), "--click", SceneLayout.Click("menu/play", at), "--data-dir", Path.Combine(dir.FullName, "data"));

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
    public void The_play_button_is_where_a_resized_window_shows_it()
    {
        // Very wide: a click in the far corner starts nothing; one on the play button, where it now is, does, once.
        var data = Path.Combine(dir.FullName, "data");
        var at = SceneLayout.MenuSettled;
        var run = GameProcess.Run(Timeout, "--frames", (at + 40).ToString(CultureInfo.InvariantCulture), "--data-dir", data,
            "--resize", "2000x400@5", "--click", $"1990,395@{at}", "--click", SceneLayout.Click("menu/play", at + 20, 2000, 400));

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Equal(1, run.Output.Split("CURRENT LOCATION: 0").Length - 1);
        Assert.Contains($"Scripted click at 1990,395 on frame {at}", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Double Tap", run.Output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_recorded_run_replays_to_the_same_state_without_touching_the_progress()
    {
        var data = Path.Combine(dir.FullName, "data");
        var file = Path.Combine(dir.FullName, "run.glrec");
        var record = GameProcess.Run(Timeout, "--autoplay", "--frames", "240", "--seed", "11", "--record", file, "--data-dir", data);
        Assert.True(record.ExitCode == 0, record.Output);
        var progress = File.ReadAllBytes(Path.Combine(data, "prefs.json"));

        // Played over the same data folder: the run it shows must not be saved over the one it recorded.
        var replay = GameProcess.Run(Timeout, "--replay", file, "--data-dir", data);

        Assert.True(replay.ExitCode == 0, replay.Output);
        var state = StateLine(record.Output);
        Assert.DoesNotContain("distance 0.000 m", state, StringComparison.Ordinal);
        Assert.Equal(state, StateLine(replay.Output));
        Assert.Contains("Glimmock closed after 240 frames", replay.Output, StringComparison.Ordinal);
        Assert.Equal(progress, File.ReadAllBytes(Path.Combine(data, "prefs.json")));
    }

    [WindowFact]
    public void A_file_that_is_no_recording_is_refused_in_one_line()
    {
        var file = Path.Combine(dir.FullName, "notes.txt");
        File.WriteAllText(file, "not a run at all");

        var run = GameProcess.Run(Timeout, "--replay", file, "--data-dir", Path.Combine(dir.FullName, "data"));

        Assert.Equal(2, run.ExitCode);
        Assert.Equal($"[Error] Can't replay {file}: not a Glimmock recording", run.Output.Trim());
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
        // Long enough that a one-off piece of loading late on a busy machine (the sounds handed over) is not
        // mistaken for drawing that allocates.
        var run = GameProcess.Run(Timeout, "--frames", "600", "--data-dir", Path.Combine(dir.FullName, "data"));

        Assert.True(run.ExitCode == 0, run.Output);
        var steady = System.Text.RegularExpressions.Regex.Match(run.Output, @"Steady state: (\d+) frames, (\d+) bytes allocated");
        Assert.True(steady.Success, run.Output);
        var (frames, bytes) = (int.Parse(steady.Groups[1].Value), long.Parse(steady.Groups[2].Value));
        // The game allocates a few kilobytes in all over such a run; drawing that allocates shows as hundreds a frame.
        Assert.True(bytes < frames * 100, $"{bytes} bytes in {frames} frames");
    }

    private static string StateLine(string output)
        => output.Split('\n').Select(l => l.Trim()).SingleOrDefault(l => l.StartsWith("[Info] Run state:", StringComparison.Ordinal))
            ?? throw new Xunit.Sdk.XunitException("no run state line in:\n" + output);
}
