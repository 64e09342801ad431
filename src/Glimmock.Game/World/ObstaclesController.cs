/*
 * Turns a difficulty level into object counts and spawn weights, kept here and copied into the
 * static settings that PlayDirector's filling reads. Level changes go through SetDifficult and
 * Apply, and the distance check raises the level during a run. The director's filling code also
 * sets the one-at-a-time flags here, through main.
 */
using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>
/// The obstacle-count levels of the tutorial's generator and the tutorial's one-item-at-a-time flags: while a
/// tutorial coin, battery or slow-down is out on the field, the director places no other of its kind.
/// </summary>
public class ObstaclesController : Behaviour
{
    public static ObstaclesController? main;

    public int difficult;
    public int coinsCount;
    public int batteryCount;
    public int slowCount;

    public int MIN_OBJECTS = 2;
    public int MAX_OBJECTS = 6;
    public int W_BATTERY;
    public int W_COIN;
    public int W_SLOW20;
    public int W_SLOW80;
    public int W_SPIKE;
    public int W_SAW;

    /// <summary>
    /// Indexed by level. The distance check stops at level 3; the last pair needs a direct
    /// SetDifficult(4).
    /// </summary>
    private static readonly (int Min, int Max)[] levels = [(2, 6), (3, 9), (4, 10), (5, 11), (6, 13)];

    protected override void Awake() => main = this;

    public void SetDifficult(int level)
    {
        if (level < 0 || level >= levels.Length)
            return;
        difficult = level;
        Apply(levels[level].Min, levels[level].Max, 45, 45);
    }

    /// <summary>Levels only rise, and only once the tutorial is behind the player.</summary>
    public void ChangeObstaclesCountOnDistance()
    {
        if (Run.Game.instance is not { TutorialCompleted: 1 })
            return;
        // The fraction is cut off, so 500.9 still counts as 500 and level 1 starts at 501. A call
        // moves up one level at most: at 1400 from level 0, the first call gives 1 and the next
        // gives 2.
        var d = (int)(Run.Logic.MAIN?._distance ?? 0);
        if (d > 500 && difficult == 0)
        {
            SetDifficult(1);
            Log.Info("difficult 1");
        }
        else if (d > 1350 && difficult == 1)
        {
            SetDifficult(2);
            Log.Info("difficult 2");
        }
        else if (d > 1800 && difficult == 2)
        {
            SetDifficult(3);
            Log.Info("difficult 3");
        }
    }

    /// <summary>
    /// Uses level 0's counts with lower spike and saw weights, and leaves difficult unchanged.
    /// </summary>
    public void SetObstaclesAfterTutorial() => Apply(2, 6, 33, 33);

    public void InitStartObstacles() => Invoke(nameof(onStartObstacles), 0.1f);

    public void onStartObstacles() => SetDifficult(difficult);

    private void Apply(int min, int max, int spike, int saw)
    {
        MIN_OBJECTS = min;
        MAX_OBJECTS = max;
        W_BATTERY = 4;
        W_COIN = 1;
        W_SLOW20 = 4;
        W_SLOW80 = 2;
        W_SPIKE = spike;
        W_SAW = saw;
        PlayDirector.MIN_OBJECTS = min;
        PlayDirector.MAX_OBJECTS = max;
        PlayDirector.W_BATTERY = W_BATTERY;
        PlayDirector.W_COIN = W_COIN;
        PlayDirector.W_SLOW20 = W_SLOW20;
        PlayDirector.W_SLOW80 = W_SLOW80;
        PlayDirector.W_SPIKE = spike;
        PlayDirector.W_SAW = saw;
    }

    protected override void OnDestroy()
    {
        // These are static and outlive this object, so its values are cleared with it.
        PlayDirector.MIN_OBJECTS = 0;
        PlayDirector.MAX_OBJECTS = 0;
        PlayDirector.W_BATTERY = 0;
        PlayDirector.W_COIN = 0;
        PlayDirector.W_SLOW20 = 0;
        PlayDirector.W_SLOW80 = 0;
        PlayDirector.W_SPIKE = 0;
        PlayDirector.W_SAW = 0;
        if (main == this)
            main = null;
    }
}
