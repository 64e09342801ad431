using System.Data.Common;
using Glimmock.Server.Records;

namespace Glimmock.Server.Storage;

internal abstract partial class SqlUserStore
{
    private const string InsertSql = $"""
        INSERT INTO users ({Columns}, key_hash, version, updated_at)
        VALUES (@id, @name, @score, @country, @picture, @platform, @build_version, @created_at, @facebook_id, @username,
            @key_hash, 1, @now)
        ON CONFLICT (id) DO NOTHING
        """;

    // The version check makes the replace conditional on what the writer read, so the score counts move from
    // the score that was really stored.
    private const string ReplaceSql = """
        UPDATE users SET name = @name, score = @score, country = @country, picture = @picture, platform = @platform,
            build_version = @build_version, created_at = @created_at, facebook_id = @facebook_id, username = @username,
            version = version + 1, updated_at = @now
        WHERE id = @id AND version = @version
        """;

    private const string CountSql = """
        INSERT INTO score_counts (level, slot, n) VALUES (@level, @slot, @n)
        ON CONFLICT (level, slot) DO UPDATE SET n = score_counts.n + excluded.n
        """;

    public async Task<bool> CreateAsync(UserRecord record, string keyHash, CancellationToken cancel)
    {
        using var gate = await EnterWriteAsync(cancel);
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        await using (var insert = Command(connection, transaction, InsertSql))
        {
            SetRecord(insert, record);
            Parameter(insert, "@key_hash", keyHash);
            Parameter(insert, "@now", Now());
            if (await insert.ExecuteNonQueryAsync(cancel) == 0)
                return false;
        }
        await CountAsync(connection, transaction, ScoreCounts.Changes(null, record.Score), cancel);
        await transaction.CommitAsync(cancel);
        return true;
    }

    public async Task<bool> ReplaceAsync(UserRecord record, StoredUser previous, CancellationToken cancel)
    {
        using var gate = await EnterWriteAsync(cancel);
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        await using (var update = Command(connection, transaction, ReplaceSql))
        {
            SetRecord(update, record);
            Parameter(update, "@version", previous.Version);
            Parameter(update, "@now", Now());
            if (await update.ExecuteNonQueryAsync(cancel) == 0)
                return false;
        }
        await CountAsync(connection, transaction, ScoreCounts.Changes(previous.Record.Score, record.Score), cancel);
        await transaction.CommitAsync(cancel);
        return true;
    }

    /// <summary>Stores many new records in one transaction (seeding a benchmark or an import); records whose key
    /// is taken are skipped. Answers how many were stored.</summary>
    public async Task<int> ImportAsync(IReadOnlyList<(UserRecord Record, string KeyHash)> batch, CancellationToken cancel)
    {
        using var gate = await EnterWriteAsync(cancel);
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        var counts = new Dictionary<(int Level, int Slot), int>();
        var stored = 0;
        await using (var insert = Command(connection, transaction, InsertSql))
        {
            var now = Now();
            foreach (var (record, keyHash) in batch)
            {
                insert.Parameters.Clear();
                SetRecord(insert, record);
                Parameter(insert, "@key_hash", keyHash);
                Parameter(insert, "@now", now);
                if (await insert.ExecuteNonQueryAsync(cancel) == 0)
                    continue;
                stored++;
                foreach (var (level, slot, delta) in ScoreCounts.Changes(null, record.Score))
                    counts[(level, slot)] = counts.GetValueOrDefault((level, slot)) + delta;
            }
        }
        var changes = new List<(int Level, int Slot, int Delta)>(counts.Count);
        foreach (var ((level, slot), delta) in counts)
            changes.Add((level, slot, delta));
        changes.Sort();
        await CountAsync(connection, transaction, changes, cancel);
        await transaction.CommitAsync(cancel);
        return stored;
    }

    private static async Task CountAsync(DbConnection connection, DbTransaction transaction,
        List<(int Level, int Slot, int Delta)> changes, CancellationToken cancel)
    {
        if (changes.Count == 0)
            return;
        await using var command = Command(connection, transaction, CountSql);
        var level = Parameter(command, "@level", 0);
        var slot = Parameter(command, "@slot", 0);
        var n = Parameter(command, "@n", 0L);
        foreach (var change in changes)
        {
            level.Value = change.Level;
            slot.Value = change.Slot;
            n.Value = (long)change.Delta;
            await command.ExecuteNonQueryAsync(cancel);
        }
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
