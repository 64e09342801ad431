using System.Security.Cryptography;

namespace Glimmock.Engine;

/// <summary>
/// The device's unique identifier: 32 lower-case hex digits made at random on first start and kept in its own
/// file ("device-id") in the data folder, apart from the settings store, so "delete all" does not change it.
/// </summary>
public static class DeviceIdFile
{
    public const string FileName = "device-id";
    public const int Length = 32;

    /// <summary>Reads the id kept in <paramref name="dataDirectory"/>, making and keeping a new one when there is
    /// none or it is damaged. If the file cannot be written the id still holds for this run.</summary>
    public static string LoadOrCreate(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        string? problem = null;
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (IsValid(text))
                    return text;
                problem = "is damaged";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "is unreadable (" + e.Message + ")";
        }
        var id = NewId();
        if (problem is not null)
            Log.Warning($"Device id file {path} {problem}; made a new device id.");
        Write(path, id);
        return id;
    }

    public static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(Length / 2));

    public static bool IsValid(string id)
    {
        if (id.Length != Length)
            return false;
        foreach (var c in id)
        {
            if (c is not (>= '0' and <= '9' or >= 'a' and <= 'f'))
                return false;
        }
        return true;
    }

    private static void Write(string path, string id)
    {
        var tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var s = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                s.Write(System.Text.Encoding.ASCII.GetBytes(id + "\n"));
                s.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Couldn't keep the device id in {path}: {e.Message} It holds for this run only.");
        }
    }
}
