using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Glimmock.Server.Storage;

/// <summary>The records in one SQLite file in write-ahead-log mode: readers never wait for the writer, and one
/// writer at a time goes through the gate.</summary>
internal sealed class SqliteUserStore : SqlUserStore
{
    private readonly string connectionString;
    private readonly SemaphoreSlim writeGate = new(1, 1);

    public SqliteUserStore(string path, TimeProvider clock) : base(clock)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    protected override string IdColumnType => "TEXT";

    protected override async ValueTask<DbConnection> OpenAsync(CancellationToken cancel)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancel);
        // In WAL mode NORMAL syncs at checkpoints, not at every commit: a power cut may lose the last writes but
        // never damages the file. The setting lives with the connection, so a pooled one keeps it.
        await using var synchronous = Command(connection, null, "PRAGMA synchronous = NORMAL");
        await synchronous.ExecuteNonQueryAsync(cancel);
        return connection;
    }

    protected override async ValueTask<IDisposable?> EnterWriteAsync(CancellationToken cancel)
    {
        await writeGate.WaitAsync(cancel);
        return new Release(writeGate);
    }

    protected override async Task BeforeMigrationAsync(DbConnection connection, CancellationToken cancel)
    {
        await using var wal = Command(connection, null, "PRAGMA journal_mode = WAL");
        await wal.ExecuteNonQueryAsync(cancel);
    }

    public override ValueTask DisposeAsync()
    {
        // Pooled connections keep the file open; let go of them so the file can be moved or opened again.
        using (var connection = new SqliteConnection(connectionString))
            SqliteConnection.ClearPool(connection);
        writeGate.Dispose();
        return ValueTask.CompletedTask;
    }

    private sealed class Release(SemaphoreSlim gate) : IDisposable
    {
        public void Dispose() => gate.Release();
    }
}
