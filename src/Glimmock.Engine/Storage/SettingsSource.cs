namespace Glimmock.Engine;

/// <summary>Where a file-backed store found its values when it opened.</summary>
public enum SettingsSource
{
    /// <summary>No file yet (first start): an empty store, nothing wrong.</summary>
    New,

    /// <summary>The settings file itself.</summary>
    File,

    /// <summary>The settings file was damaged; the previous copy was used.</summary>
    Backup,

    /// <summary>The file and its backup were both unusable; the store started empty.</summary>
    Empty,
}
