using System.Security.Cryptography;
using System.Text;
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

    public BuildSettings(string storeSalt, byte[] desKey, byte[] desIV, string checkSalt, StoreLinks? store = null,
        GamesServiceSettings? gamesService = null)
    {
        Require("storeSalt", StoreSaltProblem(storeSalt));
        Require("desKey", DesKeyProblem(desKey));
        Require("desIV", DesIVProblem(desIV));
        Require("checkSalt", CheckSaltProblem(checkSalt));
        StoreSalt = storeSalt;
        DesKey = (byte[])desKey.Clone();
        DesIV = (byte[])desIV.Clone();
        CheckSalt = checkSalt;
        Store = store ?? StoreLinks.Default;
        GamesService = gamesService ?? GamesServiceSettings.Default;
    }

    /// <summary>Mixed into every stored key of the protected store.</summary>
    public string StoreSalt { get; }

    /// <summary>The DES key of the protected store's values (a copy; the settings stay as loaded).</summary>
    public byte[] DesKey { get; }

    /// <summary>The DES initialisation vector of the protected store's values.</summary>
    public byte[] DesIV { get; }

    /// <summary>Appended to a hash-checked value before it is hashed.</summary>
    public string CheckSalt { get; }

    /// <summary>The store page and the maker's site (not secret).</summary>
    public StoreLinks Store { get; }

    /// <summary>The games service's achievement identifiers and leaderboard (not secret).</summary>
    public GamesServiceSettings GamesService { get; }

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
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                // The message names the line and the field at fault, never a value.
                Log.Error($"{path} could not be used ({e.Message}); using the built-in settings");
            }
        }
        return Parse(ReadEmbedded());
    }

    /// <summary>Parses the settings file's text. A text that is not JSON, a missing field or a value of the wrong
    /// form is a <see cref="FormatException"/> naming the line and the field, never the text found there.</summary>
    public static BuildSettings Parse(string json)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            // The reader's own message quotes the character it stumbled on, which may be part of a secret.
            throw new FormatException(e.LineNumber is { } line ? $"line {line + 1} is not valid JSON" : "the text is not valid JSON");
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new FormatException("the settings are not a JSON object");
            return new BuildSettings(
                Field(root, json, "storeSalt", text => text, StoreSaltProblem),
                Field(root, json, "desKey", FromHex, DesKeyProblem),
                Field(root, json, "desIV", FromHex, DesIVProblem),
                Field(root, json, "checkSalt", text => text, CheckSaltProblem),
                StoreLinks.Parse(root),
                GamesServiceSettings.Parse(root));
        }
    }

    internal static string ReadEmbedded()
    {
        using var stream = typeof(BuildSettings).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"the game was built without its embedded {FileName}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>One field's value, converted and checked; a fault names the field and its line.</summary>
    private static T Field<T>(JsonElement root, string json, string name, Func<string, T?> convert, Func<T, string?> problemOf)
        where T : class
    {
        if (!root.TryGetProperty(name, out var v))
            throw new FormatException($"{name} is missing");
        if (v.ValueKind != JsonValueKind.String)
            throw new FormatException($"{name} on line {LineOf(json, name)} must be a JSON string");
        var value = convert(v.GetString()!)
            ?? throw new FormatException($"{name} on line {LineOf(json, name)} must be written as hexadecimal digits");
        if (problemOf(value) is { } problem)
            throw new FormatException($"{name} on line {LineOf(json, name)} {problem}");
        return value;
    }

    /// <summary>The line (from 1) where the top-level field <paramref name="name"/> is written.</summary>
    private static int LineOf(string json, string name)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes);
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.PropertyName && reader.CurrentDepth == 1 && reader.ValueTextEquals(name))
                return bytes.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n') + 1;
        }
        return 1;
    }

    private static byte[]? FromHex(string text)
    {
        try
        {
            return Convert.FromHexString(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static void Require(string name, string? problem)
    {
        if (problem is not null)
            throw new FormatException($"{name} {problem}");
    }

    private static string? StoreSaltProblem(string? salt) =>
        salt is null || salt.Length != 9 || !IsAscii(salt) ? "must be 9 ASCII characters" : null;

    private static string? DesKeyProblem(byte[]? key) =>
        key is null || key.Length != 8 ? "must be 8 bytes"
        // The cipher refuses weak keys at first use; better to refuse them here, with the field named.
        : DES.IsWeakKey(key) || DES.IsSemiWeakKey(key) ? "is a weak DES key"
        : null;

    private static string? DesIVProblem(byte[]? iv) => iv is null || iv.Length != 8 ? "must be 8 bytes" : null;

    private static string? CheckSaltProblem(string? salt) =>
        salt is null || salt.Length != 19 || !IsCheckSaltText(salt) ? "must be 19 ASCII letters, digits or '%'" : null;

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
