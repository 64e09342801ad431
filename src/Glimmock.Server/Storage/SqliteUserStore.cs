using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Glimmock.Server.Storage;

/// <summary>
/// The records in one SQLite file in write-ahead-log mode: readers never wait for the writer. SQLite takes one
/// writer at a time, so every write goes to one writer thread (<see cref="SqliteWriter"/>), which runs the writes
/// waiting at that moment in one transaction.
/// </summary>
internal sealed class SqliteUserStore : SqlUserStore
{
    private readonly string connectionString;
    private readonly SqliteWriter writer;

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
        writer = new SqliteWriter(OpenWriter);
    }

    protected override string IdColumnType => "TEXT";

    protected override ValueTask<DbConnection> OpenAsync(CancellationToken cancel) => ValueTask.FromResult<DbConnection>(Open());

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        // Settings live with the connection, so a pooled one keeps them. In WAL mode NORMAL syncs at checkpoints,
        // not at every commit: a power cut may lose the last writes but never damages the file. A busy database
        // is waited for inside SQLite, in steps of a millisecond or two, rather than by the driver's longer sleeps.
        using var settings = connection.CreateCommand();
        settings.CommandText = "PRAGMA synchronous = NORMAL; PRAGMA busy_timeout = 5000";
        settings.ExecuteNonQuery();
        return connection;
    }

    // The writer checkpoints on its own schedule, never inside a commit.
    private SqliteConnection OpenWriter()
    {
        var connection = Open();
        using var settings = connection.CreateCommand();
        settings.CommandText = "PRAGMA wal_autocheckpoint = 0";
        settings.ExecuteNonQuery();
        return connection;
    }

    protected override Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, CancellationToken, Task<T>> write, CancellationToken cancel)
        => writer.Enqueue(write, cancel);

    protected override async Task BeforeMigrationAsync(DbConnection connection, CancellationToken cancel)
    {
        await using var wal = Command(connection, null, "PRAGMA journal_mode = WAL");
        await wal.ExecuteNonQueryAsync(cancel);
    }

    public override ValueTask DisposeAsync()
    {
        writer.Dispose();
        // Pooled connections keep the file open; let go of them so the file can be moved or opened again.
        using (var connection = new SqliteConnection(connectionString))
            SqliteConnection.ClearPool(connection);
        return ValueTask.CompletedTask;
    }
}
