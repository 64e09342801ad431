/*
 * Fades a sprite in and out without end: Start draws a random alpha, goal and pace, then each
 * Update moves the alpha toward the goal and, on reaching it, draws a goal in the opposite band
 * and a new pace.
 */
using Glimmock.Engine;

namespace Glimmock.Game.World;

/// <summary>Eyes in the dark that slowly open and close, each at its own pace, never all together.</summary>
public class CemeteryEyes : Behaviour
{
    public SpriteRenderer? sprite;
    public float alphaGoal;

    /// <summary>Alpha change per second.</summary>
    public float speed;

    protected override void Start()
    {
        sprite ??= GetComponent<SpriteRenderer>();
        if (sprite is null)
            return;
        var r = GameRandom.Shared;
        var a = r.Range(0f, 1f);
        sprite.Color = Color.White.WithAlpha(a);
        // The first goal lies across the middle: a start at 0.7 fades to 0.2 or less, one at 0.3
        // rises to 0.6 or more.
        alphaGoal = a > 0.5f ? r.Range(0f, 0.2f) : r.Range(0.6f, 1f);
        speed = r.Range(0.1f, 1f);
    }

    protected override void Update()
    {
        if (sprite is null)
            return;
        var r = GameRandom.Shared;
        var a = sprite.Alpha;
        // No direction is stored; the side of the goal the alpha is on decides it, so the two goal
        // bands must not overlap.
        if (a < alphaGoal)
        {
            a += Time.DeltaTime * speed;
            if (a >= alphaGoal)
            {
                alphaGoal = r.Range(0f, 0.2f);
                speed = r.Range(0.1f, 1f);
            }
        }
        else
        {
            a -= Time.DeltaTime * speed;
            if (a <= alphaGoal)
            {
                alphaGoal = r.Range(0.6f, 1f);
                speed = r.Range(0.1f, 1f);
            }
        }
        sprite.Alpha = a;
    }
}
