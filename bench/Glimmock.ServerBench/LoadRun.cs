using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;

namespace Glimmock.ServerBench;

/// <summary>
/// Offers requests at a fixed rate, each at its planned moment whether or not earlier ones were answered (an open
/// loop), and times each from that planned moment to its answer, so a slow stretch shows in the figures instead of
/// slowing the offer down.
/// </summary>
internal sealed class LoadRun
{
    // The share of each read kind among the reads; updates take BenchOptions.UpdatePercent of all requests.
    private static readonly (RequestKind Kind, int Parts)[] Reads =
    [
        (RequestKind.Top100, 25),
        (RequestKind.CountryTop100, 10),
        (RequestKind.OwnRecord, 25),
        (RequestKind.OwnRank, 30),
    ];

    private readonly HttpClient client;
    private readonly SeededStore store;
    private readonly BenchOptions options;
    private readonly Random random;

    public LoadRun(Uri address, SeededStore store, BenchOptions options)
    {
        this.store = store;
        this.options = options;
        random = new Random(options.Seed);
        client = new HttpClient(new SocketsHttpHandler
        {
            PooledConnectionLifetime = Timeout.InfiniteTimeSpan,
            MaxConnectionsPerServer = 2048,
            ConnectTimeout = TimeSpan.FromSeconds(5),
        })
        {
            BaseAddress = address,
            Timeout = TimeSpan.FromSeconds(10),
        };
        ThreadPool.GetMinThreads(out var workers, out var io);
        ThreadPool.SetMinThreads(Math.Max(workers, 64), Math.Max(io, 64));
    }

    public async Task<LoadReport> RunAsync(int seconds)
    {
        var total = options.Rate * seconds;
        var plan = Plan(total);
        var report = new LoadReport(seconds, total);
        var finished = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var outstanding = total;
        var ticksPerRequest = (double)Stopwatch.Frequency / options.Rate;
        var offer = new Thread(() =>
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < total; i++)
            {
                var due = start + (long)(i * ticksPerRequest);
                Wait(due);
                var (kind, index) = plan[i];
                _ = SendAsync(kind, index, due, report).ContinueWith(_ =>
                {
                    if (Interlocked.Decrement(ref outstanding) == 0)
                        finished.TrySetResult();
                }, TaskScheduler.Default);
            }
        })
        { IsBackground = true, Name = "offer" };
        offer.Start();
        await finished.Task.WaitAsync(TimeSpan.FromSeconds(seconds + 60));
        return report;
    }

    private (RequestKind Kind, int Index)[] Plan(int total)
    {
        var plan = new (RequestKind, int)[total];
        for (var i = 0; i < total; i++)
        {
            var kind = RequestKind.Update;
            if (random.Next(100) >= options.UpdatePercent)
            {
                var roll = random.Next(90);
                foreach (var (candidate, parts) in Reads)
                {
                    kind = candidate;
                    if (roll < parts)
                        break;
                    roll -= parts;
                }
            }
            plan[i] = (kind, random.Next(store.Records));
        }
        return plan;
    }

    // Sleeps while a request is more than a sleep's length away, and otherwise gives the processor to whatever
    // else is waiting for it, so the offer stays on time without holding a core from the service.
    private static void Wait(long due)
    {
        while (true)
        {
            var ahead = due - Stopwatch.GetTimestamp();
            if (ahead <= 0)
                return;
            if (ahead > Stopwatch.Frequency / 500)
                Thread.Sleep(1);
            else
                Thread.Yield();
        }
    }

    private async Task SendAsync(RequestKind kind, int index, long due, LoadReport report)
    {
        // The request is built and written on the offering thread; its answer comes back on the pool.
        report.Sent(Stopwatch.GetTimestamp() - due);
        var ok = false;
        try
        {
            using var request = Request(kind, index);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseContentRead);
            ok = response.IsSuccessStatusCode;
        }
        catch (HttpRequestException)
        {
        }
        catch (TaskCanceledException)
        {
        }
        report.Add(kind, Stopwatch.GetTimestamp() - due, ok);
    }

    private HttpRequestMessage Request(RequestKind kind, int index)
    {
        var id = SeededStore.Id(index);
        switch (kind)
        {
            case RequestKind.Top100:
                return new HttpRequestMessage(HttpMethod.Get, "Users.json?orderBy=%22score%22&limitToLast=100");
            case RequestKind.CountryTop100:
                var country = SeededStore.Country(index);
                return new HttpRequestMessage(HttpMethod.Get, $"Users.json?orderBy=%22score%22&limitToLast=100&country={country}");
            case RequestKind.OwnRecord:
                return new HttpRequestMessage(HttpMethod.Get, $"Users/{id}.json");
            case RequestKind.OwnRank:
                return new HttpRequestMessage(HttpMethod.Get, $"leaderboard/rank/{id}");
            default:
                var body = $$"""{"objectId":"{{id}}","name":"Runner {{index}}","score":{{Random.Shared.Next(20_000)}},"country":"{{SeededStore.Country(index)}}","picture":"","platform":"Android","buildVersion":"1.0","createdAt":"24/12/2026 10:00:00"}""";
                var update = new HttpRequestMessage(HttpMethod.Put, $"Users/{id}.json")
                {
                    Content = new StringContent(body, Encoding.UTF8, "application/json"),
                };
                update.Headers.Authorization = new AuthenticationHeaderValue("Bearer", SeededStore.Key(index));
                return update;
        }
    }
}
