namespace Glimmock.Engine;

/// <summary>
/// A scene object: a named node of the transform tree that carries components. New objects land at the root
/// of the current scene (or under <c>parent</c>). Components added while a scene builder or template runs
/// are woken (Awake, OnEnable) when the builder returns, so they see the settings the builder placed on them.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private string? name;
    private string baseName;
    private int number = -1;
    private bool activeSelf = true;
    private bool activeInHierarchy;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        this.name = name;
        baseName = name;
        var rt = GameRuntime.Current;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        Scene = rt.Scene;
        activeInHierarchy = true;
        if (parent is null)
            rt.Scene.AddRoot(this);
        else
            Transform.SetParent(parent);
        RefreshActiveInHierarchy();
    }

    public override string Name
    {
        // A numbered name is spelled out only when someone reads it: pooled objects are renamed on every reuse.
        get => name ??= baseName + "_" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        set
        {
            name = value;
            baseName = value;
            number = -1;
        }
    }

    /// <summary>Names the object <paramref name="baseName"/> + "_" + <paramref name="number"/> without building the text until it is read.</summary>
    public void SetNumberedName(string baseName, int number)
    {
        this.baseName = baseName;
        this.number = number;
        name = null;
    }

    /// <summary>The name without its number (the whole name when it has none).</summary>
    public string BaseName => baseName;

    /// <summary>Compares the name without spelling out a numbered one.</summary>
    public bool NameIs(string value)
    {
        if (name is not null || number < 0)
            return Name == value;
        var b = baseName.Length;
        if (value.Length <= b + 1 || value[b] != '_' || !value.AsSpan(0, b).SequenceEqual(baseName))
            return false;
        return int.TryParse(value.AsSpan(b + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)
            && n == number && value.Length - b - 1 == Digits(number);
    }

    private static int Digits(int n)
    {
        var d = 1;
        while (n >= 10)
        {
            n /= 10;
            d++;
        }
        return d;
    }

    public string Tag { get; set; } = "Untagged";

    /// <summary>0..31; colliders and cameras use it to decide who sees and touches whom.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;

    /// <summary>The template this object was built from, if any (what <see cref="Templates.Instantiate(GameObject, Transform?)"/> copies).</summary>
    public Template? SourceTemplate { get; internal set; }

    internal bool SurvivesSceneLoad { get; set; }

    internal List<Component> ComponentList => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var now = activeSelf && (parent is null || parent.GameObject.activeInHierarchy);
        if (now == activeInHierarchy)
            return;
        activeInHierarchy = now;
        GameRuntime.Current.OnActiveChanged(this, now);
        // By index: a callback above may have moved children around, and SetActive must not allocate.
        var kids = Transform.ChildList;
        for (var i = 0; i < kids.Count; i++)
            kids[i].GameObject.RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component whose settings are placed by <paramref name="configure"/> before it wakes.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var c = new T();
        using (GameRuntime.Current.BeginConstruction())
        {
            AddComponent(c);
            configure(c);
        }
        return c;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        if (component is Transform)
            throw new InvalidOperationException("a scene object has exactly one transform");
        component.Attach(this);
        components.Add(component);
        GameRuntime.Current.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating a new list.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                results.Add(t);
        }
    }

    /// <summary>This object first, then its descendants depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        }
        foreach (var child in Transform.ChildList)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>This object first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Calls the method named <paramref name="methodName"/> on every component of this object.</summary>
    public void SendMessage(string methodName, object? argument = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
        => MessageDispatcher.Send(this, methodName, argument, options);

    /// <summary>Whether a message of that name with an argument of <paramref name="argumentType"/> (null: none) has a receiver here, active or not.</summary>
    public bool HasReceiver(string methodName, Type? argumentType = null) => MessageDispatcher.HasReceiver(this, methodName, argumentType);

    /// <summary>The first object of that name that is active in the current scene (or among the surviving objects).</summary>
    public static GameObject? Find(string name) => GameRuntime.Current.FindObject(name, includeInactive: false);

    public static GameObject? FindIncludingInactive(string name) => GameRuntime.Current.FindObject(name, includeInactive: true);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var all = FindObjectsOfType<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GameRuntime.Current.CollectAll(list, includeInactive);
        return list;
    }
}
