namespace Glimmock.Engine;

/// <summary>
/// The services a real run sets up before the first frame: the data folder, the log file, the settings file
/// behind <see cref="Prefs"/>, the device id and the shared random seed. The host starts it with what its
/// command line said and disposes it on exit (which saves the settings and closes the log file).
/// </summary>
public sealed class HostServices : IDisposable
{
    private HostServices(string dataDirectory, FileSettingsStore settings, FileLogSink logFile, int seed)
    {
        DataDirectory = dataDirectory;
        Settings = settings;
        LogFile = logFile;
        Seed = seed;
    }

    public string DataDirectory { get; }

    public FileSettingsStore Settings { get; }

    public FileLogSink LogFile { get; }

    /// <summary>The seed of <see cref="GameRandom.Shared"/> for this run (pass it back with --seed to replay).</summary>
    public int Seed { get; }

    /// <summary>Sets the services up.</summary>
    /// <param name="dataDirectory">The data folder the player named, or null for the usual one (<see cref="DataPaths"/>).</param>
    /// <param name="seed">The random seed the player named, or null for one from the clock.</param>
    /// <param name="environment">The environment lookup; null: the process's own.</param>
    public static HostServices Start(string? dataDirectory, int? seed, Func<string, string?>? environment = null, HostPlatform? platform = null)
    {
        var folder = DataPaths.Resolve(dataDirectory, environment ?? Environment.GetEnvironmentVariable, platform ?? DataPaths.CurrentPlatform);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game still runs; settings stay in memory and say so when they fail to save.
            Log.Error($"Couldn't create the data folder {folder}: {e.Message}");
        }

        // The log file comes first so that whatever the other services report lands in it.
        var logFile = new FileLogSink(Path.Combine(folder, FileLogSink.DefaultFileName));
        Log.AddSink(logFile);
        if (logFile.Problem is not null)
            Log.Warning($"Not writing a log file: {logFile.Problem}");

        var settings = FileSettingsStore.InFolder(folder);
        Prefs.Store = settings;
        Device.UniqueIdentifier = DeviceIdFile.LoadOrCreate(folder);

        var chosen = seed ?? SeedFromClock();
        GameRandom.Shared.Seed(chosen);
        Log.Info($"Glimmock {Device.ApplicationVersion}; data folder {folder}; random seed {chosen}");
        return new HostServices(folder, settings, logFile, chosen);
    }

    public void Dispose()
    {
        Settings.Flush();
        Log.RemoveSink(LogFile);
        LogFile.Dispose();
    }

    private static int SeedFromClock()
    {
        var ticks = LocalClock.Now.Ticks;
        return (int)(ticks ^ (ticks >> 32));
    }
}
