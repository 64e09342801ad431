namespace Glimmock.Engine;

/// <summary>
/// The clock of the current runtime. Game time advances by the (clamped, scaled) frame time and is not stopped
/// by pausing the run; inside a fixed step <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Frames longer than this are cut short so a stall never turns into a spiral of fixed steps.</summary>
    public const float MaximumDeltaTime = 0.25f;

    private static GameRuntime Rt => GameRuntime.Current;

    /// <summary>Seconds of game time this frame (the fixed step while fixed steps run).</summary>
    public static float DeltaTime => Rt.InFixedStep ? Rt.FixedDeltaTime : Rt.FrameDeltaTime;

    /// <summary>This frame's length before the time scale (still clamped).</summary>
    public static float UnscaledDeltaTime => Rt.UnscaledFrameDeltaTime;

    public static float FixedDeltaTime => Rt.FixedDeltaTime;

    /// <summary>Seconds of game time since the runtime started.</summary>
    public static float GameTime => (float)Rt.GameTimeSeconds;

    public static double GameTimeAsDouble => Rt.GameTimeSeconds;

    /// <summary>Game time at the current fixed step.</summary>
    public static float FixedTime => (float)Rt.FixedTimeSeconds;

    /// <summary>Wall-clock seconds since the runtime started.</summary>
    public static float RealtimeSinceStartup => (float)Rt.RealtimeSeconds;

    public static double RealtimeSinceStartupAsDouble => Rt.RealtimeSeconds;

    public static int FrameCount => Rt.FrameCount;

    /// <summary>Multiplies game time; 0 freezes it (wall-clock waits still run).</summary>
    public static float TimeScale
    {
        get => Rt.TimeScale;
        set => Rt.TimeScale = Math.Max(0f, value);
    }
}
