namespace Glimmock.Engine;

/// <summary>Wall-clock seconds from an arbitrary origin. Only the button guard and real-time timers read it.</summary>
public interface IWallClock
{
    double Seconds { get; }
}
