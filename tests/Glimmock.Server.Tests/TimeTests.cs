/*
 * Checks the time answer from both ends. The first test fixes the service's clock, compares the
 * exact text and passes it through NetworkTimeAnswer.TryParse; the second gives the parser
 * handwritten answers and needs no service. The answer counts microseconds since 1970, while the
 * parsed date keeps whole milliseconds.
 */
using Glimmock.Game.Services;

namespace Glimmock.Server.Tests;

/// <summary>The network time answer, read by the game's own parser as the splash reads it.</summary>
public sealed class TimeTests
{
    [Fact]
    public async Task The_time_answer_reads_in_the_game_as_the_service_s_clock_to_the_millisecond()
    {
        // A tick is 100 nanoseconds, so 1,234,567 ticks are 123.4567 ms: the answer must end in
        // 123456 microseconds and the parsed date in 123 ms.
        var now = new DateTimeOffset(2026, 12, 24, 10, 15, 30, TimeSpan.Zero).AddTicks(1_234_567);
        await using var service = await ServiceHost.StartAsync(TestStore.Sqlite, clock: new FixedClock(now));

        using var response = await service.Client.GetAsync("time");
        var text = await response.Content.ReadAsStringAsync();

        Assert.Equal("text/plain", response.Content.Headers.ContentType?.MediaType);
        Assert.Equal("time=\"1798107330123456\"", text);
        Assert.True(NetworkTimeAnswer.TryParse(text, out var date));
        Assert.Equal(new DateTime(2026, 12, 24, 10, 15, 30, 123, DateTimeKind.Utc), date);
    }

    // (answer, parsed, milliseconds since 1970) — the first time="…" whose "time" starts a word counts.
    public static TheoryData<string, bool, long> Answers => new()
    {
        { "time=\"1000\"", true, 1 },
        { "<now time=\"2500999\" zone=\"utc\"/>", true, 2500 },
        { "uptime=\"9000\" time=\"4000\"", true, 4 },
        { "time_=\"9000\"\ntime=\"7000\"", true, 7 },
        { "time=\"-1000\"", true, -1 },
        { "time=\"12ab\"", false, 0 },
        { "time=\"123", false, 0 },
        { "time=123", false, 0 },
        { "", false, 0 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_game_reads_the_count_after_the_word_time(string answer, bool parsed, long milliseconds)
    {
        Assert.Equal(parsed, NetworkTimeAnswer.TryParse(answer, out var date));
        // A rejected answer has no date to compare, so the 0 in those rows goes unread. For
        // accepted ones the remainder is dropped: 2500999 gives 2500.
        if (parsed)
            Assert.Equal(DateTime.UnixEpoch.AddMilliseconds(milliseconds), date);
    }
}
