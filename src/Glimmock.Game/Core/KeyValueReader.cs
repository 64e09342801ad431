namespace Glimmock.Game.Core;

/// <summary>
/// A strict reader of "key = value" text: "#" starts a comment line, lines without a key are skipped, keys
/// are folded to lower case, and a key that repeats is an error. Lookups by <see cref="TryGetValue"/> and
/// the indexer take the key as given, so callers ask with lower-case keys; <see cref="Contains"/> folds it.
/// </summary>
public class KeyValueReader
{
    public readonly Dictionary<string, string> dict = new(StringComparer.Ordinal);

    public KeyValueReader()
    {
    }

    public KeyValueReader(string text) => Parse(text);

    public string this[string key] => dict[key];

    public string[] Keys
    {
        get
        {
            var keys = new string[dict.Count];
            dict.Keys.CopyTo(keys, 0);
            return keys;
        }
    }

    /// <summary>Reads every line; a repeated key stops the parse with an <see cref="ArgumentException"/>.</summary>
    public void Parse(string text)
    {
        using var reader = new StringReader(text);
        for (var raw = reader.ReadLine(); raw is not null; raw = reader.ReadLine())
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            var split = line.IndexOf('=', StringComparison.Ordinal);
            if (split <= 0)
                continue;
            Add(line[..split].Trim(), line[(split + 1)..].Trim());
        }
    }

    public void Add(string key, string value)
    {
        var folded = key.ToLowerInvariant();
        if (!dict.TryAdd(folded, value))
            throw new ArgumentException($"the key '{folded}' is given twice", nameof(key));
    }

    public bool Contains(string key) => dict.ContainsKey(key.ToLowerInvariant());

    public bool TryGetValue(string key, out string value)
    {
        if (dict.TryGetValue(key, out var found))
        {
            value = found;
            return true;
        }
        value = "";
        return false;
    }
}
