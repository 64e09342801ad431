using System.Diagnostics;
using System.Text;

namespace Glimmock.Desktop.Tests;

/// <summary>Starts the real game next to the tests (under xvfb-run when there is no display) and collects its output.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();

    private GameProcess(Process process) => this.process = process;

    public int ExitCode { get; private set; }

    public string Output
    {
        get
        {
            lock (output)
                return output.ToString();
        }
    }

    /// <summary>Runs the game to its end.</summary>
    public static GameProcess Run(TimeSpan timeout, params string[] gameArgs) => RunToEnd(() => WindowInfo(gameArgs), timeout);

    /// <summary>
    /// Runs a start to its end; on a virtual display that the game could not open (a display server that came up
    /// but would not take clients, now and then on a machine under heavy load) it starts again, twice at most.
    /// </summary>
    private static GameProcess RunToEnd(Func<ProcessStartInfo> info, TimeSpan timeout)
    {
        for (var attempt = 1; ; attempt++)
        {
            var psi = info();
            using var game = Start(psi);
            game.WaitForExit(timeout);
            var virtualDisplay = psi.FileName == WindowEnvironment.XvfbRun;
            if (!virtualDisplay || attempt == 3 || game.ExitCode != 1 || !game.Output.Contains("Couldn't open a window", StringComparison.Ordinal))
                return game;
        }
    }

    /// <summary>Runs the game to its end with the display it is given (no xvfb-run): <paramref name="display"/>
    /// null leaves DISPLAY unset.</summary>
    public static GameProcess RunOnDisplay(TimeSpan timeout, string? display, params string[] gameArgs)
    {
        var psi = Info("dotnet", [], gameArgs);
        psi.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
            psi.Environment.Remove("DISPLAY");
        else
            psi.Environment["DISPLAY"] = display;
        using var game = Start(psi);
        game.WaitForExit(timeout);
        return game;
    }

    /// <summary>Runs the game to its end on a display server of its own started with <paramref name="server"/>
    /// (its options, as xvfb-run's -s takes them).</summary>
    public static GameProcess RunOnXvfb(TimeSpan timeout, string server, params string[] gameArgs)
    {
        // No second try: a server that cannot take the game is what its callers look at.
        using var game = Start(Info(WindowEnvironment.XvfbRun!, Xvfb(server), gameArgs));
        game.WaitForExit(timeout);
        return game;
    }

    /// <summary>Runs the game to its end with these environment variables set.</summary>
    public static GameProcess RunWith(IReadOnlyDictionary<string, string> environment, TimeSpan timeout, params string[] gameArgs)
    {
        return RunToEnd(() =>
        {
            var psi = WindowInfo(gameArgs);
            foreach (var (name, value) in environment)
                psi.Environment[name] = value;
            return psi;
        }, timeout);
    }

    /// <summary>Starts the game and returns while it runs.</summary>
    public static GameProcess Start(params string[] gameArgs) => Start(WindowInfo(gameArgs));

    private static ProcessStartInfo WindowInfo(string[] gameArgs) => WindowEnvironment.HasDisplay
        ? Info("dotnet", [], gameArgs)
        : Info(WindowEnvironment.XvfbRun!, Xvfb("-screen 0 2560x1440x24"), gameArgs);

    private static int servers;

    // xvfb-run's -a looks for a free display from the number it is given, and two that start together from the same
    // number can both pick one and one of them fails: each start here begins its search at a number of its own.
    private static string[] Xvfb(string server)
    {
        var first = 200 + Environment.ProcessId % 100 * 40 + Interlocked.Increment(ref servers) % 40;
        return ["-a", "-n", first.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", server, "dotnet"];
    }

    /// <summary>How to start the game: <paramref name="program"/> with <paramref name="before"/>, then the game's
    /// assembly and its own arguments.</summary>
    private static ProcessStartInfo Info(string program, string[] before, string[] gameArgs)
    {
        var psi = new ProcessStartInfo
        {
            FileName = program,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        // The painted art goes to one folder of the tests' own, not the user's cache; runs share and refill it.
        psi.Environment[ArtCache.FolderVariable] = Path.Combine(Path.GetTempPath(), "glimmock-test-art");
        foreach (var a in before)
            psi.ArgumentList.Add(a);
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Glimmock.dll"));
        foreach (var a in gameArgs)
            psi.ArgumentList.Add(a);
        return psi;
    }

    private static GameProcess Start(ProcessStartInfo psi)
    {
        var game = new GameProcess(new Process { StartInfo = psi });
        game.process.OutputDataReceived += (_, e) => game.Collect(e.Data);
        game.process.ErrorDataReceived += (_, e) => game.Collect(e.Data);
        game.process.Start();
        game.process.BeginOutputReadLine();
        game.process.BeginErrorReadLine();
        return game;
    }

    public void WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            Stop();
            throw new TimeoutException($"the game did not finish within {timeout.TotalSeconds} s:\n{Output}");
        }
        process.WaitForExit();
        ExitCode = process.ExitCode;
    }

    /// <summary>Ends this game (and the display server started for it) if it still runs.</summary>
    public void Stop()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        Stop();
        process.Dispose();
    }

    private void Collect(string? line)
    {
        if (line is null)
            return;
        lock (output)
            output.AppendLine(line);
    }
}
