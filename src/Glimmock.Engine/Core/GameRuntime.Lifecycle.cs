namespace Glimmock.Engine;

/// <summary>How components wake, come alive, start and drop out of the frame (the order is documented on
/// <see cref="Behaviour"/>).</summary>
public sealed partial class GameRuntime
{
    private readonly UpdateList updaters = new(UpdatePhase.Update);
    private readonly UpdateList fixedUpdaters = new(UpdatePhase.Fixed);
    private readonly UpdateList lateUpdaters = new(UpdatePhase.Late);
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<Component> pendingWake = new();
    private int constructionDepth;
    private readonly List<int> scopeStarts = new();

    /// <summary>While a construction scope is open, new components wait to wake until it closes, so a builder
    /// can place their settings and wire references first.</summary>
    public ConstructionScope BeginConstruction()
    {
        // An outermost scope opened while another one's components are waking (an Awake adding a configured
        // component) owns only what is added from here on.
        if (constructionDepth++ == 0)
            scopeStarts.Add(pendingWake.Count);
        return new ConstructionScope(this);
    }

    internal void EndConstruction()
    {
        if (--constructionDepth > 0)
            return;
        var from = scopeStarts[^1];
        scopeStarts.RemoveAt(scopeStarts.Count - 1);
        // Waking can build more objects (a behaviour making its pool), which then wake in the same pass; a scope
        // that opens and closes inside a wake takes its own components out of the list as it closes.
        for (var i = from; i < pendingWake.Count; i++)
        {
            var c = pendingWake[i];
            if (c is Behaviour b)
            {
                b.WakeDeferred = false;
                if (!b.IsDestroyed && b.GameObject.ActiveInHierarchy)
                    Wake(b);
            }
            else if (!c.IsDestroyed)
                c.OnLiveChanged(c.GameObject.ActiveInHierarchy);
        }
        pendingWake.RemoveRange(from, pendingWake.Count - from);
    }

    internal void OnComponentAdded(Component c)
    {
        if (constructionDepth > 0)
        {
            if (c is Behaviour b)
                b.WakeDeferred = true;
            pendingWake.Add(c);
            return;
        }
        if (c is Behaviour behaviour)
        {
            if (behaviour.GameObject.ActiveInHierarchy)
                Wake(behaviour);
        }
        else
            c.OnLiveChanged(c.GameObject.ActiveInHierarchy);
    }

    internal void OnActiveChanged(GameObject go, bool active)
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed)
                continue;
            if (c is Behaviour b)
            {
                if (b.WakeDeferred)
                    continue;
                if (active && !b.Awoken)
                    Wake(b);
                else
                    RefreshLive(b);
            }
            else
                c.OnLiveChanged(active);
        }
    }

    private void Wake(Behaviour b)
    {
        if (!b.Awoken)
        {
            b.Awoken = true;
            try
            {
                b.CallAwake();
            }
            catch (Exception e)
            {
                ReportException(e, b, "Awake");
            }
        }
        RefreshLive(b);
    }

    /// <summary>Brings the behaviour into the frame or takes it out, as its flags and its object now say.</summary>
    internal void RefreshLive(Behaviour b)
    {
        var shouldLive = b.Awoken && b.Enabled && !b.IsDestroyed && b.GameObject.ActiveInHierarchy;
        if (shouldLive == b.Live)
            return;
        if (!shouldLive)
        {
            // Routines end with the object's deactivation, not with the behaviour's own disabling.
            Sleep(b, stopRoutines: !b.GameObject.ActiveInHierarchy || b.IsDestroyPending);
            return;
        }
        b.Live = true;
        var overrides = BehaviourTypeInfo.Of(b.GetType());
        if (overrides.HasUpdate)
            updaters.Add(b);
        if (overrides.HasFixedUpdate)
            fixedUpdaters.Add(b);
        if (overrides.HasLateUpdate)
            lateUpdaters.Add(b);
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            pendingStarts.Add(b);
        }
        b.OnLiveChanged(true);
        try
        {
            b.CallOnEnable();
        }
        catch (Exception e)
        {
            ReportException(e, b, "OnEnable");
        }
    }

    /// <summary>Takes a live behaviour out of the frame and gives it its OnDisable.</summary>
    private void Sleep(Behaviour b, bool stopRoutines)
    {
        b.Live = false;
        updaters.Remove(b);
        fixedUpdaters.Remove(b);
        lateUpdaters.Remove(b);
        if (stopRoutines)
            Routines.StopAll(b);
        b.OnLiveChanged(false);
        try
        {
            b.CallOnDisable();
        }
        catch (Exception e)
        {
            ReportException(e, b, "OnDisable");
        }
    }

    private void RunStarts()
    {
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var b = pendingStarts[i];
            b.StartQueued = false;
            if (!b.Live || b.Started)
                continue;
            b.Started = true;
            try
            {
                b.CallStart();
            }
            catch (Exception e)
            {
                ReportException(e, b, "Start");
            }
        }
        pendingStarts.Clear();
    }

    internal void ReportException(Exception e, Behaviour? where, string what)
    {
        if (RethrowExceptions)
            throw new InvalidOperationException($"{where?.GetType().Name ?? "engine"}.{what} failed: {e.Message}", e);
        Log.Error($"{where?.GetType().Name ?? "engine"}.{what}: {e}");
    }
}
