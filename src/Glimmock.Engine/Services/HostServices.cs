namespace Glimmock.Engine;

/// <summary>
/// The services a real run sets up before the first frame: the data folder and its lock, the log file, the
/// device id, the settings file behind <see cref="Prefs"/> and the shared random seed. The host starts it with
/// what its command line said and disposes it on exit (which saves the settings, closes the log file and lets
/// go of the folder).
/// </summary>
public sealed class HostServices : IDisposable
{
    private readonly DataFolderLock folderLock;

    private HostServices(string dataDirectory, DataFolderLock folderLock, FileSettingsStore settings, FileLogSink logFile, int seed)
    {
        DataDirectory = dataDirectory;
        this.folderLock = folderLock;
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
    /// <exception cref="DataFolderInUseException">Another copy of the game is using the data folder; nothing
    /// was set up and nothing was written to the folder.</exception>
    public static HostServices Start(string? dataDirectory, int? seed, Func<string, string?>? environment = null, HostPlatform? platform = null)
    {
        var folder = DataPaths.Resolve(dataDirectory, environment ?? Environment.GetEnvironmentVariable, platform ?? DataPaths.CurrentPlatform);
        string? folderProblem = null;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e)
        {
            folderProblem = e.Message;
        }
        // Before anything is written: a second copy must not even append to the first one's log.
        var folderLock = DataFolderLock.Take(folder);

        // The log file comes next so that whatever the other services report lands in it.
        var logFile = new FileLogSink(Path.Combine(folder, FileLogSink.DefaultFileName));
        Log.AddSink(logFile);
        // The game still runs without its folder; settings stay in memory and say so when they fail to save.
        if (folderProblem is not null)
            Log.Error($"Couldn't create the data folder {folder}: {folderProblem}");
        else if (folderLock.Problem is not null)
            Log.Warning($"Couldn't lock the data folder {folder} ({folderLock.Problem}); another copy of the game could use it at the same time.");

        // The id makes every stored key, so it is settled (and lost progress moved aside) before the store opens.
        Device.UniqueIdentifier = DeviceIdFile.LoadOrCreate(folder);
        var settings = FileSettingsStore.InFolder(folder);
        Prefs.Store = settings;

        var chosen = seed ?? SeedFromClock();
        GameRandom.Shared.Seed(chosen);
        Log.Info($"Glimmock {Device.ApplicationVersion}; data folder {folder}; random seed {chosen}");
        return new HostServices(folder, folderLock, settings, logFile, chosen);
    }

    public void Dispose()
    {
        Settings.Flush();
        Log.RemoveSink(LogFile);
        LogFile.Dispose();
        folderLock.Dispose();
    }

    private static int SeedFromClock()
    {
        var ticks = LocalClock.Now.Ticks;
        return (int)(ticks ^ (ticks >> 32));
    }
}
