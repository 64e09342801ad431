/*
 * Checks ObjectsPool, the scene-bound ObjectsPoolScene and the ObjectPoolManager that finds
 * objects by template name. A pool asks canBeUsed to learn which objects are free, so the tests
 * steer it from outside: Thing through its busy flag, Effect through the active state of its
 * object.
 */
using Glimmock.Engine;
using Glimmock.Game.Core;

namespace Glimmock.Game.Tests.Core;

public class PoolTests : GameTest
{
    private sealed class Thing : IPoolObject
    {
        public int Inits { get; private set; }

        public bool busy;

        public void Init() => Inits++;

        public bool canBeUsed => !busy;
    }

    /// <summary>A pooled effect: free while its object is switched off.</summary>
    private sealed class Effect : Behaviour, IPoolObject
    {
        public int Inits;

        public void Init() => Inits++;

        public bool canBeUsed => !GameObject.ActiveSelf;
    }

    /// <summary>
    /// The template is switched off so that its copies start out free, and its position lets a test
    /// see whether the local place is kept.
    /// </summary>
    private static Template EffectTemplate(string name) => Templates.Register(name, () =>
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new System.Numerics.Vector3(5, 6, 0);
        go.AddComponent<Effect>();
        go.SetActive(false);
        return go;
    });

    [Fact]
    public void A_pool_of_two_busy_objects_grows_by_one_and_hands_out_the_first_when_all_are_free()
    {
        var pool = new ObjectsPool<Thing>(2, () => new Thing());
        // The object must be busy before the next request, or that request would return it again.
        pool.GetObjectFromPool().busy = true;
        pool.GetObjectFromPool().busy = true;

        // Both objects are busy, so the pool appends a new one at index 2 and returns it.
        var third = pool.GetObjectFromPool();

        Assert.Equal(3, pool.Count);
        Assert.Same(pool.objectsList[2], third);
        Assert.All(pool.objectsList, t => Assert.Equal(1, t.Inits));

        pool.ExecuteOnAll(t => t.busy = false);
        Assert.Same(pool.objectsList[0], pool.GetObjectFromPool());
    }

    [Fact]
    public void The_pool_does_not_mark_what_it_hands_out()
    {
        var pool = new ObjectsPool<Thing>(1, () => new Thing());

        // An object stays free until something makes it busy, so repeated requests return the same
        // one and the pool does not grow.
        Assert.Same(pool.GetObjectFromPool(), pool.GetObjectFromPool());
        Assert.Equal(1, pool.Count);
    }

    [Fact]
    public void ExecuteOnAll_visits_busy_objects_too()
    {
        var pool = new ObjectsPool<Thing>(3, () => new Thing());
        pool.objectsList[1].busy = true;
        var visited = 0;

        pool.ExecuteOnAll(_ => visited++);

        Assert.Equal(3, visited);
    }

    [Fact]
    public void A_scene_pool_makes_copies_under_its_parent_in_their_local_place()
    {
        var parent = new GameObject("Effects");
        parent.Transform.LocalPosition = new System.Numerics.Vector3(100, 0, 0);
        var pool = new ObjectsPoolScene<Effect>(EffectTemplate("Spark"), parent.Transform, 2);

        var a = pool.GetObjectFromPool();
        // Activating the copy is what makes it busy. Without this the next request would return it
        // again.
        a.GameObject.SetActive(true);
        var b = pool.GetObjectFromPool();
        b.GameObject.SetActive(true);
        var c = pool.GetObjectFromPool();

        Assert.Equal(3, pool.objectsList.Count);
        Assert.NotSame(a, b);
        Assert.Same(parent.Transform, c.Transform.Parent);
        // The parent stands at x = 100, so a copy that kept its world position would have a local
        // x of 5 - 100 = -95.
        Assert.Equal(new System.Numerics.Vector3(5, 6, 0), c.Transform.LocalPosition);
        Assert.Equal(1, c.Inits);
    }

    [Fact]
    public void The_manager_serves_objects_by_template_name_and_nothing_for_unknown_names()
    {
        // No manager exists yet, and the static lookup answers null.
        Assert.Null(ObjectPoolManager.GetObjectByName("Spark"));

        var go = new GameObject("Pools");
        go.AddComponent<ObjectPoolManager>(m => m.objectsInPoolData =
        [
            new ObjectInPoolData(EffectTemplate("Spark"), 2),
            new ObjectInPoolData(EffectTemplate("Smoke"), 1),
        ]);

        var spark = ObjectPoolManager.GetObjectByName("Spark");
        Assert.IsType<Effect>(spark);
        Assert.Equal("Spark", ((Effect)spark!).GameObject.Name);
        Assert.Null(ObjectPoolManager.GetObjectByName("Fog"));
        // Two Spark and one Smoke. The objects looked up stayed switched off, so no pool had to
        // grow.
        Assert.Equal(3, ObjectPoolManager.instance!.objectsPool!.GetAllObjectsInPool().Count);
        var visited = 0;
        ObjectPoolManager.instance.objectsPool.ExecuteOnAll(_ => visited++);
        Assert.Equal(3, visited);
    }
}
