/*
 * Walks the object trees depth first, the current scene's roots before the persistent ones.
 * FindObject stops at the first name match, while CollectAll gathers components through
 * CollectInChildren for type lookups and broadcasts. That order decides which object wins when
 * several match.
 */
namespace Glimmock.Engine;

/// <summary>Finding objects and components across the scene and the surviving roots.</summary>
public sealed partial class GameRuntime
{
    internal GameObject? FindObject(string name, bool includeInactive)
    {
        foreach (var root in Scene.RootList)
        {
            var hit = FindIn(root, name, includeInactive);
            if (hit is not null)
                return hit;
        }
        foreach (var root in persistentRoots)
        {
            var hit = FindIn(root, name, includeInactive);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name, bool includeInactive)
    {
        // Returning here skips the whole subtree, since nothing below an inactive object is active
        // in the hierarchy. Destroyed objects are skipped even when inactive ones are wanted.
        if (go.IsDestroyed || !includeInactive && !go.ActiveInHierarchy)
            return null;
        if (go.NameIs(name))
            return go;
        foreach (var child in go.Transform.ChildList)
        {
            var hit = FindIn(child.GameObject, name, includeInactive);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    /// <summary>
    /// Appends without clearing, so the caller passes an empty list, as Broadcast does by clearing
    /// its own first.
    /// </summary>
    internal void CollectAll<T>(List<T> into, bool includeInactive) where T : class
    {
        foreach (var root in Scene.RootList)
            root.CollectInChildren(into, includeInactive);
        foreach (var root in persistentRoots)
            root.CollectInChildren(into, includeInactive);
    }

    /// <summary>Every root object: the scene's, then the surviving ones.</summary>
    public void GetAllRoots(List<GameObject> into)
    {
        into.Clear();
        into.AddRange(Scene.RootList);
        into.AddRange(persistentRoots);
    }
}
