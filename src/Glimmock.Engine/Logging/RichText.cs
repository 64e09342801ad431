using System.Text;

namespace Glimmock.Engine;

/// <summary>
/// The small rich-text dialect the game writes: &lt;color=green&gt;, &lt;color=#rrggbb&gt;, &lt;/color&gt;, &lt;b&gt;, &lt;i&gt;, &lt;size=N&gt;.
/// Anything else in angle brackets is ordinary text.
/// </summary>
public static class RichText
{
    public static string StripTags(string text)
    {
        if (text.IndexOf('<', StringComparison.Ordinal) < 0)
            return text;
        var sb = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var end, out _, out _))
            {
                i = end;
                continue;
            }
            sb.Append(text[i]);
            i++;
        }
        return sb.ToString();
    }

    /// <summary>Reads a tag that starts at <paramref name="start"/>. <paramref name="end"/> is the index after '&gt;'.</summary>
    public static bool TryReadTag(string text, int start, out int end, out string name, out string value)
    {
        end = start;
        name = string.Empty;
        value = string.Empty;
        if (start >= text.Length || text[start] != '<')
            return false;
        var close = text.IndexOf('>', start + 1);
        if (close < 0)
            return false;
        var body = text.AsSpan(start + 1, close - start - 1);
        var closing = body.Length > 0 && body[0] == '/';
        if (closing)
            body = body[1..];
        var eq = body.IndexOf('=');
        var tagName = (eq >= 0 ? body[..eq] : body).ToString().Trim().ToLowerInvariant();
        if (tagName is not ("color" or "colour" or "b" or "i" or "size"))
            return false;
        name = closing ? "/" + tagName : tagName;
        value = eq >= 0 ? body[(eq + 1)..].ToString().Trim().Trim('"') : string.Empty;
        end = close + 1;
        return true;
    }
}
