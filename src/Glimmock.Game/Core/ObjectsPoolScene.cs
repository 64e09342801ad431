using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>
/// A pool of scene objects made from a template under one parent. The pooled component decides when it is
/// free (an effect player whose object is inactive, say).
/// </summary>
public class ObjectsPoolScene<T> where T : class, IPoolObject
{
    public readonly List<T> objectsList = new();
    protected readonly Template template;
    protected readonly Transform? parentTransf;

    public ObjectsPoolScene(Template template, Transform? parent, int startNumber)
    {
        this.template = template;
        parentTransf = parent;
        for (var n = 0; n < startNumber; n++)
            CreateNewObject();
    }

    public Template Template => template;

    public T GetObjectFromPool()
    {
        for (var i = 0; i < objectsList.Count; i++)
        {
            if (objectsList[i].canBeUsed)
                return objectsList[i];
        }
        return CreateNewObject();
    }

    /// <summary>A new copy of the template under the parent, in its local placement.</summary>
    public T CreateNewObject()
    {
        var go = Templates.Instantiate(template, parentTransf);
        var obj = go.GetComponent<T>()
            ?? throw new InvalidOperationException($"template '{template.Name}' has no {typeof(T).Name} to pool");
        obj.Init();
        objectsList.Add(obj);
        return obj;
    }

    public void ExecuteOnAll(Action<T> action)
    {
        for (var i = 0; i < objectsList.Count; i++)
            action(objectsList[i]);
    }
}
