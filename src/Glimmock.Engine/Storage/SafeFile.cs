using System.Globalization;

namespace Glimmock.Engine;

/// <summary>
/// The data folder's small files that hold what a player saved: read with a size cap (a file that grew wild, or
/// a device behind a link, cannot eat the memory), written through a synced temporary file and a rename (a
/// crash leaves the old file or the new one, never half of one), and kept aside under a dated name rather than
/// overwritten when they cannot be used.
/// </summary>
internal static class SafeFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Reads the whole file; <paramref name="problem"/> says why it is <see cref="FileReadOutcome.Damaged"/>.</summary>
    public static FileReadOutcome TryRead(string path, int maxBytes, out byte[] bytes, out string problem)
    {
        bytes = [];
        problem = string.Empty;
        try
        {
            if (!File.Exists(path))
                return FileReadOutcome.Missing;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var content = new MemoryStream();
            var chunk = new byte[8192];
            int n;
            while ((n = stream.Read(chunk)) > 0)
            {
                if (content.Length + n > maxBytes)
                {
                    problem = $"larger than {maxBytes} bytes";
                    return FileReadOutcome.Damaged;
                }
                content.Write(chunk, 0, n);
            }
            bytes = content.ToArray();
            return FileReadOutcome.Ok;
        }
        catch (Exception e)
        {
            problem = "unreadable: " + e.Message;
            return FileReadOutcome.Damaged;
        }
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> to "path.tmp", syncs it, copies the current file to
    /// <paramref name="backupPath"/> (when given and there is a current file) and renames the temporary file over
    /// <paramref name="path"/>. Throws what the file system threw; the temporary file is gone either way.
    /// </summary>
    public static void Replace(string path, byte[] bytes, string? backupPath)
    {
        var temp = path + TempSuffix;
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (backupPath is not null && File.Exists(path))
                File.Copy(path, backupPath, overwrite: true);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Moves a file that must not be overwritten to "name.label-yyyy-MM-ddTHHmmss" beside it (local time, with
    /// "-2", "-3" … when that name is taken). Returns the new path, or null with the reason in
    /// <paramref name="problem"/>.
    /// </summary>
    public static string? SetAside(string path, string label, out string problem)
    {
        problem = string.Empty;
        var stamp = LocalClock.Now.ToString("yyyy-MM-dd'T'HHmmss", CultureInfo.InvariantCulture);
        var first = $"{path}.{label}-{stamp}";
        try
        {
            for (var n = 1; n < 100; n++)
            {
                var target = n == 1 ? first : $"{first}-{n}";
                if (File.Exists(target) || Directory.Exists(target))
                    continue;
                File.Move(path, target);
                return target;
            }
            problem = $"too many copies named {first} already";
        }
        catch (Exception e)
        {
            problem = e.Message;
        }
        return null;
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception)
        {
            // Best effort: a stray temporary file is harmless and replaced by the next write.
        }
    }
}
