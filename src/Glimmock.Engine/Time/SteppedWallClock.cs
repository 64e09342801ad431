namespace Glimmock.Engine;

/// <summary>
/// The headless default: wall-clock time is the runtime's frame time as the host gave it (unclamped, unscaled),
/// so a test that steps frames also steps the wall clock, deterministically. <see cref="Advance"/> lets a test
/// move it on its own (the game paused for a while, a stalled frame).
/// </summary>
public sealed class SteppedWallClock : IWallClock
{
    private readonly GameRuntime runtime;
    private double advanced;

    internal SteppedWallClock(GameRuntime runtime) => this.runtime = runtime;

    public double Seconds => runtime.UnclampedTimeSeconds + advanced;

    public void Advance(double seconds) => advanced += seconds;
}
