namespace Glimmock.Engine;

/// <summary>
/// The headless default: wall-clock time advances with each frame's unclamped length, so a test that steps
/// frames also steps the wall clock, deterministically. <see cref="Advance"/> lets a test move it on its own
/// (the game paused for a while, a stalled frame).
/// </summary>
public sealed class SteppedWallClock : IWallClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds) => Seconds += seconds;
}
