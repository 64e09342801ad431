using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>A plain-object singleton: <typeparamref name="TImpl"/> is made with its default constructor on first access.</summary>
public abstract class AbstractSingleton<T, TImpl>
    where T : class
    where TImpl : T, new()
{
    private static T? instance;

    static AbstractSingleton() => ProcessState.Track(static () => instance = null);

    public static T Instance => instance ??= new TImpl();

    /// <summary>The concrete type's name.</summary>
    public string SingletonName => GetType().Name;
}
