using Glimmock.Server.Api;
using Glimmock.Server.Records;
using Glimmock.Server.Storage;

namespace Glimmock.Server.Tests;

/// <summary>The bulk import that seeds a store (the benchmark's million records) stores every row and counts it.</summary>
public sealed class ImportTests
{
    [SkippableTheory]
    [MemberData(nameof(TestStore.Kinds), MemberType = typeof(TestStore))]
    public async Task An_import_stores_every_record_and_the_ranks_count_them(string kind)
    {
        await using var data = await TestStore.CreateAsync(kind);
        await using var store = SqlUserStore.Open(StoreLocation.Parse(data.Db, data.DataDir), TimeProvider.System);
        await store.MigrateAsync(CancellationToken.None);
        // More rows than a driver needs before it prepares the statement, with optional texts present and missing.
        var rows = Enumerable.Range(0, 40)
            .Select(i => (new UserRecord($"imported-{i:D2}", $"Runner {i}", i * 7919 % 70_000, i % 3 == 0 ? "de" : "", i % 2 == 0 ? "" : null), WriteKeys.Hash($"key-{i}")))
            .ToList();

        Assert.Equal(40, await store.ImportAsync(rows, CancellationToken.None));
        Assert.Equal(0, await store.ImportAsync(rows[..5], CancellationToken.None));

        foreach (var (record, keyHash) in rows)
        {
            var found = await store.FindAsync(record.ObjectId, CancellationToken.None);
            Assert.Equal(record, found?.Record);
            Assert.Equal(keyHash, found?.KeyHash);
            var rank = await store.RankAsync(record.ObjectId, CancellationToken.None);
            Assert.Equal(new UserRank(1 + rows.Count(other => other.Item1.Score > record.Score), record.Score, 40), rank);
        }
    }
}
