namespace Glimmock.Game.Core;

/// <summary>
/// A pool of plain objects that hands out the first free one or grows by one. It never marks an object as
/// taken: the caller makes it busy (starts it) before the next request. Objects are never removed.
/// </summary>
public class ObjectsPool<T> where T : IPoolObject
{
    public readonly List<T> objectsList = new();
    protected readonly Func<T> createInstanceMethod;
    protected int count;
    protected int i;

    public ObjectsPool(int startNumber, Func<T> factory)
    {
        createInstanceMethod = factory;
        for (var n = 0; n < startNumber; n++)
            CreateNewObject();
    }

    /// <summary>Objects created so far.</summary>
    public int Count => count;

    public T GetObjectFromPool()
    {
        for (i = 0; i < objectsList.Count; i++)
        {
            if (objectsList[i].canBeUsed)
                return objectsList[i];
        }
        return CreateNewObject();
    }

    public T CreateNewObject()
    {
        count++;
        var obj = createInstanceMethod();
        obj.Init();
        objectsList.Add(obj);
        return obj;
    }

    /// <summary>Visits every object in order, free or busy.</summary>
    public void ExecuteOnAll(Action<T> action)
    {
        for (var n = 0; n < objectsList.Count; n++)
            action(objectsList[n]);
    }
}
