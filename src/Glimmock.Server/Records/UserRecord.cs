namespace Glimmock.Server.Records;

/// <summary>A player's record: the members the game writes and reads. The key is <see cref="ObjectId"/>; the
/// optional texts are null when the record does not carry them, and are then left out of its JSON.</summary>
internal sealed record UserRecord(
    string ObjectId,
    string Name,
    int Score,
    string Country,
    string? Picture = null,
    string? Platform = null,
    string? BuildVersion = null,
    string? CreatedAt = null,
    string? FacebookId = null,
    string? Username = null);
