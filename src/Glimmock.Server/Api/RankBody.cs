/*
 * Carries the /leaderboard/rank answer, filled by UserEndpoints from the store's rank lookup.
 */
using System.Text.Json.Serialization;

namespace Glimmock.Server.Api;

internal sealed record RankBody(
    [property: JsonPropertyName("rank")] long Rank,
    [property: JsonPropertyName("score")] int Score,
    [property: JsonPropertyName("total")] long Total);
