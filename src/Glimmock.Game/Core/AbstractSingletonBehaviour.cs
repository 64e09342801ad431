using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>A component singleton made on demand: a new object named after the type, made again if the old one was destroyed.</summary>
public abstract class AbstractSingletonBehaviour<T> : Behaviour where T : AbstractSingletonBehaviour<T>, new()
{
    private static T? instance;

    static AbstractSingletonBehaviour() => ProcessState.Track(static () => instance = null);

    public static T Instance
    {
        get
        {
            if (!instance.Exists())
                instance = new GameObject(typeof(T).Name).AddComponent<T>();
            return instance;
        }
    }

    public string SingletonName => GetType().Name;
}
