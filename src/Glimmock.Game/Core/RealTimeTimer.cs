using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>A countdown in wall-clock time: it runs on while game time is frozen or the run is paused.</summary>
public class RealTimeTimer : BaseTimer
{
    protected float startTime;
    protected float endTime;

    public RealTimeTimer()
    {
    }

    public RealTimeTimer(float duration, bool start, Action? callback)
        : base(duration, false, callback)
    {
        if (start)
            Begin(duration);
    }

    public override float progress => (Now - startTime) / time;

    public override float timeLeft => endTime - Now;

    public override void Start(float t) => Begin(t);

    /// <summary>Ignores frame time: the timer ends when the wall clock passes its end.</summary>
    public override bool Update()
    {
        if (!active)
            return false;
        if (Now < endTime)
            return false;
        active = false;
        RunCallbacks();
        return true;
    }

    private static float Now => Time.RealtimeSinceStartup;

    private void Begin(float t)
    {
        active = true;
        time = t;
        startTime = Now;
        endTime = startTime + t;
    }
}
