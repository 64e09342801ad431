/*
 * Hands out one shared T through Instance: the cached object while it exists, else one found among
 * the live objects, else a new one. The quit flag is tested before that and turns reads into null,
 * so callers must handle null. Cache, lock and flag are static in a generic class, so each T has
 * its own set.
 */
using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>
/// A lazily found-or-made singleton that survives scene loads. Once the app has started quitting it makes
/// nothing more: a singleton made while the scene is being torn down would be left behind as a ghost.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    private static readonly object _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;

    /// <summary>
    /// Runs once per T, before its statics are first used; the reset must clear the flag too, or
    /// Instance would keep returning null.
    /// </summary>
    static Singleton() => ProcessState.Track(static () =>
    {
        _instance = null;
        applicationIsQuitting = false;
    });

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Log.Warning("[Singleton] Instance '" + typeof(T) + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                if (!_instance.Exists())
                {
                    var found = GameObject.FindObjectsOfType<T>();
                    _instance = found.Count > 0 ? found[0] : null;
                    // With two found, the first is already cached, so later reads return it
                    // without a new search while it exists.
                    if (found.Count > 1)
                    {
                        Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
                        return _instance;
                    }
                    if (_instance is null)
                    {
                        var singleton = new GameObject("(singleton) " + typeof(T));
                        _instance = singleton.AddComponent<T>();
                        // Only an object made here is marked to outlive scene loads; a found one
                        // is left as it was.
                        DontDestroyOnLoad(singleton);
                        Log.Info("[Singleton] An instance of " + typeof(T) + " is needed in the scene, so '" + singleton.Name + "' was created with DontDestroyOnLoad.");
                    }
                    else
                        Log.Info("[Singleton] Using instance already created: " + _instance.GameObject.Name);
                }
                return _instance;
            }
        }
    }

    /// <summary>
    /// A subclass that overrides this must call the base, or its flag stays false and Instance can
    /// still create during quitting.
    /// </summary>
    protected override void OnApplicationQuit() => applicationIsQuitting = true;
}
