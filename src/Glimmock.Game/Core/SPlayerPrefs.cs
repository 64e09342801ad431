using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>
/// The protected store over the plain settings store. A stored key is the MD5 of key + salt + device id, so a
/// store copied to another device reads as empty; a stored value is Base64 of the DES-CBC cipher of the
/// value's UTF-16LE text. A stored text that does not decipher is logged (its key, once) and replaced by the
/// backup's copy when the plain store keeps one that deciphers; otherwise it reads as the caller's default and
/// is left as it is. A text that deciphers but does not parse reads as the default too.
/// </summary>
public static class SPlayerPrefs
{
    // Strict decoding: a damaged value must fail rather than come back as replacement characters.
    private static readonly UnicodeEncoding utf16 = new(bigEndian: false, byteOrderMark: false, throwOnInvalidBytes: true);

    /// <summary>Logical key → stored key. The same keys are read many times per run; hashing each read would show.</summary>
    internal static Dictionary<string, string> keyToMD5Cach = new(StringComparer.Ordinal);

    /// <summary>Logical key → last integer written or read; made at its first insertion, kept across scene loads.</summary>
    internal static Dictionary<string, int>? intValuesCach;

    /// <summary>Logical keys whose stored text did not decipher and that were reported, so each is logged once.</summary>
    private static HashSet<string> reportedKeys = new(StringComparer.Ordinal);

    private static DES? cipher;
    private static byte[]? iv;
    private static string? salt;

    public static void SetString(string key, string value) => Prefs.SetString(md5(key), encrypt(value));

    public static string GetString(string key) => GetString(key, "");

    public static string GetString(string key, string defaultValue)
    {
        if (!HasKey(key))
            return defaultValue;
        return ReadText(key) ?? defaultValue;
    }

    public static void SetInt(string key, int value, bool cachValue)
    {
        if (cachValue)
            AddToCach(key, value);
        Prefs.SetString(md5(key), encrypt(value.ToString(CultureInfo.InvariantCulture)));
    }

    public static int GetInt(string key) => GetInt(key, 0);

    /// <summary>Always reads the store; a value it finds goes into the integer cache.</summary>
    public static int GetInt(string key, int defaultValue)
    {
        if (!HasKey(key))
            return defaultValue;
        var text = ReadText(key);
        if (text is null || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            return defaultValue;
        AddToCach(key, value);
        return value;
    }

    /// <summary>The cached integer when there is one (no decipher on the run's hot paths), otherwise <see cref="GetInt(string, int)"/>.</summary>
    public static int GetIntFromCach(string key, int defaultValue)
    {
        if (intValuesCach is not null && intValuesCach.TryGetValue(key, out var cached))
            return cached;
        return GetInt(key, defaultValue);
    }

    public static void SetFloat(string key, float value) => Prefs.SetString(md5(key), encrypt(value.ToString(CultureInfo.InvariantCulture)));

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float defaultValue)
    {
        if (!HasKey(key))
            return defaultValue;
        var text = ReadText(key);
        if (text is null || !float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            return defaultValue;
        return value;
    }

    public static bool HasKey(string key) => Prefs.HasKey(md5(key));

    /// <summary>Removes the stored entry; the caches keep what they know.</summary>
    public static void DeleteKey(string key) => Prefs.DeleteKey(md5(key));

    /// <summary>Empties the whole plain store, plain keys of other parts of the game included; the caches stay.</summary>
    public static void DeleteAll() => Prefs.DeleteAll();

    public static void Save() => Prefs.Save();

    /// <summary>Forgets the cached integers (the key hashes stay: they cannot change within a process).</summary>
    public static void ClearCach() => intValuesCach?.Clear();

    internal static string md5(string key)
    {
        if (keyToMD5Cach.TryGetValue(key, out var stored))
            return stored;
        var hash = MD5.HashData(Encoding.UTF8.GetBytes(key + Salt + Device.UniqueIdentifier));
        stored = Convert.ToHexStringLower(hash).PadLeft(32, '0');
        keyToMD5Cach.Add(key, stored);
        return stored;
    }

    internal static string encrypt(string text)
        => Convert.ToBase64String(Cipher.EncryptCbc(utf16.GetBytes(text), Iv, PaddingMode.PKCS7));

    /// <summary>The deciphered text, or null when the stored text is not one of ours.</summary>
    internal static string? decrypt(string text)
    {
        try
        {
            return utf16.GetString(Cipher.DecryptCbc(Convert.FromBase64String(text), Iv, PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The deciphered text stored under the key, or its backup copy's when the stored text is damaged
    /// (the good copy is put back in the store, so the next save keeps it); null when neither deciphers.</summary>
    private static string? ReadText(string key)
    {
        var stored = md5(key);
        if (decrypt(Prefs.GetString(stored)) is { } text)
            return text;
        if (Prefs.Store is ISettingsBackup backup && backup.TryGetBackupString(stored, out var earlier) && decrypt(earlier) is { } recovered)
        {
            Prefs.SetString(stored, earlier);
            Report(key, LogLevel.Warning, $"The stored value of '{key}' could not be read; using its copy from the backup.");
            return recovered;
        }
        Report(key, LogLevel.Error, $"The stored value of '{key}' could not be read and there is no good copy of it; reading the default.");
        return null;
    }

    private static void Report(string key, LogLevel level, string message)
    {
        if (reportedKeys.Add(key))
            Log.Write(level, message);
    }

    internal static void AddToCach(string key, int value)
    {
        intValuesCach ??= new Dictionary<string, int>(StringComparer.Ordinal);
        intValuesCach[key] = value;
    }

    /// <summary>A fresh process: no caches, settings read again on next use.</summary>
    internal static void ResetStatics()
    {
        keyToMD5Cach = new Dictionary<string, string>(StringComparer.Ordinal);
        intValuesCach = null;
        reportedKeys = new HashSet<string>(StringComparer.Ordinal);
        cipher?.Dispose();
        cipher = null;
        iv = null;
        salt = null;
    }

    private static string Salt => salt ??= BuildSettings.Current.StoreSalt;

    private static byte[] Iv => iv ??= BuildSettings.Current.DesIV;

    private static DES Cipher
    {
        get
        {
            if (cipher is null)
            {
                var des = DES.Create();
                des.Key = BuildSettings.Current.DesKey;
                cipher = des;
            }
            return cipher;
        }
    }
}
