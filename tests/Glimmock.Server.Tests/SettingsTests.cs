/*
 * Feeds an in-memory configuration to ServerSettings.From, so no service has to start. The theory
 * expects a SettingsException for each bad value, and the fact checks the paths, numbers and store
 * kind that come out of good ones.
 */
using Glimmock.Server.Storage;
using Microsoft.Extensions.Configuration;

namespace Glimmock.Server.Tests;

/// <summary>Settings: a typo stops the start with a line naming the setting, rather than serving from elsewhere.</summary>
public sealed class SettingsTests
{
    /// <summary>
    /// Each row holds a setting, a bad value and the text its error must start with. A prefix with
    /// nothing behind it, a number out of range and a host name among addresses all count as bad.
    /// </summary>
    public static TheoryData<string, string, string> BadSettings => new()
    {
        { "db", "mysql:server=x", "--db" },
        { "db", "sqlite:", "--db" },
        { "db", "postgres:", "--db" },
        { "db", "postgres:Host=x;Nonsense Key=1", "--db" },
        { "top-cap", "0", "--top-cap" },
        { "top-cap", "many", "--top-cap" },
        { "limit-address", "-5", "--limit-address" },
        { "limit-record", "1.5", "--limit-record" },
        { "known-proxies", "10.0.0.1,proxy.local", "--known-proxies" },
        { "geoip", "/no/such/GeoLite2-Country.mmdb", "--geoip" },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void A_bad_setting_names_itself(string name, string value, string named)
    {
        var error = Assert.Throws<SettingsException>(() => Read(new() { [name] = value }));

        Assert.StartsWith(named, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_settings_the_records_go_to_a_SQLite_file_in_the_data_folder()
    {
        // Serves only to build the expected paths; the test itself creates no folder there.
        var data = Path.Combine(Path.GetTempPath(), "glimmock-settings");

        // The relative SQLite path must come out under the data folder. Settings not given here
        // fall back to defaults, which the content, log and number checks below pin.
        var settings = Read(new() { ["data-dir"] = data, ["db"] = "sqlite:sub/records.db" });

        Assert.Equal(new StoreLocation(StoreKind.Sqlite, Path.Combine(data, "sub", "records.db")), settings.Store);
        Assert.Equal(Path.Combine(data, "content"), settings.ContentDir);
        Assert.Equal(Path.Combine(data, "logs", "server.log"), settings.LogFile);
        Assert.Equal((1000, 1200, 60), (settings.TopCap, settings.LimitPerAddress, settings.LimitPerRecord));
        Assert.Equal(StoreKind.Postgres, Read(new() { ["db"] = "postgres:Host=db;Database=glimmock" }).Store.Kind);
    }

    private static ServerSettings Read(Dictionary<string, string?> values)
        => ServerSettings.From(new ConfigurationBuilder().AddInMemoryCollection(values).Build());
}
