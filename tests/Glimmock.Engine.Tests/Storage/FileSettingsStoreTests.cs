/*
 * Checks the settings store that keeps typed values in prefs.json, above all when that file is
 * damaged or can't be written. Tests set values, flush them and open the folder again, because a
 * new store shows what reached the disk and not what the first one holds in memory. A flush goes
 * through a temp file and keeps the earlier file as a backup; loading falls back from the file to
 * the backup and then to empty settings. Many tests count the lines in Log.Memory, so one extra
 * message can fail them.
 */
using System.Text;

namespace Glimmock.Engine.Tests;

public sealed class FileSettingsStoreTests : EngineTest, IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// Damaged files are kept under names that carry the time, so a fixed clock makes those names
    /// predictable.
    /// </summary>
    public FileSettingsStoreTests() => LocalClock.SetFixed(new DateTime(2026, 12, 24, 10, 15, 0));

    public void Dispose() => folder.Dispose();

    private string PrefsPath => folder.File("prefs.json");

    /// <summary>
    /// Gives a new store loaded from what the folder holds at that moment; unflushed values of an
    /// earlier store don't show in it.
    /// </summary>
    private FileSettingsStore Open() => FileSettingsStore.InFolder(folder.Path);

    /// <summary>
    /// Picks values that a text format easily loses: the lowest int, a fraction with no exact
    /// binary form, NaN and infinity, which JSON numbers can't express, and text with quotes, a
    /// line break and a non-ASCII letter.
    /// </summary>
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
        // An empty text counts as stored, so the fallback is not used.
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
        // The second store reads 0, the default, since the 5 exists only in the first one's
        // memory.
        Assert.Equal(0, Open().GetInt("coins"));
        // A missing file is a normal first start, not damage, so nothing is logged.
        Assert.Empty(Log.Memory.Lines);
    }

    [Fact]
    public void Setting_another_type_replaces_the_value_and_the_old_type_reads_as_default()
    {
        var store = Open();
        store.SetInt("k", 7);
        // A key has one value of one type: the text takes the int's place instead of sitting
        // beside it.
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
        // Nothing is converted, even where it could be: a stored 3f or "3" read as an int gives
        // -9, not 3.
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
        // The backup is opened as a store of its own. The first flush wrote 1; the second kept
        // that copy here and wrote 2 to the file.
        Assert.Equal(1, new FileSettingsStore(store.BackupPath).GetInt("coins"));
        Assert.Equal(2, Open().GetInt("coins"));
    }

    [Fact]
    public void A_flush_without_changes_writes_nothing()
    {
        var store = Open();
        store.SetInt("coins", 1);
        store.Flush();
        // With the file removed, whether it comes back shows if a later flush wrote anything.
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
        // Keys are in ordinal order, where capitals come before small letters: 'M' is 77 and 'a'
        // is 97. A sort by language rules would put alpha first.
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
        // Saved settings with no entries are still a good file, so the source is File and not New
        // or Empty.
        Assert.Equal(SettingsSource.File, empty.LoadedFrom);
    }

    /// <summary>
    /// Ways for the whole file to be bad: no content, a cut in the middle of an entry, junk
    /// characters, a list at the top, format 99 in place of 1, and values given as a list. The last
    /// three are valid JSON, so the loader must check the shape as well as the syntax.
    /// </summary>
    public static TheoryData<string> Damage => new()
    {
        "",
        "{\"format\": 1, \"values\": {\"best\": {\"int\": 12",
        "\u0001\u0002garbage\u00ff",
        "[1, 2, 3]",
        "{\"format\": 99, \"values\": {}}",
        "{\"format\": 1, \"values\": [1]}",
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_falls_back_to_the_backup_with_one_warning(string damaged)
    {
        WriteGoodFileAndBackup();
        File.WriteAllText(PrefsPath, damaged);

        var store = Open();
        Assert.Equal(SettingsSource.Backup, store.LoadedFrom);
        // 1 is the backup's value; the main file held 2 before the damage replaced it.
        Assert.Equal(1, store.GetInt("best"));
        Assert.Single(Log.Memory.Lines);
        Assert.Equal(LogLevel.Warning, Log.Memory.Lines[0].Level);
        Assert.Contains("is damaged", Log.Memory.Lines[0].Message, StringComparison.Ordinal);
        Assert.Contains("loaded the backup", Log.Memory.Lines[0].Message, StringComparison.Ordinal);
        // The damaged file may hold newer progress than the backup: it is kept, not saved over.
        store.Flush();
        // The flush has already written a new prefs.json, so the damaged content survives only if
        // it was moved or copied to another name.
        var kept = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"));
        Assert.Equal(PrefsPath + ".damaged-2026-12-24T101500", kept);
        Assert.Equal(damaged, File.ReadAllText(kept));
        Assert.Contains(kept, Log.Memory.Lines[0].Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_and_backup_give_an_empty_store_with_one_error(string damaged)
    {
        WriteGoodFileAndBackup();
        File.WriteAllText(PrefsPath, damaged);
        // With both copies bad there is nothing to fall back on, which raises the one log line
        // from Warning to Error.
        File.WriteAllText(PrefsPath + ".bak", damaged);

        var store = Open();
        Assert.Equal(SettingsSource.Empty, store.LoadedFrom);
        Assert.False(store.HasKey("best"));
        var line = Assert.Single(Log.Memory.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("starting with empty settings", line.Message, StringComparison.Ordinal);

        // Both are kept under dated names, where the saves of the new settings never reach them.
        store.SetInt("best", 3);
        store.Flush();
        store.SetInt("best", 4);
        store.Flush();
        string[] kept = [PrefsPath + ".damaged-2026-12-24T101500", PrefsPath + ".bak.damaged-2026-12-24T101500"];
        // Both sides are sorted because GetFiles promises no order. The exact match also shows
        // that the two later saves added no further kept files.
        Assert.Equal(kept.Order(StringComparer.Ordinal), Directory.GetFiles(folder.Path, "*.damaged-*").Order(StringComparer.Ordinal));
        Assert.All(kept, k => Assert.Equal(damaged, File.ReadAllText(k)));
        Assert.Contains($"kept them as {kept[0]} and {kept[1]}", line.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Ways for a single entry to be bad in a file that is otherwise good: a text or a fraction as
    /// an int, a number beyond the int limit of 2147483647, an unknown type name, two types at
    /// once, no type, a bare string in place of an object, and half a surrogate pair, which is not
    /// valid text.
    /// </summary>
    public static TheoryData<string> BadEntries => new()
    {
        "{\"int\": \"twelve\"}",
        "{\"int\": 1.5}",
        "{\"int\": 99999999999}",
        "{\"colour\": 1}",
        "{\"int\": 1, \"text\": \"1\"}",
        "{}",
        "\"plain\"",
        "{\"text\": \"half a pair \\ud800\"}",
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void One_bad_entry_is_left_out_and_logged_and_the_rest_is_kept(string bad)
    {
        // Doubled braces stand for literal ones, and {bad} becomes the entry for best. No backup
        // exists here, so best can't be replaced and is dropped.
        File.WriteAllText(PrefsPath, $"{{\"format\": 1, \"values\": {{\"best\": {bad}, \"coins\": {{\"int\": 5}}, \"name\": {{\"text\": \"Ann\"}}}}}}");

        var store = Open();

        Assert.Equal(SettingsSource.File, store.LoadedFrom);
        Assert.False(store.HasKey("best"));
        Assert.Equal(5, store.GetInt("coins"));
        Assert.Equal("Ann", store.GetString("name"));
        var line = Assert.Single(Log.Memory.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("the entry 'best' is damaged", line.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_bad_entry_takes_its_copy_from_the_backup(string bad)
    {
        WriteGoodFileAndBackup(); // best: 1 in the backup, 2 in the file
        File.WriteAllText(PrefsPath, $"{{\"format\": 1, \"values\": {{\"best\": {bad}, \"coins\": {{\"int\": 5}}}}}}");

        var store = Open();

        // The copies are combined entry by entry: best is 1 from the backup, while coins is 5 from
        // the file, as the backup has no coins.
        Assert.Equal(1, store.GetInt("best"));
        Assert.Equal(5, store.GetInt("coins"));
        Assert.Contains("using its copy from the backup", Assert.Single(Log.Memory.Lines).Message, StringComparison.Ordinal);
        // Repaired at the next save, so the copy outlives the backup's rotation.
        Assert.True(store.HasUnsavedChanges);
        store.Flush();
        // Cleared so that the next open is judged alone: if it logs nothing, the repaired entry is
        // in the file itself.
        Log.Memory.Clear();
        Assert.Equal(1, Open().GetInt("best"));
        Assert.Empty(Log.Memory.Lines);
    }

    [Fact]
    public void The_backup_offers_the_copy_it_held_before_any_save_replaced_it()
    {
        var first = Open();
        first.SetString("name", "Ann");
        first.SetInt("best", 1);
        first.Flush();
        first.SetString("name", "Bob");
        first.Flush();

        // Opened while the file says Bob and the backup says Ann. The store has to remember that
        // backup, because its own saves below replace the one on disk.
        var store = Open();
        // Two saves rotate the backup twice: on disk it now holds the file's own values.
        store.SetInt("coins", 1);
        store.Flush();
        store.SetInt("coins", 2);
        store.Flush();
        // Ann is now gone from the disk, so the answer below can only come from what the store
        // remembered.
        Assert.Equal("Bob", new FileSettingsStore(store.BackupPath).GetString("name"));

        Assert.True(store.TryGetBackupString("name", out var earlier));
        Assert.Equal("Ann", earlier);
        Assert.False(store.TryGetBackupString("best", out _)); // an int, not a text
        Assert.False(store.TryGetBackupString("missing", out _));
        // A store without a backup doesn't implement the interface, so a caller has to test for it
        // before asking.
        Assert.False(new MemorySettingsStore() is ISettingsBackup);
    }

    [Fact]
    public void A_damaged_file_without_backup_gives_an_empty_store_with_one_error()
    {
        File.WriteAllText(PrefsPath, "{ not json");
        var store = Open();
        Assert.Equal(SettingsSource.Empty, store.LoadedFrom);
        Assert.Contains("there is no backup", Log.Memory.Lines[0].Message, StringComparison.Ordinal);
        Assert.Single(Log.Memory.Lines);
        Assert.Equal("{ not json", File.ReadAllText(PrefsPath + ".damaged-2026-12-24T101500"));
    }

    [Fact]
    public void Recovering_from_the_backup_repairs_the_file_without_losing_the_good_backup()
    {
        WriteGoodFileAndBackup();
        File.WriteAllText(PrefsPath, "{ torn");

        var recovered = Open();
        // Loading from the backup marks the store as changed; otherwise the flush would have
        // nothing to write and the torn file would stay.
        Assert.True(recovered.HasUnsavedChanges);
        // This save must not turn the torn prefs.json into the backup, as that would replace the
        // one good copy. The backup still reads 1 afterwards.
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
        // Half a temp file beside a good prefs.json is what a crash in the middle of a flush can
        // leave.
        File.WriteAllText(store.TempPath, "{ half");

        var again = Open();
        Assert.Equal(5, again.GetInt("best"));
        // Opening alone removes the leftover; no flush has been made by this store.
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
        // Puts the UTF-8 mark, the bytes EF BB BF, in front of the saved content. A JSON parser
        // that doesn't skip it would reject the file.
        File.WriteAllBytes(PrefsPath, [.. Encoding.UTF8.GetPreamble(), .. bytes]);
        Assert.Equal(SettingsSource.File, Open().LoadedFrom);
    }

    [Fact]
    public void A_missing_folder_is_created_on_flush()
    {
        // Neither level exists, so the flush has to create the parent folder too.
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
        // A new value gives the second flush something to write, so it fails again, yet the error
        // count stays at one.
        store.SetInt("best", 10);
        store.Flush();

        Assert.True(store.IsWriteFailing);
        Assert.Equal(10, store.GetInt("best"));
        Assert.Equal(1, Log.Memory.Count(LogLevel.Error));
        Assert.Contains("Couldn't save settings", Log.Memory.Lines[0].Message, StringComparison.Ordinal);

        File.Delete(blocked);
        // Nothing was set since the failure. This flush still writes because a failed one leaves
        // its changes marked as unsaved.
        store.Flush();
        Assert.False(store.IsWriteFailing);
        Assert.Equal(10, FileSettingsStore.InFolder(blocked).GetInt("best"));
    }

    [Fact]
    public void Prefs_saves_through_the_store_the_host_installs()
    {
        // Prefs.Save goes to whichever store is installed here, so a new store on the same folder
        // finds the 42.
        Prefs.Store = Open();
        Prefs.SetInt("coins", 42);
        Prefs.Save();
        Assert.Equal(42, Open().GetInt("coins"));
    }

    [FullDiskFact]
    public void A_full_disk_fails_each_save_quietly_and_a_later_save_gets_through()
    {
        var store = Open();
        store.SetInt("best", 9);
        for (var i = 0; i < 3; i++)
        {
            // Each failed save removes its temporary file; the link stands in for the full disk again.
            File.CreateSymbolicLink(store.TempPath, FullDiskFactAttribute.Device);
            store.SetInt("coins", i);
            store.Flush();
        }

        Assert.True(store.IsWriteFailing);
        // Failures stop at the temp file, so prefs.json is never created, not even empty or half
        // written.
        Assert.False(File.Exists(PrefsPath));
        Assert.Contains("No space left on device", Assert.Single(Log.Memory.Lines).Message, StringComparison.Ordinal);

        // No link is made this time, so the temp file goes to the real folder. The values still
        // waiting are written, with coins at 2 from the last round.
        store.Flush(); // room again
        Assert.False(store.IsWriteFailing);
        Assert.Equal(2, Open().GetInt("coins"));
    }

    [FullDiskFact]
    public void A_settings_file_that_never_ends_is_damage_not_a_hang()
    {
        // /dev/zero delivers zero bytes without end, so reading to its end would never return. The
        // store has to stop at a size limit and, with no backup here, start empty.
        File.CreateSymbolicLink(PrefsPath, "/dev/zero");

        var store = Open();

        Assert.Equal(SettingsSource.Empty, store.LoadedFrom);
        Assert.Contains("larger than", Assert.Single(Log.Memory.Lines).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Two flushes leave best at 2 in prefs.json and at 1 in the backup, so a test can tell which
    /// copy was loaded. The log is cleared last so that callers count only lines from their own
    /// steps.
    /// </summary>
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
