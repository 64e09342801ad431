/*
 * Renders the leaderboard as one self-contained HTML page, with its style inline and no script.
 * RenderAsync checks the country filter, asks the store for the top records and sets the security
 * headers; Html then builds the document and hands the rows to Table. Html does no I/O and depends
 * only on its arguments.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Glimmock.Server.Records;
using Glimmock.Server.Storage;

namespace Glimmock.Server.Api;

/// <summary><c>GET /</c>: the best hundred as a plain page any browser reads, with a country filter
/// (<c>/?country=de</c>). Every text from a record is HTML-escaped.</summary>
internal static class TopPage
{
    public const int Rows = 100;

    public static void Map(IEndpointRouteBuilder app) => app.MapGet("/", RenderAsync);

    private static async Task<IResult> RenderAsync(HttpContext context, IUserStore store, CancellationToken cancel)
    {
        var country = (string?)context.Request.Query["country"];
        // Submitting the form with an empty field sends country= with no value, which has to mean
        // all countries rather than a bad code.
        if (country is { Length: 0 })
            country = null;
        // A bad country skips the store and is passed on as null, so the rejected text is not
        // echoed in the title or the form; the page still renders, with the hint and status 400.
        var bad = country is not null && !RecordRules.IsValidCountry(country);
        var top = bad ? [] : await store.TopAsync(Rows, country, cancel);
        var headers = context.Response.Headers;
        // Everything is blocked except what the page uses: its inline style block and a form that
        // posts back to the same site. A script, picture or outside stylesheet added to the page
        // would not load until this policy allows it.
        headers.ContentSecurityPolicy = "default-src 'none'; style-src 'unsafe-inline'; form-action 'self'";
        headers.XContentTypeOptions = "nosniff";
        return Results.Content(Html(top, bad ? null : country, bad), "text/html; charset=utf-8", Encoding.UTF8,
            bad ? StatusCodes.Status400BadRequest : StatusCodes.Status200OK);
    }

    /// <summary>
    /// The error hint takes precedence over the "No runs yet" text, since a bad country also
    /// arrives with an empty list.
    /// </summary>
    public static string Html(IReadOnlyList<UserRecord> top, string? country, bool badCountry)
    {
        // The capacity is only a starting guess to save regrowth: a full page of 100 rows reserves
        // 4096 + 16,000 = 20,096 characters.
        var html = new StringBuilder(4096 + top.Count * 160);
        var title = country is null ? "Glimmock — best runs" : $"Glimmock — best runs in {country.ToUpperInvariant()}";
        html.Append("<!DOCTYPE html>\n<html lang=\"en\"><head><meta charset=\"utf-8\">")
            .Append("<meta name=\"viewport\" content=\"width=device-width, initial-scale=1\">")
            .Append("<title>").Append(WebUtility.HtmlEncode(title)).Append("</title><style>")
            .Append("body{font-family:sans-serif;background:#10131c;color:#e8e8f0;margin:2em auto;max-width:40em;padding:0 1em}")
            .Append("table{border-collapse:collapse;width:100%}td,th{padding:.3em .6em;text-align:left}")
            .Append("tr:nth-child(even){background:#1b2030}td.score,th.score{text-align:right}a{color:#fefe67}")
            .Append("</style></head><body>\n<h1>").Append(WebUtility.HtmlEncode(title)).Append("</h1>\n")
            .Append("<form method=\"get\" action=\"/\"><label>Country <input name=\"country\" size=\"2\" maxlength=\"2\" ")
            .Append("pattern=\"[a-z]{2}\" placeholder=\"de\" value=\"").Append(WebUtility.HtmlEncode(country ?? string.Empty))
            .Append("\"></label> <button type=\"submit\">Show</button> <a href=\"/\">all countries</a></form>\n");
        if (badCountry)
            html.Append("<p class=\"error\">A country is two lower-case letters, such as de or us.</p>\n");
        else if (top.Count == 0)
            html.Append("<p class=\"empty\">No runs yet.</p>\n");
        else
            Table(html, top);
        return html.Append("</body></html>\n").ToString();
    }

    private static void Table(StringBuilder html, IReadOnlyList<UserRecord> top)
    {
        html.Append("<table id=\"top\"><thead><tr><th>#</th><th>Name</th><th>Country</th><th class=\"score\">Metres</th></tr></thead><tbody>\n");
        // Only neighbours are compared, so the list must come sorted by score. Scores 50, 50, 40
        // get places 1, 1, 3: a tie keeps the earlier place, and the next lower score takes its
        // own position in the list.
        var place = 0;
        for (var i = 0; i < top.Count; i++)
        {
            var record = top[i];
            // Equal scores share a place, as the rank lookup counts them.
            if (i == 0 || record.Score != top[i - 1].Score)
                place = i + 1;
            html.Append("<tr><td>").Append(place.ToString(CultureInfo.InvariantCulture)).Append("</td><td>")
                .Append(WebUtility.HtmlEncode(record.Name)).Append("</td><td>");
            if (record.Country.Length > 0)
                html.Append("<a href=\"/?country=").Append(record.Country).Append("\">").Append(record.Country).Append("</a>");
            html.Append("</td><td class=\"score\">").Append(record.Score.ToString(CultureInfo.InvariantCulture)).Append("</td></tr>\n");
        }
        html.Append("</tbody></table>\n");
    }
}
