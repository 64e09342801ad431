using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>
/// A countdown in game time. Idle (inactive, free for the pool), running, paused (inactive, not finished) or
/// finished (inactive, <see cref="timer"/> at or past <see cref="time"/>).
/// </summary>
public class BaseTimer : IPoolObject
{
    protected float timer;
    protected float time;
    protected List<Action>? callBack;
    protected bool active;

    public BaseTimer()
    {
    }

    public BaseTimer(float duration, bool start, Action? callback)
    {
        time = duration;
        active = start;
        if (callback is not null)
            callBack = new List<Action> { callback };
    }

    public float getTime => time;

    public bool isActive => active;

    public virtual void Init()
    {
    }

    public virtual bool canBeUsed => !active;

    public virtual float progress => timer / time;

    public virtual float timeLeft => time - timer;

    /// <summary>Runs again from zero with the current duration.</summary>
    public virtual void Start() => Start(time);

    public virtual void Start(float t)
    {
        timer = 0f;
        time = t;
        active = true;
    }

    /// <summary>Advances by this frame's game time.</summary>
    public virtual bool Update() => Update(Time.DeltaTime);

    /// <summary>True when the timer finished in this call and its callbacks did not start it again.</summary>
    public virtual bool Update(float timeDelta)
    {
        if (!active)
            return false;
        timer += timeDelta;
        if (timer < time)
            return false;
        active = false;
        if (callBack is null || callBack.Count == 0)
            return true;
        RunCallbacks();
        return !active;
    }

    /// <summary>Replaces the callbacks with <paramref name="callback"/>, then starts.</summary>
    public void Start(float t, Action callback)
    {
        if (callBack is null)
            callBack = new List<Action>(1);
        else
            callBack.Clear();
        callBack.Add(callback);
        Start(t);
    }

    public void AddCallback(Action callback) => (callBack ??= new List<Action>(1)).Add(callback);

    public void Pause() => active = false;

    public void Resume() => active = true;

    protected void RunCallbacks()
    {
        if (callBack is null)
            return;
        // By index: a callback may restart the timer with a new callback, which replaces the list's contents.
        for (var i = 0; i < callBack.Count; i++)
            callBack[i]();
    }
}
