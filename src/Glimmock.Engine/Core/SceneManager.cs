namespace Glimmock.Engine;

/// <summary>Scenes are built by code: a registered builder makes the objects. Loading destroys every object
/// not marked to survive and runs the builder; a load asked for during a frame happens at its end.</summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);

    public static void Register(string name, Action builder) => builders[name] = builder;

    public static bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>The names of every registered scene.</summary>
    public static IReadOnlyCollection<string> Names => builders.Keys;

    internal static Action? GetBuilder(string name) => builders.TryGetValue(name, out var b) ? b : null;

    internal static void Clear() => builders.Clear();

    public static Scene ActiveScene => GameRuntime.Current.Scene;

    /// <summary>Raised after a scene has been built (and its objects woken).</summary>
    public static event Action<Scene>? SceneLoaded;

    internal static void RaiseLoaded(Scene s) => SceneLoaded?.Invoke(s);

    internal static void ClearEvents() => SceneLoaded = null;

    /// <summary>Loads the scene at the end of the current frame.</summary>
    public static void LoadScene(string name) => GameRuntime.Current.RequestSceneLoad(name);

    public static void ReloadCurrentScene() => LoadScene(ActiveScene.Name);

    /// <summary>Loads at once; for hosts and tests between frames.</summary>
    public static void LoadSceneNow(string name) => GameRuntime.Current.LoadSceneImmediately(name);
}
