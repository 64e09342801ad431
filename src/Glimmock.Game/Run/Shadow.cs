using Glimmock.Engine;

namespace Glimmock.Game.Run;

/// <summary>
/// The one-hit shield's look: a bubble round the hero that shows while the shield is up and blinks away when it is
/// spent. The blink is stepped by Update rather than a routine: shields come and go all run long, and a new
/// routine for each would leave garbage behind.
/// </summary>
public class Shadow : Behaviour
{
    public const int BlinkSteps = 8;
    public const float BlinkStepTime = 0.05f;

    public SpriteRenderer[] sprites = [];

    /// <summary>Alpha of the visible blink steps.</summary>
    public float alpha = 0.3f;

    public int lastState = -1;
    public int currentState;

    private bool blinking;
    private int blinkLeft;
    private double nextBlinkStep;

    protected override void Awake()
    {
        sprites = GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        // The figure is drawn in the frame it is made, before its first Update: it must already look its state.
        Refresh();
    }

    protected override void Update()
    {
        Refresh();
        // A step falls due as a wait of the same length would: within a microsecond of its time.
        if (blinking && Time.GameTimeAsDouble >= nextBlinkStep - 1e-6)
            BlinkStep();
    }

    private void Refresh()
    {
        currentState = Logic.hasDefence ? 1 : 0;
        if (currentState != lastState)
        {
            if (currentState == 1)
            {
                blinking = false;
                SetAlpha(1);
            }
            else if (lastState == -1)
                SetAlpha(0);
            else
            {
                blinking = true;
                blinkLeft = BlinkSteps;
                BlinkStep();
            }
        }
        lastState = currentState;
    }

    /// <summary>One of the blink's 8 steps, one every 0.05 s (invisible on odd counts left, faint on even ones), then invisible.</summary>
    private void BlinkStep()
    {
        if (blinkLeft == 0)
        {
            blinking = false;
            SetAlpha(0);
            return;
        }
        SetAlpha(blinkLeft % 2 == 1 ? 0 : alpha);
        blinkLeft--;
        nextBlinkStep = Time.GameTimeAsDouble + BlinkStepTime;
    }

    private void SetAlpha(float a)
    {
        for (var i = 0; i < sprites.Length; i++)
            sprites[i].Color = Color.White.WithAlpha(a);
    }
}
