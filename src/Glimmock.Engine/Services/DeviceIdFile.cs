using System.Security.Cryptography;
using System.Text;

namespace Glimmock.Engine;

/// <summary>
/// The device's unique identifier: 32 lower-case hex digits made at random on first start and kept in its own
/// file ("device-id", with a copy in "device-id.bak") in the data folder, apart from the settings store, so
/// "delete all" does not change it. Every key of the protected store is made from it, so losing it loses every
/// saved entry: it is written like the settings (synced temporary file, rename), a damaged file is replaced by
/// its copy, and when both are gone the settings that were keyed by it are kept aside, not overwritten.
/// </summary>
public static class DeviceIdFile
{
    public const string FileName = "device-id";
    public const string BackupFileName = FileName + FileSettingsStore.BackupSuffix;
    public const int Length = 32;

    // Room for the id, its line break and an editor's leavings; anything longer is not an id.
    private const int MaxFileBytes = 4096;

    /// <summary>Reads the id kept in <paramref name="dataDirectory"/>, or its copy when the file is damaged or
    /// missing, and makes a new one when neither can be read. Call it before the settings store is opened:
    /// when a new id is made over existing settings, those settings (and their backup) are moved aside under a
    /// dated name, and the store then starts a new profile. If the files cannot be written the id still holds
    /// for this run.</summary>
    public static string LoadOrCreate(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        var backupPath = Path.Combine(dataDirectory, BackupFileName);
        var main = TryRead(path, out var id, out var mainProblem);
        if (main == FileReadOutcome.Ok)
        {
            // A copy that is missing or differs is put right, so the next damage finds a good one.
            if (TryRead(backupPath, out var copy, out _) != FileReadOutcome.Ok || copy != id)
                Write(backupPath, id);
            return id;
        }
        var backup = TryRead(backupPath, out var fromBackup, out var backupProblem);
        var what = main == FileReadOutcome.Missing ? "is missing" : mainProblem;
        if (backup == FileReadOutcome.Ok)
        {
            Log.Warning($"Device id file {path} {what}; using its copy {backupPath}.");
            Write(path, fromBackup);
            return fromBackup;
        }
        id = NewId();
        var settings = Path.Combine(dataDirectory, FileSettingsStore.DefaultFileName);
        string[] progress = [settings, settings + FileSettingsStore.BackupSuffix];
        if (File.Exists(progress[0]) || File.Exists(progress[1]))
            KeepLostProgress(path, what, backup == FileReadOutcome.Missing ? "has no copy" : "its copy " + backupProblem, progress);
        else if (main == FileReadOutcome.Damaged)
            Log.Warning($"Device id file {path} {what}; made a new device id.");
        if (Write(path, id))
            Write(backupPath, id);
        return id;
    }

    public static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(Length / 2));

    /// <summary>True for an id in the form this file writes: 32 lower-case hex digits.</summary>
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

    /// <summary>The id a file's text holds: surrounding white space and upper-case digits (an editor's, a
    /// person's) still name the same id.</summary>
    internal static FileReadOutcome TryRead(string path, out string id, out string problem)
    {
        id = string.Empty;
        var read = SafeFile.TryRead(path, MaxFileBytes, out var bytes, out problem);
        if (read != FileReadOutcome.Ok)
        {
            problem = "is " + problem;
            return read;
        }
        var text = Encoding.ASCII.GetString(bytes).Trim().ToLowerInvariant();
        if (!IsValid(text))
        {
            problem = "is damaged";
            return FileReadOutcome.Damaged;
        }
        id = text;
        return FileReadOutcome.Ok;
    }

    /// <summary>The settings were keyed by an id that is gone, so nothing in them can be read any more; they are
    /// moved aside (under the dated name "prefs.json.lost-…") where a person can find them, and the game starts
    /// a new profile beside them.</summary>
    private static void KeepLostProgress(string path, string what, string backupWhat, string[] progress)
    {
        var kept = new List<string>();
        var failed = new List<string>();
        foreach (var file in progress)
        {
            if (!File.Exists(file))
                continue;
            if (SafeFile.SetAside(file, "lost", out var problem) is { } moved)
                kept.Add(moved);
            else
                failed.Add($"{file} ({problem})");
        }
        var keptText = kept.Count > 0 ? $"; it was kept as {string.Join(" and ", kept)}" : string.Empty;
        var failedText = failed.Count > 0 ? $"; couldn't move {string.Join(" and ", failed)} aside" : string.Empty;
        Log.Error($"Device id file {path} {what} and {backupWhat}, so the earlier progress could not be opened{keptText}{failedText}. Starting a new profile.");
    }

    private static bool Write(string path, string id)
    {
        try
        {
            SafeFile.Replace(path, Encoding.ASCII.GetBytes(id + "\n"), backupPath: null);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Couldn't keep the device id in {path}: {e.Message} It holds for this run only.");
            return false;
        }
    }
}
