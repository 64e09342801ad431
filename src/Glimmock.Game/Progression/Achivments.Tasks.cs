/*
 * Counts metres, detects finished tasks and builds the task lines of the missions. Kinds with a
 * non-zero target on the current level take the slots in enum order; skip flags and lines go by
 * slot, counters and targets by kind. During a run Update announces finished tasks and sets
 * LevelIsUp at the third. SetUIData works the done flags out again from counters and skips, then
 * hands lines and progress to the windows. SaveData, ReadData and ResetData store, restore and
 * clear the same counters.
 */
using Glimmock.Engine;
using Glimmock.Game.Run;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Progression;

public partial class Achivments
{
    /// <summary>The kinds of task, in the order they take the slots.</summary>
    public enum TaskKind { Meters, Coins, Battary, Obstacles, Taps }

    /// <summary>
    /// Must match the number of TaskKind members: KindIn stops here, so a kind beyond it would get
    /// no slot.
    /// </summary>
    private const int KindCount = 5;

    /// <summary>
    /// Indexed by the TaskKind value, so the order must follow the enum; the same holds for
    /// TutorialLabels.
    /// </summary>
    private static readonly string[] Labels = ["Meters: ", "Coins: ", "Battery: ", "Obstacles: ", "Taps: "];

    /// <summary>The lines while the tutorial runs: nothing counts yet.</summary>
    private static readonly string[] TutorialLabels = ["Meters:  0 / ", "Coins: 0 / ", "Battery: 0 / ", "Obstacles: 0 / ", "Taps: 0 /"];

    /// <summary>One metre a frame in which the whole-metre distance changed; then the tasks newly done.</summary>
    protected override void Update()
    {
        var rules = Logic.MAIN;
        if (rules is null || rules.distanceLenght == metersBuf)
            return;
        // Remembered before counting, so standing still adds nothing. A jump from 10 to 13 in one
        // frame adds 1, not 3.
        metersBuf = rules.distanceLenght;
        if (worked)
            meters++;
        if (Run.Game.instance is { TutorialCompleted: not 1 })
        {
            // Clears what was counted in memory; false leaves the stored counters unwritten. With
            // no Game instance the test above fails and counting goes on.
            ResetData(false);
            return;
        }
        CheckCompletedTasks();
        if (completedCounter >= 3)
        {
            // Zeroed and stored before the flag is set, so a restart of the game does not read
            // back a full count.
            completedCounter = 0;
            StoreCompletedCounter();
            LevelIsUp = true;
        }
    }

    private void CheckCompletedTasks()
    {
        if (LevelIsUp)
            return;
        CheckCompleted(TaskKind.Meters);
        CheckCompleted(TaskKind.Coins);
        CheckCompleted(TaskKind.Obstacles);
        CheckCompleted(TaskKind.Taps);
    }

    private void CheckCompleted(TaskKind kind)
    {
        var target = Target(kind);
        var counter = Counter(kind);
        // The zero target is tested first because such a kind has no slot. The done flag lets a
        // task be announced and counted only once, and a skipped slot is not announced at all.
        if (target == 0 || counter < target || KindCompleted(kind) || SlotSkipped(SlotOf(kind)))
            return;
        Log.Info("Unlocked! " + Labels[(int)kind] + counter + " of " + target);
        if (messageText is not null)
            messageText.Text = "Unlocked! <color=#ffffff>" + Labels[(int)kind] + counter + " of " + target + "</color>";
        messageObject?.SetActive(true);
        SoundManager.main?.PlayAchivment();
        // Drops the hide still pending from an earlier unlock. Otherwise a second task done 2
        // seconds after the first would lose its message after 1 second instead of 3.
        CancelInvoke(nameof(HideMessage));
        Invoke(nameof(HideMessage), UnlockedTime);
        SetKindCompleted(kind, true);
        LevelWindow.somethingCompleded = true;
        completedCounter++;
        StoreCompletedCounter();
    }

    private void HideMessage() => messageObject?.SetActive(false);

