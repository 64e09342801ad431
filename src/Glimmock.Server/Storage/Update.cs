using Glimmock.Server.Records;

namespace Glimmock.Server.Storage;

/// <summary>What an update found (null: no such record) and what it stored (null: nothing).</summary>
internal sealed record Update(StoredUser? Before, UserRecord? After);
