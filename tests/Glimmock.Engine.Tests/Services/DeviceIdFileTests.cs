namespace Glimmock.Engine.Tests;

public sealed class DeviceIdFileTests : EngineTest, IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_id_is_made_once_and_kept_across_starts()
    {
        var first = DeviceIdFile.LoadOrCreate(folder.Path);
        var second = DeviceIdFile.LoadOrCreate(folder.Path);

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, second);
        Assert.NotEqual(first, DeviceIdFile.LoadOrCreate(folder.File("other-install")));
        Assert.Empty(Log.Memory.Lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("0123456789abcdef0123456789abcde")]      // one digit short
    [InlineData("0123456789abcdef0123456789abcdef0")]    // one too many
    [InlineData("0123456789ABCDEF0123456789ABCDEF")]     // not ours: we write lower case
    [InlineData("0123456789abcdef0123456789abcdeg")]
    [InlineData("{\"id\": 1}")]
    public void A_damaged_id_file_is_replaced_by_a_new_id_with_a_log_line(string damaged)
    {
        File.WriteAllText(folder.File("device-id"), damaged);

        var id = DeviceIdFile.LoadOrCreate(folder.Path);

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.True(Log.Memory.Contains("made a new device id"));
        Assert.Equal(id, DeviceIdFile.LoadOrCreate(folder.Path));
    }

    [Fact]
    public void A_trailing_newline_from_an_editor_is_not_damage()
    {
        const string id = "00112233445566778899aabbccddeeff";
        File.WriteAllText(folder.File("device-id"), id + "\r\n");
        Assert.Equal(id, DeviceIdFile.LoadOrCreate(folder.Path));
        Assert.Empty(Log.Memory.Lines);
    }

    [Fact]
    public void Deleting_all_settings_leaves_the_device_id_alone()
    {
        var id = DeviceIdFile.LoadOrCreate(folder.Path);
        var store = FileSettingsStore.InFolder(folder.Path);
        store.SetInt("coins", 3);
        store.DeleteAll();
        store.Flush();
        Assert.Equal(id, DeviceIdFile.LoadOrCreate(folder.Path));
    }

    [Fact]
    public void An_unwritable_folder_still_gives_an_id_for_this_run()
    {
        var blocked = folder.File("blocked");
        File.WriteAllText(blocked, "a file, not a folder");
        var id = DeviceIdFile.LoadOrCreate(blocked);
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.True(Log.Memory.Contains("Couldn't keep the device id"));
    }

    [Fact]
    public void The_application_version_comes_from_the_entry_assembly_unless_set()
    {
        Assert.False(string.IsNullOrEmpty(Device.ApplicationVersion));
        Assert.DoesNotContain("+", Device.ApplicationVersion, StringComparison.Ordinal);
        Device.ApplicationVersion = "2.4.1";
        Assert.Equal("2.4.1", Device.ApplicationVersion);
    }
}
