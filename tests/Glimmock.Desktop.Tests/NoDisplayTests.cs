/*
 * Covers starts that fail for want of a display, OpenGL or the X11 library. Two tests run the real
 * game through `GameProcess` and read its exit code and output; the other two call
 * `WindowStartWatch` and `DisplayProbe` directly. The tests bound to Linux return early elsewhere,
 * which counts as a pass.
 */
namespace Glimmock.Desktop.Tests;

/// <summary>A machine where no window can be opened: the game says why in one line and exits 1, never crashes.</summary>
public sealed class NoDisplayTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own folder and
    /// `Dispose` removes it.
    /// </summary>
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("glimmock-nodisplay-");

    public void Dispose() => dir.Delete(recursive: true);

    /// <summary>
    /// A null display leaves DISPLAY unset, which has a message of its own; the other two values
    /// are set but lead nowhere.
    /// </summary>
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
        // The newline at the end pins the whole message, so nothing may follow it on that line.
        Assert.Contains("[Error] " + line + Environment.NewLine, run.Output, StringComparison.Ordinal);
        Assert.Single(run.Output.Split('\n'), l => l.Contains("Couldn't open a window", StringComparison.Ordinal));
    }

    [Fact]
    public void A_display_without_OpenGL_exits_1_with_one_line()
    {
        // `RunOnXvfb` needs xvfb-run to be installed, so its absence ends the test too.
        if (!OperatingSystem.IsLinux() || WindowEnvironment.XvfbRun is null)
            return;
        // The server accepts clients but has its GLX extension turned off, so connecting works and
        // only OpenGL is missing.
        var run = GameProcess.RunOnXvfb(Timeout, "-screen 0 1280x720x24 -extension GLX", "--frames", "5", "--data-dir", Path.Combine(dir.FullName, "data"));

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}:\n{run.Output}");
        // xvfb-run picks a free display number at run time, hence the `\d+`.
        Assert.Matches(@"\[Error\] Couldn't open a window: the display :\d+ has no OpenGL \(GLX\)\r?\n", run.Output);
    }

    /// <summary>
    /// The messages go in as the library logs them; the second value is the reason expected, or
    /// null when the start has not failed. A GLFW error gives only the text after "Description:",
    /// while a failure with no such error before it gives the whole message.
    /// </summary>
    public static TheoryData<string[], string?> StartMessages => new()
    {
        { ["GLFW: Error: 65550 Description: X11: Failed to open display :7", "GLFW: Failed to initialize GLFW"], "X11: Failed to open display :7" },
        { ["GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", "GLFW: Failed to initialize Window"], "GLX: Failed to create context: GLXBadFBConfig" },
        // Only the first reason counts: later errors follow from it.
        { ["GLFW: Error: 1 Description: first", "GLFW: Error: 2 Description: second", "GLFW: Failed to initialize GLFW"], "first" },
        { ["SYSTEM: Failed to initialize Platform"], "SYSTEM: Failed to initialize Platform" },
        // Warnings of a start that goes on are no failure.
        { ["GLFW: Error: 65544 Description: X11: Failed to read the clipboard", "TEXTURE: Failed to load default texture"], null },
    };

    [Theory]
    [MemberData(nameof(StartMessages))]
    public void The_window_library_s_failed_start_is_told_by_its_first_reason(string[] messages, string? failure)
    {
        var watch = new WindowStartWatch();
        string? heard = null;
        // Once a reason is heard, `??=` skips the call, so later messages do not reach the watch.
        foreach (var m in messages)
            heard ??= watch.Hear(m);

        Assert.Equal(failure, heard);
    }

    [Fact]
    public void A_machine_without_the_X11_library_is_told_so()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The invented library name makes the lookup fail even where X11 is installed.
        Assert.Equal("the X11 library (libnot-x11.so.9) is not installed", DisplayProbe.WhyNotOnX11(":0", "libnot-x11.so.9", ["libGL.so.1"]));
    }
}
