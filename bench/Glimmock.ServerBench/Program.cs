namespace Glimmock.ServerBench;

/// <summary>
/// Drives the leaderboard service on loopback at a fixed request rate with a mix of tops, own-record and own-rank
/// reads and updates, against SQLite and, given a connection, PostgreSQL, and reports each kind's answered rate,
/// latency percentiles and errors. Not part of the test run.
/// </summary>
internal static class Program
{
    public static async Task<int> Main(string[] args)
    {
        BenchOptions options;
        try
        {
            options = BenchOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(BenchOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(BenchOptions.Usage);
            return 0;
        }
        foreach (var store in options.Stores)
        {
            var seeded = await SeededStore.PrepareAsync(store, options);
            await using var service = await ServiceProcess.StartAsync(seeded, options);
            var load = new LoadRun(service.Address, seeded, options);
            Console.WriteLine($"warming up for {options.WarmupSeconds} s ...");
            await load.RunAsync(options.WarmupSeconds);
            var report = await load.RunAsync(options.Seconds);
            Console.WriteLine();
            Console.WriteLine($"store {seeded.Description}, {seeded.Records} records, {options.Rate} requests/s offered for {options.Seconds} s (open loop, after a {options.WarmupSeconds} s warm-up)");
            report.Print(Console.Out);
            Console.WriteLine();
        }
        return 0;
    }
}
