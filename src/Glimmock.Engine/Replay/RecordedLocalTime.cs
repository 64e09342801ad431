namespace Glimmock.Engine;

/// <summary>
/// The local clock of a recorded run and of its replay: the date and time the recording started, moved on by
/// the frames' lengths, so both see the same day and hour at the same frame.
/// </summary>
internal sealed class RecordedLocalTime : ILocalTimeSource
{
    private readonly DateTime start;
    private readonly GameRuntime runtime;
    private readonly double origin;

    public RecordedLocalTime(DateTime start, GameRuntime runtime)
    {
        this.start = start;
        this.runtime = runtime;
        origin = runtime.UnclampedTimeSeconds;
    }

    public DateTime Now => start.AddTicks((long)((runtime.UnclampedTimeSeconds - origin) * TimeSpan.TicksPerSecond));
}
