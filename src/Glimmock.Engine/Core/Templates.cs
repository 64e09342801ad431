using System.Numerics;

namespace Glimmock.Engine;

/// <summary>The template registry and instantiation. Content code registers its templates at start-up.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Template> byName = new(StringComparer.Ordinal);

    public static Template Register(string name, Func<GameObject> build)
    {
        var t = new Template(name, build);
        byName[name] = t;
        return t;
    }

    public static Template? Get(string name) => byName.TryGetValue(name, out var t) ? t : null;

    public static bool Contains(string name) => byName.ContainsKey(name);

    /// <summary>The names of every registered template.</summary>
    public static IReadOnlyCollection<string> Names => byName.Keys;

    internal static void Clear() => byName.Clear();

    public static GameObject Instantiate(string name, Transform? parent = null)
        => Instantiate(Get(name) ?? throw new KeyNotFoundException($"no template named '{name}'"), parent);

    /// <summary>Builds the template under <paramref name="parent"/>, keeping its local placement; its
    /// behaviours wake once the whole tree exists.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) => Build(template, parent, null);

    /// <summary>As <see cref="Instantiate(Template, Transform)"/>, placed at the world <paramref name="position"/>
    /// before anything wakes.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Transform? parent = null) => Build(template, parent, position);

    private static GameObject Build(Template template, Transform? parent, Vector3? position)
    {
        GameObject go;
        using (GameRuntime.Current.BeginConstruction())
        {
            go = template.Build();
            go.SourceTemplate = template;
            if (parent is not null)
                go.Transform.SetParent(parent);
            if (position is { } at)
                go.Transform.Position = at;
        }
        return go;
    }

    /// <summary>A copy of an object that was built from a template: a fresh build of that template with the
    /// original's local placement and active state. Objects built by hand cannot be copied.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        var template = original.SourceTemplate
            ?? throw new InvalidOperationException($"'{original.Name}' was not built from a template and cannot be copied");
        var rt = GameRuntime.Current;
        GameObject go;
        using (rt.BeginConstruction())
        {
            go = template.Build();
            go.SourceTemplate = template;
            go.Name = original.Name;
            go.Transform.SetParent(parent ?? original.Transform.Parent);
            go.Transform.LocalPosition = original.Transform.LocalPosition;
            go.Transform.LocalScale = original.Transform.LocalScale;
            go.Transform.LocalRotation = original.Transform.LocalRotation;
            go.SetActive(original.ActiveSelf);
        }
        return go;
    }
}
