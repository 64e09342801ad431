using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>The scene's shared pools of templated objects, filled from its settings when it is created.</summary>
public class ObjectPoolManager : Behaviour
{
    public static ObjectPoolManager? instance;

    /// <summary>Setting: the templates and how many of each to make up front.</summary>
    public ObjectInPoolData[] objectsInPoolData = Array.Empty<ObjectInPoolData>();

    public MultipleObjectsPool? objectsPool;

    protected override void Awake()
    {
        instance = this;
        Init();
    }

    public void Init() => objectsPool = new MultipleObjectsPool(objectsInPoolData, null);

    /// <summary>A free object of the named template; none without a manager or for an unknown name.</summary>
    public static IPoolObject? GetObjectByName(string name)
        => instance.Exists() ? instance.objectsPool?.GetObjectFromPoolByName(name) : null;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
