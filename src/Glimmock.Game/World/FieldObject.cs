using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>
/// The root of a piece of field content made from a template. Content comes and goes every few seconds for as
/// long as the game runs, so it is pooled: "destroying" it hands it back to its pool, and "creating" one takes
/// a free copy when there is one. <see cref="generation"/> changes at both, so whoever keeps a reference can tell
/// the object it knew is gone.
/// </summary>
public class FieldObject : Behaviour
{
    public Template? template;
    public FieldPool? pool;
    public int generation;

    private Collider2D[] colliders = [];
    private IFieldReset[] resets = [];

    /// <summary>Whether the pool has it (it is free).</summary>
    public bool inPool;

    /// <summary>The root's scale as the template made it; placements flip from this, not from the last placement.</summary>
    public System.Numerics.Vector3 templateScale = System.Numerics.Vector3.One;

    /// <summary>Looks the parts up once: a copy keeps its tree for life.</summary>
    internal void Collect()
    {
        templateScale = Transform.LocalScale;
        colliders = GameObject.GetComponentsInChildren<Collider2D>(true);
        resets = GameObject.GetComponentsInChildren<IFieldReset>(true);
    }

    /// <summary>Back to a fresh copy's state: colliders on, every part re-armed.</summary>
    internal void Refresh()
    {
        for (var i = 0; i < colliders.Length; i++)
            colliders[i].Enabled = true;
        for (var i = 0; i < resets.Length; i++)
            resets[i].OnTaken();
    }

    /// <summary>A copy of the template under <paramref name="parent"/>, inactive, from the scene's pool when there is one.</summary>
    public static GameObject Spawn(Template template, Transform? parent)
    {
        var pool = PlayDirector.main?.pool;
        if (pool is not null)
            return pool.Take(template, parent);
        var go = Templates.Instantiate(template, parent);
        go.SetActive(false);
        return go;
    }

    /// <summary>A copy placed at a world point and switched on at once (flying effects).</summary>
    public static GameObject SpawnAt(Template template, Vector3 position, float rotation)
    {
        var go = Spawn(template, null);
        // Out of the pool's holder: a flying copy lives at the scene's root.
        go.Transform.SetParent(null);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        go.SetActive(true);
        return go;
    }

    /// <summary>Removes field content: back to its pool when it came from one, otherwise destroyed.</summary>
    public static void Release(GameObject? go)
    {
        if (!go.Exists())
            return;
        var field = go.GetComponent<FieldObject>();
        if (field?.pool is not null && !field.pool.IsGone)
            field.pool.Return(field);
        else if (field is null || !field.inPool)
            Destroy(go);
    }

    /// <summary>True while <paramref name="go"/> is still the life of the object that <paramref name="generation"/> was read in.</summary>
    public static bool Alive(GameObject? go, FieldObject? field, int generation)
        => go.Exists() && !go.IsDestroyPending && (field is null || field.generation == generation && !field.inPool);
}
