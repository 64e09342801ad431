namespace Glimmock.Engine;

/// <summary>The computer's own clock.</summary>
public sealed class SystemLocalTimeSource : ILocalTimeSource
{
    public static readonly SystemLocalTimeSource Instance = new();

    private SystemLocalTimeSource()
    {
    }

    // This is the one place that reads the computer's clock; everything else asks LocalClock so tests can set the time.
#pragma warning disable RS0030
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
