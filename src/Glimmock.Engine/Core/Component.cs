namespace Glimmock.Engine;

/// <summary>Anything attached to a scene object. Components know their object; the object owns them.</summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => gameObject?.Name ?? GetType().Name;
        set => GameObject.Name = value;
    }

    public string Tag => GameObject.Tag;

    internal void Attach(GameObject owner) => gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public void SendMessage(string methodName, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
        => GameObject.SendMessage(methodName, argument, options);

    /// <summary>Called by the engine whenever the component starts or stops taking part in the frame
    /// (enabled and its object active in the hierarchy). Engine components register themselves here.</summary>
    internal virtual void OnLiveChanged(bool live)
    {
    }

    /// <summary>True while the component is enabled and its object is active in the hierarchy.</summary>
    public virtual bool IsLive => gameObject is { ActiveInHierarchy: true } && !IsDestroyed;

    /// <summary>The engine's teardown hook, after the game's own destroy callback.</summary>
    internal virtual void OnRemoved()
    {
    }
}
