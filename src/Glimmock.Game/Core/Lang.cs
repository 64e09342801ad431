using Glimmock.Engine;

namespace Glimmock.Game.Core;

/// <summary>
/// One language's table of interface texts: "key = value" lines, the first "=" splitting them; a line
/// without "=" is its own key and value; the first of repeated keys wins; "\n" in a value is a line break.
/// There are no comments and keys are case-sensitive. A missing key shows as "%key%" so it is seen on screen.
/// </summary>
public class Lang : Behaviour
{
    /// <summary>Setting: the table's text (a text resource of the scene).</summary>
    public string? textAsset;

    public bool inited;

    public readonly Dictionary<string, string> dictionary = new(StringComparer.Ordinal);

    public string Get(string key)
    {
        if (!inited)
            Parse();
        return dictionary.TryGetValue(key, out var value) ? value : "%" + key + "%";
    }

    private void Parse()
    {
        inited = true;
        if (textAsset is null)
            return;
        using var reader = new StringReader(textAsset);
        for (var line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            var split = line.IndexOf('=', StringComparison.Ordinal);
            string key, value;
            if (split < 0)
                key = value = line.Trim();
            else
            {
                key = line[..split].Trim();
                value = line[(split + 1)..].Trim();
            }
            if (key.Length == 0)
                continue;
            dictionary.TryAdd(key, value.Replace("\\n", "\n", StringComparison.Ordinal));
        }
    }
}
