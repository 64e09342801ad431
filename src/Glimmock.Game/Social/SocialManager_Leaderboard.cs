/*
 * Listens to the social hub and turns its score and leaderboard events into calls on the hub's
 * games platform. Awake builds the three handlers, OnEnable finds the hub and subscribes them, and
 * OnDisable takes them off again and forgets the hub. Without a hub at OnEnable nothing is
 * subscribed, and the public methods then only write their log line.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock;

/// <summary>Sends scores to the games service's board while active and opens its leaderboard screens.</summary>
public class SocialManager_Leaderboard : Behaviour
{
    /// <summary>The board a build names when it names none of its own.</summary>
    public const string LEADERBOARD_NAME = GamesServiceSettings.DefaultLeaderboard;

    private SocialManager_Master? hub;
    private Action<long>? onReport;
    private Action? onShowOne;
    private Action? onShowAll;

    /// <summary>The board of this build.</summary>
    public static string BoardName => BuildSettings.Current.GamesService.Leaderboard;

    /// <summary>
    /// Must run before OnEnable: adding a null delegate to an event is silently ignored, so nothing
    /// would be heard.
    /// </summary>
    protected override void Awake()
    {
        onReport = ReportScore;
        onShowOne = ShowLeaderboard;
        onShowAll = ShowLeaderBoards;
    }

    protected override void OnEnable()
    {
        hub = SocialManager_Master.Instance;
        if (hub is null)
            return;
        hub.EventReportScore += onReport;
        hub.EventShowLeaderboard += onShowOne;
        hub.EventShowLeaderBoards += onShowAll;
    }

    protected override void OnDisable()
    {
        // Unsubscribes only while the hub still exists, but the reference is dropped either way.
        if (hub.Exists())
        {
            hub.EventReportScore -= onReport;
            hub.EventShowLeaderboard -= onShowOne;
            hub.EventShowLeaderBoards -= onShowAll;
        }
        hub = null;
    }

    public void ReportScore(long score)
    {
        var board = BoardName;
        Log.Info(string.Format("Report score {0} in {1} board", score, board));
        // A missing hub fails this pattern as well as a signed-out one, so h is set past this
        // point.
        if (board.Length == 0 || hub is not { platform.IsAuthenticated: true } h)
            return;
        if (!h.platform.ReportScore(board, score))
            Log.Error("Error while reporting score.");
    }

    public void ShowLeaderBoards()
    {
        Log.Info("SocialManager_Leaderboard: ShowLeaderBoards");
        if (hub is null)
            return;
        // Clears the board that an earlier ShowLeaderboard left on the shared platform object.
        hub.platform.DefaultLeaderboard = null;
        hub.platform.ShowLeaderboardUI();
    }

    public void ShowLeaderboard()
    {
        var board = BoardName;
        Log.Info("[SocialManager_Leaderboard: ShowLeaderboard] boardName = " + board);
        if (hub is null)
            return;
        hub.platform.DefaultLeaderboard = board;
        hub.platform.ShowLeaderboardUI();
    }
}
