using System.Security.Cryptography;
using System.Text.Json;
using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>
/// The values fixed for a build: the protected store's salt, cipher key and IV and the check salt of the
/// hash-checked entries. They ship in buildsettings.json beside the game; the copy embedded in the assembly
/// stands in when the file is missing or damaged. Changing any of them makes every stored value unreadable,
/// so the shipped file keeps the same values from build to build. The values are secrets of the build and
/// are never written to the log.
/// </summary>
public sealed class BuildSettings
{
    public const string FileName = "buildsettings.json";
    private const string ResourceName = "Glimmock.Game.buildsettings.json";

    private static BuildSettings? current;

    public BuildSettings(string storeSalt, byte[] desKey, byte[] desIV, string checkSalt)
    {
        if (storeSalt is null || storeSalt.Length != 9 || !IsAscii(storeSalt))
            throw new FormatException("storeSalt must be 9 ASCII characters");
        if (desKey is null || desKey.Length != 8)
            throw new FormatException("desKey must be 8 bytes");
        // The cipher refuses weak keys at first use; better to refuse them here, with the field named.
        if (DES.IsWeakKey(desKey) || DES.IsSemiWeakKey(desKey))
            throw new FormatException("desKey is a weak DES key");
        if (desIV is null || desIV.Length != 8)
            throw new FormatException("desIV must be 8 bytes");
        if (checkSalt is null || checkSalt.Length != 19 || !IsCheckSaltText(checkSalt))
            throw new FormatException("checkSalt must be 19 ASCII letters, digits or '%'");
        StoreSalt = storeSalt;
        DesKey = (byte[])desKey.Clone();
        DesIV = (byte[])desIV.Clone();
        CheckSalt = checkSalt;
    }

    /// <summary>Mixed into every stored key of the protected store.</summary>
    public string StoreSalt { get; }

    /// <summary>The DES key of the protected store's values (a copy; the settings stay as loaded).</summary>
    public byte[] DesKey { get; }

    /// <summary>The DES initialisation vector of the protected store's values.</summary>
    public byte[] DesIV { get; }

    /// <summary>Appended to a hash-checked value before it is hashed.</summary>
    public string CheckSalt { get; }

    /// <summary>The settings of this process: loaded on first use, replaceable by tests and tools.</summary>
    public static BuildSettings Current
    {
        get => current ??= Load();
        set => current = value;
    }

    /// <summary>Forgets the loaded settings; the next use loads them again.</summary>
    internal static void Reset() => current = null;

    /// <summary>Reads the shipped file next to the game, or the embedded copy when it is missing or damaged.</summary>
    public static BuildSettings Load() => Load(Path.Combine(AppContext.BaseDirectory, FileName));

    internal static BuildSettings Load(string path)
    {
        if (File.Exists(path))
        {
            try
            {
                return Parse(File.ReadAllText(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
            {
                // The message names the field at fault, never its value.
                Log.Error($"{FileName} could not be used ({e.Message}); using the built-in settings");
            }
        }
        return Parse(ReadEmbedded());
    }

    /// <summary>Parses the settings file's text; a missing field or a value of the wrong form is a <see cref="FormatException"/>.</summary>
    public static BuildSettings Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        return new BuildSettings(
            Text(root, "storeSalt"),
            Hex(root, "desKey"),
            Hex(root, "desIV"),
            Text(root, "checkSalt"));
    }

    internal static string ReadEmbedded()
    {
        using var stream = typeof(BuildSettings).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"the game was built without its embedded {FileName}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static string Text(JsonElement root, string name)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.String)
            throw new FormatException($"{name} is missing");
        return v.GetString()!;
    }

    private static byte[] Hex(JsonElement root, string name)
    {
        var text = Text(root, name);
        try
        {
            return Convert.FromHexString(text);
        }
        catch (FormatException)
        {
            throw new FormatException($"{name} must be written as hexadecimal digits");
        }
    }

    private static bool IsAscii(string s)
    {
        foreach (var c in s)
        {
            if (c > 127)
                return false;
        }
        return true;
    }

    private static bool IsCheckSaltText(string s)
    {
        foreach (var c in s)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '%')
                return false;
        }
        return true;
    }
}
