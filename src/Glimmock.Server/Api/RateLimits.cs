using System.Globalization;
using System.Threading.RateLimiting;
using Glimmock.Server.Records;
using Microsoft.AspNetCore.RateLimiting;

namespace Glimmock.Server.Api;

/// <summary>
/// Two limits, each a fixed one-minute window: requests from one client address, and writes to one record. Either
/// answers 429 with a Retry-After. The counts live in this copy's memory: behind a load balancer each copy
/// counts its own share, which is what a limit against floods needs.
/// </summary>
internal static class RateLimits
{
    public static void Add(IServiceCollection services)
    {
        services.AddRateLimiter(_ => { });
        services.AddOptions<RateLimiterOptions>().Configure<ServerSettings>(Configure);
    }

    private static void Configure(RateLimiterOptions options, ServerSettings settings)
    {
        options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        options.OnRejected = async (rejected, _) =>
        {
            if (rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var wait))
                rejected.HttpContext.Response.Headers.RetryAfter = Math.Ceiling(wait.TotalSeconds).ToString(CultureInfo.InvariantCulture);
            await ApiError.WriteAsync(rejected.HttpContext, StatusCodes.Status429TooManyRequests, "too many requests; try again later");
        };
        options.GlobalLimiter = PartitionedRateLimiter.CreateChained(
            PerAddress(settings.LimitPerAddress),
            PerRecord(settings.LimitPerRecord));
    }

    private static PartitionedRateLimiter<HttpContext> PerAddress(int perMinute)
        => PartitionedRateLimiter.Create<HttpContext, string>(context =>
        {
            // A load balancer's health checks come often from one address.
            if (perMinute == 0 || context.Request.Path.StartsWithSegments("/healthz", StringComparison.OrdinalIgnoreCase))
                return RateLimitPartition.GetNoLimiter(string.Empty);
            return RateLimitPartition.GetFixedWindowLimiter(context.Connection.RemoteIpAddress?.ToString() ?? "-", _ => Window(perMinute));
        });

    private static PartitionedRateLimiter<HttpContext> PerRecord(int perMinute)
        => PartitionedRateLimiter.Create<HttpContext, string>(context =>
        {
            if (perMinute == 0 || HttpMethods.IsGet(context.Request.Method) || HttpMethods.IsHead(context.Request.Method)
                || context.Request.RouteValues["id"] is not string id || !RecordRules.IsValidId(id))
                return RateLimitPartition.GetNoLimiter(string.Empty);
            return RateLimitPartition.GetFixedWindowLimiter(id, _ => Window(perMinute));
        });

    private static FixedWindowRateLimiterOptions Window(int permits) => new()
    {
        PermitLimit = permits,
        Window = TimeSpan.FromMinutes(1),
        QueueLimit = 0,
    };
}
