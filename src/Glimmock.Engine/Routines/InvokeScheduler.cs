using System.Reflection;

namespace Glimmock.Engine;

/// <summary>
/// Delayed calls of a behaviour's own parameterless method by name, in game time. Due calls run at step 4 of
/// the frame, in the order they were scheduled. A destroyed behaviour's calls are dropped.
/// </summary>
public sealed class InvokeScheduler
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly GameRuntime rt;
    private readonly List<Entry> entries = new();
    private long passCounter;

    internal InvokeScheduler(GameRuntime rt) => this.rt = rt;

    public int Count => entries.Count;

    internal void Schedule(Behaviour owner, string methodName, float delay, float repeat)
    {
        var call = Resolve(owner, methodName);
        if (call is null)
        {
            Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        entries.Add(new Entry(owner, methodName, call, rt.GameTimeSeconds + Math.Max(0f, delay), repeat, passCounter));
    }

    internal void Cancel(Behaviour owner, string? methodName)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Owner == owner && (methodName is null || e.Method == methodName))
                entries.RemoveAt(i);
        }
    }

    internal bool IsScheduled(Behaviour owner, string? methodName)
    {
        foreach (var e in entries)
        {
            if (e.Owner == owner && (methodName is null || e.Method == methodName))
                return true;
        }
        return false;
    }

    internal void Clear() => entries.Clear();

    internal void RunDue()
    {
        var now = rt.GameTimeSeconds;
        var pass = ++passCounter;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Owner.IsDestroyed)
            {
                entries.RemoveAt(i--);
                continue;
            }
            // Calls scheduled (or repeated) during this very pass wait for the next frame.
            if (e.Pass == pass || e.Due > now + GameRuntime.TimeEpsilon)
                continue;
            if (e.Repeat > 0f)
                entries[i] = e with { Due = e.Due + e.Repeat, Pass = pass };
            else
                entries.RemoveAt(i--);
            try
            {
                e.Call();
            }
            catch (Exception ex)
            {
                rt.ReportException(ex, e.Owner, e.Method);
            }
            // The call may have cancelled entries before this one; find our place again.
            if (i >= entries.Count)
                break;
        }
    }

    private static Action? Resolve(Behaviour owner, string methodName)
    {
        owner.InvokeTargets ??= new Dictionary<string, Action>(StringComparer.Ordinal);
        if (owner.InvokeTargets.TryGetValue(methodName, out var cached))
            return cached;
        for (var t = owner.GetType(); t is not null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(methodName, Flags | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            if (m is null || m.ReturnType != typeof(void) && m.ReturnType != typeof(System.Collections.IEnumerator))
                continue;
            Action call;
            if (m.ReturnType == typeof(void))
                call = (Action)m.CreateDelegate(typeof(Action), owner);
            else
                call = StartsRoutine(owner, m);
            owner.InvokeTargets[methodName] = call;
            return call;
        }
        return null;
    }

    // Kept apart from Resolve: a lambda there would make every call of Resolve allocate its closure.
    private static Action StartsRoutine(Behaviour owner, MethodInfo m)
    {
        // A routine method invoked by name is started as a routine, as the game expects.
        var f = (Func<System.Collections.IEnumerator>)m.CreateDelegate(typeof(Func<System.Collections.IEnumerator>), owner);
        return () => owner.StartCoroutine(f());
    }

    private readonly record struct Entry(Behaviour Owner, string Method, Action Call, double Due, float Repeat, long Pass);
}
