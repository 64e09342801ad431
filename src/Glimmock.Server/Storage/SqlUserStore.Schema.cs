using System.Data.Common;
using System.Globalization;

namespace Glimmock.Server.Storage;

internal abstract partial class SqlUserStore
{
    /// <summary>Held while the schema is brought up to date, so copies that start together migrate once.</summary>
    protected virtual string? MigrationLock => null;

    /// <summary>Run before the migration's transaction (SQLite's journal mode cannot change inside one).</summary>
    protected virtual Task BeforeMigrationAsync(DbConnection connection, CancellationToken cancel) => Task.CompletedTask;

    /// <summary>Schema versions in order; a database at version n runs the steps after n. Steps are never edited
    /// once shipped: a change is a new step.</summary>
    private string[][] Migrations() =>
    [
        [
            $"""
            CREATE TABLE users (
                id {IdColumnType} NOT NULL PRIMARY KEY,
                name TEXT NOT NULL,
                score INTEGER NOT NULL,
                country TEXT NOT NULL,
                picture TEXT,
                platform TEXT,
                build_version TEXT,
                created_at TEXT,
                facebook_id TEXT,
                username TEXT,
                key_hash TEXT NOT NULL,
                updated_at BIGINT NOT NULL
            )
            """,
            // The tops read these backwards: highest score first, ties by the highest id.
            "CREATE INDEX users_by_score ON users (score, id)",
            "CREATE INDEX users_by_country ON users (country, score, id)",
            "CREATE TABLE score_counts (level INTEGER NOT NULL, slot INTEGER NOT NULL, n BIGINT NOT NULL, PRIMARY KEY (level, slot))",
        ],
    ];

    public async Task MigrateAsync(CancellationToken cancel)
    {
        await using var connection = await OpenAsync(cancel);
        await BeforeMigrationAsync(connection, cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        if (MigrationLock is { } lockSql)
        {
            await using var hold = Command(connection, transaction, lockSql);
            await hold.ExecuteNonQueryAsync(cancel);
        }
        await using (var create = Command(connection, transaction, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)"))
            await create.ExecuteNonQueryAsync(cancel);
        int current;
        await using (var read = Command(connection, transaction, "SELECT COALESCE(MAX(version), 0) FROM schema_version"))
            current = Convert.ToInt32(await read.ExecuteScalarAsync(cancel), CultureInfo.InvariantCulture);
        var steps = Migrations();
        if (current > steps.Length)
            throw new InvalidOperationException($"the database's schema is version {current}, newer than this service knows ({steps.Length})");
        for (var version = current + 1; version <= steps.Length; version++)
        {
            foreach (var sql in steps[version - 1])
            {
                await using var step = Command(connection, transaction, sql);
                await step.ExecuteNonQueryAsync(cancel);
            }
            await using var mark = Command(connection, transaction, "INSERT INTO schema_version (version) VALUES (@version)");
            Parameter(mark, "@version", version);
            await mark.ExecuteNonQueryAsync(cancel);
        }
        await transaction.CommitAsync(cancel);
    }
}
