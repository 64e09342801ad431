namespace Glimmock.Engine;

/// <summary>Rendering's share of the runtime: the registry of live renderers the host draws from.</summary>
public sealed partial class GameRuntime
{
    /// <summary>Live renderers in no particular order; <see cref="RenderQueue.Collect"/> sorts a copy.</summary>
    internal SlotRegistry<Renderer> LiveRenderers { get; } = new();

    private void ClearRenderers() => LiveRenderers.Clear();
}
