using System.Globalization;

namespace Glimmock.Game.Services;

/// <summary>
/// The network time service's answer as the splash reads it: the first <c>time="N"</c> whose word <c>time</c>
/// starts a word, N a count of microseconds since 1970-01-01 00:00, kept to the millisecond.
/// </summary>
public static class NetworkTimeAnswer
{
    private const string Word = "time=\"";

    public static bool TryParse(string? text, out DateTime date)
    {
        date = default;
        if (text is null)
            return false;
        var at = 0;
        while ((at = text.IndexOf(Word, at, StringComparison.Ordinal)) >= 0)
        {
            if (at == 0 || !IsWordCharacter(text[at - 1]))
                return Read(text, at + Word.Length, out date);
            at += Word.Length;
        }
        return false;
    }

    private static bool Read(string text, int start, out DateTime date)
    {
        date = default;
        var end = text.IndexOf('"', start);
        if (end < 0 || !long.TryParse(text.AsSpan(start, end - start), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var microseconds))
            return false;
        var epoch = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var milliseconds = microseconds / 1000;
        if (milliseconds > (DateTime.MaxValue - epoch).TotalMilliseconds || milliseconds < -(epoch - DateTime.MinValue).TotalMilliseconds)
            return false;
        date = epoch.AddTicks(milliseconds * TimeSpan.TicksPerMillisecond);
        return true;
    }

    private static bool IsWordCharacter(char c) => char.IsLetterOrDigit(c) || c == '_';
}
