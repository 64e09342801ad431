using System.Numerics;
using Glimmock.Engine;
using Glimmock.Game.Ui;

namespace Glimmock.Game.Demo;

/// <summary>The rest of the welcome scene: the sky button, the swipe line, and texts that keep fitting the window's width.</summary>
public sealed class DemoController : Behaviour
{
    public const string SkyMessage = nameof(ChangeSky);

    /// <summary>Interface units kept free at each side of a fitted text.</summary>
    public const float Margin = 24f;

    private static readonly Color[] SkyTints =
    [
        Color.White,
        Color.FromHex("#c8b6ff"),
        Color.FromHex("#9fe3d0"),
        Color.FromHex("#ffc9a8"),
    ];

    private static readonly string[] SkyNames = ["night", "violet", "aurora", "dawn"];

    public FlexibleCamera? uiCamera;
    public SpriteRenderer? sky;
    public TextMeshSet[] fittedTexts = [];
    public TextMeshSet? swipeLine;
    public Transform? swipeHolder;

    private Action? onResize;
    private int skyIndex;

    public string LastSwipe { get; private set; } = "";

    protected override void Awake()
    {
        onResize = FitTexts;
        if (uiCamera is not null)
            uiCamera.OnChangeSize += onResize;
        FitTexts();
    }

    protected override void OnDestroy()
    {
        if (uiCamera is not null && onResize is not null)
            uiCamera.OnChangeSize -= onResize;
    }

    /// <summary>Bound by name on the sky button.</summary>
    public void ChangeSky()
    {
        skyIndex = (skyIndex + 1) % SkyTints.Length;
        if (sky is not null)
            sky.Color = SkyTints[skyIndex];
        Log.Info("Demo: the sky is " + SkyNames[skyIndex] + " now");
    }

    // Sent by the swipe area.
    public void SwipedLeft() => ShowSwipe("left");

    public void SwipedRight() => ShowSwipe("right");

    public void SwipedUp() => ShowSwipe("up");

    public void SwipedDown() => ShowSwipe("down");

    private void ShowSwipe(string direction)
    {
        LastSwipe = direction;
        if (swipeHolder is not null)
        {
            Tween.Kill(swipeHolder);
            swipeHolder.LocalScale = Vector3.One;
        }
        if (swipeLine is not null)
            swipeLine.text = "You swiped " + direction;
        if (swipeHolder is not null)
        {
            swipeHolder.LocalScale = new Vector3(1.25f, 1.25f, 1f);
            Tween.ScaleTo(swipeHolder, Vector3.One, 0.3f, Ease.OutBack);
        }
    }

    /// <summary>Each fitted text may use the visible width less the margins; on a narrow window it shrinks to stay whole.</summary>
    private void FitTexts()
    {
        if (!uiCamera.Exists())
            return;
        var room = MathF.Max(0f, uiCamera.width - 2f * Margin);
        for (var i = 0; i < fittedTexts.Length; i++)
        {
            var t = fittedTexts[i];
            if (!t.Exists())
                continue;
            t.restrictSize = new Vector2(room, t.restrictSize.Y);
            t.Fit();
        }
    }
}
