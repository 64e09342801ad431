using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>
/// A singleton registered by its own scene object, when created or when activated while none is registered.
/// Access never makes one. A second one removes itself: its whole object when it carries nothing else.
/// </summary>
public abstract class MasterSingleton<T> : Behaviour where T : MasterSingleton<T>
{
    private static T? instance;
    private static bool applicationIsQuitting;

    static MasterSingleton() => ProcessState.Track(static () =>
    {
        instance = null;
        applicationIsQuitting = false;
    });

    public static T? Instance => instance.Exists() ? instance : null;

    public static bool HasInstance => instance.Exists();

    /// <summary>Set once the app has started quitting.</summary>
    public static bool IsQuitting => applicationIsQuitting;

    protected override void Awake() => Register();

    protected override void OnEnable()
    {
        if (!instance.Exists())
            Register();
    }

    protected override void OnApplicationQuit() => applicationIsQuitting = true;

    private void Register()
    {
        if (instance.Exists() && instance != this)
        {
            Log.Warning(string.Format("More than one singleton object of type {0} exists.", typeof(T).Name));
            // Only the transform and this component: nothing else on the object is worth keeping.
            if (GameObject.GetComponents<Component>().Length <= 2)
                Destroy(GameObject);
            else
                Destroy(this);
            return;
        }
        instance = (T)this;
    }
}
