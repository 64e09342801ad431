using Npgsql;

namespace Glimmock.Server.Tests;

/// <summary>An empty database of one kind and a data folder for one test: a SQLite file in a temporary folder, or
/// a fresh schema in the PostgreSQL database that <c>GLIMMOCK_TEST_POSTGRES</c> names. Without that variable the
/// PostgreSQL cases skip themselves, saying why; <c>.ci/run</c> always starts one.</summary>
internal sealed class TestStore : IAsyncDisposable
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";
    public const string PostgresVariable = "GLIMMOCK_TEST_POSTGRES";

    private readonly string? schema;

    private TestStore(string kind, string dataDir, string db, string? schema)
    {
        Kind = kind;
        DataDir = dataDir;
        Db = db;
        this.schema = schema;
    }

    /// <summary>Both stores, for a theory that runs its cases on each.</summary>
    public static TheoryData<string> Kinds => new() { Sqlite, Postgres };

    public static string? PostgresConnection => Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } text ? text : null;

    public string Kind { get; }
    public string DataDir { get; }

    /// <summary>The service's <c>--db</c> setting for this store.</summary>
    public string Db { get; }

    public static async Task<TestStore> CreateAsync(string kind)
    {
        if (kind == Postgres)
            Skip.If(PostgresConnection is null, $"no PostgreSQL on this machine: set {PostgresVariable} to a connection string (.ci/run starts a throwaway cluster)");
        var dataDir = Directory.CreateTempSubdirectory("glimmock-server-test-").FullName;
        if (kind == Sqlite)
            return new TestStore(kind, dataDir, "sqlite:" + Path.Combine(dataDir, "records.db"), null);
        var schema = "t_" + Guid.NewGuid().ToString("N");
        await using (var connection = new NpgsqlConnection(PostgresConnection))
        {
            await connection.OpenAsync();
            await using var create = new NpgsqlCommand($"CREATE SCHEMA {schema}", connection);
            await create.ExecuteNonQueryAsync();
        }
        // A small pool per service, so the tests running side by side stay within a default server's connections.
        var builder = new NpgsqlConnectionStringBuilder(PostgresConnection) { SearchPath = schema, MaxPoolSize = 10 };
        return new TestStore(kind, dataDir, "postgres:" + builder.ConnectionString, schema);
    }

    public async ValueTask DisposeAsync()
    {
        if (schema is not null)
        {
            await using var connection = new NpgsqlConnection(PostgresConnection);
            await connection.OpenAsync();
            await using var drop = new NpgsqlCommand($"DROP SCHEMA {schema} CASCADE", connection);
            await drop.ExecuteNonQueryAsync();
        }
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open by a service that is shutting down; the temporary folder goes with the machine.
        }
    }
}
