namespace Glimmock.Engine;

/// <summary>Where <see cref="LocalClock"/> gets the date and time of day.</summary>
public interface ILocalTimeSource
{
    /// <summary>The local date and time.</summary>
    DateTime Now { get; }
}
