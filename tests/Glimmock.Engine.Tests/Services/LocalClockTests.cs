/*
 * Checks that LocalClock follows a fixed time until a process reset puts the system clock back.
 */
namespace Glimmock.Engine.Tests;

public sealed class LocalClockTests : EngineTest
{
    [Fact]
    public void A_test_fixes_the_time_and_moves_it_on_and_a_reset_brings_the_real_clock_back()
    {
        var clock = LocalClock.SetFixed(new DateTime(2025, 12, 31, 23, 59, 0, DateTimeKind.Local));
        Assert.Equal(new DateTime(2025, 12, 31), LocalClock.Today);

        // Two minutes after 23:59 is 00:01, so day, month and year must roll over together.
        clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(new DateTime(2026, 1, 1, 0, 1, 0), LocalClock.Now);
        Assert.Equal(new DateTime(2026, 1, 1), LocalClock.Today);

        ProcessState.Reset();
        Assert.Same(SystemLocalTimeSource.Instance, LocalClock.Source);
        Assert.True(LocalClock.Now.Year >= 2025);
    }
}
