/*
 * Fetches the HTML page, cuts its table into rows of cell texts and compares them with the records
 * signed up before. The first test reads the HTML through the test client; the second starts the
 * host on a real socket, because a browser needs an address to open, and reads the DOM it dumps.
 * Rows serves both and leaves entities as they are, so expected names are written escaped.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Glimmock.Server.Tests;

/// <summary>The page at <c>/</c>: the best hundred, a country filter, and names shown as text, never as markup.</summary>
public sealed partial class TopPageTests
{
    /// <summary>
    /// Valid markup used as a player name: left unescaped, it would become an img element.
    /// </summary>
    private const string Trick = "<img src=x onerror=1>";

    [SkippableTheory]
    [MemberData(nameof(TestStore.Kinds), MemberType = typeof(TestStore))]
    public async Task The_page_lists_the_best_hundred_with_names_escaped_and_filters_by_country(string store)
    {
        await using var service = await ServiceHost.StartAsync(store);
        // Scores run from 1000 to 1102, and the multiples of 10 from 0 to 100 make eleven French
        // players. With the two names below there are 105 records, five more than the page shows.
        for (var i = 0; i < 103; i++)
            await service.SignUpAsync($"paged-{i:D3}", $"Runner {i}", 1000 + i, i % 10 == 0 ? "fr" : "de");
        await service.SignUpAsync("tricky-0", Trick, 5000, "fr");
        await service.SignUpAsync("quotes-0", "Tom & \"Jerry\"", 4000, "de");

        var page = await service.Client.GetStringAsync("/");

        Assert.Equal(100, Rows(page).Count);
        // The cells are rank, name, country and score.
        Assert.Equal(["1", "&lt;img src=x onerror=1&gt;", "fr", "5000"], Rows(page)[0]);
        Assert.Equal(["2", "Tom &amp; &quot;Jerry&quot;", "de", "4000"], Rows(page)[1]);
        Assert.DoesNotContain(Trick, page, StringComparison.Ordinal);
        var french = Rows(await service.Client.GetStringAsync("/?country=fr"));
        // Eleven numbered players and the tricky name. The lowest, paged-000, is not among the
        // best hundred overall, so filtering after that cut would give 11.
        Assert.Equal(12, french.Count);
        Assert.All(french, row => Assert.Equal("fr", row[2]));
        // The value carries a quote and a script tag; it must be refused and not come back as
        // markup in the error.
        using var bad = await service.Client.GetAsync("/?country=%22%3E%3Cscript%3E");
        Assert.Equal(HttpStatusCode.BadRequest, bad.StatusCode);
        Assert.DoesNotContain("<script>", await bad.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [BrowserFact]
    public async Task A_browser_shows_the_top_rows_with_names_as_text()
    {
        await using var service = await ServiceHost.StartAsync(TestStore.Sqlite, kestrel: true);
        await service.SignUpAsync("browsed-1", "Night Owl", 900, "de");
        await service.SignUpAsync("browsed-2", Trick, 700, "us");
        await service.SignUpAsync("browsed-3", "Moth", 800, "fr");

        var dom = await Chromium.DumpDomAsync(service.Address);

        var rows = Rows(dom);
        Assert.Equal(3, rows.Count);
        Assert.Equal(["1", "Night Owl", "de", "900"], rows[0]);
        Assert.Equal(["2", "Moth", "fr", "800"], rows[1]);
        // Rendered as text, the name comes back escaped; had it been markup the DOM would hold an img element.
        Assert.Equal(["3", "&lt;img src=x onerror=1&gt;", "us", "700"], rows[2]);
        Assert.DoesNotContain("<img", dom, StringComparison.Ordinal);
    }

    /// <summary>The table's body rows, each as its cells' inner text (links taken off).</summary>
    private static List<string[]> Rows(string html)
    {
        // Fails here with a clear message when the table is missing, instead of later on an empty
        // list.
        var body = TableBody().Match(html);
        Assert.True(body.Success, "the page has no table of runs");
        return Row().Matches(body.Groups[1].Value)
            .Select(row => Cell().Matches(row.Groups[1].Value).Select(cell => Link().Replace(cell.Groups[1].Value, "$1")).ToArray())
            .ToList();
    }

    /// <summary>
    /// Singleline lets the dot cross line breaks, and the lazy group stops at the first closing
    /// tag; the row and cell patterns work the same way.
    /// </summary>
    [GeneratedRegex("<tbody>(.*?)</tbody>", RegexOptions.Singleline)]
    private static partial Regex TableBody();

    [GeneratedRegex("<tr>(.*?)</tr>", RegexOptions.Singleline)]
    private static partial Regex Row();

    [GeneratedRegex("<td[^>]*>(.*?)</td>", RegexOptions.Singleline)]
    private static partial Regex Cell();

    [GeneratedRegex("<a [^>]*>(.*?)</a>")]
    private static partial Regex Link();
}
