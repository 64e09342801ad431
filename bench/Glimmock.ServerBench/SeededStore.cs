/*
 * Prepares the database the bench measures against and describes it to the load run and the
 * service start. PrepareAsync opens the store, then reuses it, fills it through SeedAsync or, for
 * a SQLite file with other contents, deletes it and starts over. It closes the store before
 * returning, so Main starts the service afterwards. Ids, keys and countries are pure functions of
 * a record's index, so LoadRun can rebuild them for a request without reading the store.
 */
using System.Diagnostics;
using Glimmock.Server.Api;
using Glimmock.Server.Records;
using Glimmock.Server.Storage;

namespace Glimmock.ServerBench;

/// <summary>A store holding the benchmark's records: <c>bench-00000000</c> … with scores spread as players' are
/// (most short runs, a long tail), twenty countries, and write keys the bench can compute.</summary>
internal sealed class SeededStore
{
    private static readonly string[] Countries = ["us", "de", "fr", "gb", "br", "ru", "jp", "in", "it", "es", "ca", "mx", "pl", "tr", "kr", "nl", "se", "ua", "id", ""];

    private SeededStore(StoreLocation location, string description, int records)
    {
        Location = location;
        Description = description;
        Records = records;
    }

    public StoreLocation Location { get; }
    public string Description { get; }
    public int Records { get; }

    public static string Id(int index) => $"bench-{index:D8}";

    /// <summary>
    /// Sent as the bearer token of an update; the store is given only its hash, so both sides must
    /// derive it here.
    /// </summary>
    public static string Key(int index) => $"bench-key-{index}";

    /// <summary>
    /// Cycles through the list: index 23 gives entry 3, "gb".
    /// </summary>
    public static string Country(int index) => Countries[index % Countries.Length];

    public static async Task<SeededStore> PrepareAsync(string kind, BenchOptions options)
    {
        Directory.CreateDirectory(options.DataDir);
        var location = kind == "sqlite"
            ? new StoreLocation(StoreKind.Sqlite, Path.Combine(options.DataDir, "bench.db"))
            : StoreLocation.Parse("postgres:" + options.Postgres, options.DataDir);
        var store = SqlUserStore.Open(location, TimeProvider.System);
        var stale = false;
        try
        {
            await store.MigrateAsync(CancellationToken.None);
            // The rank of the first record brings the total with it. If that record is missing, -1
            // stands for "holds something else" and can't equal the requested count, which is
            // above 0; 0 means empty.
            var held = (await store.RankAsync(Id(0), CancellationToken.None))?.Total
                ?? ((await store.TopAsync(1, null, CancellationToken.None)).Count > 0 ? -1 : 0);
            // The last id is checked besides the count. A seeding cut off at 40,000 of 1,000,000
            // records fails the comparison and is not reused.
            if (held == options.Records && await store.GetAsync(Id(options.Records - 1), CancellationToken.None) is not null)
            {
                Console.WriteLine($"{location.Describe()}: {held} records already seeded");
            }
            else if (held != 0)
            {
                if (kind != "sqlite")
                    throw new InvalidOperationException($"{location.Describe()} holds other records; give the bench an empty database");
                // Only noted here, because the files are deleted after the finally block has
                // closed the store.
                stale = true;
            }
            else
            {
                await SeedAsync(store, location, options);
            }
        }
        finally
        {
            await store.DisposeAsync();
        }
        if (stale)
        {
            // A SQLite file of another size: start it again.
            foreach (var file in Directory.GetFiles(options.DataDir, "bench.db*"))
                File.Delete(file);
            // With the files gone, the second pass finds an empty store and seeds it, so the
            // recursion ends there.
            return await PrepareAsync(kind, options);
        }
        return new SeededStore(location, location.Describe(), options.Records);
    }

    private static async Task SeedAsync(SqlUserStore store, StoreLocation location, BenchOptions options)
    {
        var random = new Random(options.Seed);
        var clock = Stopwatch.StartNew();
        const int batchSize = 20_000;
        var batch = new List<(UserRecord, string)>(batchSize);
        for (var i = 0; i < options.Records; i++)
        {
            // Draws from an exponential distribution with mean 1500: a draw of 0.5 gives 1039, one
            // of 0.99 gives 6907. NextDouble stays below 1, so the logarithm's argument never
            // reaches 0.
            var score = (int)Math.Min(RecordRules.MaxScore, -Math.Log(1 - random.NextDouble()) * 1500);
            batch.Add((new UserRecord(Id(i), $"Runner {i}", score, Country(i), "", "Android", "1.0", "24/12/2026 10:00:00"),
                WriteKeys.Hash(Key(i))));
            // The second condition flushes the remainder: 50,000 records go in as 20,000, 20,000
            // and 10,000.
            if (batch.Count == batchSize || i == options.Records - 1)
            {
                await store.ImportAsync(batch, CancellationToken.None);
                batch.Clear();
                Console.Write($"\rseeding {location.Describe()}: {i + 1} records");
            }
        }
        Console.WriteLine($" in {clock.Elapsed.TotalSeconds:0.0} s");
    }
}
