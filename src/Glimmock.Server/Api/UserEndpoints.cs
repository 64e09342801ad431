/*
 * Translates the game's record requests into calls on IUserStore and its results into HTTP
 * answers. Handlers check the id before they touch the store, and refusals go out through
 * ApiError. Creation happens here and issues the write key; replacing and merging are handed to
 * RecordWrites, which demands that key back. Records are answered through JsonAnswer, while ranks
 * use the generated ApiJson serializer.
 */
using Glimmock.Server.Records;
using Glimmock.Server.Storage;

namespace Glimmock.Server.Api;

/// <summary>The records under <c>Users</c>, on the paths the game speaks: <c>Users/{id}.json</c> for one record
/// and <c>Users.json</c> with a query for the login lookup and the tops.</summary>
internal static class UserEndpoints
{
    /// <summary>
    /// The route parameter has to stay named id: RateLimits reads RouteValues["id"] to find the
    /// record a write counts against, and without it the per-record limit would not apply.
    /// </summary>
    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet("/Users/{id}.json", GetAsync);
        app.MapPost("/Users/{id}.json", CreateAsync);
        app.MapPut("/Users/{id}.json", (string id, HttpContext context, IUserStore store)
            => RecordWrites.WriteAsync(id, context, store, replace: true));
        app.MapPatch("/Users/{id}.json", (string id, HttpContext context, IUserStore store)
            => RecordWrites.WriteAsync(id, context, store, replace: false));
        app.MapGet("/Users.json", QueryAsync);
        app.MapGet("/leaderboard/rank/{id}", RankAsync);
    }

    private static async Task<IResult> GetAsync(string id, IUserStore store, CancellationToken cancel)
    {
        if (!RecordRules.IsValidId(id))
            return ApiError.Of(StatusCodes.Status400BadRequest, RecordRules.IdRule);
        // An absent record is not an error here: the answer is 200 with a JSON null.
        return JsonAnswer.Record(await store.GetAsync(id, cancel));
    }

    private static async Task<IResult> CreateAsync(string id, HttpContext context, IUserStore store)
    {
        if (!RecordRules.IsValidId(id))
            return ApiError.Of(StatusCodes.Status400BadRequest, RecordRules.IdRule);
        var body = await RequestBody.ReadAsync(context.Request, context.RequestAborted);
        if (body is null)
            return ApiError.Of(StatusCodes.Status413PayloadTooLarge, $"the body is larger than {RequestBody.Limit} bytes");
        UserRecord record;
        try
        {
            // Parsing and conversion both sit inside the try, so a BadRecordException from either
            // becomes a 400 with its message as the text.
            record = RecordInput.Parse(body.Value).ToRecord(id);
        }
        catch (BadRecordException e)
        {
            return ApiError.Of(StatusCodes.Status400BadRequest, e.Message);
        }
        // The store receives only the hash, so the key exists in the clear just for this request.
        // If the id is already taken, the new key is dropped with the 409 and the existing record
        // keeps its own.
        var key = WriteKeys.NewKey();
        if (!await store.CreateAsync(record, WriteKeys.Hash(key), context.RequestAborted))
            return ApiError.Of(StatusCodes.Status409Conflict, "a record with this key exists");
        var headers = context.Response.Headers;
        headers[WriteKeys.Header] = key;
        // The answer carries the key, so no cache may keep it.
        headers.CacheControl = "no-store";
        headers.Location = $"/Users/{id}.json";
        return JsonAnswer.Record(record, StatusCodes.Status201Created);
    }

    /// <summary>
    /// Two query forms share this path: orderBy="objectId" with equalTo looks up one record, and
    /// orderBy="score", or no orderBy, lists the top. Both answer records keyed by id, so a lookup
    /// yields a set of none or one.
    /// </summary>
    private static async Task<IResult> QueryAsync(HttpRequest request, IUserStore store, ServerSettings settings, CancellationToken cancel)
    {
        var query = request.Query;
        var orderBy = Unquote(query["orderBy"]);
        var equalTo = Unquote(query["equalTo"]);
        switch (orderBy)
        {
            case "objectId":
                if (equalTo is null)
                    return ApiError.Of(StatusCodes.Status400BadRequest, "orderBy=\"objectId\" needs equalTo=\"ID\"");
                if (!RecordRules.IsValidId(equalTo))
                    return ApiError.Of(StatusCodes.Status400BadRequest, RecordRules.IdRule);
                var record = await store.GetAsync(equalTo, cancel);
                return JsonAnswer.Keyed(record is null ? [] : [record]);
            case null or "score":
                // Refused rather than ignored, so a caller does not take an unfiltered top for a
                // filtered one.
                if (equalTo is not null)
                    return ApiError.Of(StatusCodes.Status400BadRequest, "equalTo is answered for orderBy=\"objectId\" only");
                var count = settings.TopCap;
                var limit = (string?)query["limitToLast"];
                if (limit is not null)
                {
                    // NumberStyles.None accepts digits only, so "+5", "-5", " 5" and a number too
                    // large for int all fail to parse; zero is caught by the second test.
                    if (!int.TryParse(limit, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var asked) || asked < 1)
                        return ApiError.Of(StatusCodes.Status400BadRequest, "limitToLast must be a whole number of at least 1");
                    // Asking for more than the cap is not an error: with a TopCap of 100,
                    // limitToLast=500 gives 100 records and limitToLast=20 gives 20.
                    count = Math.Min(asked, settings.TopCap);
                }
                var country = (string?)query["country"];
                if (country is not null && !RecordRules.IsValidCountry(country))
                    return ApiError.Of(StatusCodes.Status400BadRequest, RecordRules.CountryRule);
                return JsonAnswer.Keyed(await store.TopAsync(count, country, cancel));
            default:
                return ApiError.Of(StatusCodes.Status400BadRequest, "orderBy must be \"objectId\" or \"score\"");
        }
    }

    private static async Task<IResult> RankAsync(string id, IUserStore store, CancellationToken cancel)
    {
        if (!RecordRules.IsValidId(id))
            return ApiError.Of(StatusCodes.Status400BadRequest, RecordRules.IdRule);
        var rank = await store.RankAsync(id, cancel);
        return rank is null
            ? ApiError.Of(StatusCodes.Status404NotFound, "no record with this key")
            : Results.Json(new RankBody(rank.Rank, rank.Score, rank.Total), ApiJson.Default.RankBody);
    }

    /// <summary>Query values come quoted (<c>orderBy="score"</c>); a bare value means the same.</summary>
    private static string? Unquote(string? value)
        => value is { Length: >= 2 } && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;
}
