/*
 * Checks what starting the host on a data folder sets up and what disposing it leaves behind. The
 * tests start it on a temporary folder through Start, then work with the shared Prefs, Log, Device
 * and GameRandom that the start has wired. What lasted is read from the folder's files or seen by
 * starting again. The using blocks set the order: disposal saves the settings and frees the
 * folder, so checks of saved values come after a block has closed.
 */
namespace Glimmock.Engine.Tests;

public sealed class HostServicesTests : EngineTest, IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The lookup answers null for every name and the platform is pinned to Linux, so neither
    /// brings in anything from the machine that runs the test.
    /// </summary>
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
            // No Prefs.Save follows, so the 5 read back below depends on the save made at
            // disposal.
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

        // The second start finds the device-id file of the first, so the same id comes back.
        using (Start())
            Assert.Equal(id, Device.UniqueIdentifier);
    }

    [Fact]
    public void Without_a_seed_the_clock_picks_one()
    {
        // Both starts must read the same instant; on the real clock their seeds could differ.
        LocalClock.SetFixed(new DateTime(2026, 5, 6, 7, 8, 9));
        int first;
        using (var services = Start())
            first = services.Seed;
        using (var again = Start())
            Assert.Equal(first, again.Seed); // same clock, same seed
        // Read after both hosts are disposed: the shared generator keeps its seed.
        Assert.Equal(first, GameRandom.Shared.CurrentSeed);
    }

    [Fact]
    public void A_second_start_on_a_folder_in_use_is_refused_and_the_first_is_left_alone()
    {
        using (var first = Start(1))
        {
            Prefs.SetInt("coins", 5);
            // Counted before the refused start, so a line logged by that attempt would show as a
            // difference.
            var lines = Log.Memory.Lines.Count;

            var refused = Assert.Throws<DataFolderInUseException>(() => Start(2));

            Assert.Equal($"Glimmock is already running with the data folder {folder.Path}", refused.Message);
            Assert.Equal(folder.Path, refused.Folder);
            // Nothing of the first copy's was touched: its store, its seed, its log.
            Assert.Same(first.Settings, Prefs.Store);
            Assert.Equal(1, GameRandom.Shared.CurrentSeed);
            Assert.Equal(lines, Log.Memory.Lines.Count);
        }

        Assert.False(File.Exists(folder.File("glimmock.lock")));
        using (Start())
            Assert.Equal(5, Prefs.GetInt("coins"));
    }

    [Fact]
    public void A_lock_file_left_by_a_crash_does_not_block_a_start()
    {
        // The file is there but no running host holds it, so its mere presence must not count as
        // the folder being in use.
        File.WriteAllText(folder.File("glimmock.lock"), "left behind");

        using (Start())
        {
            // With a host running, the folder is truly taken and a second start is refused,
            // leftover file or not.
            Assert.Throws<DataFolderInUseException>(() => Start());
        }
        Assert.DoesNotContain(Log.Memory.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_device_id_is_settled_before_the_settings_open_so_lost_progress_is_kept_not_loaded()
    {
        LocalClock.SetFixed(new DateTime(2026, 12, 24, 10, 15, 0));
        using (Start())
            Prefs.SetInt("coins", 5);
        // The id and its backup both go, so the old id can't be restored from either.
        File.Delete(folder.File("device-id"));
        File.Delete(folder.File("device-id.bak"));

        using (var again = Start())
        {
            Assert.Equal(SettingsSource.New, again.Settings.LoadedFrom);
            Assert.False(Prefs.HasKey("coins"));
            Prefs.SetInt("coins", 1);
        }

        // The suffix is the fixed clock's 10:15:00 on 24 December. The old 5 coins stay readable
        // there while the usual file gets the new 1.
        Assert.Equal(5, new FileSettingsStore(folder.File("prefs.json.lost-2026-12-24T101500")).GetInt("coins"));
        Assert.Equal(1, FileSettingsStore.InFolder(folder.Path).GetInt("coins"));
    }

    [FullDiskFact]
    public void A_full_disk_at_start_lets_the_game_play_on()
    {
        File.CreateSymbolicLink(folder.File("glimmock.log"), FullDiskFactAttribute.Device);

        using (var services = Start())
        {
            Assert.NotNull(services.LogFile.Problem);
            for (var i = 0; i < 3; i++)
            {
                // A failed save removes the temp file, here the link, so it is made again each
                // round. The saves of 0, 1 and 2 fail, yet memory ends at 2.
                File.CreateSymbolicLink(folder.File("prefs.json.tmp"), FullDiskFactAttribute.Device);
                Prefs.SetInt("coins", i);
                Prefs.Save();
                Log.Info($"frame {i}");
            }
            Assert.True(services.Settings.IsWriteFailing);
            Assert.Equal(2, Prefs.GetInt("coins"));
        }

        // Disposing saved at last, once the disk had room again.
        Assert.Equal(2, FileSettingsStore.InFolder(folder.Path).GetInt("coins"));
    }
}
