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
            var loadAverage = LoadAverage();
            Console.WriteLine($"warming up for {options.WarmupSeconds} s ...");
            await load.RunAsync(options.WarmupSeconds);
            var serviceBefore = service.ProcessorTime;
            var benchBefore = Environment.CpuUsage.TotalTime;
            var report = await load.RunAsync(options.Seconds);
            var serviceCpu = service.ProcessorTime - serviceBefore;
            var benchCpu = Environment.CpuUsage.TotalTime - benchBefore;
            Console.WriteLine();
            Console.WriteLine($"store {seeded.Description}, {seeded.Records} records, {options.Rate} requests/s offered for {options.Seconds} s (open loop, after a {options.WarmupSeconds} s warm-up)");
            report.Print(Console.Out);
            var requests = (double)options.Rate * options.Seconds;
            Console.WriteLine($"processor time: service {serviceCpu.TotalSeconds:0.0} s ({serviceCpu.TotalMilliseconds * 1000 / requests:0} µs a request), bench {benchCpu.TotalSeconds:0.0} s; the machine's 1-minute load average before the warm-up: {loadAverage}");
            Console.WriteLine();
        }
        return 0;
    }

    // Other work on the machine takes processor time from both sides, so the figures say how busy it was.
    private static string LoadAverage()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (IOException)
        {
            return "unknown";
        }
    }
}
