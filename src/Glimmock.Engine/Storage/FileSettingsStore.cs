namespace Glimmock.Engine;

/// <summary>
/// The plain settings store kept in a file in the data folder. Values live in memory; <see cref="Flush"/> writes
/// them out safely: a temporary file beside the real one is written and synced, the current file is copied to the
/// backup, and the temporary file is renamed over the current one. A crash at any point leaves either the old
/// file or the new one, never half of one. A damaged file falls back to the backup, then to an empty store.
/// Use it from the main thread.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    public const string DefaultFileName = "prefs.json";

    private readonly Dictionary<string, SettingValue> values;
    private bool dirty;
    private bool fileIsDamaged;
    private bool writeFailing;

    public FileSettingsStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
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

    public void Flush()
    {
        if (!dirty)
            return;
        var bytes = SettingsFileFormat.Write(values);
        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            using (var tmp = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                tmp.Write(bytes);
                tmp.Flush(flushToDisk: true);
            }
            // A damaged file must not push the last good copy out of the backup slot.
            if (!fileIsDamaged && File.Exists(FilePath))
                File.Copy(FilePath, BackupPath, overwrite: true);
            File.Move(TempPath, FilePath, overwrite: true);
            dirty = false;
            fileIsDamaged = false;
            if (writeFailing)
            {
                writeFailing = false;
                Log.Info($"Settings saved to {FilePath} again");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            TryDelete(TempPath);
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

    private Dictionary<string, SettingValue> Load()
    {
        // A temporary file left by a crash mid-save is either incomplete or already superseded.
        TryDelete(TempPath);
        var main = TryReadFile(FilePath, out var fromMain, out var mainProblem);
        if (main == ReadOutcome.Ok)
        {
            LoadedFrom = SettingsSource.File;
            return fromMain;
        }
        var backup = TryReadFile(BackupPath, out var fromBackup, out var backupProblem);
        if (main == ReadOutcome.Missing && backup == ReadOutcome.Missing)
        {
            LoadedFrom = SettingsSource.New;
            return fromMain;
        }
        fileIsDamaged = main == ReadOutcome.Damaged;
        var what = main == ReadOutcome.Missing ? "is missing" : $"is damaged ({mainProblem})";
        if (backup == ReadOutcome.Ok)
        {
            LoadedFrom = SettingsSource.Backup;
            // Writing the recovered values back repairs the file at the next save.
            dirty = true;
            Log.Warning($"Settings file {FilePath} {what}; loaded the backup {BackupPath} instead.");
            return fromBackup;
        }
        LoadedFrom = SettingsSource.Empty;
        var backupWhat = backup == ReadOutcome.Missing ? "there is no backup" : $"the backup is damaged too ({backupProblem})";
        Log.Error($"Settings file {FilePath} {what} and {backupWhat}; starting with empty settings.");
        return new Dictionary<string, SettingValue>(StringComparer.Ordinal);
    }

    private enum ReadOutcome
    {
        Missing,
        Ok,
        Damaged,
    }

    private static ReadOutcome TryReadFile(string path, out Dictionary<string, SettingValue> values, out string problem)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
                problem = string.Empty;
                return ReadOutcome.Missing;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
            problem = "unreadable: " + e.Message;
            return ReadOutcome.Damaged;
        }
        return SettingsFileFormat.TryRead(bytes, out values, out problem) ? ReadOutcome.Ok : ReadOutcome.Damaged;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Best effort: a stray temporary file is harmless and replaced by the next save.
        }
    }
}
