namespace Glimmock.Engine;

/// <summary>Rendering's share of the runtime: the registry of live renderers the host draws from.</summary>
public sealed partial class GameRuntime
{
    private readonly List<Renderer> liveRenderers = new();

    /// <summary>Live renderers in no particular order; <see cref="RenderQueue.Collect"/> sorts a copy.</summary>
    internal List<Renderer> LiveRenderers => liveRenderers;

    internal void AddLiveRenderer(Renderer r)
    {
        r.RegistrySlot = liveRenderers.Count;
        liveRenderers.Add(r);
    }

    internal void RemoveLiveRenderer(Renderer r)
    {
        var slot = r.RegistrySlot;
        if (slot < 0 || slot >= liveRenderers.Count || liveRenderers[slot] != r)
            return;
        // Swap with the last one: order does not matter here, the queue sorts anyway.
        var last = liveRenderers.Count - 1;
        var moved = liveRenderers[last];
        liveRenderers[slot] = moved;
        moved.RegistrySlot = slot;
        liveRenderers.RemoveAt(last);
        r.RegistrySlot = -1;
    }

    partial void ShutdownRendering()
    {
        for (var i = 0; i < liveRenderers.Count; i++)
            liveRenderers[i].RegistrySlot = -1;
        liveRenderers.Clear();
    }

    static partial void ResetRenderingStatics()
    {
        Renderer.ResetSequence();
        SpriteLibrary.Clear();
        TextMeasurement.Reset();
        ParticleEmitter.ResetStatics();
        Audio.ResetStatics();
    }
}
