using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Progression;

/// <summary>
/// The missions: a ladder of levels read from the level data, each with three tasks whose counters the run feeds
/// and which persist across runs until the level goes up; and the one-time 5000 m task.
/// </summary>
public partial class Achivments : Behaviour
{
    public const string PREFS_TASK_5000M = "task5000m";
    public const string PREFS_CURRENT_LEVEL = "Current_Level";
    public const string PREFS_LEVEL_PROGRESS = "Current_level_Progress";
    public const string PREFS_COMPLETED_COUNTER = "completedCounter";
    public const string PREFS_METERS = "Achivments_Meters";
    public const string PREFS_COINS = "Achivments_Coins";
    public const string PREFS_BATTARY = "Achivments_Battary";
    public const string PREFS_OBSTACLES = "Achivments_Obstacles";
    public const string PREFS_TAPS = "Achivments_Taps";
    public const string PREFS_FADE_METERS = "Achivments_FadeMeters";
    public static readonly string[] PREFS_TASK_SKIPPED = ["Task_Skipped_1", "Task_Skipped_2", "Task_Skipped_3"];

    /// <summary>How long an "Unlocked!" line stays up in the run.</summary>
    public const float UnlockedTime = 3f;

    public static Achivments? main;

    /// <summary>Every missions window open to the task lines.</summary>
    public readonly List<LevelWindow> windows = new(2);

    /// <summary>The run's message line, where a task completed in the run is announced.</summary>
    public GameObject? messageObject;
    public TextLabel? messageText;

    public List<LevelData> levels = [];

    /// <summary>0-based mission level; past the last level of the data the last level's tasks stay.</summary>
    public int currentLevel;

    /// <summary>Counters since the level began, fed by the run.</summary>
    public int meters;
    public int taps;
    public int coins;
    public int battary;
    public int obstacles;
    public int fadeMeters;

    public bool task_skipped_1;
    public bool task_skipped_2;
    public bool task_skipped_3;

    /// <summary>0 to 10; the bar fills at 10 and the level goes up.</summary>
    public int levelProgress;

    /// <summary>Tasks completed during runs since the last level-up.</summary>
    public int completedCounter;

    /// <summary>The missions count only once the tutorial is over.</summary>
    public bool worked;

    /// <summary>Three tasks were completed in runs: no more "Unlocked!" lines until the level goes up.</summary>
    public bool LevelIsUp;

    public bool taskMetersCompleted;
    public bool taskCoinsCompleted;
    public bool taskBattaryCompleted;
    public bool taskObstaclesCompleted;
    public bool taskTapsCompleted;

    public readonly bool[] tasksCompleted = new bool[3];
    public string textOutput_1 = "";
    public string textOutput_2 = "";
    public string textOutput_3 = "";
    public bool completed_1;
    public bool completed_2;
    public bool completed_3;

    /// <summary>A task was skipped since the last level-up.</summary>
    public bool taskSkiped;

    /// <summary>The run's whole-metre distance last seen.</summary>
    public int metersBuf;

    /// <summary>The displayed level, 1-based.</summary>
    public int level;

    protected override void Awake()
    {
        worked = SPlayerPrefs.GetInt(Run.Game.PREFS_TUTORIAL_COMPLETED, 0) != 0;
        Init();
        completedCounter = SPlayerPrefs.GetInt(PREFS_COMPLETED_COUNTER, 0);
    }

    /// <summary>Reads the level data and the stored state and builds the task lines.</summary>
    public void Init()
    {
        main = this;
        levels = DataReader.Shipped().levels;
        ReadData();
        SetUIData();
    }

    /// <summary>The current level's targets; past the end of the data, the last level's.</summary>
    public LevelData Current
    {
        get
        {
            if (levels.Count == 0)
                return Empty;
            return levels[Math.Clamp(currentLevel, 0, levels.Count - 1)];
        }
    }

    private static readonly LevelData Empty = new();

    public static bool IsCompleteMetersTask5000() => SPlayerPrefs.GetIntFromCach(PREFS_TASK_5000M, 0) > 0;

    public static void CompleteMetersTask5000()
    {
        SPlayerPrefs.SetInt(PREFS_TASK_5000M, 1, true);
        SPlayerPrefs.Save();
    }

    protected override void OnDestroy()
    {
        SaveData();
        if (main == this)
            main = null;
    }
}
