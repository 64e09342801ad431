/*
 * Maps three GET routes that need no write key. Each handler gets its services by injection and
 * answers at once: the clock for /time, the country locator for /geo and the record store for
 * /healthz.
 */
using System.Globalization;
using Glimmock.Server.Geo;
using Glimmock.Server.Storage;

namespace Glimmock.Server.Api;

/// <summary>The small services the game asks at start: the time, the player's country, and whether the
/// service is up.</summary>
internal static class ServiceEndpoints
{
    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet("/time", (TimeProvider clock) => Results.Text(TimeAnswer(clock.GetUtcNow()), "text/plain", System.Text.Encoding.UTF8));
        app.MapGet("/geo", (HttpContext context, CountryLocator locator) => Results.Json(
            new GeoBody(locator.Locate(context.Connection.RemoteIpAddress, context.Request.Headers.AcceptLanguage.ToString())),
            ApiJson.Default.GeoBody));
        // RateLimits exempts this path by name, so renaming it here alone would put health checks
        // under the address limit.
        app.MapGet("/healthz", async (IUserStore store, CancellationToken cancel) => await store.IsHealthyAsync(cancel)
            ? Results.Json(new HealthBody("ok"), ApiJson.Default.HealthBody)
            : Results.Json(new HealthBody("the database does not answer"), ApiJson.Default.HealthBody, statusCode: StatusCodes.Status503ServiceUnavailable));
    }

    /// <summary><c>time="N"</c> with N the microseconds since 1970-01-01 00:00 UTC.</summary>
    public static string TimeAnswer(DateTimeOffset now)
    {
        // A tick is 100 ns, so ten make a microsecond: one second past the epoch is 10,000,000
        // ticks and gives time="1000000".
        var microseconds = (now - DateTimeOffset.UnixEpoch).Ticks / TimeSpan.TicksPerMicrosecond;
        return "time=\"" + microseconds.ToString(CultureInfo.InvariantCulture) + "\"";
    }
}
