namespace Glimmock.Engine;

/// <summary>
/// Tells its listeners when <see cref="Screen.Width"/> or <see cref="Screen.Height"/> changed since the last
/// frame. The runtime checks at the start of every frame, before starts and fixed steps, so whatever fits itself
/// to the screen has done so before anything of that frame reads it.
/// <para>Listeners belong to the runtime that was current when they subscribed: once another runtime is current
/// (the next test), the old ones are dropped unheard. Listeners are called in the order they subscribed; one that
/// subscribes while the others are being told hears of the next change only.</para>
/// </summary>
public static class ScreenResized
{
    private static readonly List<Action?> listeners = new();
    private static GameRuntime? owner;
    private static int lastWidth;
    private static int lastHeight;
    private static bool raising;
    private static bool hasHoles;

    public static void Subscribe(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Own(GameRuntime.Current);
        listeners.Add(listener);
    }

    public static void Unsubscribe(Action listener)
    {
        if (owner != GameRuntime.Current)
            return;
        for (var i = 0; i < listeners.Count; i++)
        {
            if (!ReferenceEquals(listeners[i], listener))
                continue;
            // A listener may let go of itself or of another while they are being told: keep the places until then.
            if (raising)
            {
                listeners[i] = null;
                hasHoles = true;
            }
            else
                listeners.RemoveAt(i);
            return;
        }
    }

    /// <summary>Called by the runtime at the start of a frame.</summary>
    internal static void RaiseIfChanged(GameRuntime runtime)
    {
        Own(runtime);
        var w = runtime.ScreenWidth;
        var h = runtime.ScreenHeight;
        if (w == lastWidth && h == lastHeight)
            return;
        lastWidth = w;
        lastHeight = h;
        raising = true;
        try
        {
            var count = listeners.Count;
            for (var i = 0; i < count; i++)
            {
                var listener = listeners[i];
                if (listener is null)
                    continue;
                try
                {
                    listener();
                }
                catch (Exception e)
                {
                    runtime.ReportException(e, listener.Target as Behaviour, "OnScreenResized");
                }
            }
        }
        finally
        {
            raising = false;
            if (hasHoles)
            {
                listeners.RemoveAll(static l => l is null);
                hasHoles = false;
            }
        }
    }

    private static void Own(GameRuntime runtime)
    {
        if (owner == runtime)
            return;
        owner = runtime;
        listeners.Clear();
        hasHoles = false;
        lastWidth = runtime.ScreenWidth;
        lastHeight = runtime.ScreenHeight;
    }
}
