using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>
/// Updates registered plain objects every frame and drops each one as soon as it asks. Objects added during
/// a pass are updated in that same pass; removing one never skips the next.
/// </summary>
public class UpdatableHolder : SafeInstanceScene_CreateIfNull<UpdatableHolder>
{
    public readonly List<IUpdatable> updatableObjects = new();
    internal int i;
    internal int cachedCount;
    internal bool paused;

    public static void AddToUpdate(IUpdatable obj)
    {
        var holder = Instance;
        holder.updatableObjects.Add(obj);
        holder.cachedCount++;
    }

    public static void AddToUpdate(IUpdatable[] objects)
    {
        var holder = Instance;
        holder.updatableObjects.AddRange(objects);
        holder.cachedCount += objects.Length;
    }

    public static void ClearUpdatableObjects()
    {
        var holder = Instance;
        holder.updatableObjects.Clear();
        holder.cachedCount = 0;
    }

    public static void TogglePauseState(bool pause) => Instance.paused = pause;

    protected override void Awake()
    {
        var registered = Registered;
        if (registered is not null && registered != this)
        {
            Log.Warning("!!Duplicated UpdatableHolder DELETED!!");
            Destroy(GameObject);
            return;
        }
        Registered = this;
    }

    protected override void Update()
    {
        if (paused)
            return;
        // cachedCount is read again every step: objects added by an update join this pass.
        for (i = 0; i < cachedCount; i++)
        {
            updatableObjects[i].Update();
            if (i < updatableObjects.Count && updatableObjects[i].canBeRemovedFromUpdate)
            {
                updatableObjects.RemoveAt(i);
                i--;
                cachedCount--;
            }
        }
    }
}
