/*
 * Answers the store's read queries: one record by id, the same record with its key hash, the
 * highest scores, and a record's rank. Each method opens its own connection, runs a single
 * statement with no explicit transaction, and disposes reader, command and connection on return.
 * Columns are read by position, so the select lists must keep the order of Columns. Ranks come
 * from score_counts, which the writes update in the same transaction as users; the divisors in
 * RankSql must match ScoreCounts.Shift.
 */
using Glimmock.Server.Records;

namespace Glimmock.Server.Storage;

internal abstract partial class SqlUserStore
{
    // The sums cover: level-2 slots above the record's, level-1 slots above it inside its level-2 slot, and scores
    // above it inside its level-1 slot (see ScoreCounts).
    private const string RankSql = """
        WITH me AS (SELECT score FROM users WHERE id = @id)
        SELECT me.score,
            CAST(
                (SELECT COALESCE(SUM(n), 0) FROM score_counts WHERE level = 2 AND slot > me.score / 65536)
              + (SELECT COALESCE(SUM(n), 0) FROM score_counts
                  WHERE level = 1 AND slot > me.score / 256 AND slot < (me.score / 65536 + 1) * 256)
              + (SELECT COALESCE(SUM(n), 0) FROM score_counts
                  WHERE level = 0 AND slot > me.score AND slot < (me.score / 256 + 1) * 256)
              AS BIGINT),
            CAST((SELECT COALESCE(SUM(n), 0) FROM score_counts WHERE level = 2) AS BIGINT)
        FROM me
        """;

    public async Task<UserRecord?> GetAsync(string id, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = Command(connection, null, $"SELECT {Columns} FROM users WHERE id = @id");
        Parameter(command, "@id", id);
        await using var row = await command.ExecuteReaderAsync(cancel);
        return await row.ReadAsync(cancel) ? ReadRecord(row) : null;
    }

    public async Task<StoredUser?> FindAsync(string id, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = Command(connection, null, $"SELECT {Columns}, key_hash FROM users WHERE id = @id");
        Parameter(command, "@id", id);
        await using var row = await command.ExecuteReaderAsync(cancel);
        if (!await row.ReadAsync(cancel))
            return null;
        // Columns names ten columns, 0 to 9, so key_hash is column 10; a column added there moves
        // it.
        return new StoredUser(ReadRecord(row), row.GetString(10));
    }

    public async Task<IReadOnlyList<UserRecord>> TopAsync(int count, string? country, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        var filter = country is null ? string.Empty : "WHERE country = @country ";
        // With or without the filter, an index ending in (score, id) can be read backwards for
        // this order.
        await using var command = Command(connection, null,
            $"SELECT {Columns} FROM users {filter}ORDER BY score DESC, id DESC LIMIT @count");
        if (country is not null)
            Parameter(command, "@country", country);
        Parameter(command, "@count", count);
        // Caps only the starting capacity; the list still grows past 1024. A negative count throws
        // here, before the query runs.
        var records = new List<UserRecord>(Math.Min(count, 1024));
        await using var row = await command.ExecuteReaderAsync(cancel);
        while (await row.ReadAsync(cancel))
            records.Add(ReadRecord(row));
        return records;
    }

    /// <summary>
    /// For score 70000 the query sums level-2 slots above 1, level-1 slots 274 to 511 and scores
    /// 70001 to 70143. An unknown id leaves "me" empty, so no row comes back.
    /// </summary>
    public async Task<UserRank?> RankAsync(string id, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var command = Command(connection, null, RankSql);
        Parameter(command, "@id", id);
        await using var row = await command.ExecuteReaderAsync(cancel);
        if (!await row.ReadAsync(cancel))
            return null;
        // Equal scores share a rank: 900, 700, 700, 500 rank 1, 2, 2, 4.
        return new UserRank(row.GetInt64(1) + 1, row.GetInt32(0), row.GetInt64(2));
    }
}
