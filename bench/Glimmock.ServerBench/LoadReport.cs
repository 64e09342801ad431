/*
 * Collects the outcome of each request of one load run and prints a table of rates, percentiles
 * and errors. Sent and Add may run on many threads at once: each claims its own array slot with an
 * atomic increment, so no lock is taken. Print reads the arrays without synchronization and must
 * wait until the last Add has returned, which LoadRun ensures by handing out the report only when
 * no request is outstanding.
 */
using System.Diagnostics;
using System.Globalization;

namespace Glimmock.ServerBench;

/// <summary>Latencies and errors per kind of request, gathered from many threads at once.</summary>
internal sealed class LoadReport
{
    /// <summary>
    /// The planned length of the run, not its measured time; it serves only as the divisor for the
    /// answered rate.
    /// </summary>
    private readonly int seconds;
    /// <summary>
    /// Indexed by the RequestKind value, then by order of arrival. Each kind has room for the whole
    /// run, since the random mix sets no lower limit; 5000 requests/s for 30 s means 150,000 slots
    /// per kind.
    /// </summary>
    private readonly long[][] latencies;
    private readonly int[] counts;
    private readonly int[] errors;
    private readonly long[] lags;
    private int sent;

    public LoadReport(int seconds, int capacity)
    {
        this.seconds = seconds;
        var kinds = Enum.GetValues<RequestKind>().Length;
        latencies = new long[kinds][];
        for (var i = 0; i < kinds; i++)
            latencies[i] = new long[capacity];
        counts = new int[kinds];
        errors = new int[kinds];
        lags = new long[capacity];
    }

    /// <summary>How late a request left the bench after its planned moment: the part of its time that is the
    /// bench's own (a busy machine keeps the bench from its processor too).</summary>
    public void Sent(long lateTicks) => lags[Interlocked.Increment(ref sent) - 1] = lateTicks;

    public void Add(RequestKind kind, long ticks, bool ok)
    {
        var k = (int)kind;
        if (!ok)
        {
            // A failure is only counted; its time is left out, so the percentiles describe
            // successful answers alone.
            Interlocked.Increment(ref errors[k]);
            return;
        }
        // The increment returns the new count, so the first answer gets slot 0 and no two threads
        // share one.
        latencies[k][Interlocked.Increment(ref counts[k]) - 1] = ticks;
    }

    public void Print(TextWriter output)
    {
        output.WriteLine($"{"kind",-16}{"sent",9}{"answered/s",12}{"p50 ms",9}{"p99 ms",9}{"max ms",9}{"errors",8}");
        var all = new List<long>();
        var allErrors = 0;
        foreach (var kind in Enum.GetValues<RequestKind>())
        {
            var k = (int)kind;
            var answered = latencies[k].AsSpan(0, counts[k]).ToArray();
            all.AddRange(answered);
            allErrors += errors[k];
            Row(output, Name(kind), answered, errors[k]);
        }
        // The total's percentiles come from the pooled latencies, as percentiles of separate kinds
        // can't be averaged.
        Row(output, "all", [.. all], allErrors);
        var late = lags.AsSpan(0, sent).ToArray();
        Array.Sort(late);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"sent late by the bench itself: p50 {Milliseconds(late, 0.50):0.00} ms, p99 {Milliseconds(late, 0.99):0.00} ms, max {Milliseconds(late, 1.0):0.00} ms (included above)"));
    }

    private void Row(TextWriter output, string name, long[] answered, int failed)
    {
        // Sorts the caller's array in place, which Milliseconds relies on; Print passes copies, so
        // the gathered data keeps its order.
        Array.Sort(answered);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-16}{answered.Length + failed,9}{answered.Length / (double)seconds,12:0.0}{Milliseconds(answered, 0.50),9:0.00}{Milliseconds(answered, 0.99),9:0.00}{Milliseconds(answered, 1.0),9:0.00}{failed,8}"));
    }

    private static double Milliseconds(long[] sorted, double quantile)
    {
        if (sorted.Length == 0)
            return double.NaN;
        // Nearest rank, without interpolation: for 150 values p99 is ceil(148.5) - 1 = index 148,
        // and quantile 1.0 gives the last, the maximum.
        var index = Math.Min(sorted.Length - 1, (int)Math.Ceiling(quantile * sorted.Length) - 1);
        return sorted[Math.Max(0, index)] * 1000.0 / Stopwatch.Frequency;
    }

    private static string Name(RequestKind kind) => kind switch
    {
        RequestKind.Top100 => "top-100",
        RequestKind.CountryTop100 => "country-top-100",
        RequestKind.OwnRecord => "own-record",
        RequestKind.OwnRank => "own-rank",
        _ => "update",
    };
}
