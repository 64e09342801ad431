namespace Glimmock.Game.Run;

/// <summary>
/// A distance covered at a speed, one frame at a time: the camera's rises and the menu's drop. Each frame takes
/// speed × frame time off what is left; the frame that would overshoot takes only what is left (its speed
/// becomes remaining / frame time), so however long that last frame is, the travel ends on its distance exactly.
/// </summary>
public struct SteppedTravel
{
    public SteppedTravel(float distance, float speed)
    {
        Remaining = distance;
        Speed = speed;
    }

    public float Remaining { get; private set; }

    public float Speed { get; private set; }

    /// <summary>No distance left: the routine that moves by it ends on the frame that finds this.</summary>
    public readonly bool Done => Remaining <= 0;

    /// <summary>The move of a frame <paramref name="frameTime"/> long; a frame of no time moves nothing.</summary>
    public float Step(float frameTime)
    {
        if (Done || frameTime <= 0)
            return 0;
        var s = Speed * frameTime;
        if (Remaining >= s)
        {
            Remaining -= s;
            return s;
        }
        // The last stretch is what was left itself, not remaining / t × t, which can miss it by a rounding.
        var last = Remaining;
        Speed = last / frameTime;
        Remaining = 0;
        return last;
    }
}
