using System.Numerics;
using Glimmock.Engine;

namespace Glimmock.Game.Run;

/// <summary>
/// What a crash feels like: the game camera shakes, the view flashes white for a few frames, sparks burst from
/// the hero. Each is brief, all of it over well before the save-me offer's countdown, and none of it touches the
/// run: the camera comes back to exactly where it stood.
/// </summary>
public class CrashFeedback : Behaviour
{
    public const float ShakeTime = 0.3f;
    public const float ShakeAmplitude = 9;
    public const float FlashTime = 0.1f;
    public const float FlashAlpha = 0.75f;
    public const int SparkCount = 36;

    /// <summary>The longest of the three: nothing of a crash shows after this long.</summary>
    public const float Length = ShakeTime;

    /// <summary>The game camera's transform, which the shake moves.</summary>
    public Transform? shaken;

    /// <summary>A white sprite over the whole view, off between crashes.</summary>
    public SpriteRenderer? flash;

    /// <summary>The spark burst, simulated in the world so the shake does not drag it.</summary>
    public ParticleEmitter? sparks;

    private Vector3 rest;
    private float shakeLeft;
    private float flashLeft;
    private int shakeStep;

    public bool IsPlaying => shakeLeft > 0 || flashLeft > 0;

    protected override void Awake()
    {
        if (flash is not null)
        {
            flash.Alpha = 0;
            flash.Enabled = false;
        }
    }

    /// <summary>A crash at a world point: where the sparks fly from.</summary>
    public void Play(Vector3 at)
    {
        if (shaken is not null && shakeLeft <= 0)
            rest = shaken.LocalPosition;
        shakeLeft = ShakeTime;
        flashLeft = FlashTime;
        shakeStep = 0;
        if (flash is not null)
        {
            flash.Enabled = true;
            flash.Alpha = FlashAlpha;
        }
        if (sparks is not null)
        {
            sparks.Transform.Position = new Vector3(at.X, at.Y, sparks.Transform.Position.Z);
            sparks.Emit(SparkCount);
        }
    }

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (flashLeft > 0)
        {
            flashLeft = MathF.Max(0, flashLeft - dt);
            if (flash is not null)
            {
                flash.Alpha = FlashAlpha * flashLeft / FlashTime;
                flash.Enabled = flashLeft > 0;
            }
        }
        if (shakeLeft > 0 && shaken is not null)
        {
            shakeLeft = MathF.Max(0, shakeLeft - dt);
            if (shakeLeft <= 0)
            {
                shaken.LocalPosition = rest;
                return;
            }
            // A jolt each frame, alternating sides and dying away: the same shake every time.
            shakeStep++;
            var fade = shakeLeft / ShakeTime;
            var a = ShakeAmplitude * fade * fade;
            var side = (shakeStep & 1) == 0 ? 1 : -1;
            var x = side * a * (0.6f + 0.4f * MathF.Sin(shakeStep * 2.3f));
            var y = a * 0.7f * MathF.Cos(shakeStep * 1.7f);
            shaken.LocalPosition = rest + new Vector3(x, y, 0);
        }
    }
}
