namespace Glimmock.Engine;

/// <summary>A clock that shows what it is told: tests set a day and move it on by hand.</summary>
public sealed class FixedLocalTimeSource : ILocalTimeSource
{
    public FixedLocalTimeSource(DateTime now) => Now = now;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
