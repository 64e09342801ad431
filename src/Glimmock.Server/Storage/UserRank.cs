namespace Glimmock.Server.Storage;

/// <summary>A record's place: one more than the number of records with a higher score (equal scores share a
/// place), its score, and how many records there are.</summary>
internal sealed record UserRank(long Rank, int Score, long Total);
