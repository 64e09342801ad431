using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Ui;

/// <summary>
/// Turns the reference size the interface was laid out for into the size visible on this screen, in whole
/// interface units, drives its orthographic camera to match and tells its subscribers after every change. It
/// checks the screen when created, when the screen's size changes and before every read of its size, so a
/// component that reads it while fitting itself sees the new size whichever of the two heard of the change first.
/// </summary>
public class FlexibleCamera : ScreenFitter
{
    public enum FixedBy
    {
        Width = 0,
        Height = 1,
        Auto = 2,
    }

    /// <summary>The interface camera's adapter, once found.</summary>
    public static FlexibleCamera? uiCamera;

    /// <summary>Setting: which reference dimension is kept.</summary>
    public FixedBy fixedBy = FixedBy.Height;

    /// <summary>Setting: reference width, interface units.</summary>
    public int fixedWidth = 1136;

    /// <summary>Setting: reference height, interface units.</summary>
    public int fixedHeight = 640;

    /// <summary>Setting: computes sizes only, drives no camera.</summary>
    public bool fictive;

    /// <summary>Setting: this is the interface camera's adapter.</summary>
    public bool isUICamera;

    /// <summary>
    /// Setting: the narrowest width over height the view may have (0: no limit). A window narrower than that gets a
    /// band of this shape across its middle, with bars above and below, so a tall window shows as much of the
    /// world beside the hero as a wide one and the pinned pieces keep their room.
    /// </summary>
    public float narrowestAspect;

    /// <summary>The visible size last computed; read it through <see cref="width"/> and <see cref="height"/>.</summary>
    public int _width;
    public int _height;

    // The values the size was last computed for.
    private int _fixedWidth;
    private int _fixedHeight;
    private int lastWidth;
    private int lastHeight;
    private DeviceOrientation lastOrientation;
    private FixedBy _lastFixedBy;
    private float _narrowestAspect;
    private int viewPixelHeight;

    private Transform? cachedTransform;
    private Camera? cachedCamera;
    private bool checkedOnce;

    static FlexibleCamera() => ProcessState.Track(static () => uiCamera = null);

    /// <summary>Called after every recomputation of the size.</summary>
    public event Action? OnChangeSize;

    /// <summary>The adapter marked as the interface camera's: the shared one, or the first found among all adapters.</summary>
    public static FlexibleCamera? UICamera
    {
        get
        {
            if (uiCamera.Exists())
                return uiCamera;
            uiCamera = null;
            var all = GameObject.FindObjectsOfType<FlexibleCamera>(includeInactive: true);
            for (var i = 0; i < all.Count; i++)
            {
                if (all[i].isUICamera && !all[i].IsDestroyPending)
                {
                    uiCamera = all[i];
                    break;
                }
            }
            return uiCamera;
        }
    }

    /// <summary>Visible width in interface units.</summary>
    public int width
    {
        get
        {
            Check();
            return _width;
        }
    }

    /// <summary>Visible height in interface units.</summary>
    public int height
    {
        get
        {
            Check();
            return _height;
        }
    }

    protected override void Awake()
    {
        cachedTransform = Transform;
        cachedCamera = GetComponent<Camera>();
        if (isUICamera)
            uiCamera = this;
        if (!fictive && cachedCamera is not null)
            cachedCamera.Orthographic = true;
        FitToScreen();
    }

    protected override void Fit() => Check();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (uiCamera == this)
            uiCamera = null;
    }

    /// <summary>Screen pixels to interface units (0 on an axis the screen has no pixels on).</summary>
    public Vector2 ToAppCoord(Vector2 point)
    {
        Check();
        var sw = Screen.Width;
        var sh = Screen.Height;
        var vh = sh > 0 && viewPixelHeight > 0 ? viewPixelHeight : sh;
        return new Vector2(sw > 0 ? point.X * _width / sw : 0f, vh > 0 ? point.Y * _height / vh : 0f);
    }

    public void SetLocalPos(Vector3 position) => (cachedTransform ?? Transform).LocalPosition = position;

    /// <summary>Recomputes the size as <paramref name="rule"/> would give it, without making it the rule.</summary>
    public void FixedDimBy(FixedBy rule) => Recompute(rule);

    public void FireEventSize() => OnChangeSize?.Invoke();

    /// <summary>The visible size for a screen of <paramref name="sw"/> × <paramref name="sh"/> pixels, in whole units
    /// (divisions truncate); (0, 0) for an empty screen or an unknown rule.</summary>
    public static (int Width, int Height) VisibleSize(FixedBy rule, int fixedWidth, int fixedHeight, int sw, int sh)
    {
        if (sw <= 0 || sh <= 0)
            return (0, 0);
        switch (rule)
        {
            case FixedBy.Width:
                return (fixedWidth, Clamp((long)fixedWidth * sh / sw));
            case FixedBy.Height:
                return (Clamp((long)fixedHeight * sw / sh), fixedHeight);
            case FixedBy.Auto:
                return (double)sw / sh > (double)fixedWidth / fixedHeight
                    ? VisibleSize(FixedBy.Width, fixedWidth, fixedHeight, sw, sh)
                    : VisibleSize(FixedBy.Height, fixedWidth, fixedHeight, sw, sh);
            default:
                return (0, 0);
        }
    }

    /// <summary>The height in pixels of the band the view gets in a window of <paramref name="sw"/> × <paramref name="sh"/>:
    /// the whole window unless it is narrower than <paramref name="narrowest"/>.</summary>
    public static int ViewPixelHeight(float narrowest, int sw, int sh)
    {
        if (narrowest <= 0 || sw <= 0 || sh <= 0 || sw >= sh * narrowest)
            return sh;
        return Math.Clamp((int)MathF.Round(sw / narrowest), 1, sh);
    }

    private static int Clamp(long v) => (int)Math.Clamp(v, int.MinValue, int.MaxValue);

    private void Check()
    {
        var sw = Screen.Width;
        var sh = Screen.Height;
        var orientation = Screen.DeviceOrientation;
        if (checkedOnce && sw == lastWidth && sh == lastHeight && fixedBy == _lastFixedBy && orientation == lastOrientation
            && fixedWidth == _fixedWidth && fixedHeight == _fixedHeight && narrowestAspect == _narrowestAspect)
            return;
        checkedOnce = true;
        lastWidth = sw;
        lastHeight = sh;
        lastOrientation = orientation;
        _lastFixedBy = fixedBy;
        _fixedWidth = fixedWidth;
        _fixedHeight = fixedHeight;
        _narrowestAspect = narrowestAspect;
        Recompute(fixedBy);
    }

    private void Recompute(FixedBy rule)
    {
        // A minimised window has no size to adapt to: keep the last real one so nothing collapses to zero.
        var sw = Screen.Width;
        var sh = Screen.Height;
        if (sw <= 0 || sh <= 0)
            return;
        viewPixelHeight = ViewPixelHeight(narrowestAspect, sw, sh);
        (_width, _height) = VisibleSize(rule, fixedWidth, fixedHeight, sw, viewPixelHeight);
        if (!fictive && cachedCamera.Exists())
        {
            cachedCamera.OrthographicSize = _height / 2;
            if (narrowestAspect > 0)
            {
                var band = (float)viewPixelHeight / sh;
                cachedCamera.Rect = new Rect(0, (1 - band) / 2, 1, band);
            }
        }
        OnChangeSize?.Invoke();
    }
}
