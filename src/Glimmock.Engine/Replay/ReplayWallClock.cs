namespace Glimmock.Engine;

/// <summary>The wall clock of a replayed run: each frame it shows what the recorded frame read.</summary>
internal sealed class ReplayWallClock : IWallClock
{
    public double Seconds { get; set; }
}
