using System.Net;
using MaxMind.GeoIP2;

namespace Glimmock.Server.Geo;

/// <summary>
/// The client's country as a lower-case code: from the GeoIP2 database when one is configured and knows the
/// address, otherwise from the region of the first language the client accepts (the game sends the system's
/// culture, such as <c>de-DE</c>), otherwise empty.
/// </summary>
internal sealed class CountryLocator : IDisposable
{
    private readonly DatabaseReader? database;
    private readonly bool cityDatabase;

    public CountryLocator(string? databasePath)
    {
        if (databasePath is null)
            return;
        database = new DatabaseReader(databasePath);
        cityDatabase = database.Metadata.DatabaseType.Contains("City", StringComparison.OrdinalIgnoreCase);
    }

    public string Locate(IPAddress? address, string? acceptLanguage)
    {
        var code = address is null ? null : FromDatabase(address);
        return code ?? FromLanguages(acceptLanguage) ?? string.Empty;
    }

    private string? FromDatabase(IPAddress address)
    {
        if (database is null)
            return null;
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        string? iso = null;
        try
        {
            if (cityDatabase)
            {
                if (database.TryCity(address, out var city))
                    iso = city?.Country.IsoCode;
            }
            else if (database.TryCountry(address, out var country))
            {
                iso = country?.Country.IsoCode;
            }
        }
        catch (MaxMind.Db.InvalidDatabaseException)
        {
            // An IPv6 client asking an IPv4-only database, or a damaged file: the language still answers.
        }
        return IsCode(iso) ? iso!.ToLowerInvariant() : null;
    }

    /// <summary>The region of the most preferred language tag that has one: <c>en-US</c> and <c>zh-Hant-TW</c>
    /// give <c>us</c> and <c>tw</c>; numeric regions (<c>es-419</c>) name no country.</summary>
    public static string? FromLanguages(string? header)
    {
        if (string.IsNullOrWhiteSpace(header))
            return null;
        string? best = null;
        var bestWeight = 0.0;
        foreach (var item in header.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = item.Split(';', StringSplitOptions.TrimEntries);
            var weight = Weight(parts);
            if (weight <= bestWeight)
                continue;
            var region = Region(parts[0]);
            if (region is null)
                continue;
            best = region;
            bestWeight = weight;
        }
        return best;
    }

    private static double Weight(string[] parts)
    {
        for (var i = 1; i < parts.Length; i++)
        {
            if (parts[i].StartsWith("q=", StringComparison.OrdinalIgnoreCase)
                && double.TryParse(parts[i].AsSpan(2), System.Globalization.NumberStyles.AllowDecimalPoint,
                    System.Globalization.CultureInfo.InvariantCulture, out var q))
                return Math.Min(q, 1.0);
        }
        return 1.0;
    }

    private static string? Region(string tag)
    {
        var subtags = tag.Split(['-', '_']);
        // The first subtag is the language; the region is the first later one of two letters.
        for (var i = 1; i < subtags.Length; i++)
        {
            if (IsCode(subtags[i]))
                return subtags[i].ToLowerInvariant();
        }
        return null;
    }

    private static bool IsCode(string? text) => text is { Length: 2 } && char.IsAsciiLetter(text[0]) && char.IsAsciiLetter(text[1]);

    public void Dispose() => database?.Dispose();
}
