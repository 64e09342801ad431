/*
 * Uses reflection to find which of three frame methods a behaviour type overrides, and caches the
 * answer per type so the lookup is not repeated for every instance.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Glimmock.Engine;

/// <summary>Which per-frame methods a behaviour type overrides, so the frame only calls what does something.</summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> cache = new();

    private BehaviourTypeInfo(Type t)
    {
        HasUpdate = Overrides(t, "Update");
        HasFixedUpdate = Overrides(t, "FixedUpdate");
        HasLateUpdate = Overrides(t, "LateUpdate");
    }

    public bool HasUpdate { get; }

    public bool HasFixedUpdate { get; }

    public bool HasLateUpdate { get; }

    public static BehaviourTypeInfo Of(Type t) => cache.GetOrAdd(t, static x => new BehaviourTypeInfo(x));

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, null, Type.EmptyTypes, null);
        // The base definition check rejects a same-named method that hides Behaviour's instead of
        // overriding it; the second rejects the inherited empty one. An override in an
        // intermediate base class counts.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
