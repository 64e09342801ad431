using System.Data.Common;
using Glimmock.Server.Records;

namespace Glimmock.Server.Storage;

internal abstract partial class SqlUserStore
{
    private const string InsertSql = $"""
        INSERT INTO users ({Columns}, key_hash, updated_at)
        VALUES (@id, @name, @score, @country, @picture, @platform, @build_version, @created_at, @facebook_id, @username,
            @key_hash, @now)
        ON CONFLICT (id) DO NOTHING
        """;

    private const string ReplaceSql = """
        UPDATE users SET name = @name, score = @score, country = @country, picture = @picture, platform = @platform,
            build_version = @build_version, created_at = @created_at, facebook_id = @facebook_id, username = @username,
            updated_at = @now
        WHERE id = @id
        """;

    // Counts change in one statement of up to this many rows: a write's changes are never more than six, an
    // import's come in chunks of this size. The rows of one statement name distinct slots, as an upsert needs.
    private const int CountRows = 500;

    private static readonly string?[] CountSql = new string?[CountRows + 1];

    public Task<bool> CreateAsync(UserRecord record, string keyHash, CancellationToken cancel)
        => WriteAsync(async (connection, transaction, token) =>
        {
            await using (var insert = Command(connection, transaction, InsertSql))
            {
                SetRecord(insert, record);
                Parameter(insert, "@key_hash", keyHash);
                Parameter(insert, "@now", Now());
                if (await insert.ExecuteNonQueryAsync(token) == 0)
                    return false;
            }
            await CountAsync(connection, transaction, ScoreCounts.Changes(null, record.Score), token);
            return true;
        }, cancel);

    public Task<Update> UpdateAsync(string id, Func<StoredUser, UserRecord?> change, CancellationToken cancel)
        => WriteAsync(async (connection, transaction, token) =>
        {
            StoredUser before;
            await using (var read = Command(connection, transaction, $"SELECT {Columns}, key_hash FROM users WHERE id = @id{LockRow}"))
            {
                Parameter(read, "@id", id);
                await using var row = await read.ExecuteReaderAsync(token);
                if (!await row.ReadAsync(token))
                    return new Update(null, null);
                before = new StoredUser(ReadRecord(row), row.GetString(10));
            }
            if (change(before) is not { } after)
                return new Update(before, null);
            await using (var update = Command(connection, transaction, ReplaceSql))
            {
                SetRecord(update, after);
                Parameter(update, "@now", Now());
                await update.ExecuteNonQueryAsync(token);
            }
            // Read and written in one transaction that holds the record, so the counts move from the score that
            // was really stored.
            await CountAsync(connection, transaction, ScoreCounts.Changes(before.Record.Score, after.Score), token);
            return new Update(before, after);
        }, cancel);

    /// <summary>Stores many new records in one transaction (seeding a benchmark or an import); records whose key
    /// is taken are skipped. Answers how many were stored.</summary>
    public Task<int> ImportAsync(IReadOnlyList<(UserRecord Record, string KeyHash)> batch, CancellationToken cancel)
        => WriteAsync(async (connection, transaction, token) =>
        {
            var counts = new Dictionary<(int Level, int Slot), int>();
            var stored = 0;
            var now = Now();
            foreach (var (record, keyHash) in batch)
            {
                // A command of its own for each row: Npgsql, once it has prepared a statement, does not take a
                // reused command's new parameters, and both drivers keep the statement prepared by its text.
                await using var insert = Command(connection, transaction, InsertSql);
                SetRecord(insert, record);
                Parameter(insert, "@key_hash", keyHash);
                Parameter(insert, "@now", now);
                if (await insert.ExecuteNonQueryAsync(token) == 0)
                    continue;
                stored++;
                foreach (var (level, slot, delta) in ScoreCounts.Changes(null, record.Score))
                    counts[(level, slot)] = counts.GetValueOrDefault((level, slot)) + delta;
            }
            var changes = new List<(int Level, int Slot, int Delta)>(counts.Count);
            foreach (var ((level, slot), delta) in counts)
                changes.Add((level, slot, delta));
            changes.Sort();
            await CountAsync(connection, transaction, changes, token);
            return stored;
        }, cancel);

    /// <summary>What a write's read of its record adds to hold the row until the write ends; SQLite needs nothing,
    /// its writes never overlap.</summary>
    protected virtual string LockRow => string.Empty;

    /// <summary>Runs one write in a transaction of its own and commits it. A write that finds it has nothing to
    /// change answers so before changing anything, so committing it is harmless; one that throws is rolled back.</summary>
    protected virtual async Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, CancellationToken, Task<T>> write, CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        var result = await write(connection, transaction, cancel);
        await transaction.CommitAsync(cancel);
        return result;
    }

    private static async Task CountAsync(DbConnection connection, DbTransaction transaction,
        List<(int Level, int Slot, int Delta)> changes, CancellationToken cancel)
    {
        for (var start = 0; start < changes.Count; start += CountRows)
        {
            var rows = Math.Min(CountRows, changes.Count - start);
            await using var command = Command(connection, transaction, CountStatement(rows));
            for (var i = 0; i < rows; i++)
            {
                var (level, slot, delta) = changes[start + i];
                Parameter(command, "@l" + i, level);
                Parameter(command, "@s" + i, slot);
                Parameter(command, "@n" + i, (long)delta);
            }
            await command.ExecuteNonQueryAsync(cancel);
        }
    }

    /// <summary>The upsert of <paramref name="rows"/> counts; the text is made once for each size, from
    /// parameter names only.</summary>
    private static string CountStatement(int rows)
    {
        if (CountSql[rows] is { } known)
            return known;
        var sql = new System.Text.StringBuilder("INSERT INTO score_counts (level, slot, n) VALUES ");
        for (var i = 0; i < rows; i++)
            sql.Append(i == 0 ? "" : ", ").Append("(@l").Append(i).Append(", @s").Append(i).Append(", @n").Append(i).Append(')');
        sql.Append(" ON CONFLICT (level, slot) DO UPDATE SET n = score_counts.n + excluded.n");
        return CountSql[rows] = sql.ToString();
    }

    private static void SetRecord(DbCommand command, UserRecord record)
    {
        Parameter(command, "@id", record.ObjectId);
        Parameter(command, "@name", record.Name);
        Parameter(command, "@score", record.Score);
        Parameter(command, "@country", record.Country);
        Parameter(command, "@picture", record.Picture);
        Parameter(command, "@platform", record.Platform);
        Parameter(command, "@build_version", record.BuildVersion);
        Parameter(command, "@created_at", record.CreatedAt);
        Parameter(command, "@facebook_id", record.FacebookId);
        Parameter(command, "@username", record.Username);
    }
}
