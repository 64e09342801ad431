/*
 * Turns the server bench's command line into one set of init-only options that the seeding, the
 * service start and the load run all read. Parse walks the arguments once into locals, works out
 * which stores to drive, checks that choice against the connection string and only then builds the
 * object. Bad input leaves as an ArgumentException, whose message Main prints above the usage text
 * before it returns 2.
 */
using System.Globalization;

namespace Glimmock.ServerBench;

internal sealed class BenchOptions
{
    public const string Usage = """
        usage: Glimmock.ServerBench [--store sqlite|postgres|both] [--postgres CONNECTION] [--records N]
                                    [--rate R] [--seconds S] [--warmup S] [--data-dir DIR] [--seed N]
          --store     which stores to drive (default: sqlite, and postgres too when --postgres is given)
          --postgres  a PostgreSQL connection string (its database must exist; the bench creates the tables)
          --records   records seeded before the run (default 1000000); an already seeded store is reused
          --rate      requests per second offered, whatever the answers' pace (default 5000)
          --seconds   measured seconds (default 30); --warmup S unmeasured seconds before (default 5)
          --updates   percent of the requests that are updates (default 10); the reads share the rest
                      top-100 25 : country top-100 10 : own record 25 : own rank 30
          --data-dir  where the SQLite file and the service's log go (default a folder in the temp folder)
        """;

    public bool Help { get; private init; }
    public List<string> Stores { get; private init; } = [];
    public string? Postgres { get; private init; }
    public int Records { get; private init; } = 1_000_000;
    public int Rate { get; private init; } = 5000;
    public int Seconds { get; private init; } = 30;
    public int WarmupSeconds { get; private init; } = 5;
    public string DataDir { get; private init; } = Path.Combine(Path.GetTempPath(), "glimmock-server-bench");
    public int Seed { get; private init; } = 12345;
    /// <summary>
    /// The reads split what is left in the ratio 25:10:25:30, which adds up to 90. At the default
    /// 10 those parts are therefore percentages of all requests; at 50 the top-100 reads get 50 *
    /// 25 / 90, about 13.9 percent.
    /// </summary>
    public int UpdatePercent { get; private init; } = 10;

    public static BenchOptions Parse(string[] args)
    {
        string? store = null, postgres = null, dataDir = null;
        // Parse assigns each property from these locals, so a default changed on a property alone
        // has no effect on a parsed result; the usage text states the defaults too.
        int records = 1_000_000, rate = 5000, seconds = 30, warmup = 5, seed = 12345, updates = 10;
        var help = false;
        for (var i = 0; i < args.Length; i++)
        {
            // Moves i onto the value, so the loop's own i++ then steps past it. When nothing
            // follows, i stays put and the message names the option itself.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            // Value has already advanced i, hence args[i - 1] for the option's name.
            // NumberStyles.None admits digits only, so "-5", "1,000" and " 7" are refused, as are
            // 0 and anything beyond int.
            int Number() => int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
                ? n : throw new ArgumentException($"{args[i - 1]} needs a whole number above 0");
            switch (args[i])
            {
                case "--store": store = Value(); break;
                case "--postgres": postgres = Value(); break;
                case "--records": records = Number(); break;
                case "--rate": rate = Number(); break;
                case "--seconds": seconds = Number(); break;
                case "--warmup": warmup = Number(); break;
                case "--data-dir": dataDir = Value(); break;
                case "--seed": seed = Number(); break;
                case "--updates":
                    // Parsed apart from Number because 0 is valid here and gives a run of reads
                    // only.
                    updates = int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var u) && u <= 100
                        ? u : throw new ArgumentException("--updates needs a percentage from 0 to 100");
                    break;
                case "--help" or "-h": help = true; break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        // Without --store, a connection string alone selects both stores; an explicit --store
        // sqlite wins over it. Main drives the stores in list order, SQLite first.
        List<string> stores = (store ?? (postgres is null ? "sqlite" : "both")) switch
        {
            "sqlite" => ["sqlite"],
            "postgres" => ["postgres"],
            "both" => ["sqlite", "postgres"],
            var other => throw new ArgumentException($"--store: sqlite, postgres or both, not {other}"),
        };
        // Catches "both" as well as "postgres", before any store is opened.
        if (stores.Contains("postgres") && postgres is null)
            throw new ArgumentException("--store postgres needs --postgres CONNECTION");
        return new BenchOptions
        {
            Help = help,
            Stores = stores,
            Postgres = postgres,
            Records = records,
            Rate = rate,
            Seconds = seconds,
            WarmupSeconds = warmup,
            DataDir = dataDir is null ? Path.Combine(Path.GetTempPath(), "glimmock-server-bench") : Path.GetFullPath(dataDir),
            Seed = seed,
            UpdatePercent = updates,
        };
    }
}
