/*
 * Requests made through EngineObject.Destroy wait in destroyQueue until DestroyQueued drains it,
 * in EndFrame and again during a scene load, while DestroyImmediate goes straight to DestroyNow.
 * Both routes lead to DestroyTree for a whole object and DestroyComponent for a single component.
 * Both methods return early on IsDestroyed, so a child queued after its parent is skipped when its
 * own turn comes.
 */
namespace Glimmock.Engine;

/// <summary>Destroying objects and components: at the end of the frame, children first, OnDisable before
/// OnDestroy.</summary>
public sealed partial class GameRuntime
{
    private readonly List<EngineObject> destroyQueue = new();

    internal void QueueDestroy(EngineObject obj) => destroyQueue.Add(obj);

    internal void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go:
                DestroyTree(go, detach: true);
                break;
            case Transform t:
                DestroyTree(t.GameObject, detach: true);
                break;
            case Component c:
                DestroyComponent(c);
                c.GameObject.ComponentList.Remove(c);
                break;
        }
    }

    private void DestroyQueued()
    {
        // Destroying can queue more destruction (OnDestroy destroying a sibling); run until quiet.
        for (var i = 0; i < destroyQueue.Count; i++)
            DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    /// <summary>
    /// Only the top of the tree passes detach as true; descendants stay linked to their destroyed
    /// parents, so unlinking does not disturb the child list being walked.
    /// </summary>
    private void DestroyTree(GameObject go, bool detach)
    {
        if (go.IsDestroyed)
            return;
        go.IsDestroyPending = true;
        var kids = go.Transform.ChildList;
        for (var i = kids.Count - 1; i >= 0; i--)
            DestroyTree(kids[i].GameObject, detach: false);
        var comps = go.ComponentList;
        for (var i = comps.Count - 1; i >= 0; i--)
            DestroyComponent(comps[i]);
        go.IsDestroyed = true;
        if (detach)
        {
            if (go.Transform.Parent is null)
            {
                go.Scene?.RemoveRoot(go);
                // A root that survived a scene load was moved here from its scene's root list.
                persistentRoots.Remove(go);
            }
            else
                go.Transform.DetachFromParentForDestroy();
        }
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        c.IsDestroyPending = true;
        if (c is Behaviour b)
        {
            // Dropping out of the frame first gives the behaviour its OnDisable before OnDestroy.
            if (b.Live)
                Sleep(b, stopRoutines: false);
            // Runs whether or not the behaviour was live, because one that was merely disabled can
            // still have routines running.
            Routines.StopAll(b);
            Invokes.Cancel(b, null);
            // A behaviour that never had its Awake gets no OnDestroy either.
            if (b.Awoken)
            {
                try
                {
                    b.CallOnDestroy();
                }
                catch (Exception e)
                {
                    ReportException(e, b, "OnDestroy");
                }
            }
        }
        c.IsDestroyed = true;
        c.OnRemoved();
    }
}
