using System.Collections.Concurrent;
using System.Reflection;

namespace Glimmock.Engine;

/// <summary>
/// Named-message delivery: calls the method of that name on every component of an object, in component order.
/// A method may take the message's argument (a text or a bool) or no parameter at all; disabled behaviours
/// receive messages too, inactive objects do not.
/// </summary>
internal static class MessageDispatcher
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> cache = new();
    private static readonly object?[] noArgs = Array.Empty<object?>();

    public static void Send(GameObject target, string methodName, object? argument, SendMessageOptions options)
    {
        var received = false;
        if (target.ActiveInHierarchy && !string.IsNullOrEmpty(methodName))
        {
            var list = target.ComponentList;
            var count = list.Count;
            for (var i = 0; i < count && i < list.Count; i++)
            {
                var c = list[i];
                if (c.IsDestroyed)
                    continue;
                var m = Find(c.GetType(), methodName, argument?.GetType());
                if (m is null)
                    continue;
                received = true;
                var args = m.GetParameters().Length == 0 ? noArgs : new[] { argument ?? DefaultFor(m.GetParameters()[0].ParameterType) };
                try
                {
                    var result = m.Invoke(c, args);
                    // A routine method reached by name starts as a routine, as it would if bound in the scene.
                    if (result is System.Collections.IEnumerator e && c is Behaviour b)
                        b.StartCoroutine(e);
                }
                catch (TargetInvocationException e) when (e.InnerException is not null)
                {
                    GameRuntime.Current.ReportException(e.InnerException, c as Behaviour, methodName);
                }
            }
        }
        if (!received && options == SendMessageOptions.RequireReceiver)
            Log.Error($"SendMessage {methodName} has no receiver! (object '{target.Name}')");
    }

    /// <summary>
    /// Whether some component of <paramref name="target"/> has a method a message of that name and argument type
    /// would reach, whatever the object's active state: what a builder or a test asks of a button's target.
    /// </summary>
    public static bool HasReceiver(GameObject target, string methodName, Type? argumentType)
    {
        if (string.IsNullOrEmpty(methodName))
            return false;
        var list = target.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].IsDestroyed && Find(list[i].GetType(), methodName, argumentType) is not null)
                return true;
        }
        return false;
    }

    private static MethodInfo? Find(Type type, string name, Type? argType)
        => cache.GetOrAdd((type, name, argType), static key => Lookup(key.Item1, key.Item2, key.Item3));

    private static MethodInfo? Lookup(Type type, string name, Type? argType)
    {
        MethodInfo? noParam = null;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition)
                    continue;
                var ps = m.GetParameters();
                if (ps.Length == 1 && (argType is null || ps[0].ParameterType.IsAssignableFrom(argType)))
                    return m;
                if (ps.Length == 0)
                    noParam ??= m;
            }
        }
        return noParam;
    }

    private static object? DefaultFor(Type t) => t.IsValueType ? Activator.CreateInstance(t) : null;
}
