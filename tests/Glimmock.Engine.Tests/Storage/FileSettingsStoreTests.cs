using System.Text;

namespace Glimmock.Engine.Tests;

public sealed class FileSettingsStoreTests : EngineTest, IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string PrefsPath => folder.File("prefs.json");

    private FileSettingsStore Open() => FileSettingsStore.InFolder(folder.Path);

    private static void FillSample(ISettingsStore s)
    {
        s.SetInt("best", 1234);
        s.SetInt("neg", int.MinValue);
        s.SetFloat("volume", 0.1f);
        s.SetFloat("odd", float.NaN);
        s.SetFloat("far", float.NegativeInfinity);
        s.SetString("name", "Zoë \"the\" <color=red>runner</color>\n2nd line");
        s.SetString("empty", "");
    }

    [Fact]
    public void Values_survive_a_reload_of_the_file_exactly()
    {
        var first = Open();
        FillSample(first);
        first.Flush();

        var again = Open();
        Assert.Equal(SettingsSource.File, again.LoadedFrom);
        Assert.Equal(1234, again.GetInt("best"));
        Assert.Equal(int.MinValue, again.GetInt("neg"));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.True(float.IsNaN(again.GetFloat("odd")));
        Assert.Equal(float.NegativeInfinity, again.GetFloat("far"));
        Assert.Equal("Zoë \"the\" <color=red>runner</color>\n2nd line", again.GetString("name"));
        Assert.True(again.HasKey("empty"));
        Assert.Equal("", again.GetString("empty", "fallback"));
        Assert.False(again.HasUnsavedChanges);
    }

    [Fact]
    public void Unflushed_values_are_not_on_disk_and_a_first_start_is_quiet()
    {
        var store = Open();
        Assert.Equal(SettingsSource.New, store.LoadedFrom);
        store.SetInt("coins", 5);
        Assert.False(File.Exists(PrefsPath));
        Assert.Equal(0, Open().GetInt("coins"));
        Assert.Empty(Log.Memory.Lines);
    }

    [Fact]
    public void Setting_another_type_replaces_the_value_and_the_old_type_reads_as_default()
    {
        var store = Open();
        store.SetInt("k", 7);
        store.SetString("k", "seven");
        store.Flush();

        var again = Open();
        Assert.Equal("seven", again.GetString("k"));
        Assert.Equal(-1, again.GetInt("k", -1));
        Assert.Equal(2.5f, again.GetFloat("k", 2.5f));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("text")]
    public void A_value_read_as_another_type_gives_the_default(string stored)
    {
        var store = Open();
        switch (stored)
        {
            case "int": store.SetInt("k", 3); break;
            case "float": store.SetFloat("k", 3f); break;
            default: store.SetString("k", "3"); break;
        }
        Assert.Equal(stored == "int" ? 3 : -9, store.GetInt("k", -9));
        Assert.Equal(stored == "float" ? 3f : -9f, store.GetFloat("k", -9f));
        Assert.Equal(stored == "text" ? "3" : "none", store.GetString("k", "none"));
    }

    [Fact]
    public void A_flush_leaves_no_temp_file_and_keeps_the_previous_copy_as_backup()
    {
        var store = Open();
        store.SetInt("coins", 1);
        store.Flush();
        Assert.False(File.Exists(store.BackupPath)); // nothing earlier to keep
        store.SetInt("coins", 2);
        store.Flush();

        Assert.False(File.Exists(store.TempPath));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
        Assert.Equal(1, new FileSettingsStore(store.BackupPath).GetInt("coins"));
        Assert.Equal(2, Open().GetInt("coins"));
    }

    [Fact]
    public void A_flush_without_changes_writes_nothing()
    {
        var store = Open();
        store.SetInt("coins", 1);
        store.Flush();
        File.Delete(PrefsPath);

        store.SetInt("coins", 1); // same value: not a change
        store.Flush();
        Assert.False(File.Exists(PrefsPath));

        store.SetInt("coins", 2);
        store.Flush();
        Assert.True(File.Exists(PrefsPath));
    }

    [Fact]
    public void The_same_values_make_the_same_file_whatever_order_they_were_set_in()
    {
        var a = new FileSettingsStore(folder.File("a.json"));
        a.SetString("zeta", "z");
        a.SetInt("alpha", 1);
        a.SetFloat("Mid", 0.5f);
        a.Flush();
        var b = new FileSettingsStore(folder.File("b.json"));
        b.SetFloat("Mid", 0.5f);
        b.SetInt("alpha", 1);
        b.SetString("zeta", "z");
        b.Flush();

        var text = File.ReadAllText(a.FilePath);
        Assert.Equal(text, File.ReadAllText(b.FilePath));
        Assert.True(text.IndexOf("Mid", StringComparison.Ordinal) < text.IndexOf("alpha", StringComparison.Ordinal));
        Assert.Contains("\"int\": 1", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Delete_one_and_delete_all_are_kept_across_a_reload()
    {
        var store = Open();
        FillSample(store);
        store.Flush();
        store.DeleteKey("best");
        store.Flush();
        var again = Open();
        Assert.False(again.HasKey("best"));
        Assert.True(again.HasKey("volume"));

        again.DeleteAll();
        again.Flush();
        var empty = Open();
        Assert.False(empty.HasKey("volume"));
        Assert.False(empty.HasKey("name"));
        Assert.Equal(SettingsSource.File, empty.LoadedFrom);
    }

    public static TheoryData<string> Damage => new()
    {
        "",
        "{\"format\": 1, \"values\": {\"best\": {\"int\": 12",
        "\u0001\u0002garbage\u00ff",
        "[1, 2, 3]",
        "{\"format\": 99, \"values\": {}}",
        "{\"format\": 1, \"values\": {\"best\": {\"int\": \"twelve\"}}}",
        "{\"format\": 1, \"values\": {\"best\": {\"colour\": 1}}}",
        "{\"format\": 1, \"values\": {\"best\": {\"int\": 1, \"text\": \"1\"}}}",
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_falls_back_to_the_backup_with_one_warning(string damaged)
    {
        WriteGoodFileAndBackup();
        File.WriteAllText(PrefsPath, damaged);

        var store = Open();
        Assert.Equal(SettingsSource.Backup, store.LoadedFrom);
        Assert.Equal(1, store.GetInt("best"));
        Assert.Single(Log.Memory.Lines);
        Assert.Equal(LogLevel.Warning, Log.Memory.Lines[0].Level);
        Assert.Contains("is damaged", Log.Memory.Lines[0].Message, StringComparison.Ordinal);
        Assert.Contains("loaded the backup", Log.Memory.Lines[0].Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_and_backup_give_an_empty_store_with_one_error(string damaged)
    {
        WriteGoodFileAndBackup();
        File.WriteAllText(PrefsPath, damaged);
        File.WriteAllText(PrefsPath + ".bak", damaged);

        var store = Open();
        Assert.Equal(SettingsSource.Empty, store.LoadedFrom);
        Assert.False(store.HasKey("best"));
        Assert.Single(Log.Memory.Lines);
        Assert.Equal(LogLevel.Error, Log.Memory.Lines[0].Level);
        Assert.Contains("starting with empty settings", Log.Memory.Lines[0].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_file_without_backup_gives_an_empty_store_with_one_error()
    {
        File.WriteAllText(PrefsPath, "{ not json");
        var store = Open();
        Assert.Equal(SettingsSource.Empty, store.LoadedFrom);
        Assert.Contains("there is no backup", Log.Memory.Lines[0].Message, StringComparison.Ordinal);
        Assert.Single(Log.Memory.Lines);
    }

    [Fact]
    public void Recovering_from_the_backup_repairs_the_file_without_losing_the_good_backup()
    {
        WriteGoodFileAndBackup();
        File.WriteAllText(PrefsPath, "{ torn");

        var recovered = Open();
        Assert.True(recovered.HasUnsavedChanges);
        recovered.Flush();
        Assert.Equal(SettingsSource.File, Open().LoadedFrom);
        Assert.Equal(1, new FileSettingsStore(PrefsPath + ".bak").GetInt("best"));

        // Torn again before any further save: the backup must still be a good copy, not the torn file.
        File.WriteAllText(PrefsPath, "{ torn");
        Assert.Equal(1, Open().GetInt("best"));
    }

    [Fact]
    public void A_temp_file_left_by_a_crash_is_ignored_and_removed()
    {
        var store = Open();
        store.SetInt("best", 5);
        store.Flush();
        File.WriteAllText(store.TempPath, "{ half");

        var again = Open();
        Assert.Equal(5, again.GetInt("best"));
        Assert.False(File.Exists(again.TempPath));
        Assert.Empty(Log.Memory.Lines);
    }

    [Fact]
    public void A_byte_order_mark_from_a_hand_edit_is_not_damage()
    {
        var store = Open();
        store.SetInt("best", 5);
        store.Flush();
        var bytes = File.ReadAllBytes(PrefsPath);
        File.WriteAllBytes(PrefsPath, [.. Encoding.UTF8.GetPreamble(), .. bytes]);
        Assert.Equal(SettingsSource.File, Open().LoadedFrom);
    }

    [Fact]
    public void A_missing_folder_is_created_on_flush()
    {
        var deep = Path.Combine(folder.Path, "a", "b");
        var store = FileSettingsStore.InFolder(deep);
        store.SetInt("best", 3);
        store.Flush();
        Assert.Equal(3, FileSettingsStore.InFolder(deep).GetInt("best"));
    }

    [Fact]
    public void A_failing_write_is_logged_once_keeps_the_values_and_recovers_later()
    {
        // A file sitting where the folder should be: no folder can be made there, whoever runs the test.
        var blocked = folder.File("blocked");
        File.WriteAllText(blocked, "not a folder");
        var store = FileSettingsStore.InFolder(blocked);
        store.SetInt("best", 9);

        store.Flush();
        store.SetInt("best", 10);
        store.Flush();

        Assert.True(store.IsWriteFailing);
        Assert.Equal(10, store.GetInt("best"));
        Assert.Equal(1, Log.Memory.Count(LogLevel.Error));
        Assert.Contains("Couldn't save settings", Log.Memory.Lines[0].Message, StringComparison.Ordinal);

        File.Delete(blocked);
        store.Flush();
        Assert.False(store.IsWriteFailing);
        Assert.Equal(10, FileSettingsStore.InFolder(blocked).GetInt("best"));
    }

    [Fact]
    public void Prefs_saves_through_the_store_the_host_installs()
    {
        Prefs.Store = Open();
        Prefs.SetInt("coins", 42);
        Prefs.Save();
        Assert.Equal(42, Open().GetInt("coins"));
    }

    private void WriteGoodFileAndBackup()
    {
        var store = Open();
        store.SetInt("best", 1);
        store.Flush();
        store.SetInt("best", 2);
        store.Flush();
        Log.Memory.Clear();
    }
}
