using System.Data.Common;
using Npgsql;

namespace Glimmock.Server.Storage;

/// <summary>The records in a PostgreSQL database, which several copies of the service may share.</summary>
internal sealed class PostgresUserStore : SqlUserStore
{
    private readonly NpgsqlDataSource source;

    public PostgresUserStore(string connectionString, TimeProvider clock) : base(clock)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        // The service runs a handful of statements over and over; prepared once per connection they skip parsing.
        if (builder.MaxAutoPrepare == 0)
            builder.MaxAutoPrepare = 32;
        // The service's statements leave no session state behind, so a connection back in the pool needs no
        // reset before its next use; that reset would be one more statement on every request.
        if (!builder.ContainsKey("No Reset On Close"))
            builder.NoResetOnClose = true;
        source = NpgsqlDataSource.Create(builder.ConnectionString);
    }

    // Ids compare byte by byte, as in SQLite, whatever the database's own collation.
    protected override string IdColumnType => "TEXT COLLATE \"C\"";

    // One number for this service's schema; held until the migration's transaction ends.
    protected override string MigrationLock => "SELECT pg_advisory_xact_lock(7416535001)";

    protected override string LockRow => " FOR UPDATE";

    protected override async ValueTask<DbConnection> OpenAsync(CancellationToken cancel)
        => await source.OpenConnectionAsync(cancel);

    public override ValueTask DisposeAsync() => source.DisposeAsync();
}
