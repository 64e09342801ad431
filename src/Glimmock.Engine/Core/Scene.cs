/*
 * Holds the top-level objects of a scene as an ordered list, which Transform.SetParent updates
 * when an object gains or loses its parent.
 */
namespace Glimmock.Engine;

/// <summary>The root objects of one loaded scene, in creation order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<GameObject> Roots => roots;

    internal List<GameObject> RootList => roots;

    internal void AddRoot(GameObject go)
    {
        go.Scene = this;
        // An object already listed keeps its place.
        if (!roots.Contains(go))
            roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int IndexOfRoot(GameObject go) => roots.IndexOf(go);
}
