using Glimmock.Server.Records;

namespace Glimmock.Server.Storage;

/// <summary>A record as a write finds it, with the hash of its write key.</summary>
internal sealed record StoredUser(UserRecord Record, string KeyHash);
