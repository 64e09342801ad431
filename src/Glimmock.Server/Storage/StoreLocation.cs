/*
 * Turns the text of the --db setting into a database kind with its target, and describes that
 * choice in one line. Parse checks the text without opening a database and reports what it rejects
 * as a SettingsException. Describe reads the target back by kind, relying on Parse having checked
 * it.
 */
namespace Glimmock.Server.Storage;

/// <summary>Which database the records live in: <c>sqlite:PATH</c> or <c>postgres:CONNECTION-STRING</c>.</summary>
internal sealed record StoreLocation(StoreKind Kind, string Target)
{
    public static StoreLocation Parse(string text, string dataDir)
    {
        // Only the first colon splits, so the target may hold more: "sqlite:C:\a.db" gives
        // "sqlite" and "C:\a.db".
        var colon = text.IndexOf(':', StringComparison.Ordinal);
        var scheme = colon < 0 ? text : text[..colon];
        var rest = colon < 0 ? string.Empty : text[(colon + 1)..].Trim();
        switch (scheme.ToLowerInvariant())
        {
            case "sqlite":
                if (rest.Length == 0)
                    throw new SettingsException("--db sqlite:PATH needs a file path");
                // A relative path is resolved against dataDir, not the working directory.
                return new StoreLocation(StoreKind.Sqlite, Path.GetFullPath(rest, dataDir));
            case "postgres" or "postgresql":
                if (rest.Length == 0)
                    throw new SettingsException("--db postgres:CONNECTION needs a connection string, e.g. Host=localhost;Username=glimmock;Database=glimmock");
                try
                {
                    // Built only so that a malformed string fails here, at start-up; the text
                    // itself is what gets stored.
                    _ = new Npgsql.NpgsqlConnectionStringBuilder(rest);
                }
                catch (ArgumentException e)
                {
                    throw new SettingsException("--db postgres: the connection string does not read: " + e.Message);
                }
                return new StoreLocation(StoreKind.Postgres, rest);
            default:
                throw new SettingsException($"--db: expected sqlite:PATH or postgres:CONNECTION, got '{scheme}'");
        }
    }

    /// <summary>For the start-up line: the file, or the server and database without the password.</summary>
    public string Describe()
    {
        if (Kind == StoreKind.Sqlite)
            return "SQLite " + Target;
        // The target may hold a password, so only these three parts are picked out of it.
        var builder = new Npgsql.NpgsqlConnectionStringBuilder(Target);
        return $"PostgreSQL {builder.Host}:{builder.Port}/{builder.Database}";
    }
}
