using System.Globalization;

namespace Glimmock.Engine;

/// <summary>
/// The services a real run sets up before the first frame: the data folder, the log file, the settings file
/// behind <see cref="Prefs"/>, the device id and the shared random seed. The host starts it from its command
/// line and disposes it on exit (which saves the settings and closes the log file).
/// </summary>
public sealed class HostServices : IDisposable
{
    public const string SeedArgument = "--seed";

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

    /// <summary>Sets the services up from the command line and the environment (null: the process's own).</summary>
    public static HostServices Start(IReadOnlyList<string> args, Func<string, string?>? environment = null, HostPlatform? platform = null)
    {
        var folder = DataPaths.Resolve(args, environment ?? Environment.GetEnvironmentVariable, platform ?? DataPaths.CurrentPlatform);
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

        var seed = ChooseSeed(args);
        GameRandom.Shared.Seed(seed);
        Log.Info($"Glimmock {Device.ApplicationVersion}; data folder {folder}; random seed {seed}");
        return new HostServices(folder, settings, logFile, seed);
    }

    public void Dispose()
    {
        Settings.Flush();
        Log.RemoveSink(LogFile);
        LogFile.Dispose();
    }

    private static int ChooseSeed(IReadOnlyList<string> args)
    {
        if (CommandLine.TryGetValue(args, SeedArgument, out var text))
        {
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var given))
                return given;
            Log.Warning($"Seed '{text}' is not a whole number; using the clock instead.");
        }
        var ticks = LocalClock.Now.Ticks;
        return (int)(ticks ^ (ticks >> 32));
    }
}
