using Glimmock.Server.Records;

namespace Glimmock.Server.Storage;

/// <summary>Where the records live. Every operation is one short transaction on the database; nothing that
/// matters is kept in memory, so several copies of the service can share one database.</summary>
internal interface IUserStore : IAsyncDisposable
{
    /// <summary>Creates the tables and indexes, or brings an older schema up to date.</summary>
    Task MigrateAsync(CancellationToken cancel);

    Task<bool> IsHealthyAsync(CancellationToken cancel);

    Task<UserRecord?> GetAsync(string id, CancellationToken cancel);

    /// <summary>The record with what a write needs to check: its key's hash and its version.</summary>
    Task<StoredUser?> FindAsync(string id, CancellationToken cancel);

    /// <summary>Stores a new record; false when its key is taken (and then nothing changed).</summary>
    Task<bool> CreateAsync(UserRecord record, string keyHash, CancellationToken cancel);

    /// <summary>Stores <paramref name="record"/> over <paramref name="previous"/>; false when the record changed
    /// since it was read (and then nothing changed).</summary>
    Task<bool> ReplaceAsync(UserRecord record, StoredUser previous, CancellationToken cancel);

    /// <summary>The best records, highest score first, ties by id from the highest; all countries when
    /// <paramref name="country"/> is null.</summary>
    Task<IReadOnlyList<UserRecord>> TopAsync(int count, string? country, CancellationToken cancel);

    /// <summary>The record's place among all records, or null when there is no such record.</summary>
    Task<UserRank?> RankAsync(string id, CancellationToken cancel);
}
