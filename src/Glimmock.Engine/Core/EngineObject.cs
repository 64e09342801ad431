namespace Glimmock.Engine;

/// <summary>Common base of scene objects and their components: a name and a destroyed state.</summary>
public abstract class EngineObject
{
    /// <summary>True once the object has been removed from the scene at the end of the frame of its destruction.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set by <see cref="Destroy"/>; the object lives on until the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public abstract string Name { get; set; }

    /// <summary>Destroys a scene object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyPending)
            return;
        obj.IsDestroyPending = true;
        GameRuntime.Current.QueueDestroy(obj);
    }

    /// <summary>Destroys at once; for pools and teardown, where waiting for the end of the frame is wrong.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        obj.IsDestroyPending = true;
        GameRuntime.Current.DestroyNow(obj);
    }

    /// <summary>Keeps a root object (and everything under it) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.Transform.Root.GameObject.SurvivesSceneLoad = true;

    public override string ToString() => $"{Name} ({GetType().Name})";
}