    /// <summary>
    /// Awake reads this value back, so tasks finished in earlier sessions still count towards the
    /// three.
    /// </summary>
    private void StoreCompletedCounter()
    {
        Core.SPlayerPrefs.SetInt(PREFS_COMPLETED_COUNTER, completedCounter, false);
        Core.SPlayerPrefs.Save();
    }

    /// <summary>Rebuilds the three task lines, their done flags and the progress, and fills every window.</summary>
    public void SetUIData()
    {
        level = currentLevel + 1;
        var tutorial = Run.Game.instance is { TutorialCompleted: not 1 };
        for (var slot = 1; slot <= 3; slot++)
        {
            var k = KindIn(slot);
            if (k < 0)
            {
                // A slot without a task gets target 0, which SetLine turns into an empty line that
                // is not done.
                SetLine(slot, TaskKind.Meters, 0, 0, false);
                continue;
            }
            var kind = (TaskKind)k;
            var target = Target(kind);
            var counter = Counter(kind);
            var skipped = SlotSkipped(slot);
            var done = skipped || counter >= target;
            tasksCompleted[slot - 1] = done;
            // The kind flags are not stored. After a restart they are set here from the restored
            // counters; without this the next run would announce and count an already finished
            // task again.
            if (done)
                SetKindCompleted(kind, true);
            // Capped at the target: 130 of 100 shows as 100 / 100, and so does a skipped task
            // standing at 20.
            var shown = skipped || counter > target ? target : counter;
            SetLine(slot, kind, tutorial ? -1 : shown, target, !tutorial && done);
        }
        if (!tutorial)
            levelProgress = Progress();
        UpdateWindows();
    }

    private void UpdateWindows()
    {
        // Without a run's rules object the windows get 0 for both best distance and balance.
        var best = Logic.MAIN is not null ? (int)Logic._bestDistance : 0;
        var balance = Logic.MAIN?._money ?? 0;
        for (var i = 0; i < windows.Count; i++)
            windows[i].UpdateData(best, balance, level, textOutput_1, textOutput_2, textOutput_3, completed_1, completed_2, completed_3, levelProgress);
    }

    /// <summary>0 to 10: four points for Meters, three for each other task, in steps as their counters near the
    /// targets; a skipped slot earns its points whole.</summary>
    public int Progress()
    {
        var progress = 0;
        for (var slot = 1; slot <= 3; slot++)
        {
            var k = KindIn(slot);
            // Skipped slots are left out here and paid below, so none is paid twice. Meters at 60
            // of 100 gives 2, a skipped slot 2 gives 3 and Taps at 40 of 100 gives 1: 6 in all.
            if (k < 0 || SlotSkipped(slot))
                continue;
            var kind = (TaskKind)k;
            progress += kind == TaskKind.Meters ? MetersPoints(Counter(kind), Target(kind)) : TaskPoints(Counter(kind), Target(kind));
        }
        if (task_skipped_1)
            progress += 4;
        if (task_skipped_2)
            progress += 3;
        if (task_skipped_3)
            progress += 3;
        return progress;
    }

    public static int MetersPoints(int counter, int target)
    {
        // Taking the finished case first also keeps a zero target out of the division. Of 200
        // metres, 50 and 100 give 1 point, 101 gives 2, 151 gives 3 and 200 gives 4.
        if (counter >= target)
            return 4;
        if (counter == 0)
            return 0;
        var r = (float)counter / target;
        return r > 0.75f ? 3 : r > 0.5f ? 2 : r >= 0.25f ? 1 : 0;
    }

    public static int TaskPoints(int counter, int target)
    {
        if (counter >= target)
            return 3;
        // Of 50 coins, 16 give 0 points, 17 give 1, 34 give 2 and the full 50 give 3.
        var r = (float)counter / target;
        return r > 0.66f ? 2 : r >= 0.33f ? 1 : 0;
    }

