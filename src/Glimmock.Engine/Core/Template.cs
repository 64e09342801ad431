namespace Glimmock.Engine;

/// <summary>A named factory that builds a fresh object tree: "a copy of the template".</summary>
public sealed class Template(string name, Func<GameObject> build)
{
    public string Name { get; } = name;

    internal Func<GameObject> Build { get; } = build;

    public override string ToString() => Name;
}
