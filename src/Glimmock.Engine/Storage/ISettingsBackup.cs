namespace Glimmock.Engine;

/// <summary>
/// A settings store that keeps a previous copy of its values (the file store's backup file), so a reader that
/// finds an entry it cannot make sense of can fall back to that entry's earlier value.
/// </summary>
public interface ISettingsBackup
{
    /// <summary>The text the previous copy holds under <paramref name="key"/>; false when it holds none.</summary>
    bool TryGetBackupString(string key, out string value);
}
