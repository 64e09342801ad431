/*
 * Turns the configuration into one checked object that is not changed afterwards. From looks up
 * each setting through its local Read, which yields null for a missing or blank value, and then
 * applies a default or hands the text to a parser. The data folder is resolved first because the
 * default store, content and log paths build on it. The first bad value throws, so no partly
 * checked settings object is ever returned.
 */
using System.Globalization;
using System.Net;
using Glimmock.Server.Storage;

namespace Glimmock.Server;

/// <summary>What the service is told at start: from the command line (<c>--db sqlite:PATH</c>) or from environment
/// variables (<c>GLIMMOCK_SERVER_DB</c>); the command line wins. Every value is checked here, so a typo in a
/// setting stops the start with one line rather than serving from the wrong place.</summary>
internal sealed class ServerSettings
{
    public const string EnvironmentPrefix = "GLIMMOCK_SERVER_";

    /// <summary>The settings with their meaning, as the usage text shows them.</summary>
    public static readonly (string Name, string Meaning)[] Options =
    [
        ("data-dir", "folder for the SQLite file, the log and the content folder (default ./glimmock-server-data)"),
        ("db", "sqlite:PATH (the default, PATH relative to the data folder) or postgres:CONNECTION-STRING"),
        ("content-dir", "folder served under files/ (default DATA-DIR/content)"),
        ("geoip", "a GeoIP2 or GeoLite2 country or city database file for GET geo"),
        ("top-cap", "most records one top read answers (default 1000)"),
        ("limit-address", "requests per minute from one client address, 0 for none (default 1200)"),
        ("limit-record", "writes per minute to one record, 0 for none (default 60)"),
        ("known-proxies", "comma-separated addresses of proxies whose X-Forwarded-For is believed"),
        ("log-file", "the request log file (default DATA-DIR/logs/server.log), 'none' for the console only"),
    ];

    public required string DataDir { get; init; }
    public required StoreLocation Store { get; init; }
    public required string ContentDir { get; init; }
    public string? GeoIpDatabase { get; init; }
    /// <summary>
    /// This default and the two limits below are repeated as fallbacks in From and in the usage
    /// text; change them together.
    /// </summary>
    public int TopCap { get; init; } = 1000;
    public int LimitPerAddress { get; init; } = 1200;
    public int LimitPerRecord { get; init; } = 60;
    public IReadOnlyList<IPAddress> KnownProxies { get; init; } = [];
    /// <summary>
    /// Null means no log file. From gives null only for 'none'; an absent setting becomes the
    /// default path.
    /// </summary>
    public string? LogFile { get; init; }

    /// <summary>Reads and checks every setting; a bad one throws <see cref="SettingsException"/>.</summary>
    public static ServerSettings From(IConfiguration configuration)
    {
        string? Read(string name)
        {
            var value = configuration[name];
            // A blank configuration value falls through to here as if absent. The name is rebuilt
            // for the environment: "data-dir" is looked up as GLIMMOCK_SERVER_DATA_DIR.
            if (string.IsNullOrWhiteSpace(value))
                value = Environment.GetEnvironmentVariable(EnvironmentPrefix + name.Replace('-', '_').ToUpperInvariant());
            return string.IsNullOrWhiteSpace(value) ? null : value.Trim();
        }

        var dataDir = Path.GetFullPath(Read("data-dir") ?? "glimmock-server-data");
        var store = StoreLocation.Parse(Read("db") ?? "sqlite:glimmock.db", dataDir);
        // A relative content-dir is resolved against the working directory, not the data folder;
        // only the default lies inside the data folder.
        var content = Path.GetFullPath(Read("content-dir") ?? Path.Combine(dataDir, "content"));
        var geoip = Read("geoip");
        if (geoip is not null)
        {
            // Made absolute before the check, so the error shows exactly where the file was looked
            // for.
            geoip = Path.GetFullPath(geoip);
            if (!File.Exists(geoip))
                throw new SettingsException($"--geoip: no file at {geoip}");
        }
        var logFile = Read("log-file");
        return new ServerSettings
        {
            DataDir = dataDir,
            Store = store,
            ContentDir = content,
            GeoIpDatabase = geoip,
            TopCap = Number(Read("top-cap"), "top-cap", 1000, 1),
            LimitPerAddress = Number(Read("limit-address"), "limit-address", 1200, 0),
            LimitPerRecord = Number(Read("limit-record"), "limit-record", 60, 0),
            KnownProxies = Addresses(Read("known-proxies")),
            LogFile = logFile switch
            {
                null => Path.Combine(dataDir, "logs", "server.log"),
                "none" => null,
                _ => Path.GetFullPath(logFile),
            },
        };
    }

    /// <summary>
    /// Absent text gives the fallback, which is not compared with the minimum. A minimum of 0 lets
    /// the limits be switched off, while top-cap needs at least 1.
    /// </summary>
    private static int Number(string? text, string name, int fallback, int least)
    {
        if (text is null)
            return fallback;
        // NumberStyles.None accepts digits alone, so "-1", "+5" and "1,000" are refused, as is a
        // number too large for an int.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < least)
            throw new SettingsException($"--{name}: expected a whole number of at least {least}, got '{text}'");
        return value;
    }

    private static IPAddress[] Addresses(string? text)
    {
        if (text is null)
            return [];
        // Empty entries are dropped: "a, b," gives two parts, and a lone comma gives an empty
        // list, the same as an absent setting.
        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var addresses = new IPAddress[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            // One unreadable entry rejects the whole list, so a mistyped proxy stops the start
            // instead of being skipped.
            if (!IPAddress.TryParse(parts[i], out var address))
                throw new SettingsException($"--known-proxies: '{parts[i]}' is not an address");
            addresses[i] = address;
        }
        return addresses;
    }
}
