using System.Collections;
using Glimmock.Engine;

namespace Glimmock.Game.Run;

/// <summary>The one-hit shield's look: a bubble round the hero that shows while the shield is up and blinks away when it is spent.</summary>
public class Shadow : Behaviour
{
    public const int BlinkSteps = 8;
    public const float BlinkStepTime = 0.05f;

    public SpriteRenderer[] sprites = [];

    /// <summary>Alpha of the visible blink steps.</summary>
    public float alpha = 0.3f;

    public int lastState = -1;
    public int currentState;

    private static readonly WaitForSeconds blinkWait = new(BlinkStepTime);
    private Routine? blink;

    protected override void Awake() => sprites = GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);

    protected override void Update()
    {
        currentState = Logic.hasDefence ? 1 : 0;
        if (currentState != lastState)
        {
            if (currentState == 1)
            {
                StopCoroutine(blink);
                blink = null;
                SetAlpha(1);
            }
            else if (lastState == -1)
                SetAlpha(0);
            else
                blink = StartCoroutine(Blink());
        }
        lastState = currentState;
    }

    private IEnumerator Blink()
    {
        for (var left = BlinkSteps; left > 0; left--)
        {
            SetAlpha(left % 2 == 1 ? 0 : alpha);
            yield return blinkWait;
        }
        SetAlpha(0);
    }

    private void SetAlpha(float a)
    {
        for (var i = 0; i < sprites.Length; i++)
            sprites[i].Color = Color.White.WithAlpha(a);
    }
}
