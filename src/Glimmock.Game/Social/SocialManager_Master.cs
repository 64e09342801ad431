/*
 * Decouples whoever triggers a social action from the components that carry it out. A caller uses
 * a CallEvent method, which raises the matching event with its arguments unchanged, and a listener
 * such as SocialManager_Leaderboard does the work through the shared platform object. The hub's
 * own methods neither check sign-in nor touch the platform, so those checks belong to the
 * listeners.
 */
using Glimmock.Game.Core;

namespace Glimmock;

/// <summary>The social hub: sign-in, the service's screens and the progress and scores sent to it, raised by name
/// (menu buttons bind the calls). A call with no listener does nothing.</summary>
public class SocialManager_Master : Singleton<SocialManager_Master>
{
    /// <summary>The games service the hub's listeners talk to.</summary>
    public readonly LocalGamesService platform = new();

    /// <summary>
    /// An event holds a strong reference to its listener, so whoever subscribes must also
    /// unsubscribe.
    /// </summary>
    public event Action? EventToggleSocialConnection;
    public event Action<string, int>? EventIncrementAchievement;
    public event Action<string>? EventRestartAchievement;
    public event Action<string>? EventFailAchievement;
    public event Action<string>? EventEarnAchievement;
    public event Action<Achievement, double>? EventReportProgress;
    public event Action<Achievement, double>? EventIncrementProgress;
    public event Action? EventShowAchievements;
    public event Action<long>? EventReportScore;
    public event Action? EventShowLeaderboard;
    public event Action? EventShowLeaderBoards;

    public void CallEventToggleSocialConnection() => EventToggleSocialConnection?.Invoke();

    /// <summary>
    /// Listeners run synchronously, in the order they subscribed, and an exception in one reaches
    /// the caller and skips the rest.
    /// </summary>
    public void CallEventIncrementAchievement(string name, int steps) => EventIncrementAchievement?.Invoke(name, steps);

    public void CallEventRestartAchievement(string name) => EventRestartAchievement?.Invoke(name);

    public void CallEventFailAchievement(string name) => EventFailAchievement?.Invoke(name);

    public void CallEventEarnAchievement(string name) => EventEarnAchievement?.Invoke(name);

    public void CallEventReportProgress(Achievement achievement, double progress) => EventReportProgress?.Invoke(achievement, progress);

    public void CallEventIncrementProgress(Achievement achievement, double progress) => EventIncrementProgress?.Invoke(achievement, progress);

    public void CallEventShowAchievements() => EventShowAchievements?.Invoke();

    /// <summary>
    /// The score is not kept: raised while no listener is subscribed, it is lost.
    /// </summary>
    public void CallEventReportScore(long score) => EventReportScore?.Invoke(score);

    public void CallEventShowLeaderboard() => EventShowLeaderboard?.Invoke();

    public void CallEventShowLeaderBoards() => EventShowLeaderBoards?.Invoke();
}
