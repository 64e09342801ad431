using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock;

/// <summary>One achievement: its definition and its state. The unlock and, for an incremental one, the steps are
/// kept in the hash-checked settings under the achievement's name; a failure lasts only for the process.</summary>
public class Achievement
{
    public const string StepsEarnedSuffix = "_stepsEarned";

    public string name = "";

    /// <summary>Steps needed to unlock.</summary>
    public int stepsCount = 1;

    /// <summary>The step count of the same achievement on the games service.</summary>
    public int stepsOnGPS = 1;

    public string googleResourceID = "";

    /// <summary>The name of the achievement's vector icon.</summary>
    public string icon = "";

    /// <summary>Unlocked by accumulating steps rather than earned at once.</summary>
    public bool incremental;

    public bool unlocked;
    public int stepsEarned;
    public bool failed;

    // Built once so a raise in the run does not concatenate the keys again.
    private string stepsKey = StepsEarnedSuffix;

    /// <summary>Steps heard in the run and not yet applied: a tap must not cost a log line and a settings flush.</summary>
    public int pendingSteps;

    /// <summary>The steps as the player sees them, the ones not yet applied included.</summary>
    public int StepsShown => stepsEarned + pendingSteps;

    /// <summary>Counts the steps without logging or saving, unless they unlock it: then they are applied at once.</summary>
    public void DeferIncrement(int steps)
    {
        pendingSteps += steps;
        if (!unlocked && !failed && StepsShown >= stepsCount)
            ApplyPending();
    }

    /// <summary>Applies the deferred steps as one increment (logged and saved, or refused, once).</summary>
    public void ApplyPending()
    {
        if (pendingSteps == 0)
            return;
        var steps = pendingSteps;
        pendingSteps = 0;
        IncrementAchievement(steps);
    }

    public void CopyFrom(Achievement definition)
    {
        name = definition.name;
        stepsKey = name + StepsEarnedSuffix;
        stepsCount = definition.stepsCount;
        stepsOnGPS = definition.stepsOnGPS;
        googleResourceID = definition.googleResourceID;
        icon = definition.icon;
        incremental = definition.incremental;
    }

    public void RestartAchievement()
    {
        if (unlocked)
        {
            Log.Info("Achievement '" + name + "' already earned.");
            return;
        }
        stepsEarned = 0;
        failed = false;
        SaveAchievement();
        Log.Info("Achievement '{name}' - started");
    }

    public void IncrementAchievement(int steps)
    {
        if (unlocked)
        {
            Log.Info("Achievement '" + name + "' already earned.");
            return;
        }
        if (failed)
        {
            Log.Info("Achievement '" + name + "' not incremented because failed");
            return;
        }
        Log.Info(string.Format("Achievement '{0}' incremented on {1}, now {2} steps from {3} earned ", name, steps, stepsEarned + steps, stepsCount));
        stepsEarned += steps;
        if (stepsEarned >= stepsCount)
        {
            unlocked = true;
            Log.Info(string.Format("ACHIEVEMENT '{0}' unlocked with stepsEarned {1}", name, stepsEarned));
        }
        SaveAchievement();
    }

    public void FailAchievement()
    {
        if (unlocked)
        {
            Log.Info("Achievement '" + name + "' already earned.");
            return;
        }
        if (failed)
            return;
        failed = true;
        Log.Info("Achievement '" + name + "' - failed");
    }

    public void EarnAchievement()
    {
        if (incremental)
        {
            Log.Info("Achievement '" + name + "' is incremental. Use IncrementAchievement functions");
            return;
        }
        if (unlocked)
        {
            Log.Info("Achievement '" + name + "' not earned becouse already unlocked");
            return;
        }
        if (failed)
        {
            Log.Info("Achievement '" + name + "' not earned becouse failed");
            return;
        }
        stepsEarned = 1;
        unlocked = true;
        Log.Info("Achievement '{name}' earned");
        SaveAchievement();
    }

    public void SaveAchievement()
    {
        PlayerPrefsHelper.Set(name, unlocked ? 1 : 0);
        if (incremental)
            PlayerPrefsHelper.Set(stepsKey, stepsEarned);
        PlayerPrefsHelper.Save();
        Log.Info("Achievement '" + name + "' Saved");
    }

    public void LoadAchievement()
    {
        unlocked = PlayerPrefsHelper.GetBool(name, false);
        stepsEarned = PlayerPrefsHelper.GetInt(stepsKey, 0);
        failed = false;
        Log.Info(string.Format("Achievement '{0}' Loaded, unlocked={1} stepsEarned={2} failed={3}", name, unlocked, stepsEarned, failed));
    }
}
