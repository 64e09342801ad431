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
    public static GameProcess Run(TimeSpan timeout, params string[] gameArgs)
    {
        using var game = Start(gameArgs);
        game.WaitForExit(timeout);
        return game;
    }

    /// <summary>Starts the game and returns while it runs.</summary>
    public static GameProcess Start(params string[] gameArgs)
    {
        var psi = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (WindowEnvironment.HasDisplay)
            psi.FileName = "dotnet";
        else
        {
            psi.FileName = WindowEnvironment.XvfbRun!;
            psi.ArgumentList.Add("-a");
            psi.ArgumentList.Add("-s");
            psi.ArgumentList.Add("-screen 0 2560x1440x24");
            psi.ArgumentList.Add("dotnet");
        }
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Glimmock.dll"));
        foreach (var a in gameArgs)
            psi.ArgumentList.Add(a);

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
