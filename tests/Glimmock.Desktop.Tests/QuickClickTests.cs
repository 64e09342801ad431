using System.Diagnostics;

namespace Glimmock.Desktop.Tests;

/// <summary>
/// A click the window system delivers as a press and a release at once — a touchpad tap, <c>xdotool click</c> —
/// goes down and up between two frames; it must still reach the game. Runs under its own virtual display with
/// xdotool, which it needs to click like a person.
/// </summary>
public sealed class QuickClickTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("glimmock-click-");

    public void Dispose() => dir.Delete(recursive: true);

    [QuickClickFact]
    public void A_click_within_one_frame_starts_a_run()
    {
        var data = Path.Combine(dir.FullName, "data");
        var game = Path.Combine(AppContext.BaseDirectory, "Glimmock.dll");
        var (x, y) = SceneLayout.PixelOf("menu/play");
        // Click once the first frame is shown and the first launch has panned down to the waiting menu (its frames at
        // 60 a second, or more game time each on a slower machine; two seconds more for a machine busy with other
        // work), then let the game run out its frames.
        var settle = Math.Ceiling(SceneLayout.MenuSettled / 60.0) + 3;
        var script = $"""
            dotnet '{game}' --frames 900 --data-dir '{data}' &
            for i in $(seq 1 200); do grep -q 'First frame shown' '{data}/glimmock.log' 2>/dev/null && break; sleep 0.1; done
            sleep {settle}
            xdotool mousemove {x} {y} click 1
            wait
            """;
        var psi = new ProcessStartInfo(WindowEnvironment.XvfbRun!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // A display number of its own to start from, as the other window tests do, so two starts do not race for one.
        var first = (300 + Environment.ProcessId % 100 * 40 + 39).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var a in new[] { "-a", "-n", first, "-s", "-screen 0 1280x720x24", "bash", "-c", script })
            psi.ArgumentList.Add(a);
        using var run = Process.Start(psi)!;
        var output = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(90)), "the game did not finish");
        var all = output.Result + errors.Result;

        Assert.True(run.ExitCode == 0, all);
        Assert.Contains("CURRENT LOCATION: 0", all, StringComparison.Ordinal);
    }
}
