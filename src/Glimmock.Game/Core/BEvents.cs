using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>
/// A per-frame chain of handlers, each owned by a component. The pass walks from the last pair to the first
/// and stops at the first handler that answers true (it has consumed the frame). Changes made during a pass
/// go to a copy of the list, made once per pass, and take effect in the next pass; pairs whose owner has been
/// destroyed drop out when the pass reaches them.
/// </summary>
public class BEvents : Behaviour
{
    internal static List<Pair> list = new();
    internal static BEvents? instance;

    /// <summary>A pass is running and <see cref="list"/> is the list it walks.</summary>
    internal static bool currentListInIteration;

    /// <summary>With <paramref name="append"/> the handler goes to the end (it runs first, the newest first);
    /// otherwise to the front (it runs last).</summary>
    public static void AddHandler(Component owner, Func<bool> handler, bool append)
    {
        if (!instance.Exists())
        {
            var host = new GameObject(nameof(BEvents));
            DontDestroyOnLoad(host);
            instance = host.AddComponent<BEvents>();
        }
        MakeListSafeToModify();
        var pair = new Pair(owner, handler);
        if (append)
            list.Add(pair);
        else
            list.Insert(0, pair);
    }

    public static void RemoveHandler(Component owner, Func<bool> handler)
    {
        MakeListSafeToModify();
        var index = list.IndexOf(new Pair(owner, handler));
        if (index >= 0)
            list.RemoveAt(index);
    }

    protected override void Update()
    {
        // A stray second host must not run the shared chain twice a frame.
        if (instance != this)
            return;
        currentListInIteration = true;
        var walking = list;
        try
        {
            for (var i = walking.Count - 1; i >= 0; i--)
            {
                var pair = walking[i];
                if (!pair.owner.Exists())
                {
                    RemoveHandler(pair.owner!, pair.handler);
                    continue;
                }
                if (pair.handler is not null && pair.handler())
                    break;
            }
        }
        finally
        {
            currentListInIteration = false;
        }
    }

    private static void MakeListSafeToModify()
    {
        if (!currentListInIteration)
            return;
        list = new List<Pair>(list);
        currentListInIteration = false;
    }

    internal static void ResetStatics()
    {
        list = new List<Pair>();
        instance = null;
        currentListInIteration = false;
    }

    internal readonly record struct Pair(Component? owner, Func<bool> handler);
}
