/*
 * Sends a handful of requests, stops the service, then reads its log file and searches the lines.
 * The order matters: the log is complete after the stop, and the store is kept until the test ends
 * so that the file can still be read.
 */
namespace Glimmock.Server.Tests;

/// <summary>The request log: one line per request, and no secret in any of them.</summary>
public sealed class LogTests
{
    [SkippableTheory]
    [MemberData(nameof(TestStore.Kinds), MemberType = typeof(TestStore))]
    public async Task Each_request_is_one_line_without_keys_or_query_secrets(string store)
    {
        var service = await ServiceHost.StartAsync(store);
        // Takes over disposal of the store, because the host is stopped below without it.
        await using var data = service.Store;
        string key;
        try
        {
            var id = ServiceHost.NewId();
            key = await service.SignUpAsync(id, "Logged", 10);
            using (await service.SendAsync(HttpMethod.Put, id, ServiceHost.Record(id, "Logged", 20), key)) { }
            // The wrong key contains the right one, so the search for the key below covers this
            // refused request as well.
            using (await service.SendAsync(HttpMethod.Put, id, ServiceHost.Record(id, "Logged", 30), key + "wrong")) { }
            using (await service.Client.GetAsync("Users.json?orderBy=\"score\"&limitToLast=3&auth=hunter2-token")) { }
            // %0A decodes to a line feed. Logged as it is, it would start a second line with
            // line0.json; the log is expected to show a question mark instead.
            using (await service.Client.GetAsync("Users/evil%0Aline0.json")) { }
        }
        finally
        {
            // Stopping the service writes out what the file log still queues.
            await service.DisposeAsyncKeepingStore();
        }

        var lines = await File.ReadAllLinesAsync(service.LogFile);
        Assert.Contains(lines, line => line.Contains("POST /Users/", StringComparison.Ordinal) && line.Contains(" 201 ", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("PUT /Users/", StringComparison.Ordinal) && line.Contains(" 403 ", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("GET /Users.json?orderBy=\"score\"&limitToLast=3&auth=*** 200", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("GET /Users/evil?line0.json 400", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains(key, StringComparison.Ordinal) || line.Contains("hunter2", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.StartsWith("line0", StringComparison.Ordinal));
    }
}
