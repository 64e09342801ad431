using System.Diagnostics;
using System.Text;

namespace Glimmock.Desktop.Tests;

/// <summary>Starts the real game next to the tests (under xvfb-run when there is no display) and collects its output.</summary>
internal sealed class GameProcess
{
    public int ExitCode { get; private set; }

    public string Output { get; private set; } = string.Empty;

    public static GameProcess Run(TimeSpan timeout, params string[] gameArgs)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Glimmock.dll");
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
        psi.ArgumentList.Add(game);
        foreach (var a in gameArgs)
            psi.ArgumentList.Add(a);

        var output = new StringBuilder();
        using var p = new Process { StartInfo = psi };
        p.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {timeout.TotalSeconds} s:\n{output}");
        }
        p.WaitForExit();
        lock (output)
            return new GameProcess { ExitCode = p.ExitCode, Output = output.ToString() };
    }
}
