using Glimmock.Engine;
using Glimmock.Game.Run;

namespace Glimmock;

/// <summary>Hears the achievements hub while active and applies each raise to the achievement of that name in the
/// list on its own object. Increments heard while a run is in play are held and applied together once it is not
/// (or before any other raise, or when the app pauses, quits or the listener stops), so the run's taps stay free
/// of log lines and settings writes; an increment that unlocks is applied at once.</summary>
public class Achievements_Progress : Behaviour
{
    private Achievements_AchievementsList? list;
    private Achievements_Master? hub;

    // Made once: a handler written as a method group would be a new delegate at each subscription.
    private Action<string, int>? onIncrement;
    private Action<string>? onRestart;
    private Action<string>? onFail;
    private Action<string>? onEarn;
    private bool holding;

    protected override void Awake()
    {
        list = GetComponent<Achievements_AchievementsList>();
        onIncrement = Increment;
        onRestart = Restart;
        onFail = Fail;
        onEarn = Earn;
    }

    protected override void OnEnable()
    {
        hub = Achievements_Master.Instance;
        if (hub is null)
            return;
        hub.EventIncrementAchievement += onIncrement;
        hub.EventRestartAchievement += onRestart;
        hub.EventFailAchievement += onFail;
        hub.EventEarnAchievement += onEarn;
    }

    protected override void Update()
    {
        if (!Logic.isGameStarted)
            ApplyPending();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            ApplyPending();
    }

    protected override void OnApplicationQuit() => ApplyPending();

    /// <summary>Applies every held increment.</summary>
    public void ApplyPending()
    {
        if (!holding || list is null)
            return;
        holding = false;
        foreach (var a in list.achievements)
            a.ApplyPending();
    }

    protected override void OnDisable()
    {
        ApplyPending();
        if (!hub.Exists())
            return;
        hub.EventIncrementAchievement -= onIncrement;
        hub.EventRestartAchievement -= onRestart;
        hub.EventFailAchievement -= onFail;
        hub.EventEarnAchievement -= onEarn;
        hub = null;
    }

    private void Increment(string name, int steps)
    {
        if (Find(name, FixedMissingLine) is not { } a)
            return;
        holding = true;
        a.DeferIncrement(steps);
    }

    private void Restart(string name)
    {
        ApplyPending();
        Find(name, null)?.RestartAchievement();
    }

    private void Fail(string name)
    {
        ApplyPending();
        Find(name, FixedMissingLine)?.FailAchievement();
    }

    private void Earn(string name)
    {
        ApplyPending();
        Find(name, null)?.EarnAchievement();
    }

    // Increments and failures log this text as it is, placeholder and all; restarts and earns name the achievement.
    private const string FixedMissingLine = "Achievement {achievementName} not found in AchievementsList.";

    private Achievement? Find(string name, string? missingLine)
    {
        if (list?.GetAchievement(name) is { } a)
            return a;
        Log.Info(missingLine ?? "Achievement " + name + " not found in AchievementsList.");
        return null;
    }
}
