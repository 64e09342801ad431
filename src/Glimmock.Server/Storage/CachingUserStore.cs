using Glimmock.Server.Records;

namespace Glimmock.Server.Storage;

/// <summary>
/// The tops, kept for a second in front of the database: they are most of what the game reads, the same for every
/// player, and change far less often than they are read. A write through this copy of the service drops every
/// kept top it could change (its record is in it, or its new score would enter it) before it answers, so this
/// copy never answers a top older than its own writes; writes through another copy sharing the database show
/// within the second. Nothing here matters beyond that second: a restart starts empty.
/// </summary>
internal sealed class CachingUserStore(IUserStore inner, TimeProvider clock) : IUserStore
{
    private static readonly TimeSpan KeptFor = TimeSpan.FromSeconds(1);

    // Clients choose the count and the country, so the number of kept tops is bounded; past it they start over.
    private const int MostKept = 256;

    private readonly Dictionary<(string? Country, int Count), Kept> kept = [];
    private readonly Lock gate = new();

    public Task MigrateAsync(CancellationToken cancel) => inner.MigrateAsync(cancel);

    public Task<bool> IsHealthyAsync(CancellationToken cancel) => inner.IsHealthyAsync(cancel);

    public Task<UserRecord?> GetAsync(string id, CancellationToken cancel) => inner.GetAsync(id, cancel);

    public Task<StoredUser?> FindAsync(string id, CancellationToken cancel) => inner.FindAsync(id, cancel);

    public Task<UserRank?> RankAsync(string id, CancellationToken cancel) => inner.RankAsync(id, cancel);

    public async Task<bool> CreateAsync(UserRecord record, string keyHash, CancellationToken cancel)
    {
        var created = await inner.CreateAsync(record, keyHash, cancel);
        if (created)
            Forget(null, record);
        return created;
    }

    public async Task<Update> UpdateAsync(string id, Func<StoredUser, UserRecord?> change, CancellationToken cancel)
    {
        var update = await inner.UpdateAsync(id, change, cancel);
        if (update is { Before: { } before, After: { } after })
            Forget(before.Record, after);
        return update;
    }

    public async Task<IReadOnlyList<UserRecord>> TopAsync(int count, string? country, CancellationToken cancel)
    {
        var key = (country, count);
        var now = clock.GetUtcNow();
        Kept entry;
        long generation;
        lock (gate)
        {
            if (!kept.TryGetValue(key, out entry!))
            {
                if (kept.Count >= MostKept)
                    kept.Clear();
                kept[key] = entry = new Kept();
            }
            else if (entry.Records is { } records && now - entry.Taken < KeptFor)
            {
                return records;
            }
            generation = entry.Generation;
        }
        var top = await inner.TopAsync(count, country, cancel);
        lock (gate)
        {
            // A write that came while this top was read may be missing from it: then it is not kept.
            if (entry.Generation == generation && kept.TryGetValue(key, out var current) && current == entry)
            {
                entry.Records = top;
                entry.Taken = now;
                entry.MinScore = top.Count == 0 ? 0 : top[^1].Score;
            }
        }
        return top;
    }

    private void Forget(UserRecord? before, UserRecord after)
    {
        lock (gate)
        {
            foreach (var ((country, count), entry) in kept)
            {
                if (entry.Records is { } records && !Touches(records, count, country, entry.MinScore, before, after))
                    continue;
                entry.Records = null;
                entry.Generation++;
            }
        }
    }

    private static bool Touches(IReadOnlyList<UserRecord> top, int count, string? country, int minScore, UserRecord? before, UserRecord after)
    {
        // Equal scores order by id, so a score equal to the lowest may still enter.
        if ((country is null || after.Country == country) && (top.Count < count || after.Score >= minScore))
            return true;
        if (before is not null && country is not null && before.Country != country)
            return false;
        foreach (var record in top)
        {
            if (record.ObjectId == after.ObjectId)
                return true;
        }
        return false;
    }

    public ValueTask DisposeAsync() => inner.DisposeAsync();

    /// <summary>One kept top, or a read of it under way (no records yet); each write that may change it counts
    /// up its generation.</summary>
    private sealed class Kept
    {
        public IReadOnlyList<UserRecord>? Records;
        public DateTimeOffset Taken;
        public long Generation;
        public int MinScore;
    }
}
