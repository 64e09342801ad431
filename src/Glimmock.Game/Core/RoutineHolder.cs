using System.Collections;
using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>A host of its own for a routine, kept across scene loads, so nothing in the scene can stop it.</summary>
public class RoutineHolder<T> : Behaviour
{
    /// <summary>Makes a new host and starts the routine <paramref name="factory"/>(<paramref name="parameter"/>) on it.</summary>
    public static RoutineHolder<T> Create(Func<T, IEnumerator> factory, T parameter)
    {
        var host = new GameObject(nameof(RoutineHolder<T>));
        DontDestroyOnLoad(host);
        var holder = host.AddComponent<RoutineHolder<T>>();
        holder.RunRoutine(factory, parameter);
        return holder;
    }

    /// <summary>Starts one more routine on this host.</summary>
    public Routine RunRoutine(Func<T, IEnumerator> factory, T parameter) => StartCoroutine(factory(parameter));
}
