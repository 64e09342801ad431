namespace Glimmock.Engine;

/// <summary>
/// Headless text metrics: an average advance per kind of character, close enough to a friendly sans-serif
/// that layout code can be tested, and exactly repeatable everywhere.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static ApproximateTextMeasurer Instance { get; } = new();

    public float MeasureWidth(string text, float size, bool bold)
    {
        var em = 0f;
        for (var i = 0; i < text.Length; i++)
            em += Advance(text[i]);
        return em * size * (bold ? 1.06f : 1f);
    }

    /// <summary>A character's advance as a fraction of the line height.</summary>
    public static float Advance(char c) => c switch
    {
        ' ' => 0.28f,
        'i' or 'j' or 'l' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' or 'I' => 0.24f,
        'f' or 't' or 'r' or '(' or ')' or '[' or ']' or '-' => 0.34f,
        'm' or 'w' => 0.8f,
        'M' or 'W' or '@' => 0.9f,
        >= '0' and <= '9' => 0.56f,
        >= 'a' and <= 'z' => 0.52f,
        >= 'A' and <= 'Z' => 0.66f,
        < (char)0x2E80 => 0.58f,
        // CJK and other full-width scripts: a square per character.
        _ => 1f,
    };
}
