namespace Glimmock.Engine;

/// <summary>
/// Keeps a second copy of the game off a data folder that one copy is using: an exclusive lock on
/// "glimmock.lock" in the folder, held while the services live and removed with them. What counts is the
/// operating system's lock, not the file: a file left behind by a crash, which no process holds, is taken over.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "glimmock.lock";

    private FileStream? stream;

    private DataFolderLock(FileStream? stream, string? problem)
    {
        this.stream = stream;
        Problem = problem;
    }

    /// <summary>Why the folder could not be locked (it is then used unlocked), or null when it is locked.</summary>
    public string? Problem { get; }

    /// <summary>Locks the folder. Throws <see cref="DataFolderInUseException"/> when another process holds it; any
    /// other failure (a folder that cannot be written) leaves the folder unlocked and says why in <see cref="Problem"/>.</summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // Removed on close, before the lock is let go, so the next copy never finds a file it cannot take.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            return new DataFolderLock(stream, null);
        }
        catch (IOException e) when (HeldByAnother(e))
        {
            throw new DataFolderInUseException(folder);
        }
        catch (Exception e)
        {
            return new DataFolderLock(null, e.Message);
        }
    }

    public void Dispose()
    {
        var closing = stream;
        stream = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception)
        {
            // The lock goes with the process anyway.
        }
    }

    /// <summary>A sharing violation: the lock is taken (EWOULDBLOCK from flock on Linux and macOS, the sharing
    /// and lock violations on Windows). A read-only or missing folder fails with other codes.</summary>
    private static bool HeldByAnother(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
