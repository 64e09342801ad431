using Glimmock.Engine;

namespace Glimmock;

/// <summary>
/// The games service as this desktop build has it: a local player who is signed in whenever asked, achievement
/// progress and best scores kept for the process, and screens opened through <see cref="AchievementsShown"/> and
/// <see cref="LeaderboardShown"/> for the interface to answer. Every call is logged.
/// </summary>
public sealed class LocalGamesService
{
    private readonly Dictionary<string, double> progress = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> bestScores = new(StringComparer.Ordinal);

    public bool IsAuthenticated { get; private set; }

    /// <summary>The board the leaderboard screen opens on; null opens the list of boards.</summary>
    public string? DefaultLeaderboard { get; set; }

    public event Action? AchievementsShown;
    public event Action<string?>? LeaderboardShown;

    /// <summary>Signing in here never fails; it answers whether the player is signed in.</summary>
    public bool Authenticate(bool interactive)
    {
        IsAuthenticated = true;
        Log.Info("LocalGamesService: signed in" + (interactive ? " (may prompt)" : ""));
        return true;
    }

    public void SignOut()
    {
        IsAuthenticated = false;
        Log.Info("LocalGamesService: signed out");
    }

    /// <summary>Adds steps to the achievement with this identifier; false when nobody is signed in.</summary>
    public bool IncrementAchievement(string id, int steps)
    {
        if (!IsAuthenticated)
            return false;
        progress[id] = ProgressOf(id) + steps;
        Log.Info(string.Format("LocalGamesService: achievement {0} incremented by {1}", id, steps));
        return true;
    }

    /// <summary>Sets the progress of the achievement with this identifier; false when nobody is signed in.</summary>
    public bool ReportProgress(string id, double value)
    {
        if (!IsAuthenticated)
            return false;
        progress[id] = value;
        Log.Info(string.Format("LocalGamesService: achievement {0} progress {1}", id, value));
        return true;
    }

    public double ProgressOf(string id) => progress.TryGetValue(id, out var p) ? p : 0;

    /// <summary>Keeps the best score of the board; false when nobody is signed in or the board has no name.</summary>
    public bool ReportScore(string board, long score)
    {
        if (!IsAuthenticated || board.Length == 0)
            return false;
        if (score > BestScoreOf(board))
            bestScores[board] = score;
        Log.Info(string.Format("LocalGamesService: score {0} on {1}", score, board));
        return true;
    }

    public long BestScoreOf(string board) => bestScores.TryGetValue(board, out var s) ? s : 0;

    public void ShowAchievementsUI()
    {
        Log.Info("LocalGamesService: achievements screen");
        AchievementsShown?.Invoke();
    }

    public void ShowLeaderboardUI()
    {
        Log.Info("LocalGamesService: leaderboard screen");
        LeaderboardShown?.Invoke(DefaultLeaderboard);
    }
}
