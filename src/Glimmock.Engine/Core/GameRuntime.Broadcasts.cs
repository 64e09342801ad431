namespace Glimmock.Engine;

/// <summary>What the host tells every live behaviour at once: the app paused or resumed, the app about to quit.</summary>
public sealed partial class GameRuntime
{
    private readonly List<Component> broadcastTargets = new();

    /// <summary>Tells every live behaviour that the app was paused or resumed.</summary>
    public void SetApplicationPaused(bool paused)
        => Broadcast(paused ? AppEvent.Paused : AppEvent.Resumed, nameof(Behaviour.OnApplicationPause));

    /// <summary>Tells every live behaviour that the app is about to quit; the host calls it before it stops stepping frames.</summary>
    public void NotifyApplicationQuit() => Broadcast(AppEvent.Quitting, nameof(Behaviour.OnApplicationQuit));

    private enum AppEvent
    {
        Paused,
        Resumed,
        Quitting,
    }

    private void Broadcast(AppEvent what, string callName)
    {
        broadcastTargets.Clear();
        CollectAll(broadcastTargets, includeInactive: false);
        foreach (var c in broadcastTargets)
        {
            if (c is not Behaviour b || !b.Live)
                continue;
            try
            {
                if (what == AppEvent.Quitting)
                    b.OnApplicationQuit();
                else
                    b.OnApplicationPause(what == AppEvent.Paused);
            }
            catch (Exception e)
            {
                ReportException(e, b, callName);
            }
        }
        broadcastTargets.Clear();
    }
}
