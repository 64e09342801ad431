/*
 * Links the hub's achievement events to the games service. Awake makes the three delegates,
 * OnEnable finds the hub and subscribes them, and OnDisable removes them, so requests are handled
 * only while the component is enabled. Progress raised while nobody is signed in is dropped
 * without a log line.
 */
using Glimmock.Engine;

namespace Glimmock;

/// <summary>Sends achievement progress to the games service while active and opens its achievements screen.</summary>
public class SocialManager_Achievements : Behaviour
{
    /// <summary>
    /// The hub subscribed to, kept so that OnDisable unsubscribes from that same object; null while
    /// disabled or when no hub was found.
    /// </summary>
    private SocialManager_Master? hub;
    private Action<Achievement, double>? onIncrement;
    private Action<Achievement, double>? onReport;
    private Action? onShow;

    protected override void Awake()
    {
        onIncrement = IncrementProgress;
        onReport = ReportProgress;
        onShow = ShowAchievements;
    }

    protected override void OnEnable()
    {
        hub = SocialManager_Master.Instance;
        if (hub is null)
            return;
        hub.EventIncrementProgress += onIncrement;
        hub.EventReportProgress += onReport;
        hub.EventShowAchievements += onShow;
    }

    protected override void OnDisable()
    {
        // A hub destroyed first is skipped, and the reference is dropped either way.
        if (hub.Exists())
        {
            hub.EventIncrementProgress -= onIncrement;
            hub.EventReportProgress -= onReport;
            hub.EventShowAchievements -= onShow;
        }
        hub = null;
    }

    public void IncrementProgress(Achievement achievement, double progress)
    {
        // The service counts whole steps, so the cast cuts the fraction: 2.7 adds 2 and 0.9 adds
        // 0.
        if (hub is { platform.IsAuthenticated: true } h)
            Answer(achievement, h.platform.IncrementAchievement(achievement.googleResourceID, (int)progress));
    }

    public void ReportProgress(Achievement achievement, double progress)
    {
        if (hub is { platform.IsAuthenticated: true } h)
            Answer(achievement, h.platform.ReportProgress(achievement.googleResourceID, progress));
    }

    public void ShowAchievements() => hub?.platform.ShowAchievementsUI();

    private static void Answer(Achievement achievement, bool success)
    {
        if (success)
            Log.Info("ACHIEVEMENT " + achievement.name + " progress sent to Google Play Games");
        else
            Log.Error("Error while reporting progress to GPG.");
    }
}
