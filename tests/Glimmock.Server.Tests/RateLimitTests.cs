/*
 * Runs the service with one small limit switched on and checks that the request after the last
 * allowed one is answered 429. ServiceHost.StartAsync sets both limits to 0 unless a test
 * overrides them, so each test here measures one limit alone. After the refusal each test also
 * shows what stays open: healthz in the first, a write to another record in the second.
 */
using System.Net;

namespace Glimmock.Server.Tests;

/// <summary>Floods meet 429: per client address for every request, per record for writes.</summary>
public sealed class RateLimitTests
{
    [SkippableTheory]
    [MemberData(nameof(TestStore.Kinds), MemberType = typeof(TestStore))]
    public async Task One_address_gets_its_allowance_a_minute_and_then_429(string store)
    {
        await using var service = await ServiceHost.StartAsync(store, new Dictionary<string, string> { ["limit-address"] = "5" });
        // Starting the host asked healthz once, which the limit leaves to load balancers.
        for (var i = 0; i < 5; i++)
        {
            using var allowed = await service.Client.GetAsync("time");
            Assert.Equal(HttpStatusCode.OK, allowed.StatusCode);
        }

        // The sixth request goes to another path than the five before it, so the count must span
        // paths rather than belong to time alone.
        using var refused = await service.Client.GetAsync($"Users/{ServiceHost.NewId()}.json");

        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.Equal("application/json", refused.Content.Headers.ContentType?.MediaType);
        Assert.True(refused.Headers.RetryAfter?.Delta > TimeSpan.Zero);
        using var health = await service.Client.GetAsync("healthz");
        Assert.Equal(HttpStatusCode.OK, health.StatusCode);
    }

    [SkippableTheory]
    [MemberData(nameof(TestStore.Kinds), MemberType = typeof(TestStore))]
    public async Task One_record_takes_its_allowance_of_writes_and_then_429_while_others_still_write(string store)
    {
        await using var service = await ServiceHost.StartAsync(store, new Dictionary<string, string> { ["limit-record"] = "3" });
        var busy = ServiceHost.NewId();
        var calm = ServiceHost.NewId();
        // The sign-up is the first write of each record.
        var busyKey = await service.SignUpAsync(busy, "Busy", 1);
        var calmKey = await service.SignUpAsync(calm, "Calm", 1);
        // With an allowance of 3, the sign-up used one write and scores 2 and 3 use the rest,
        // which makes the write of 99 below the fourth.
        for (var score = 2; score <= 3; score++)
        {
            using var allowed = await service.SendAsync(HttpMethod.Put, busy, ServiceHost.Record(busy, "Busy", score), busyKey);
            Assert.Equal(HttpStatusCode.OK, allowed.StatusCode);
        }

        using var refused = await service.SendAsync(HttpMethod.Put, busy, ServiceHost.Record(busy, "Busy", 99), busyKey);

        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        // The stored score is still the last accepted one, so the refused write changed nothing.
        Assert.Equal(3, (await service.GetJsonAsync($"Users/{busy}.json"))!["score"]!.GetValue<int>());
        using var other = await service.SendAsync(HttpMethod.Put, calm, ServiceHost.Record(calm, "Calm", 5), calmKey);
        Assert.Equal(HttpStatusCode.OK, other.StatusCode);
    }
}
