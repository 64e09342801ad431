using Glimmock.Game.Core;
using Glimmock.Game.Progression;
using Glimmock.Game.World;

namespace Glimmock.Game;

/// <summary>
/// Puts every static the game keeps back to its first-start value, as if the process had just started.
/// Tests call it after the engine's own reset. Each feature adds its statics here; generic types, whose
/// statics exist once per closed type, register their reset themselves through <see cref="Track"/>.
/// </summary>
public static class GameStatics
{
    private static readonly List<Action> tracked = new();

    /// <summary>Registers the reset of statics that only come into being at run time (one per closed generic type).</summary>
    public static void Track(Action reset)
    {
        lock (tracked)
            tracked.Add(reset);
    }

    public static void ResetAll()
    {
        BuildSettings.Reset();
        SPlayerPrefs.ResetStatics();
        SaveManager.Instance = null;
        BEvents.ResetStatics();
        TimersManager._instance = null;
        GlobalRoutineHost.instance = null;
        ObjectPoolManager.instance = null;

        Run.Game.enableUI = false;
        Bonus.tutorCoin = false;
        Bonus.tutorSlow = false;
        EnemyCollider.avoidedEnemy = 0;
        Achivments.main = null;

        Action[] resets;
        lock (tracked)
            resets = tracked.ToArray();
        foreach (var reset in resets)
            reset();
    }
}
