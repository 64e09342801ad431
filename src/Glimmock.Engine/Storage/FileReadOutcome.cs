namespace Glimmock.Engine;

/// <summary>What reading one of the data folder's small files found.</summary>
internal enum FileReadOutcome
{
    /// <summary>No such file: a first start, nothing wrong.</summary>
    Missing,

    /// <summary>The file was read and its content is usable.</summary>
    Ok,

    /// <summary>The file is there but cannot be read or does not hold what it should.</summary>
    Damaged,
}
