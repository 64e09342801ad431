using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>One scene-object pool per template, looked up by the template's name.</summary>
public class MultipleObjectsPool
{
    public readonly Dictionary<string, ObjectsPoolScene<IPoolObject>> objectsPoolsMap = new(StringComparer.Ordinal);

    public MultipleObjectsPool(IPoolObjectData[] data, Transform? parent)
    {
        foreach (var entry in data)
            objectsPoolsMap[entry.template.Name] = new ObjectsPoolScene<IPoolObject>(entry.template, parent, entry.startCount);
    }

    /// <summary>A free object made from the named template, or none for an unknown name.</summary>
    public IPoolObject? GetObjectFromPoolByName(string name)
        => objectsPoolsMap.TryGetValue(name, out var pool) ? pool.GetObjectFromPool() : null;

    public List<IPoolObject> GetAllObjectsInPool()
    {
        var all = new List<IPoolObject>();
        foreach (var pool in objectsPoolsMap.Values)
            all.AddRange(pool.objectsList);
        return all;
    }

    public void ExecuteOnAll(Action<IPoolObject> action)
    {
        foreach (var pool in objectsPoolsMap.Values)
            pool.ExecuteOnAll(action);
    }
}
