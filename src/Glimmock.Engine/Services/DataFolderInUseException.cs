namespace Glimmock.Engine;

/// <summary>Another copy of the game holds the data folder; two copies would overwrite each other's progress.</summary>
public sealed class DataFolderInUseException : Exception
{
    public DataFolderInUseException(string folder)
        : base($"Glimmock is already running with the data folder {folder}")
    {
        Folder = folder;
    }

    public string Folder { get; }
}
