namespace Glimmock.Engine;

/// <summary>
/// Finds the per-user data folder. First match wins: the folder the player named (the host's <c>--data-dir</c>),
/// <c>GLIMMOCK_DATA_DIR</c>, <c>$XDG_DATA_HOME/Glimmock</c>, then the platform's usual place
/// (<c>~/.local/share/Glimmock</c>, <c>%APPDATA%/Glimmock</c>, <c>~/Library/Application Support/Glimmock</c>).
/// </summary>
public static class DataPaths
{
    public const string FolderName = "Glimmock";
    public const string EnvironmentName = "GLIMMOCK_DATA_DIR";

    public static HostPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows
        : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
        : HostPlatform.Linux;

    /// <summary>Resolves the folder from the named folder (null or blank: none), the environment lookup and the
    /// platform; the result is a full path.</summary>
    public static string Resolve(string? named, Func<string, string?> environment, HostPlatform platform)
    {
        if (!string.IsNullOrWhiteSpace(named))
            return Path.GetFullPath(named);
        var fromEnv = environment(EnvironmentName);
        if (!string.IsNullOrWhiteSpace(fromEnv))
            return Path.GetFullPath(fromEnv);
        // The XDG rules say a relative value is to be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.GetFullPath(Path.Combine(xdg, FolderName));
        return Path.GetFullPath(PlatformDefault(environment, platform));
    }

    private static string PlatformDefault(Func<string, string?> environment, HostPlatform platform)
    {
        if (platform == HostPlatform.Windows)
        {
            var appData = environment("APPDATA");
            if (!string.IsNullOrWhiteSpace(appData))
                return Path.Combine(appData, FolderName);
        }
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
            home = environment("USERPROFILE");
        if (string.IsNullOrWhiteSpace(home))
        {
            // No home at all (a bare service account): keep the data next to where the game was started.
            Log.Warning("No home folder is known; keeping the game's data in the current folder.");
            return Path.Combine(Directory.GetCurrentDirectory(), FolderName);
        }
        return platform switch
        {
            HostPlatform.MacOS => Path.Combine(home, "Library", "Application Support", FolderName),
            HostPlatform.Windows => Path.Combine(home, "AppData", "Roaming", FolderName),
            _ => Path.Combine(home, ".local", "share", FolderName),
        };
    }
}
