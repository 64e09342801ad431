using System.Diagnostics;

namespace Glimmock.Engine;

/// <summary>The real clock of a running game; the one place the engine reads the machine's clock for wall-clock time.</summary>
public sealed class StopwatchWallClock : IWallClock
{
#pragma warning disable RS0030 // the wall clock itself is what the ban sends everyone else to
    private readonly long start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;
#pragma warning restore RS0030
}
