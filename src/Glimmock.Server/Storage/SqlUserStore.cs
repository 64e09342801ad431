using System.Data.Common;
using Glimmock.Server.Records;

namespace Glimmock.Server.Storage;

/// <summary>
/// The store on a SQL database. SQLite and PostgreSQL run the same schema and the same statements; a subclass
/// opens connections and names the few words where the two differ (the id column's collation, the migration lock).
/// Every value reaches the database as a parameter.
/// </summary>
internal abstract partial class SqlUserStore : IUserStore
{
    protected const string Columns = "id, name, score, country, picture, platform, build_version, created_at, facebook_id, username";

    private readonly TimeProvider clock;

    protected SqlUserStore(TimeProvider clock) => this.clock = clock;

    /// <summary>The type of the id column: ids compare byte by byte in both databases, so ties order alike.</summary>
    protected abstract string IdColumnType { get; }

    public static SqlUserStore Open(StoreLocation location, TimeProvider clock) => location.Kind switch
    {
        StoreKind.Sqlite => new SqliteUserStore(location.Target, clock),
        _ => new PostgresUserStore(location.Target, clock),
    };

    protected abstract ValueTask<DbConnection> OpenAsync(CancellationToken cancel);

    public abstract ValueTask DisposeAsync();

    public async Task<bool> IsHealthyAsync(CancellationToken cancel)
    {
        try
        {
            await using var connection = await OpenAsync(cancel);
            await using var command = Command(connection, null, "SELECT 1");
            return Convert.ToInt32(await command.ExecuteScalarAsync(cancel), System.Globalization.CultureInfo.InvariantCulture) == 1;
        }
        catch (DbException)
        {
            return false;
        }
    }

    protected long Now() => clock.GetUtcNow().ToUnixTimeMilliseconds();

    protected static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }

    protected static DbParameter Parameter(DbCommand command, string name, object? value)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.Value = value ?? DBNull.Value;
        command.Parameters.Add(parameter);
        return parameter;
    }

    /// <summary>Reads the record from the first columns of a row (in <see cref="Columns"/> order).</summary>
    protected static UserRecord ReadRecord(DbDataReader row) => new(
        row.GetString(0),
        row.GetString(1),
        row.GetInt32(2),
        row.GetString(3),
        Text(row, 4),
        Text(row, 5),
        Text(row, 6),
        Text(row, 7),
        Text(row, 8),
        Text(row, 9));

    private static string? Text(DbDataReader row, int column) => row.IsDBNull(column) ? null : row.GetString(column);
}
