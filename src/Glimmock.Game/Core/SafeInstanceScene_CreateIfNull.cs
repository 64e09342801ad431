using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>A scene's own singleton, made on demand on an object named after the type plus "_INSTANCE".
/// It goes with the scene; the next access after a scene change makes a new one.</summary>
public abstract class SafeInstanceScene_CreateIfNull<T> : Behaviour where T : SafeInstanceScene_CreateIfNull<T>, new()
{
    private static T? instance;

    static SafeInstanceScene_CreateIfNull() => ProcessState.Track(static () => instance = null);

    public static T Instance
    {
        get
        {
            if (!instance.Exists())
                instance = new GameObject(typeof(T).Name + "_INSTANCE").AddComponent<T>();
            return instance;
        }
    }

    /// <summary>The registered instance without making one.</summary>
    protected static T? Registered
    {
        get => instance.Exists() ? instance : null;
        set => instance = value;
    }
}
