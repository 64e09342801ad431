using Glimmock.Engine;
using Glimmock.Game.Core;
using Glimmock.Game.Services;

namespace Glimmock.Game.Progression;

public partial class Achivments
{
    /// <summary>Skipping is sold on the first ten levels only.</summary>
    public const int LastSkippableLevel = 10;

    /// <summary>The skins the ladder gives: at the new 0-based level, the skin's index and its store key.</summary>
    private static readonly (int level, int skin, string key)[] SkinRewards =
    [
        (9, 2, "SkinFurer"),
        (11, 3, "SkinGroovy"),
        (13, 4, "SkinSpeedy"),
        (15, 5, "SkinSigmund"),
        (17, 6, "SkinSpace"),
    ];

    /// <summary>The task in slot <paramref name="num"/> (1 to 3) counts as done; the shop has taken the price.</summary>
    public void SkipTask(int num)
    {
        if (num is < 1 or > 3)
            return;
        switch (num)
        {
            case 1: task_skipped_1 = true; break;
            case 2: task_skipped_2 = true; break;
            default: task_skipped_3 = true; break;
        }
        SPlayerPrefs.SetInt(PREFS_TASK_SKIPPED[num - 1], 1, false);
        SPlayerPrefs.Save();
        LevelWindow.somethingCompleded = true;
        taskSkiped = true;
        Log.Info("Try skip task, num: " + num);
        SetUIData();
    }

    /// <summary>Whether slot <paramref name="num"/> still shows its skip button: on the first ten levels, for a
    /// task neither done nor skipped.</summary>
    public bool CanSkip(int num)
    {
        if (currentLevel >= LastSkippableLevel || num is < 1 or > 3 || SlotSkipped(num))
            return false;
        return !tasksCompleted[num - 1];
    }

    /// <summary>The next level: the flags of the old tasks go, a skin may come, and the counters start again.</summary>
    public void LevelUp()
    {
        taskMetersCompleted = taskCoinsCompleted = taskBattaryCompleted = taskObstaclesCompleted = taskTapsCompleted = false;
        currentLevel++;
        SPlayerPrefs.SetInt(PREFS_CURRENT_LEVEL, currentLevel, false);
        SPlayerPrefs.Save();
        for (var i = 0; i < SkinRewards.Length; i++)
        {
            if (SkinRewards[i].level != currentLevel)
                continue;
            SPlayerPrefs.SetInt(SkinRewards[i].key, 1, false);
            SPlayerPrefs.Save();
            Log.Info("Skin " + SkinRewards[i].skin + " unlocked");
        }
        AnalyticsTracker.Instance.LevelCompleted(currentLevel);
        Log.Info("Level up!");
        ResetData(true);
    }

    /// <summary>Starts the level afresh after a level-up.</summary>
    public void ReInit()
    {
        ResetData(true);
        Log.Info(level + " !!!");
        Init();
    }

    public void ResetData(bool save)
    {
        meters = coins = battary = obstacles = taps = fadeMeters = 0;
        taskMetersCompleted = taskCoinsCompleted = taskBattaryCompleted = taskObstaclesCompleted = taskTapsCompleted = false;
        completed_1 = completed_2 = completed_3 = false;
        if (task_skipped_1 || task_skipped_2 || task_skipped_3)
        {
            task_skipped_1 = task_skipped_2 = task_skipped_3 = false;
            for (var i = 0; i < PREFS_TASK_SKIPPED.Length; i++)
                SPlayerPrefs.SetInt(PREFS_TASK_SKIPPED[i], 0, false);
        }
        if (save)
            SaveData();
    }

    /// <summary>Back to level 1 with no progress (the profile reset).</summary>
    public void FullReset()
    {
        currentLevel = 0;
        meters = coins = battary = obstacles = taps = fadeMeters = 0;
        levelProgress = 0;
        Store();
    }

    /// <summary>Stores progress, level and counters; nothing is stored before the tutorial is over.</summary>
    public void SaveData()
    {
        if (worked)
            Store();
    }

    private void Store()
    {
        SPlayerPrefs.SetInt(PREFS_LEVEL_PROGRESS, levelProgress, false);
        SPlayerPrefs.SetInt(PREFS_CURRENT_LEVEL, currentLevel, false);
        SPlayerPrefs.SetInt(PREFS_METERS, meters, false);
        SPlayerPrefs.SetInt(PREFS_COINS, coins, false);
        SPlayerPrefs.SetInt(PREFS_BATTARY, battary, false);
        SPlayerPrefs.SetInt(PREFS_OBSTACLES, obstacles, false);
        SPlayerPrefs.SetInt(PREFS_TAPS, taps, false);
        SPlayerPrefs.SetInt(PREFS_FADE_METERS, fadeMeters, false);
        SPlayerPrefs.Save();
    }

    public void ReadData()
    {
        currentLevel = SPlayerPrefs.GetInt(PREFS_CURRENT_LEVEL, 0);
        meters = SPlayerPrefs.GetInt(PREFS_METERS, 0);
        coins = SPlayerPrefs.GetInt(PREFS_COINS, 0);
        battary = SPlayerPrefs.GetInt(PREFS_BATTARY, 0);
        obstacles = SPlayerPrefs.GetInt(PREFS_OBSTACLES, 0);
        taps = SPlayerPrefs.GetInt(PREFS_TAPS, 0);
        fadeMeters = SPlayerPrefs.GetInt(PREFS_FADE_METERS, 0);
        task_skipped_1 = SPlayerPrefs.GetInt(PREFS_TASK_SKIPPED[0], 0) > 0;
        task_skipped_2 = SPlayerPrefs.GetInt(PREFS_TASK_SKIPPED[1], 0) > 0;
        task_skipped_3 = SPlayerPrefs.GetInt(PREFS_TASK_SKIPPED[2], 0) > 0;
        if (levels.Count > 0 && currentLevel >= levels.Count)
            Log.Warning("Mission level " + (currentLevel + 1) + " is past the last level of the data; its tasks are level " + levels.Count + "'s");
    }
}
