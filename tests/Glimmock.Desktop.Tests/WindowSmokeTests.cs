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
        // Not a blank window: the night sky, the trees, the lamp and the text give many colours.
        Assert.True(picture.Colours.Count > 50, $"only {picture.Colours.Count} colours in the picture");
        Assert.True(File.Exists(Path.Combine(dir.FullName, "data", "device-id")));
    }

    [WindowFact]
    public void A_click_on_the_lamp_reaches_it()
    {
        var run = GameProcess.Run(Timeout, "--frames", "40", "--click", "640,360@20", "--data-dir", Path.Combine(dir.FullName, "data"));

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Demo: the lamp was clicked", run.Output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_click_beside_the_lamp_does_nothing()
    {
        var run = GameProcess.Run(Timeout, "--frames", "40", "--click", "60,60@20", "--data-dir", Path.Combine(dir.FullName, "data"));

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.DoesNotContain("Demo: the lamp was clicked", run.Output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void The_lamp_stays_under_the_window_centre_after_resizes()
    {
        // Narrow, then very wide, then tiny: the interface follows each size and the centre click still lands.
        var data = Path.Combine(dir.FullName, "data");
        var run = GameProcess.Run(Timeout, "--frames", "100", "--data-dir", data,
            "--resize", "500x900@5", "--click", "250,450@20",
            "--resize", "2000x400@40", "--click", "1000,200@60",
            "--resize", "200x120@70", "--click", "100,60@90");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Equal(3, run.Output.Split("Demo: the lamp was clicked").Length - 1);
    }
}
