using System.Diagnostics;

namespace Glimmock.Engine;

/// <summary>The real clock of a running game.</summary>
public sealed class StopwatchWallClock : IWallClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;
}
