using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>
/// Pooled countdowns in game time for code that is not a scene component. Idle timers are reused rather
/// than one allocated per request; the pool only grows. The manager belongs to the scene that first used it.
/// </summary>
public class TimersManager : Behaviour
{
    internal static TimersManager? _instance;

    internal readonly ObjectsPool<BaseTimer> timersPool = new(2, static () => new BaseTimer());
    internal bool paused;

    public static TimersManager Instance
    {
        get
        {
            if (!_instance.Exists())
                _instance = new GameObject("TimerManager").AddComponent<TimersManager>();
            return _instance;
        }
    }

    /// <summary>Starts a free pool timer (or a new one when all are busy) with the callback.</summary>
    public static BaseTimer AddTimer(float time, Action callback)
    {
        var timer = Instance.timersPool.GetObjectFromPool();
        timer.Start(time, callback);
        return timer;
    }

    /// <summary>Starts a timer and answers a callback that pauses it.</summary>
    public static Action AddTimerAndReturnStopHandler(float time, Action callback) => AddTimer(time, callback).Pause;

    public static void TogglePauseState(bool pause) => Instance.paused = pause;

    /// <summary>Every timer stops where it is; no callback runs.</summary>
    public static void StopAllTimers()
    {
        var timers = Instance.timersPool.objectsList;
        for (var i = 0; i < timers.Count; i++)
            timers[i].Pause();
    }

    protected override void Awake()
    {
        if (_instance.Exists() && _instance != this)
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
    }

    protected override void Update()
    {
        if (paused)
            return;
        // Timers added by a callback during this pass start counting next frame.
        var timers = timersPool.objectsList;
        var count = timers.Count;
        for (var i = 0; i < count; i++)
            timers[i].Update();
    }
}
