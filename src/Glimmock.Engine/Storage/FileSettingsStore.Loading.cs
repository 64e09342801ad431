namespace Glimmock.Engine;

/// <summary>Opening the file, and the backup's copy of the values.</summary>
public sealed partial class FileSettingsStore
{
    private Dictionary<string, SettingValue>? backupValues;

    /// <summary>The text the backup file holds under <paramref name="key"/>. The backup is read once, on first
    /// use (or just before the first save replaces it), and kept as it was then.</summary>
    public bool TryGetBackupString(string key, out string value)
    {
        if (BackupValues().TryGetValue(key, out var v) && v.Kind == SettingKind.Text && v.Text is not null)
        {
            value = v.Text;
            return true;
        }
        value = string.Empty;
        return false;
    }

    private Dictionary<string, SettingValue> BackupValues()
    {
        if (backupValues is null)
        {
            var read = TryReadFile(BackupPath, out var fromBackup, out _, out _);
            backupValues = read == FileReadOutcome.Ok ? fromBackup : new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        }
        return backupValues;
    }

    private Dictionary<string, SettingValue> Load()
    {
        // A temporary file left by a crash mid-save is either incomplete or already superseded.
        SafeFile.TryDelete(TempPath);
        var main = TryReadFile(FilePath, out var fromMain, out var skipped, out var mainProblem);
        if (main == FileReadOutcome.Ok)
        {
            LoadedFrom = SettingsSource.File;
            foreach (var key in skipped)
                RecoverEntry(fromMain, key);
            return fromMain;
        }
        var backup = TryReadFile(BackupPath, out var fromBackup, out var backupSkipped, out var backupProblem);
        if (main == FileReadOutcome.Missing && backup == FileReadOutcome.Missing)
        {
            LoadedFrom = SettingsSource.New;
            return fromMain;
        }
        var what = main == FileReadOutcome.Missing ? "is missing" : $"is damaged ({mainProblem})";
        // A file that cannot be read may still hold newer values than its backup; it goes where a person can
        // find it rather than under the next save.
        var keptMain = main == FileReadOutcome.Damaged ? KeepAside(FilePath) : null;
        fileIsDamaged = keptMain is null && main == FileReadOutcome.Damaged;
        if (backup == FileReadOutcome.Ok)
        {
            LoadedFrom = SettingsSource.Backup;
            // Writing the recovered values back repairs the file at the next save.
            dirty = true;
            Log.Warning($"Settings file {FilePath} {what}; loaded the backup {BackupPath} instead{Kept(keptMain, null)}.");
            foreach (var key in backupSkipped)
                Log.Warning($"Settings file {BackupPath}: the entry '{key}' is damaged; left it out.");
            return fromBackup;
        }
        LoadedFrom = SettingsSource.Empty;
        var keptBackup = backup == FileReadOutcome.Damaged ? KeepAside(BackupPath) : null;
        var backupWhat = backup == FileReadOutcome.Missing ? "there is no backup" : $"the backup is damaged too ({backupProblem})";
        Log.Error($"Settings file {FilePath} {what} and {backupWhat}{Kept(keptMain, keptBackup)}; starting with empty settings.");
        return new Dictionary<string, SettingValue>(StringComparer.Ordinal);
    }

    /// <summary>One entry of the file did not read: its backup copy stands in, or it is left out.</summary>
    private void RecoverEntry(Dictionary<string, SettingValue> loaded, string key)
    {
        if (BackupValues().TryGetValue(key, out var earlier))
        {
            loaded[key] = earlier;
            dirty = true;
            Log.Warning($"Settings file {FilePath}: the entry '{key}' is damaged; using its copy from the backup {BackupPath}.");
        }
        else
        {
            Log.Warning($"Settings file {FilePath}: the entry '{key}' is damaged and the backup has no copy of it; left it out.");
        }
    }

    private static string? KeepAside(string path)
    {
        var kept = SafeFile.SetAside(path, "damaged", out var problem);
        if (kept is null)
            Log.Warning($"Couldn't keep the damaged {path} aside: {problem}");
        return kept;
    }

    private static string Kept(string? main, string? backup) => (main, backup) switch
    {
        (null, null) => string.Empty,
        (not null, null) => $"; kept the damaged file as {main}",
        (null, not null) => $"; kept the damaged backup as {backup}",
        _ => $"; kept them as {main} and {backup}",
    };

    private static FileReadOutcome TryReadFile(string path, out Dictionary<string, SettingValue> values, out List<string> skipped, out string problem)
    {
        var read = SafeFile.TryRead(path, MaxFileBytes, out var bytes, out problem);
        if (read != FileReadOutcome.Ok)
        {
            values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
            skipped = new List<string>();
            return read;
        }
        return SettingsFileFormat.TryRead(bytes, out values, out skipped, out problem) ? FileReadOutcome.Ok : FileReadOutcome.Damaged;
    }
}
