namespace Glimmock.Desktop.Tests;

/// <summary>A machine where no window can be opened: the game says why in one line and exits 1, never crashes.</summary>
public sealed class NoDisplayTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("glimmock-nodisplay-");

    public void Dispose() => dir.Delete(recursive: true);

    public static TheoryData<string?, string> Displays => new()
    {
        { null, "Couldn't open a window: no display (DISPLAY is not set)" },
        // A display number nobody serves: the connection is refused.
        { ":987", "Couldn't open a window: cannot connect to the display :987" },
        { "not a display", "Couldn't open a window: cannot connect to the display not a display" },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void A_missing_or_bogus_display_exits_1_with_one_line(string? display, string line)
    {
        if (!OperatingSystem.IsLinux())
            return; // elsewhere the desktop is always there
        var run = GameProcess.RunOnDisplay(Timeout, display, "--frames", "5", "--data-dir", Path.Combine(dir.FullName, "data"));

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.Contains("[Error] " + line + Environment.NewLine, run.Output, StringComparison.Ordinal);
        Assert.Single(run.Output.Split('\n'), l => l.Contains("Couldn't open a window", StringComparison.Ordinal));
    }

    [Fact]
    public void A_display_without_OpenGL_exits_1_with_one_line()
    {
        if (!OperatingSystem.IsLinux() || WindowEnvironment.XvfbRun is null)
            return;
        var run = GameProcess.RunOnXvfb(Timeout, "-screen 0 1280x720x24 -extension GLX", "--frames", "5", "--data-dir", Path.Combine(dir.FullName, "data"));

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.Matches(@"\[Error\] Couldn't open a window: the display :\d+ has no OpenGL \(GLX\)\r?\n", run.Output);
    }

    [Fact]
    public void A_machine_without_the_X11_library_is_told_so()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.Equal("the X11 library (libnot-x11.so.9) is not installed", DisplayProbe.WhyNotOnX11(":0", "libnot-x11.so.9", ["libGL.so.1"]));
    }
}
