/*
 * A requested scene name waits until EndFrame, after that frame's destruction, and then goes to
 * LoadSceneImmediately, which moves surviving roots to persistentRoots and replaces the rest.
 */
namespace Glimmock.Engine;

/// <summary>Loading scenes: every root not marked to survive is destroyed and the scene's builder runs in a
/// construction scope.</summary>
public sealed partial class GameRuntime
{
    private readonly List<GameObject> persistentRoots = new();
    private string? pendingSceneLoad;

    /// <summary>Objects kept across scene loads.</summary>
    public IReadOnlyList<GameObject> PersistentRoots => persistentRoots;

    /// <summary>
    /// The last request in a frame wins: asking for A and then B loads only B.
    /// </summary>
    internal void RequestSceneLoad(string name) => pendingSceneLoad = name;

    internal void LoadSceneImmediately(string name)
    {
        // Looked up before anything is destroyed, so an unknown name leaves the current scene as
        // it was.
        var builder = SceneManager.GetBuilder(name);
        if (builder is null)
        {
            Log.Error($"Scene '{name}' couldn't be loaded: no such scene");
            return;
        }
        var old = Scene;
        // Copied because the loop removes roots from the list.
        var roots = old.RootList.ToArray();
        foreach (var root in roots)
        {
            if (root.SurvivesSceneLoad)
            {
                old.RemoveRoot(root);
                if (!persistentRoots.Contains(root))
                    persistentRoots.Add(root);
            }
            else
                DestroyTree(root, detach: true);
        }
        // Finishes destruction queued by OnDestroy callbacks before the new scene becomes current.
        DestroyQueued();
        Scene = new Scene(name);
        using (BeginConstruction())
            builder();
        SceneManager.RaiseLoaded(Scene);
    }
}
