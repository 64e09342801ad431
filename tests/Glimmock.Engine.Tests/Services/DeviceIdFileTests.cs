/*
 * Checks how the device id is made, kept and recovered in a folder that holds the id file, a copy
 * of it and the settings. A readable id file wins, then the copy; if neither can be read a new id
 * is made, and settings already there are moved aside under a dated name. Each test arranges the
 * files in a temporary folder, calls LoadOrCreate and looks at the files and the log. The clock is
 * fixed, because the dated names contain its time.
 */
namespace Glimmock.Engine.Tests;

public sealed class DeviceIdFileTests : EngineTest, IDisposable
{
    private const string Id = "00112233445566778899aabbccddeeff";

    private readonly TempFolder folder = new();

    public DeviceIdFileTests() => LocalClock.SetFixed(new DateTime(2026, 12, 24, 10, 15, 0));

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// These names must match the ones DeviceIdFile uses, as the tests write and damage the files
    /// directly.
    /// </summary>
    private string IdPath => folder.File("device-id");

    private string CopyPath => folder.File("device-id.bak");

    [Fact]
    public void The_id_is_made_once_and_kept_across_starts_in_the_file_and_its_copy()
    {
        var first = DeviceIdFile.LoadOrCreate(folder.Path);
        var second = DeviceIdFile.LoadOrCreate(folder.Path);

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, second);
        Assert.Equal(first + "\n", File.ReadAllText(IdPath));
        Assert.Equal(first + "\n", File.ReadAllText(CopyPath));
        // A leftover .tmp file would mean that a write was not finished or not tidied up.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
        // This folder does not exist yet, so it must be created and get an id of its own. The
        // empty log below shows that keeping it there worked.
        Assert.NotEqual(first, DeviceIdFile.LoadOrCreate(folder.File("other-install")));
        Assert.Empty(Log.Memory.Lines);
    }

    [Theory]
    [InlineData(Id + "\r\n")]
    [InlineData("  " + Id + "\t\n\n")]
    [InlineData("00112233445566778899AABBCCDDEEFF")]
    [InlineData("\n00112233445566778899AaBbCcDdEeFf ")]
    public void White_space_and_upper_case_digits_name_the_same_id(string text)
    {
        File.WriteAllText(IdPath, text);

        // Each spelling comes back trimmed and in lower case, so the same id always compares equal
        // as a string.
        Assert.Equal(Id, DeviceIdFile.LoadOrCreate(folder.Path));
        Assert.Empty(Log.Memory.Lines);
    }

    [Fact]
    public void An_id_kept_without_a_copy_gets_one()
    {
        File.WriteAllText(IdPath, Id);

        DeviceIdFile.LoadOrCreate(folder.Path);

        // The copy gets the id with a line end, although the file was written without one: it
        // holds the id as read, not the file's bytes.
        Assert.Equal(Id + "\n", File.ReadAllText(CopyPath));
    }

    /// <summary>
    /// An id is readable only with exactly 32 hexadecimal digits, so 31, 33 or a "g" among them
    /// make it damaged. Null is handled by the tests, which then write no file at all.
    /// </summary>
    public static TheoryData<string?> Damage => new()
    {
        null, // the file is gone
        "",
        "0123456789abcdef0123456789abcde",   // one digit short
        "0123456789abcdef0123456789abcdef0", // one too many
        "0123456789abcdef0123456789abcdeg",
        "{\"id\": 1}",
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_missing_id_file_is_replaced_by_its_copy(string? damaged)
    {
        File.WriteAllText(CopyPath, Id + "\n");
        if (damaged is not null)
            File.WriteAllText(IdPath, damaged);

        Assert.Equal(Id, DeviceIdFile.LoadOrCreate(folder.Path));

        Assert.Contains("using its copy", Assert.Single(Log.Memory.Lines).Message, StringComparison.Ordinal);
        // The id file is repaired as well, so the next start no longer depends on the copy.
        Assert.Equal(Id + "\n", File.ReadAllText(IdPath));
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void Without_a_readable_copy_or_any_progress_a_new_id_is_made(string? damaged)
    {
        File.WriteAllText(CopyPath, "damaged too");
        if (damaged is not null)
            File.WriteAllText(IdPath, damaged);

        var id = DeviceIdFile.LoadOrCreate(folder.Path);

        Assert.Matches("^[0-9a-f]{32}$", id);
        // The second call must find the first one's id, so a new id replaces both damaged files at
        // once.
        Assert.Equal(id, DeviceIdFile.LoadOrCreate(folder.Path));
        Assert.Equal(id + "\n", File.ReadAllText(CopyPath));
        // With no settings in the folder nothing is lost, so a milder log line is allowed but no
        // error.
        Assert.DoesNotContain(Log.Memory.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Progress_keyed_by_a_lost_id_is_kept_aside_and_a_new_profile_starts(bool copyDamagedToo)
    {
        var store = FileSettingsStore.InFolder(folder.Path);
        store.SetString("6dc8b1d609beea90fba90786c9a8d3d1", "OiMy1oki/aOKBu7uL0c/sB==");
        store.Flush();
        // The first flush only makes the settings file. A second change and flush are needed
        // before there is a backup to be moved aside too.
        store.SetInt("SoundEnabled", 0);
        store.Flush(); // now there is a backup as well
        var settings = File.ReadAllText(store.FilePath);
        var backup = File.ReadAllText(store.BackupPath);
        // Without the branch below there is no copy at all, so the two cases are a damaged copy
        // and a missing one; both must end in the same way.
        File.WriteAllText(IdPath, "torn");
        if (copyDamagedToo)
            File.WriteAllText(CopyPath, "");

        var id = DeviceIdFile.LoadOrCreate(folder.Path);

        Assert.Matches("^[0-9a-f]{32}$", id);
        // The ending is the fixed time, 10:15:00, written without colons, which Windows does not
        // allow in file names.
        var kept = folder.File("prefs.json.lost-2026-12-24T101500");
        var keptBackup = folder.File("prefs.json.bak.lost-2026-12-24T101500");
        Assert.Equal(settings, File.ReadAllText(kept));
        Assert.Equal(backup, File.ReadAllText(keptBackup));
        var line = Assert.Single(Log.Memory.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("the earlier progress could not be opened", line.Message, StringComparison.Ordinal);
        Assert.Contains($"kept as {kept} and {keptBackup}", line.Message, StringComparison.Ordinal);

        // The new profile starts empty beside them and its saves never reach them.
        var fresh = FileSettingsStore.InFolder(folder.Path);
        Assert.Equal(SettingsSource.New, fresh.LoadedFrom);
        fresh.SetInt("coins", 1);
        fresh.Flush();
        // The second flush makes the new profile write its backup too, so both file names are in
        // use again beside the kept ones.
        fresh.SetInt("coins", 2);
        fresh.Flush();
        Assert.Equal(settings, File.ReadAllText(kept));
        Assert.Equal(backup, File.ReadAllText(keptBackup));
    }

    [Fact]
    public void A_second_loss_on_the_same_second_keeps_both_earlier_profiles()
    {
        // Each pass saves its own number, loses the id and its copy, and lets LoadOrCreate move
        // the settings aside. The clock stands still, so both passes want the same name and the
        // second has to take the ending "-2".
        for (var i = 0; i < 2; i++)
        {
            var store = FileSettingsStore.InFolder(folder.Path);
            store.SetInt("run", i);
            store.Flush();
            File.Delete(IdPath);
            File.Delete(CopyPath);
            DeviceIdFile.LoadOrCreate(folder.Path);
        }

        // The default of -1 tells a missing file or value from the 0 saved in the first pass.
        Assert.Equal(0, new FileSettingsStore(folder.File("prefs.json.lost-2026-12-24T101500")).GetInt("run", -1));
        Assert.Equal(1, new FileSettingsStore(folder.File("prefs.json.lost-2026-12-24T101500-2")).GetInt("run", -1));
    }

    [Fact]
    public void Deleting_all_settings_leaves_the_device_id_alone()
    {
        var id = DeviceIdFile.LoadOrCreate(folder.Path);
        var store = FileSettingsStore.InFolder(folder.Path);
        store.SetInt("coins", 3);
        // The id lives in a file of its own and not among the settings, so clearing and saving
        // them must not give the player a new one.
        store.DeleteAll();
        store.Flush();
        Assert.Equal(id, DeviceIdFile.LoadOrCreate(folder.Path));
    }

    [Fact]
    public void An_unwritable_folder_still_gives_an_id_for_this_run()
    {
        // A plain file stands where the folder should be, so nothing can be created under that
        // path, whatever rights the test runs with.
        var blocked = folder.File("blocked");
        File.WriteAllText(blocked, "a file, not a folder");
        var id = DeviceIdFile.LoadOrCreate(blocked);
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Contains("Couldn't keep the device id", Assert.Single(Log.Memory.Lines).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_application_version_comes_from_the_entry_assembly_unless_set()
    {
        Assert.False(string.IsNullOrEmpty(Device.ApplicationVersion));
        // Build details after a "+", which .NET may append to an assembly's informational version,
        // must not show up in the version.
        Assert.DoesNotContain("+", Device.ApplicationVersion, StringComparison.Ordinal);
        Device.ApplicationVersion = "2.4.1";
        Assert.Equal("2.4.1", Device.ApplicationVersion);
    }
}
