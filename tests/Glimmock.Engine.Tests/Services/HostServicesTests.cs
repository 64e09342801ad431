namespace Glimmock.Engine.Tests;

public sealed class HostServicesTests : EngineTest, IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private HostServices Start(int? seed = null) => HostServices.Start(folder.Path, seed, _ => null, HostPlatform.Linux);

    [Fact]
    public void Starting_wires_the_settings_file_the_device_id_the_log_file_and_the_seed()
    {
        string id;
        using (var services = Start(42))
        {
            Assert.Same(services.Settings, Prefs.Store);
            Assert.Equal(42, GameRandom.Shared.CurrentSeed);
            id = Device.UniqueIdentifier;
            Assert.Equal(id, File.ReadAllText(folder.File("device-id")).Trim());
            Prefs.SetInt("coins", 5);
            Log.Info("hello from the run");
        }

        // Disposing saved the settings and let go of the log file.
        Assert.Equal(5, FileSettingsStore.InFolder(folder.Path).GetInt("coins"));
        var log = File.ReadAllText(folder.File("glimmock.log"));
        Assert.Contains("random seed 42", log, StringComparison.Ordinal);
        Assert.Contains("hello from the run", log, StringComparison.Ordinal);
        Log.Info("after the run");
        Assert.DoesNotContain("after the run", File.ReadAllText(folder.File("glimmock.log")), StringComparison.Ordinal);

        using (Start())
            Assert.Equal(id, Device.UniqueIdentifier);
    }

    [Fact]
    public void Without_a_seed_the_clock_picks_one()
    {
        LocalClock.SetFixed(new DateTime(2026, 5, 6, 7, 8, 9));
        int first;
        using (var services = Start())
            first = services.Seed;
        using (var again = Start())
            Assert.Equal(first, again.Seed); // same clock, same seed
        Assert.Equal(first, GameRandom.Shared.CurrentSeed);
    }
}
