namespace Glimmock.Engine;

/// <summary>The host's view of what to draw: the live renderers of some layers in back-to-front order.</summary>
public static class RenderQueue
{
    // One cached delegate: List.Sort with it allocates nothing, unlike an IComparer (which Sort wraps in a new delegate).
    private static readonly Comparison<Renderer> drawOrder = CompareDrawOrder;

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the live renderers whose object's layer is in
    /// <paramref name="layerMask"/>, sorted by sorting order, then farther (larger world z) first, then creation.
    /// </summary>
    public static void Collect(int layerMask, List<Renderer> into)
    {
        into.Clear();
        if (!GameRuntime.HasCurrent)
            return;
        var live = GameRuntime.Current.LiveRenderers;
        for (var i = 0; i < live.Count; i++)
        {
            var r = live[i];
            var layer = r.GameObject.Layer;
            if ((layerMask & (1 << layer)) == 0)
                continue;
            // Read once per frame here, so the sort compares plain numbers.
            r.SortZ = r.Transform.Position.Z;
            into.Add(r);
        }
        into.Sort(drawOrder);
    }

    /// <summary>How many renderers are live in the current runtime.</summary>
    public static int LiveCount => GameRuntime.HasCurrent ? GameRuntime.Current.LiveRenderers.Count : 0;

    private static int CompareDrawOrder(Renderer a, Renderer b)
    {
        if (a.SortingOrder != b.SortingOrder)
            return a.SortingOrder < b.SortingOrder ? -1 : 1;
        if (a.SortZ != b.SortZ)
            return a.SortZ > b.SortZ ? -1 : 1;
        return a.Sequence.CompareTo(b.Sequence);
    }
}
