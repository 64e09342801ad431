using System.Diagnostics;

namespace Glimmock.Server.Tests;

/// <summary>Headless Chromium from the PATH (Debian's <c>chromium</c>, which <c>.ci/run</c> installs), to read a page
/// as a browser renders it.</summary>
internal static class Chromium
{
    public static string? Program { get; } = Find("chromium") ?? Find("chromium-browser") ?? Find("google-chrome");

    public static string SkipReason => "no Chromium on this machine (Debian's chromium package; .ci/run installs it)";

    /// <summary>The page's DOM after it loaded.</summary>
    public static async Task<string> DumpDomAsync(Uri page)
    {
        var profile = Directory.CreateTempSubdirectory("glimmock-chromium-");
        try
        {
            var start = new ProcessStartInfo(Program!)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var argument in new[] { "--headless", "--disable-gpu", "--disable-quic", "--no-first-run",
                "--disable-background-networking", "--disable-component-update", "--disable-sync",
                "--user-data-dir=" + profile.FullName, "--dump-dom", page.ToString() })
                start.ArgumentList.Add(argument);
            // Chromium's sandbox refuses to run as root; a normal user keeps it.
            if (Environment.IsPrivilegedProcess)
                start.ArgumentList.Insert(0, "--no-sandbox");
            using var browser = Process.Start(start)!;
            var dom = browser.StandardOutput.ReadToEndAsync();
            var errors = browser.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            try
            {
                await browser.WaitForExitAsync(timeout.Token);
            }
            catch (OperationCanceledException)
            {
                browser.Kill(entireProcessTree: true);
                throw new TimeoutException("Chromium did not finish within a minute: " + await errors);
            }
            return await dom;
        }
        finally
        {
            try
            {
                profile.Delete(recursive: true);
            }
            catch (IOException)
            {
                // A profile file the browser's last helper still held; the temporary folder goes with the machine.
            }
        }
    }

    private static string? Find(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
