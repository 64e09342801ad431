using System.Text.Json;

namespace Glimmock.Game.Core;

/// <summary>
/// The games service's side of a build: the identifier the service gave each achievement, under the
/// achievement's resource name, and the leaderboard the scores go to. Not secret.
/// </summary>
public sealed class GamesServiceSettings
{
    public const string DefaultLeaderboard = "enter_real_board_name";

    public static readonly GamesServiceSettings Default = new(new Dictionary<string, string>(StringComparer.Ordinal), DefaultLeaderboard);

    private readonly Dictionary<string, string> achievementIds;

    public GamesServiceSettings(IReadOnlyDictionary<string, string> achievementIds, string leaderboard)
    {
        this.achievementIds = new Dictionary<string, string>(achievementIds, StringComparer.Ordinal);
        Leaderboard = leaderboard;
    }

    /// <summary>The board the scores are reported to; empty reports none.</summary>
    public string Leaderboard { get; }

    /// <summary>The service's identifier of the achievement with this resource name, or the name itself when the
    /// build names none (the local service takes any identifier).</summary>
    public string AchievementId(string resourceName) =>
        achievementIds.TryGetValue(resourceName, out var id) ? id : resourceName;

    /// <summary>The optional "gamesService" object of the settings file; without it, the defaults.</summary>
    internal static GamesServiceSettings Parse(JsonElement root)
    {
        if (!root.TryGetProperty("gamesService", out var service))
            return Default;
        if (service.ValueKind != JsonValueKind.Object)
            throw new FormatException("gamesService must be a JSON object");
        var leaderboard = DefaultLeaderboard;
        if (service.TryGetProperty("leaderboard", out var board))
            leaderboard = board.ValueKind == JsonValueKind.String ? board.GetString()! : throw new FormatException("gamesService.leaderboard must be a JSON string");
        var ids = new Dictionary<string, string>(StringComparer.Ordinal);
        if (service.TryGetProperty("achievements", out var list))
        {
            if (list.ValueKind != JsonValueKind.Object)
                throw new FormatException("gamesService.achievements must be a JSON object");
            foreach (var entry in list.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String || entry.Value.GetString()!.Length != 18)
                    throw new FormatException($"gamesService.achievements.{entry.Name} must be an 18-character JSON string");
                ids[entry.Name] = entry.Value.GetString()!;
            }
        }
        return new GamesServiceSettings(ids, leaderboard);
    }
}
