using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Progression;

/// <summary>
/// A missions window: it takes the task lines and the progress from the missions and fills its bar of eleven
/// segments one every 0.1 s; the eleventh lit is a level-up. It also tells the window manager after a run what
/// there is to show: level-ups to pay and whether a task was done.
/// </summary>
public class LevelWindow : Behaviour
{
    /// <summary>The time between two segments lighting.</summary>
    public const float SegmentStep = 0.1f;

    /// <summary>A bar filled after a skip, while the window is hidden, starts this long after.</summary>
    public const float HiddenDelay = 0.5f;

    public const int SegmentCount = 11;

    /// <summary>Mission levels gained and not yet paid out (3 coins each).</summary>
    public static int LevelUpCount;

    /// <summary>The bar has just filled.</summary>
    public static bool LevelIsUpNow;

    /// <summary>A mission task was completed or skipped since the missions window was last opened.</summary>
    public static bool somethingCompleded;

    static LevelWindow() => ProcessState.Track(static () =>
    {
        LevelUpCount = 0;
        LevelIsUpNow = false;
        somethingCompleded = false;
    });

    /// <summary>The bar's segments, 0 to 10; a window without them still counts its progress.</summary>
    public GameObject?[] segments = [];

    public int level;
    public int distance;
    public int coins;
    public readonly string[] lines = ["", "", ""];
    public readonly bool[] done = new bool[3];
    public int progress;

    /// <summary>Segments to light and segments lit.</summary>
    public int toLight;
    public int lit;

    /// <summary>A window joins the missions the first time it opens and keeps its lines from then on.</summary>
    protected override void OnEnable()
    {
        if (Achivments.main is { } missions && !missions.windows.Contains(this))
            missions.windows.Add(this);
        DisableProgres();
        UpdateNow();
    }

    protected override void OnDestroy() => Achivments.main?.windows.Remove(this);

    public void UpdateNow() => Achivments.main?.SetUIData();

    public void UpdateData(int distance, int coins, int level, string outputText_1, string outputText_2, string outputText_3,
        bool completed_1, bool completed_2, bool completed_3, int progress)
    {
        this.level = level;
        this.distance = distance;
        this.coins = coins;
        lines[0] = outputText_1;
        lines[1] = outputText_2;
        lines[2] = outputText_3;
        done[0] = completed_1;
        done[1] = completed_2;
        done[2] = completed_3;
        this.progress = progress;
        UpdateProgress(progress);
    }

    /// <summary>Lights p + 1 segments (none for 0): at once while the window is shown, after a skip half a second
    /// later.</summary>
    public void UpdateProgress(int p)
    {
        toLight = p == 0 ? 0 : Math.Min(p + 1, SegmentCount);
        CancelInvoke(nameof(LightNext));
        DisableProgres();
        if (toLight == 0)
            return;
        if (GameObject.ActiveInHierarchy)
            InvokeRepeating(nameof(LightNext), SegmentStep, SegmentStep);
        else if (Achivments.main is { taskSkiped: true })
            InvokeRepeating(nameof(LightNext), HiddenDelay, SegmentStep);
    }

    private void LightNext()
    {
        if (lit >= toLight)
        {
            CancelInvoke(nameof(LightNext));
            return;
        }
        if (lit < segments.Length)
            segments[lit]?.SetActive(true);
        lit++;
        if (lit == SegmentCount)
        {
            CancelInvoke(nameof(LightNext));
            LevelUpCount++;
            LevelIsUpNow = true;
            ShowLevelUp();
        }
    }

    public void ShowLevelUp()
    {
        var missions = Achivments.main;
        if (missions is null)
            return;
        missions.taskSkiped = false;
        missions.LevelIsUp = false;
        missions.LevelUp();
        missions.SetUIData();
        DisableProgres();
        missions.ReInit();
        SoundManager.main?.PlayNewLevel();
    }

    public void DisableProgres()
    {
        lit = 0;
        for (var i = 0; i < segments.Length; i++)
            segments[i]?.SetActive(false);
    }
}
