using System.Numerics;

namespace Glimmock.Engine;

/// <summary>
/// A change of a transform's scale or position over time: it waits <see cref="Delay"/> seconds, then goes from
/// where the transform is at that moment to <see cref="To"/> in <see cref="Duration"/> seconds along
/// <see cref="Ease"/>, and calls its completion callback once it is there. Tweens run on game time, stepped once
/// per frame after LateUpdate's game code by a driver object that survives scene loads; the first step comes the
/// frame after the tween was made. A tween whose object is destroyed stops without its callback.
/// </summary>
public sealed class Tween
{
    // Frame times are floats; without this a 0.1 s tween at 0.02 s frames would need a sixth frame.
    private const double TimeEpsilon = 1e-6;

    private double elapsed;
    private bool begun;
    private Vector3 from;

    private Tween(TweenKind kind, Transform target, Vector3 to, float duration, Ease ease, float delay, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(target);
        Kind = kind;
        Target = target;
        To = to;
        Duration = float.IsFinite(duration) ? MathF.Max(0f, duration) : 0f;
        Delay = float.IsFinite(delay) ? MathF.Max(0f, delay) : 0f;
        Ease = ease;
        OnComplete = onComplete;
        CreatedFrame = GameRuntime.Current.FrameCount;
    }

    public TweenKind Kind { get; }

    public Transform Target { get; }

    public Vector3 To { get; }

    public float Duration { get; }

    public float Delay { get; }

    public Ease Ease { get; }

    /// <summary>Called once when the tween reaches its end (not when it is killed or its object dies).</summary>
    public Action? OnComplete { get; set; }

    /// <summary>Still waiting or moving.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Reached its end and called its callback.</summary>
    public bool IsComplete { get; private set; }

    internal int CreatedFrame { get; }

    /// <summary>Scales <paramref name="target"/> (its local scale) to <paramref name="to"/>.</summary>
    public static Tween ScaleTo(Transform target, Vector3 to, float duration, Ease ease = Ease.Linear, float delay = 0f, Action? onComplete = null)
        => Start(new Tween(TweenKind.LocalScale, target, to, duration, ease, delay, onComplete));

    /// <summary>Moves <paramref name="target"/> to the world position <paramref name="to"/>.</summary>
    public static Tween MoveTo(Transform target, Vector3 to, float duration, Ease ease = Ease.Linear, float delay = 0f, Action? onComplete = null)
        => Start(new Tween(TweenKind.WorldPosition, target, to, duration, ease, delay, onComplete));

    /// <summary>Moves <paramref name="target"/> to the local position <paramref name="to"/>.</summary>
    public static Tween MoveLocalTo(Transform target, Vector3 to, float duration, Ease ease = Ease.Linear, float delay = 0f, Action? onComplete = null)
        => Start(new Tween(TweenKind.LocalPosition, target, to, duration, ease, delay, onComplete));

    /// <summary>Stops every tween of <paramref name="target"/>; with <paramref name="complete"/> each first jumps to
    /// its end and calls its callback. Returns how many were stopped.</summary>
    public static int Kill(Transform target, bool complete = false)
        => TweenDriver.Existing?.Kill(target, complete) ?? 0;

    public static bool IsTweening(Transform target) => TweenDriver.Existing?.IsTweening(target) ?? false;

    /// <summary>Tweens that are still running in the current runtime.</summary>
    public static int ActiveCount => TweenDriver.Existing?.ActiveCount ?? 0;

    /// <summary>Stops this tween; with <paramref name="complete"/> it first jumps to its end and calls its callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && TargetAlive)
            Finish();
        else
            IsActive = false;
    }

    private static Tween Start(Tween tween)
    {
        TweenDriver.Instance.Add(tween);
        return tween;
    }

    private bool TargetAlive => !Target.IsDestroyed && !Target.GameObject.IsDestroyPending;

    /// <summary>One frame of <paramref name="dt"/> seconds.</summary>
    internal void Step(float dt)
    {
        if (!TargetAlive)
        {
            IsActive = false;
            return;
        }
        elapsed += dt;
        if (elapsed + TimeEpsilon < Delay)
            return;
        Begin();
        var run = elapsed - Delay;
        if (run + TimeEpsilon >= Duration)
        {
            Finish();
            return;
        }
        Apply(Vector3.Lerp(from, To, Easing.Evaluate(Ease, (float)(run / Duration))));
    }

    private void Begin()
    {
        if (begun)
            return;
        begun = true;
        from = Read();
    }

    private void Finish()
    {
        Begin();
        Apply(To);
        IsActive = false;
        IsComplete = true;
        var callback = OnComplete;
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            GameRuntime.Current.ReportException(e, null, "tween callback");
        }
    }

    private Vector3 Read() => Kind switch
    {
        TweenKind.LocalScale => Target.LocalScale,
        TweenKind.WorldPosition => Target.Position,
        _ => Target.LocalPosition,
    };

    private void Apply(Vector3 value)
    {
        switch (Kind)
        {
            case TweenKind.LocalScale:
                Target.LocalScale = value;
                break;
            case TweenKind.WorldPosition:
                Target.Position = value;
                break;
            default:
                Target.LocalPosition = value;
                break;
        }
    }
}
