using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Ui.Windows;

/// <summary>
/// A modal window's animation. Activating the window's object opens it: a scaling window pulls the shared back
/// fade just behind itself and grows to its full scale; a fading window fades its own sprites and texts in.
/// <see cref="Deactive"/> closes it: it shrinks (or fades) away and ends by deactivating its object.
/// <para>The animations step once per frame from the frame of activation (or of the close) on, from this
/// component's own update, so opening and closing a window that has been shown once allocates nothing.
/// A close replaces an opening still under way, and the other way round.</para>
/// </summary>
public partial class UIWindow : Behaviour
{
    /// <summary>The depth every caller passes: leave the back fade where it is.</summary>
    public const float KeepBackFadeDepth = -555f;

    /// <summary>The name of the shared darkening sprite behind windows.</summary>
    public const string BackFadeName = "_BackFade";

    /// <summary>The name of a fading window's own darkening sprites, black up to <see cref="alpha"/>.</summary>
    public const string BackSpriteName = "back";

    /// <summary>Setting: never touch the back fade, and ignore <see cref="Deactive"/> (it only clears the pending window).</summary>
    public bool fadeOnly;

    /// <summary>Setting: fade the window's sprites and texts instead of scaling it.</summary>
    public bool fadeWindow;

    /// <summary>Setting: the scale's smoothing time in frames.</summary>
    public float resizeSpeed = 3f;

    public Vector3 originalSize = Vector3.One;

    /// <summary>The smoothing state of the scale; it carries over from one animation to the next.</summary>
    public Vector3 velocity;

    /// <summary>Setting: the highest alpha a fading window's "back" sprites reach.</summary>
    public float alpha = 1f;

    /// <summary>Given to the last <see cref="Deactive"/>: leave the back fade and the "back" sprites as they are.</summary>
    public bool fadedownback;

    /// <summary>Every sprite and text of a fading window, its own object's included, gathered when it is created.</summary>
    public List<SpriteRenderer> winSpriters = new();
    public List<TextLabel> winTexts = new();

    private Transform? _transform;
    private Motion motion;
    private int steppedFrame = -1;
    private Color fadeColor;

    static UIWindow() => ProcessState.Track(static () =>
    {
        backFade = null;
        backFadeTurn = 0;
    });

    private enum Motion
    {
        None,
        Grow,
        Shrink,
        FadeIn,
        FadeOut,
    }

    /// <summary>An animation is under way.</summary>
    public bool IsAnimating => motion != Motion.None;

    protected override void Awake()
    {
        FindBackFade();
        _transform = Transform;
        if (fadeWindow)
        {
            winSpriters.Clear();
            winTexts.Clear();
            winSpriters.AddRange(GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true));
            winTexts.AddRange(GameObject.GetComponentsInChildren<TextLabel>(includeInactive: true));
            var clear = new Color(1, 1, 1, 0);
            for (var i = 0; i < winSpriters.Count; i++)
                winSpriters[i].Color = clear;
            for (var i = 0; i < winTexts.Count; i++)
                winTexts[i].Color = clear;
        }
        else
        {
            originalSize = Vector3.One;
            _transform.LocalScale = Vector3.Zero;
        }
    }

    protected override void OnEnable()
    {
        if (fadeWindow)
        {
            Begin(Motion.FadeIn);
            return;
        }
        RaiseBackFade();
        Begin(Motion.Grow);
    }

    protected override void OnDisable() => motion = Motion.None;

    protected override void Update()
    {
        if (motion != Motion.None && steppedFrame != Time.FrameCount)
            Step();
    }

    /// <summary>
    /// Starts closing: clears the window manager's pending window; then, unless the window ignores closes or the
    /// scene is about to reload, fades it out, or lets the back fade lighten (or, with <paramref name="fadedownback"/>,
    /// moves it to depth <paramref name="posz"/> unless that is <see cref="KeepBackFadeDepth"/>) and shrinks it.
    /// </summary>
    public void Deactive(bool fadedownback, float posz)
    {
        var manager = UIManager.instance;
        if (manager is not null)
            manager.window = null;
        this.fadedownback = fadedownback;
        if (fadeOnly || UIManager.isLevelLoading)
            return;
        if (fadeWindow)
        {
            if (GameObject.ActiveInHierarchy)
                Begin(Motion.FadeOut);
            return;
        }
        if (!fadedownback)
            LowerBackFade();
        else if (posz != KeepBackFadeDepth)
            MoveBackFadeTo(posz);
        if (GameObject.ActiveInHierarchy)
            Begin(Motion.Shrink);
    }

    /// <summary>The first step runs now, like a routine's first stretch; the rest once per frame.</summary>
    private void Begin(Motion m)
    {
        motion = m;
        if (m == Motion.FadeIn)
            fadeColor = new Color(1, 1, 1, 0);
        else if (m == Motion.FadeOut)
            fadeColor = winSpriters.Count > 0 ? winSpriters[0].Color : Color.White;
        Step();
    }

    private void Step()
    {
        steppedFrame = Time.FrameCount;
        switch (motion)
        {
            case Motion.Grow:
                GrowStep();
                break;
            case Motion.Shrink:
                ShrinkStep();
                break;
            case Motion.FadeIn:
                FadeInStep();
                break;
            case Motion.FadeOut:
                FadeOutStep();
                break;
        }
    }
}
