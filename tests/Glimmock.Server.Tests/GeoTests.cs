/*
 * Sends requests to the geo route and compares the whole JSON answer. One theory runs without a
 * database, so the answer rests on the Accept-Language header; the other writes a small database
 * first and varies the forwarded address while the language stays fr-FR.
 */
namespace Glimmock.Server.Tests;

/// <summary>The country the game asks for when it knows none: the address's, or the region of the system's language.</summary>
public sealed class GeoTests
{
    /// <summary>
    /// Weight goes before position: in "fr-FR;q=0.1, pt-BR" the second has the default weight 1, so
    /// the answer is br. A language without a region is passed over, as en is for fr-CA, and the
    /// numeric region in es-419 gives an empty country.
    /// </summary>
    public static TheoryData<string?, string> Languages => new()
    {
        { "de-DE", "de" },
        { "en-US,en;q=0.9", "us" },
        { "en;q=0.9, fr-CA;q=0.8", "ca" },
        { "fr-FR;q=0.1, pt-BR", "br" },
        { "zh-Hant-TW", "tw" },
        { "en_GB", "gb" },
        { "es-419", "" },
        { "en", "" },
        { "*", "" },
        { null, "" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public async Task Without_a_database_the_country_is_the_region_of_the_first_language_that_has_one(string? acceptLanguage, string country)
    {
        await using var service = await ServiceHost.StartAsync(TestStore.Sqlite);
        using var request = new HttpRequestMessage(HttpMethod.Get, "geo");
        // Added without validation so that odd values such as en_GB go out as written.
        if (acceptLanguage is not null)
            request.Headers.TryAddWithoutValidation("Accept-Language", acceptLanguage);

        using var response = await service.Client.SendAsync(request);

        Assert.Equal($$"""{"countryCode":"{{country}}"}""", await response.Content.ReadAsStringAsync());
    }

    [Theory]
    [InlineData(null, "de")]
    [InlineData("127.0.0.9", "de")]
    [InlineData("198.51.100.7", "jp")]
    [InlineData("203.0.113.5", "fr")]
    [InlineData("2001:db8::1", "fr")]
    public async Task With_a_database_the_client_s_address_decides_and_the_language_only_where_it_knows_none(string? forwardedFor, string country)
    {
        var folder = Directory.CreateTempSubdirectory("glimmock-geo-");
        try
        {
            var database = Path.Combine(folder.FullName, "countries.mmdb");
            CountryDatabase.Write(database, ("127.0.0.0", 8, "DE"), ("198.51.100.0", 24, "JP"));
            // A real socket, so the address is the client's; behind a trusted proxy it is the forwarded one.
            await using var service = await ServiceHost.StartAsync(TestStore.Sqlite, new Dictionary<string, string>
            {
                ["geoip"] = database,
                ["known-proxies"] = "127.0.0.1",
            }, kestrel: true);
            using var request = new HttpRequestMessage(HttpMethod.Get, "geo");
            request.Headers.TryAddWithoutValidation("Accept-Language", "fr-FR");
            if (forwardedFor is not null)
                request.Headers.TryAddWithoutValidation("X-Forwarded-For", forwardedFor);

            using var response = await service.Client.SendAsync(request);

            Assert.Equal($$"""{"countryCode":"{{country}}"}""", await response.Content.ReadAsStringAsync());
        }
        finally
        {
            // The service is declared inside the try block, so it is disposed before the folder
            // holding its database is deleted.
            folder.Delete(recursive: true);
        }
    }
}
