namespace Glimmock.Engine;

/// <summary>
/// The date and time of day (daily rewards, "come back tomorrow"). Game logic reads it here and never from
/// <see cref="DateTime"/> so a test can fix the day; frame timing uses game time instead.
/// </summary>
public static class LocalClock
{
    private static ILocalTimeSource source = SystemLocalTimeSource.Instance;

    /// <summary>The clock in use; setting null puts the computer's clock back.</summary>
    public static ILocalTimeSource Source
    {
        get => source;
        set => source = value ?? SystemLocalTimeSource.Instance;
    }

    /// <summary>The local date and time.</summary>
    public static DateTime Now => source.Now;

    /// <summary>Today's date, at midnight local time.</summary>
    public static DateTime Today => source.Now.Date;

    /// <summary>The same instant in universal time.</summary>
    public static DateTime UtcNow => source.Now.ToUniversalTime();

    /// <summary>Sets a fixed time and returns the source so the test can move it on.</summary>
    public static FixedLocalTimeSource SetFixed(DateTime now)
    {
        var fixedSource = new FixedLocalTimeSource(now);
        source = fixedSource;
        return fixedSource;
    }
}
