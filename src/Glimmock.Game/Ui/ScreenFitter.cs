using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>
/// Base of the components that fit an object to the screen. Each says when it fits first (on Awake, Start or
/// OnEnable, by calling <see cref="FitToScreen"/>); from then on it fits again whenever the screen's size
/// changes while it is enabled, and on being enabled again when the size changed while it was not. One that fits
/// to an adapter's visible area rather than to the screen follows the adapter instead (<see cref="Follow"/>): the
/// adapter tells it of every change, the screen's among them, even while it is disabled.
/// </summary>
public abstract class ScreenFitter : Behaviour
{
    private Action? onScreenResized;
    private Action? onAdapterChanged;
    private FlexibleCamera? followed;
    private bool fitted;
    private bool listening;
    private int fittedWidth;
    private int fittedHeight;

    /// <summary>The adapter followed, if any.</summary>
    protected FlexibleCamera? Followed => followed;

    /// <summary>Fits to the screen and the adapters as they are now.</summary>
    protected abstract void Fit();

    /// <summary>Fits now and remembers the screen size it fitted for.</summary>
    protected void FitToScreen()
    {
        fitted = true;
        fittedWidth = Screen.Width;
        fittedHeight = Screen.Height;
        Listen();
        Fit();
    }

    /// <summary>Fits again on every change of <paramref name="adapter"/> (and lets go of the one followed before).</summary>
    protected void Follow(FlexibleCamera? adapter)
    {
        Unfollow();
        if (!adapter.Exists())
            return;
        followed = adapter;
        followed.OnChangeSize += onAdapterChanged ??= Fit;
    }

    protected override void OnEnable()
    {
        if (!fitted)
            return;
        Listen();
        RefitIfResized();
    }

    protected override void OnDisable()
    {
        if (!listening)
            return;
        listening = false;
        ScreenResized.Unsubscribe(onScreenResized!);
    }

    protected override void OnDestroy() => Unfollow();

    // Only what has fitted to the screen listens to it, and only while it is enabled.
    private void Listen()
    {
        if (listening || !IsLive)
            return;
        listening = true;
        ScreenResized.Subscribe(onScreenResized ??= RefitIfResized);
    }

    private void Unfollow()
    {
        if (followed is not null && onAdapterChanged is not null)
            followed.OnChangeSize -= onAdapterChanged;
        followed = null;
    }

    private void RefitIfResized()
    {
        if (fitted && (Screen.Width != fittedWidth || Screen.Height != fittedHeight))
            FitToScreen();
    }
}
