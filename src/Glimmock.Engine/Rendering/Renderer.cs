namespace Glimmock.Engine;

/// <summary>
/// Anything the host draws: a tint, a sorting order and a place in the runtime's list of live renderers.
/// A renderer is live while it is enabled and its object is active in the hierarchy; only live ones are drawn.
/// </summary>
public abstract class Renderer : Behaviour, IAlphaTarget, ISlotted
{
    private static long nextSequence;

    private GameRuntime? registeredIn;
    internal int RegistrySlot = -1;

    int ISlotted.Slot
    {
        get => RegistrySlot;
        set => RegistrySlot = value;
    }
    internal float SortZ;

    protected Renderer()
    {
        Sequence = ++nextSequence;
    }

    /// <summary>Tint with straight alpha; the host multiplies the art by it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The tint's alpha, so fades can drive any renderer.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Lower orders are drawn first (behind).</summary>
    public int SortingOrder { get; set; }

    /// <summary>Creation order; breaks ties so the draw order never flickers between frames.</summary>
    public long Sequence { get; }

    internal static void ResetSequence() => nextSequence = 0;

    internal override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        if (live)
            Register();
        else
            Unregister();
    }

    internal override void OnRemoved()
    {
        base.OnRemoved();
        Unregister();
    }

    private void Register()
    {
        if (registeredIn is not null)
            return;
        registeredIn = GameRuntime.Current;
        registeredIn.LiveRenderers.Add(this);
    }

    private void Unregister()
    {
        if (registeredIn is null)
            return;
        registeredIn.LiveRenderers.Remove(this);
        registeredIn = null;
    }
}
