namespace Glimmock.Engine;

/// <summary>
/// The plain settings store kept in a file in the data folder. Values live in memory; <see cref="Flush"/> writes
/// them out safely: a temporary file beside the real one is written and synced, the current file is copied to the
/// backup, and the temporary file is renamed over the current one. A crash at any point leaves either the old
/// file or the new one, never half of one. Opening it never loses what a file still holds: an entry that does not
/// read is taken from the backup or left out alone, a damaged file falls back to the backup, and a file that
/// cannot be used at all is kept aside under a dated name before the store starts empty. Nothing it does throws.
/// Use it from the main thread.
/// </summary>
public sealed partial class FileSettingsStore : ISettingsStore, ISettingsBackup
{
    public const string DefaultFileName = "prefs.json";

    /// <summary>Appended to the settings file's name for its previous copy.</summary>
    public const string BackupSuffix = ".bak";

    /// <summary>A settings file is a few kilobytes; one past this size is not ours.</summary>
    internal const int MaxFileBytes = 16 * 1024 * 1024;

    private readonly Dictionary<string, SettingValue> values;
    private bool dirty;
    private bool fileIsDamaged;
    private bool writeFailing;

    public FileSettingsStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        BackupPath = FilePath + BackupSuffix;
        TempPath = FilePath + SafeFile.TempSuffix;
        values = Load();
    }

    /// <summary>The store in its usual place: <see cref="DefaultFileName"/> inside the data folder.</summary>
    public static FileSettingsStore InFolder(string dataDirectory) => new(Path.Combine(dataDirectory, DefaultFileName));

    public string FilePath { get; }

    public string BackupPath { get; }

    public string TempPath { get; }

    public SettingsSource LoadedFrom { get; private set; }

    /// <summary>Values changed since the last successful write.</summary>
    public bool HasUnsavedChanges => dirty;

    /// <summary>True while writing keeps failing (read-only folder, full disk); the values stay in memory.</summary>
    public bool IsWriteFailing => writeFailing;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == SettingKind.Text ? v.Text ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));

    public void SetString(string key, string value) => Set(key, SettingValue.Of(value ?? string.Empty));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            dirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0)
            return;
        values.Clear();
        dirty = true;
    }

    /// <summary>Writes the values out when they changed. A failure is logged once per failing spell and never
    /// thrown: the values stay in memory and every later flush tries again.</summary>
    public void Flush()
    {
        if (!dirty)
            return;
        try
        {
            var bytes = SettingsFileFormat.Write(values);
            // The backup may hold the last good copy of an entry that no longer reads; it is read before it is
            // replaced, so that copy can still be asked for afterwards.
            if (!fileIsDamaged)
                _ = BackupValues();
            // A damaged file must not push the last good copy out of the backup slot.
            SafeFile.Replace(FilePath, bytes, fileIsDamaged ? null : BackupPath);
            dirty = false;
            fileIsDamaged = false;
            if (writeFailing)
            {
                writeFailing = false;
                Log.Info($"Settings saved to {FilePath} again");
            }
        }
        catch (Exception e)
        {
            // One line per failing spell, not one per save attempt.
            if (!writeFailing)
                Log.Error($"Couldn't save settings to {FilePath}: {e.Message} The values are kept in memory.");
            writeFailing = true;
        }
    }

    /// <summary>Copies every value into <paramref name="into"/> (a recording keeps the profile it started from).</summary>
    internal void CopyTo(Dictionary<string, SettingValue> into)
    {
        foreach (var (key, value) in values)
            into[key] = value;
    }

    private void Set(string key, SettingValue value)
    {
        if (values.TryGetValue(key, out var old) && old.SameAs(value))
            return;
        values[key] = value;
        dirty = true;
    }
}
