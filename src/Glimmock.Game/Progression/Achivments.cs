using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Progression;

/// <summary>The missions: the level, the counters the run feeds, and the 5000 m task.</summary>
public class Achivments : Behaviour
{
    public const string PREFS_TASK_5000M = "task5000m";

    public static Achivments? main;

    /// <summary>0-based mission level.</summary>
    public int currentLevel;

    /// <summary>Counters of the running missions, fed by the run.</summary>
    public int taps;
    public int coins;
    public int battary;
    public int obstacles;

    /// <summary>The missions count only once the tutorial is over.</summary>
    public bool worked;

    protected override void Awake() => main = this;

    /// <summary>Back to level 1 with no progress (the profile reset).</summary>
    public void FullReset() => currentLevel = 0;

    /// <summary>Read every fixed step past 5000 m: the cached value keeps the store's cipher out of the step.</summary>
    public static bool IsCompleteMetersTask5000() => SPlayerPrefs.GetIntFromCach(PREFS_TASK_5000M, 0) == 1;

    public static void CompleteMetersTask5000()
    {
        SPlayerPrefs.SetInt(PREFS_TASK_5000M, 1, true);
        SPlayerPrefs.Save();
    }

    protected override void OnDestroy()
    {
        if (main == this)
            main = null;
    }
}
