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

    /// <summary>The record with the hash of its write key.</summary>
    Task<StoredUser?> FindAsync(string id, CancellationToken cancel);

    /// <summary>Stores a new record; false when its key is taken (and then nothing changed).</summary>
    Task<bool> CreateAsync(UserRecord record, string keyHash, CancellationToken cancel);

    /// <summary>
    /// Reads the record inside a write that no other write of it can overlap, asks <paramref name="change"/> for
    /// its new form (null leaves it as it is) and stores that. Answers what was found (null: no such record) and
    /// what was stored. An exception from <paramref name="change"/> ends the write with nothing changed.
    /// </summary>
    Task<Update> UpdateAsync(string id, Func<StoredUser, UserRecord?> change, CancellationToken cancel);

    /// <summary>The best records, highest score first, ties by id from the highest; all countries when
    /// <paramref name="country"/> is null.</summary>
    Task<IReadOnlyList<UserRecord>> TopAsync(int count, string? country, CancellationToken cancel);

    /// <summary>The record's place among all records, or null when there is no such record.</summary>
    Task<UserRank?> RankAsync(string id, CancellationToken cancel);
}
