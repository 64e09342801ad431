using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>A scene's singleton that prefers the one placed in the scene; only one it had to make itself gets <see cref="Init"/>.</summary>
public abstract class SafeInstanceScene_FindBeforeCreate<T> : Behaviour where T : SafeInstanceScene_FindBeforeCreate<T>, new()
{
    private static T? instance;

    static SafeInstanceScene_FindBeforeCreate() => ProcessState.Track(static () => instance = null);

    public static T Instance
    {
        get
        {
            if (instance.Exists())
                return instance;
            instance = GameObject.FindObjectOfType<T>();
            if (instance is null)
            {
                instance = new GameObject(typeof(T).Name + "_INSTANCE").AddComponent<T>();
                instance.Init();
            }
            return instance;
        }
    }

    /// <summary>Set-up of an instance made on demand (a placed one has its settings from the scene).</summary>
    protected virtual void Init()
    {
    }
}
