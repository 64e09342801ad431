/*
 * Tells the window tests whether they can run here, from the display variables, the operating
 * system and the programs found on PATH.
 */
namespace Glimmock.Desktop.Tests;

internal static class WindowEnvironment
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS();

    public static string? XvfbRun => FindOnPath("xvfb-run");

    /// <summary>
    /// Either is enough: with no display of its own, a machine can still run the game under
    /// xvfb-run.
    /// </summary>
    public static bool CanOpenWindow => HasDisplay || XvfbRun is not null;

    public static string? Find(string program) => FindOnPath(program);

    private static string? FindOnPath(string program)
    {
        // An unset PATH counts as empty, so the search ends in null instead of throwing.
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
