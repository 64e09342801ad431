using Glimmock.Server.Records;

namespace Glimmock.Server.Storage;

/// <summary>A record as a write finds it: the hash of its write key and the version a replace must still see.</summary>
internal sealed record StoredUser(UserRecord Record, string KeyHash, long Version);