    /// <summary>The kind of task in slot <paramref name="slot"/> (1 to 3) on the current level, or −1 when fewer
    /// tasks than that are set.</summary>
    public int KindIn(int slot)
    {
        var taken = 0;
        for (var k = 0; k < KindCount; k++)
        {
            // The count rises only for kinds with a target, since && stops at a zero. With targets
            // for Meters, Obstacles and Taps only, slot 2 is Obstacles and slot 3 is Taps.
            if (Target((TaskKind)k) != 0 && ++taken == slot)
                return k;
        }
        return -1;
    }

    /// <summary>The slot, 1 to 3, the kind takes on the current level; 0 when the level has no such task.</summary>
    public int SlotOf(TaskKind kind)
    {
        if (Target(kind) == 0)
            return 0;
        // The inverse of KindIn: counts the kinds with a target up to and including this one. On a
        // level with more than three targets the result can pass 3, and SlotSkipped answers false
        // for it.
        var slot = 0;
        for (var k = 0; k <= (int)kind; k++)
        {
            if (Target((TaskKind)k) != 0)
                slot++;
        }
        return slot;
    }

    public int Target(TaskKind kind)
    {
        // Looked up through Current at each call, so a change of currentLevel takes effect at
        // once.
        var data = Current;
        return kind switch
        {
            TaskKind.Meters => data.meters,
            TaskKind.Coins => data.coins,
            TaskKind.Battary => data.battaryCharger,
            TaskKind.Obstacles => data.obstacles,
            _ => data.taps,
        };
    }

    public int Counter(TaskKind kind) => kind switch
    {
        TaskKind.Meters => meters,
        TaskKind.Coins => coins,
        TaskKind.Battary => battary,
        TaskKind.Obstacles => obstacles,
        _ => taps,
    };

    private bool KindCompleted(TaskKind kind) => kind switch
    {
        TaskKind.Meters => taskMetersCompleted,
        TaskKind.Coins => taskCoinsCompleted,
        TaskKind.Battary => taskBattaryCompleted,
        TaskKind.Obstacles => taskObstaclesCompleted,
        _ => taskTapsCompleted,
    };

    private void SetKindCompleted(TaskKind kind, bool value)
    {
        switch (kind)
        {
            case TaskKind.Meters: taskMetersCompleted = value; break;
            case TaskKind.Coins: taskCoinsCompleted = value; break;
            case TaskKind.Battary: taskBattaryCompleted = value; break;
            case TaskKind.Obstacles: taskObstaclesCompleted = value; break;
            default: taskTapsCompleted = value; break;
        }
    }

    public bool SlotSkipped(int slot) => slot switch
    {
        1 => task_skipped_1,
        2 => task_skipped_2,
        3 => task_skipped_3,
        _ => false,
    };

    /// <summary>What each slot's line was made from: the line is made again only when one of them changes, so
    /// opening a window on unchanged tasks makes no text. A shown value of −1 is the tutorial's line.</summary>
    private readonly (TaskKind kind, int shown, int target)[] lineKeys = [(TaskKind.Meters, 0, 0), (TaskKind.Meters, 0, 0), (TaskKind.Meters, 0, 0)];

    /// <summary>
    /// Starts from the slot's present text and replaces it only when the key differs. The initial
    /// keys have target 0, matching the initially empty lines.
    /// </summary>
    private void SetLine(int slot, TaskKind kind, int shown, int target, bool done)
    {
        var key = (kind, shown, target);
        var text = slot switch { 1 => textOutput_1, 2 => textOutput_2, _ => textOutput_3 };
        if (lineKeys[slot - 1] != key)
        {
            lineKeys[slot - 1] = key;
            // Target 0 wins over the tutorial's −1. Coins with 12 of 50 reads "Coins: 12 / 50";
            // with −1 it reads "Coins: 0 / 50".
            text = target == 0 ? "" : shown < 0 ? TutorialLabels[(int)kind] + target : Labels[(int)kind] + shown + " / " + target;
        }
        // The done flag is not part of the key, so it is written even when the text is reused.
        switch (slot)
        {
            case 1: textOutput_1 = text; completed_1 = done; break;
            case 2: textOutput_2 = text; completed_2 = done; break;
            default: textOutput_3 = text; completed_3 = done; break;
        }
    }
}
