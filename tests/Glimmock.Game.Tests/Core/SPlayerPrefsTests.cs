/*
 * Pins how SPlayerPrefs protects what it stores: the key becomes a hash that depends on the device
 * id and the value is enciphered as text, both compared with what StoredForms works out. Integers
 * also have a cache, intValuesCach, which can differ from the store, so several tests write
 * through one route and read through another. Tests that need a new start of the game call
 * RestartProcess and then set BuildSettings again before using the prefs.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Tests.Core;

public class SPlayerPrefsTests : GameTest
{
    public SPlayerPrefsTests() => BuildSettings.Current = StoredForms.Settings;

    [Fact]
    public void A_known_key_and_value_are_stored_in_exactly_the_pinned_form()
    {
        SPlayerPrefs.SetInt("MoneyCount", 1250, true);

        // Worked out outside the game (md5sum, openssl des-cbc) from the fixed salt, key, IV and device id.
        Assert.Equal("OiZc6ycn/tYVEl8pR9a/mA==", Store.GetString("6dc8b1d609beea90fba90786c9a8d3d1"));
        // Ties StoredForms to the same literal, so the tests that rely on StoredForms.StoredKey
        // rest on a result worked out independently.
        Assert.Equal("6dc8b1d609beea90fba90786c9a8d3d1", StoredForms.StoredKey("MoneyCount", DeviceId));
    }

    [Theory]
    [InlineData("int", "-5")]
    [InlineData("text", "Zoë ☂ 名前")]
    [InlineData("float", "0.25")]
    [InlineData("empty", "")]
    public void Each_kind_of_value_is_enciphered_as_its_text(string kind, string text)
    {
        // The number setters take literals that must agree with the text of their row, so a
        // further number row needs a case of its own. The "text" and "empty" rows share SetString.
        switch (kind)
        {
            case "int":
                SPlayerPrefs.SetInt("k", -5, true);
                break;
            case "float":
                SPlayerPrefs.SetFloat("k", 0.25f);
                break;
            default:
                SPlayerPrefs.SetString("k", text);
                break;
        }

        Assert.Equal(StoredForms.StoredValue(text), Store.GetString(StoredForms.StoredKey("k", DeviceId)));
    }

    [Fact]
    public void Values_read_back_as_written()
    {
        // int.MinValue has the longest text an int can have, eleven characters with its sign.
        SPlayerPrefs.SetInt("i", int.MinValue, true);
        SPlayerPrefs.SetString("s", "Zoë ☂");
        SPlayerPrefs.SetFloat("f", -1234.5f);

        Assert.Equal(int.MinValue, SPlayerPrefs.GetInt("i"));
        Assert.Equal("Zoë ☂", SPlayerPrefs.GetString("s"));
        Assert.Equal(-1234.5f, SPlayerPrefs.GetFloat("f"));
    }

    [Fact]
    public void A_value_written_by_one_process_reads_back_in_a_fresh_one()
    {
        var folder = Directory.CreateTempSubdirectory("glimmock-prefs-");
        try
        {
            Prefs.Store = FileSettingsStore.InFolder(folder.FullName);
            SPlayerPrefs.SetInt("BestDistance", 4321, true);
            SPlayerPrefs.SetString("name", "Ravadozuz");
            // Flushes to the file, which is what the second store object will read.
            SPlayerPrefs.Save();

            // A new store object reads the file as the next start of the game would.
            RestartProcess(FileSettingsStore.InFolder(folder.FullName));
            BuildSettings.Current = StoredForms.Settings;

            // Nothing cached in the new process: the value comes from the stored text.
            Assert.Null(SPlayerPrefs.intValuesCach);
            Assert.Equal(4321, SPlayerPrefs.GetInt("BestDistance"));
            Assert.Equal("Ravadozuz", SPlayerPrefs.GetString("name"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_store_copied_to_another_device_reads_as_empty()
    {
        SPlayerPrefs.SetInt("MoneyCount", 300, true);
        var onFirstDevice = StoredForms.StoredKey("MoneyCount", DeviceId);

        RestartProcess();
        BuildSettings.Current = StoredForms.Settings;
        // The id is part of the hashed key, so "MoneyCount" now leads to a different entry. The
        // old one is not found and the read gives the default 7 instead of 300.
        Device.UniqueIdentifier = "another-device";

        Assert.NotEqual(onFirstDevice, SPlayerPrefs.md5("MoneyCount"));
        Assert.False(SPlayerPrefs.HasKey("MoneyCount"));
        Assert.Equal(7, SPlayerPrefs.GetInt("MoneyCount", 7));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAECAwQFBg==")] // 7 bytes: not a whole cipher block
    [InlineData("AAECAwQFBgc=")] // one block that does not unpad
    [InlineData("")]
    [InlineData("@abc")] // the cipher of a text that is no number
    public void A_damaged_stored_value_reads_as_the_default_and_stays_stored(string damaged)
    {
        if (damaged == "@abc")
            damaged = StoredForms.StoredValue("abc");
        var key = StoredForms.StoredKey("restart_count", DeviceId);
        Store.SetString(key, damaged);

        Assert.Equal(-1, SPlayerPrefs.GetInt("restart_count", -1));
        Assert.Equal(-1, SPlayerPrefs.GetIntFromCach("restart_count", -1));
        Assert.Equal(2.5f, SPlayerPrefs.GetFloat("restart_count", 2.5f));
        // The "abc" row deciphers correctly and fails only as a number. Read as text it would give
        // "abc", not the default.
        if (damaged != StoredForms.StoredValue("abc"))
            Assert.Equal("dflt", SPlayerPrefs.GetString("restart_count", "dflt"));

        // Falling back to the default does not write that default over the stored text.
        Assert.Equal(damaged, Store.GetString(key));
        // The cache is null until something creates it, and null counts here as not holding the
        // key.
        Assert.False(SPlayerPrefs.intValuesCach?.ContainsKey("restart_count") ?? false);
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAECAwQFBgc=")]
    public void A_value_that_does_not_decipher_is_logged_by_its_key_once(string damaged)
    {
        Store.SetString(StoredForms.StoredKey("MoneyCount", DeviceId), damaged);

        Assert.Equal(0, SPlayerPrefs.GetInt("MoneyCount"));
        Assert.Equal(0, SPlayerPrefs.GetInt("MoneyCount"));
        Assert.Equal("", SPlayerPrefs.GetString("MoneyCount"));

        // Three reads through two getters leave one line, so the report is made once per key and
        // not once per call or type.
        var line = Assert.Single(Log.Memory.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("'MoneyCount'", line.Message);
        // The message names the key in readable form but must not repeat the stored text.
        Assert.DoesNotContain(damaged, line.Message);
    }

    [Theory]
    [InlineData("int")]
    [InlineData("text")]
    [InlineData("float")]
    public void A_value_that_does_not_decipher_is_read_from_the_backup_and_repaired(string kind)
    {
        var folder = Directory.CreateTempSubdirectory("glimmock-prefs-");
        try
        {
            var path = Path.Combine(folder.FullName, FileSettingsStore.DefaultFileName);
            Prefs.Store = new FileSettingsStore(path);
            Write(kind, 120);
            SPlayerPrefs.Save();
            Write(kind, 250);
            SPlayerPrefs.Save(); // the backup now holds 120
            var stored = StoredForms.StoredKey("BestDistance", DeviceId);
            var file = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
            // Spoils the entry in the main file only, under its hashed key. The percent signs are
            // not base64, so the value cannot be deciphered and the backup has to supply it.
            file["values"]![stored]!["text"] = "torn%%";
            File.WriteAllText(path, file.ToJsonString());

            RestartProcess(new FileSettingsStore(path));
            BuildSettings.Current = StoredForms.Settings;
            // Saves of other values before the damaged one is read: the backup rotates, its copy must not go.
            SPlayerPrefs.SetInt("MoneyCount", 1, true);
            SPlayerPrefs.Save();
            SPlayerPrefs.SetInt("MoneyCount", 2, true);
            SPlayerPrefs.Save();

            // The damaged entry held 250, so the result is 120 from the save before it. The second
            // read finds the repaired entry and must not log again.
            Assert.Equal("120", Read(kind));
            Assert.Equal("120", Read(kind));
            var line = Assert.Single(Log.Memory.Lines);
            Assert.Equal(LogLevel.Warning, line.Level);
            Assert.Contains("'BestDistance'", line.Message);
            Assert.Contains("from the backup", line.Message);
            // Neither the recovered value nor the damaged text may reach the log.
            Assert.DoesNotContain("120", line.Message);
            Assert.DoesNotContain("torn", line.Message);

            // The good copy is back in the store: saved, it reads in the next process without a word.
            SPlayerPrefs.Save();
            RestartProcess(new FileSettingsStore(path));
            BuildSettings.Current = StoredForms.Settings;
            Assert.Equal("120", Read(kind));
            // The log starts empty after a restart, so a line here would mean that the damage was
            // met again and the repair had not reached the file.
            Assert.Empty(Log.Memory.Lines);
            Assert.Equal(StoredForms.StoredValue("120"), Prefs.GetString(stored));
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        // The value is a whole number so that the integer, float and text setters all store the
        // same text, "120". A fraction would break the shared check on the stored form.
        static void Write(string kind, int value)
        {
            switch (kind)
            {
                case "int":
                    SPlayerPrefs.SetInt("BestDistance", value, true);
                    break;
                case "float":
                    SPlayerPrefs.SetFloat("BestDistance", value);
                    break;
                default:
                    SPlayerPrefs.SetString("BestDistance", value.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    break;
            }
        }

        // The defaults -1 and "none" cannot be mistaken for a value the test wrote.
        static string Read(string kind) => kind switch
        {
            "int" => SPlayerPrefs.GetInt("BestDistance", -1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "float" => SPlayerPrefs.GetFloat("BestDistance", -1f).ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => SPlayerPrefs.GetString("BestDistance", "none"),
        };
    }

    [Fact]
    public void SetInt_then_GetIntFromCach_never_reads_the_store()
    {
        var counting = new CountingStore();
        Prefs.Store = counting;
        SPlayerPrefs.SetInt("first_session_def", 7, true);
        // Reads made during the write do not count; only the cached read below is measured.
        counting.Reads = 0;

        Assert.Equal(7, SPlayerPrefs.GetIntFromCach("first_session_def", 0));
        Assert.Equal(0, counting.Reads);
    }

    [Fact]
    public void A_miss_is_not_cached_so_a_later_cached_read_still_finds_the_store()
    {
        // This miss returns 3 without caching it. Had it been cached, the last read would give 3,
        // because the write with cachValue false leaves the cache alone.
        Assert.Equal(3, SPlayerPrefs.GetInt("word", 3));

        SPlayerPrefs.SetInt("word", 11, cachValue: false);

        Assert.Equal(11, SPlayerPrefs.GetIntFromCach("word", 3));
    }

    [Fact]
    public void GetInt_always_reads_the_store_and_refreshes_the_cache()
    {
        SPlayerPrefs.SetInt("k", 7, true);
        // Now the cache holds 7 and the store 9. GetInt takes 9 from the store and puts it in the
        // cache, so the cached read changes from 7 to 9.
        SPlayerPrefs.SetInt("k", 9, cachValue: false);

        Assert.Equal(7, SPlayerPrefs.GetIntFromCach("k", 0));
        Assert.Equal(9, SPlayerPrefs.GetInt("k"));
        Assert.Equal(9, SPlayerPrefs.GetIntFromCach("k", 0));
    }

    [Fact]
    public void DeleteAll_empties_every_key_but_cached_integers_live_on_until_ClearCach()
    {
        SPlayerPrefs.SetInt("a", 3, true);
        SPlayerPrefs.SetString("b", "x");
        Prefs.SetInt("SoundEnabled", 1);

        // This clears the plain store as a whole, so the unprotected SoundEnabled entry goes as
        // well.
        SPlayerPrefs.DeleteAll();

        Assert.False(SPlayerPrefs.HasKey("a"));
        Assert.False(SPlayerPrefs.HasKey("b"));
        Assert.False(Prefs.HasKey("SoundEnabled"));
        // Only the store was emptied: the cached read still gives 3, while GetInt goes to the
        // store and finds nothing.
        Assert.Equal(3, SPlayerPrefs.GetIntFromCach("a", 0));
        Assert.Equal(0, SPlayerPrefs.GetInt("a"));

        SPlayerPrefs.ClearCach();

        Assert.Equal(0, SPlayerPrefs.GetIntFromCach("a", 0));
    }

    [Fact]
    public void DeleteKey_removes_the_entry_and_leaves_the_cache()
    {
        SPlayerPrefs.SetInt("a", 3, true);

        SPlayerPrefs.DeleteKey("a");

        Assert.False(SPlayerPrefs.HasKey("a"));
        // After a delete the cached read can therefore disagree with HasKey until ClearCach is
        // called.
        Assert.Equal(3, SPlayerPrefs.GetIntFromCach("a", 0));
    }

    [Fact]
    public void Save_flushes_the_plain_store()
    {
        SPlayerPrefs.SetInt("a", 1, true);
        // Setting a value does not flush by itself.
        Assert.Equal(0, Store.FlushCount);

        SPlayerPrefs.Save();

        Assert.Equal(1, Store.FlushCount);
    }
}
