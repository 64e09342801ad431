using System.Globalization;
using System.Text;

namespace Glimmock.Server.Records;

/// <summary>What a stored record may hold. Everything the service writes has passed these checks, so readers (the
/// game's leaderboard, the page) can trust a record's shape.</summary>
internal static class RecordRules
{
    public const int MinIdLength = 8;
    public const int MaxIdLength = 64;
    public const int MaxNameLength = 24;
    public const int MaxScore = 10_000_000;
    public const int MaxTextLength = 256;

    public const string IdRule = "ids are 8 to 64 characters of A-Z, a-z, 0-9, '_' and '-'";
    public const string NameRule = "\"name\" must be 1 to 24 printable characters";
    public const string ScoreRule = "\"score\" must be a whole number from 0 to 10000000";
    public const string CountryRule = "\"country\" must be two lower-case letters or empty";

    public static bool IsValidId(string? id)
    {
        if (id is null || id.Length < MinIdLength || id.Length > MaxIdLength)
            return false;
        foreach (var c in id)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-')
                return false;
        }
        return true;
    }

    public static bool IsValidCountry(string? country)
        => country is not null && (country.Length == 0
            || (country.Length == 2 && char.IsAsciiLetterLower(country[0]) && char.IsAsciiLetterLower(country[1])));

    /// <summary>The name as stored (trimmed), or null when it is empty, too long or holds a character that does
    /// not print (controls, invisible formatting, unassigned or private code points, line breaks).</summary>
    public static string? CleanName(string raw)
    {
        var name = raw.Trim();
        if (name.Length == 0 || !IsPrintable(name, out var count) || count > MaxNameLength)
            return null;
        return name;
    }

    /// <summary>Texts other than the name only need to print and fit.</summary>
    public static bool IsPlainText(string text) => IsPrintable(text, out var count) && count <= MaxTextLength;

    private static bool IsPrintable(string text, out int count)
    {
        count = 0;
        var index = 0;
        while (index < text.Length)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var used) != System.Buffers.OperationStatus.Done)
                return false;
            index += used;
            count++;
            switch (Rune.GetUnicodeCategory(rune))
            {
                case UnicodeCategory.Control:
                case UnicodeCategory.Surrogate:
                case UnicodeCategory.PrivateUse:
                case UnicodeCategory.OtherNotAssigned:
                case UnicodeCategory.LineSeparator:
                case UnicodeCategory.ParagraphSeparator:
                    return false;
                // Invisible formatting (bidirectional overrides, zero-width spaces) would let a name pose as
                // another; the joiner stays, since emoji sequences are made with it.
                case UnicodeCategory.Format when rune.Value != 0x200D:
                    return false;
            }
        }
        return true;
    }
}
